/*
 * Tests a skeleton rig drawn in the world by a SkeletonAnimation component: its quads, playback
 * speed, rebuilding, waits on an animation's end, behaviour with a missing rig and, through
 * SkeletonPose alone, canvas scaling and per-frame allocation. Most tests build a rig with
 * MakeCat, step the world to move time on, then read bones or the quads that Draw collects. The
 * expected numbers come from the rig in TestRigs, whose tail bone stands at (1, 3) and turns 5
 * degrees in 0.125 s of "swim".
 */
using System.Collections;
using System.Numerics;
using Pawfathom.Platform.Animation;
using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Tests.Animation;

/// <summary>
/// xUnit does not run classes of one collection in parallel with each other, so this class and
/// SkeletonGraphicTests take turns.
/// </summary>
[Collection(AllocationMeasurements.Name)]
public sealed class SkeletonAnimationTests
{
    private sealed class Driver : Behaviour
    {
    }

    /// <summary>
    /// xUnit creates a new instance per test, so each starts with an empty world. Scene objects are
    /// made without naming a world yet are drawn by this one, so it has to exist before MakeCat
    /// runs.
    /// </summary>
    private readonly World _world = new(new WorldOptions { Assets = TestRigs.CatAssets() });

    /// <summary>
    /// The rig and skin names are set before Initialize(true), which builds from them at once
    /// instead of on the first frame. The object stands at x = 10, so expected world positions
    /// carry that offset. A null skin gives the "Default" gun.
    /// </summary>
    private static SkeletonAnimation MakeCat(string rig = "cat", string? skin = null)
    {
        var cat = new SceneObject("cat") { LocalPosition = new Vector2(10f, 0f) };
        var anim = cat.AddComponent<SkeletonAnimation>();
        anim.SkeletonDataName = rig;
        anim.InitialSkinName = skin;
        anim.Initialize(true);
        return anim;
    }

    /// <summary>
    /// Collects without stepping, so a test sees property changes immediately and no animation time
    /// passes. A fresh list per call keeps earlier quads out of the result.
    /// </summary>
    private DrawCommand[] Draw()
    {
        var list = new DrawList();
        _world.Rendering.CollectWorld(list);
        return list.Items.ToArray();
    }

    [Fact]
    public void Draws_each_slot_back_to_front_under_the_object_transform()
    {
        var anim = MakeCat();
        anim.Alpha = 0.5f;

        var quads = Draw();

        // The order of the list is the paint order: the tail lies behind the body and the gun in
        // front.
        Assert.Equal(new[] { "cat/tail", "cat/body", "guns/Default_lv1" }, quads.Select(q => q.Sprite!.Name));
        var tail = quads[0];
        Assert.Equal(DrawKind.Quad, tail.Kind);
        // Object x 10 plus tail bone x 1 gives 11; the y of 3 is the bone's own, as the object
        // stands at y 0.
        Assert.Equal(11f, tail.Transform.Translation.X, 4);
        Assert.Equal(3f, tail.Transform.Translation.Y, 4);
        Assert.Equal(new Vector2(1f, 0.4f), tail.Size);
        Assert.Equal(new Vector2(0.5f, 0.5f), tail.Pivot);
        Assert.Equal(0.5f, tail.Color.A, 4);
        // The body slot has an alpha of its own, 128/255, which multiplies with the component's
        // 0.5 to about 0.251.
        Assert.Equal(0.5f * 128f / 255f, quads[1].Color.A, 4);
    }

    [Fact]
    public void Stops_drawing_when_hidden_or_fully_transparent()
    {
        var anim = MakeCat();
        anim.Alpha = 0f;
        Assert.Empty(Draw());

        anim.Alpha = 1f;
        anim.SceneObject.SetActive(false);
        Assert.Empty(Draw());

        anim.SceneObject.SetActive(true);
        Assert.Equal(3, Draw().Length);
    }

    /// <summary>
    /// With 100 pixels per rig unit and the root at (960, 540), the tail bone at (1, 3) lands at
    /// 960 + 100 = 1060 and 540 + 300 = 840.
    /// </summary>
    [Fact]
    public void Pose_quads_under_a_canvas_root_are_scaled_to_pixels()
    {
        var pose = new SkeletonPose();
        pose.Initialize(TestRigs.CatData(), null);
        var list = new DrawList();

        pose.CollectQuads(list, Matrix3x2.CreateTranslation(960f, 540f), 100f, Color.White);

        Assert.Equal(1060f, list[0].Transform.Translation.X, 3);
        Assert.Equal(840f, list[0].Transform.Translation.Y, 3);
    }

    [Fact]
    public void Reinitialising_rebuilds_from_the_initial_skin()
    {
        var anim = MakeCat();
        // Everything changed from here to the rebuild must be gone afterwards: the playing track,
        // the removed gun, the flip and the doubled speed.
        var held = anim.AnimationState.SetAnimation(0, "swim", true)!;
        anim.Skeleton.SetAttachment("gun", null);
        anim.Skeleton.FlipX = true;
        anim.AnimationState.TimeScale = 2f;

        anim.InitialSkinName = "Sharp";
        anim.Initialize(true);

        Assert.Equal((1f, false), (anim.AnimationState.TimeScale, anim.Skeleton.FlipX));
        Assert.Null(anim.AnimationState.GetCurrent(0));
        Assert.Equal("guns/Sharp_lv1", anim.Skeleton.FindSlot("gun")!.Attachment!.SpriteName);

        // The entry a caller kept from before the rebuild stays theirs.
        for (int i = 0; i < 4; i++)
        {
            // Starting several animations gives the rebuilt state the chance to reuse an entry;
            // had it taken the held one, "die" could have overwritten its animation.
            anim.AnimationState.Play(0, i % 2 == 0 ? "die" : "swim", false);
            _world.Step(0.1f);
        }

        Assert.Equal("swim", held.Animation.Name);

        anim.Initialize(false); // already built: kept
        Assert.Equal("Sharp", anim.Skeleton.Skin!.Name);
    }

    [Fact]
    public void A_rig_named_after_creation_builds_itself_on_its_first_frame()
    {
        var anim = new SceneObject("fish").AddComponent<SkeletonAnimation>();
        Assert.False(anim.IsValid);

        anim.SkeletonDataName = "cat";
        _world.Step(0.1f);

        Assert.True(anim.IsValid);
        // A non-null entry shows that the state can really play, not just that the rig reports
        // itself valid.
        Assert.NotNull(anim.AnimationState.SetAnimation(0, "swim", true));
    }

    /// <summary>
    /// "swim" turns the tail 40 degrees a second, so one 0.125 s step gives 5 at normal speed and
    /// 10 at double. A game time scale of 0 freezes the rig unless it runs on unscaled time, which
    /// the last row covers.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, false, 5f)]
    [InlineData(2f, 1f, false, 10f)]
    [InlineData(1f, 0f, false, 0f)]
    [InlineData(1f, 0f, true, 5f)]
    public void Plays_at_its_own_speed_on_game_or_real_time(float rigSpeed, float gameTimeScale, bool unscaled, float expectedRotation)
    {
        var anim = MakeCat();
        anim.TimeScale = rigSpeed;
        anim.UseUnscaledTime = unscaled;
        _world.Time.TimeScale = gameTimeScale;
        anim.AnimationState.SetAnimation(0, "swim", true);

        _world.Step(0.125f);

        Assert.Equal(expectedRotation, anim.Skeleton.FindBone("tail")!.Rotation, 4);
    }

    [Fact]
    public void A_sequence_waits_for_the_animation_to_complete()
    {
        var anim = MakeCat();
        var driver = anim.SceneObject.AddComponent<Driver>();
        int resumedOnFrame = -1;

        IEnumerator Routine()
        {
            var entry = anim.AnimationState.SetAnimation(0, "die", false);
            yield return new WaitForAnimationComplete(entry);
            resumedOnFrame = _world.Time.FrameCount;
            anim.AnimationState.SetAnimation(0, "swim", true);
        }

        driver.StartSequence(Routine());
        // Three steps reach 0.375 s, still short of the 0.5 s that "die" lasts; the fourth
        // completes it and must resume the routine in that same frame.
        for (int i = 0; i < 3; i++)
        {
            _world.Step(0.125f);
        }

        Assert.Equal(-1, resumedOnFrame);
        _world.Step(0.125f);

        Assert.Equal(4, resumedOnFrame); // 0.5 s of "die" at 0.125 s a frame
        Assert.Equal("swim", anim.AnimationState.GetCurrent(0)!.Animation.Name);
    }

    [Fact]
    public void Waiting_on_an_animation_the_rig_lacks_does_not_hang()
    {
        // Captures what is logged during the test, and disposal restores the default sink.
        using var log = new LogCapture();
        var anim = MakeCat();
        var driver = anim.SceneObject.AddComponent<Driver>();
        bool passed = false;

        IEnumerator Routine()
        {
            // The wait receives whatever SetAnimation returns for a missing name and must end by
            // the first step, or a game sequence would stall forever.
            yield return new WaitForAnimationComplete(anim.AnimationState.SetAnimation(0, "lvup", false));
            passed = true;
        }

        driver.StartSequence(Routine());
        _world.Step(0.1f);

        Assert.True(passed);
    }

    [Fact]
    public void A_broken_rig_shows_nothing_and_its_calls_stay_harmless()
    {
        using var log = new LogCapture();
        var anim = MakeCat("nothing_here");

        Assert.False(anim.IsValid);
        // Calls on an unbuilt rig answer null or false, or do nothing, so callers need no validity
        // check before each one.
        Assert.Null(anim.AnimationState.SetAnimation(0, "swim", true));
        Assert.False(anim.Skeleton.SetAttachment("gun", "gun_lv1"));
        anim.Skeleton.SetSkin("Sharp");
        _world.Step(0.1f);

        Assert.Empty(Draw());
        // One line after several calls, a step and a draw shows that the failure is reported once
        // and not again each frame.
        Assert.Single(log.Lines);
        Assert.Contains("rigs/nothing_here.json", log.Lines[0].Message);
    }

    [Fact]
    public void The_local_hook_can_steer_a_bone_before_world_transforms()
    {
        var anim = MakeCat();
        anim.AnimationState.SetAnimation(0, "swim", true);
        var target = new Vector2(12f, 1f);
        // The hook runs after "swim" has posed the bones and before their world matrices are
        // computed, so the position it sets is the one that counts. The target is converted to rig
        // space first because the object itself is offset by 10.
        anim.UpdateLocal += a =>
        {
            var bone = a.Skeleton.FindBone("body")!;
            bone.SetPositionFromWorld(a.WorldToSkeleton(target), a.Skeleton.RootMatrix);
        };

        _world.Step(0.1f);

        var world = anim.BoneToWorld(anim.Skeleton.FindBone("body")!);
        Assert.Equal(12f, world.X, 4);
        Assert.Equal(1f, world.Y, 4);
    }

    [Fact]
    public void Steady_frames_allocate_nothing()
    {
        var pose = new SkeletonPose();
        pose.Initialize(TestRigs.CatData(), "Sharp");
        var list = new DrawList();
        pose.State.SetAnimation(0, "swim", true);

        void Frames(int count)
        {
            for (int i = 0; i < count; i++)
            {
                pose.Update(1f / 60f);
                // Clearing keeps the list from growing frame after frame, which would show up as
                // allocation of its own.
                list.Clear();
                pose.CollectQuads(list, Matrix3x2.Identity, 1f, Color.White);
            }
        }

        // Warm-up frames let buffers reach their size and one-time work finish before anything is
        // measured.
        Frames(30);
        // The new animation starts before the measurement with a one-second mix, so the 240 frames
        // (4 s at 60 a second) cover both the blend and the steady play after it.
        var tint = pose.State.SetAnimation(0, "tint", true)!;
        tint.MixDuration = 1f;
        Frames(1);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames(240);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
