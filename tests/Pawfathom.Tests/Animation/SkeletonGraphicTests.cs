/*
 * Tests the same skeleton rig as a canvas widget, SkeletonGraphic: where its quads land in pixels,
 * their order among sibling widgets, fading, playback, rebuilding, templates, pointer hits and
 * allocation. Each test gets a headless host and one canvas; widgets are built under it, Step
 * moves time on by 0.125 s a frame, and Draw collects what the screen would show. Positions are in
 * canvas pixels with y pointing up, and the screen centre is (960, 540).
 */
using System.Collections;
using System.Numerics;
using Pawfathom.Platform.Animation;
using Pawfathom.Platform.Hosting;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.UI;

namespace Pawfathom.Tests.Animation;

[Collection(AllocationMeasurements.Name)]
public sealed class SkeletonGraphicTests
{
    private sealed class Driver : Behaviour
    {
    }

    /// <summary>
    /// The step length is chosen to divide evenly into the animations: one frame is 5 degrees of
    /// "swim" and four frames are the whole of "die".
    /// </summary>
    private readonly HeadlessHost _host = new(new WorldOptions { Assets = TestRigs.CatAssets() }, 0.125f);
    private readonly Canvas _canvas;

    /// <summary>
    /// Field initialisers run before the constructor body, so the host's world exists by the time
    /// the canvas object is created.
    /// </summary>
    public SkeletonGraphicTests() => _canvas = new SceneObject("Canvas").AddComponent<Canvas>();

    private World World => _host.World;

    /// <summary>A 200 x 100 widget with its pivot at its bottom-left corner, placed 100 right of and 50 below the screen centre.</summary>
    private static SkeletonGraphic MakeCat(Component parent, string? skin = null)
    {
        // The pivot therefore sits at (960 + 100, 540 - 50) = (1060, 490) and the rect spans 1060
        // to 1260 by 490 to 590. The position and pointer tests rely on these numbers.
        var node = new SceneObject("cat");
        node.SetParent(parent.SceneObject);
        var rect = node.AddComponent<RectTransform>();
        rect.Pivot = Vector2.Zero;
        rect.SizeDelta = new Vector2(200f, 100f);
        rect.AnchoredPosition = new Vector2(100f, -50f);
        var graphic = node.AddComponent<SkeletonGraphic>();
        graphic.SkeletonDataName = "cat";
        graphic.InitialSkinName = skin;
        // Builds the rig now, after its names are set; otherwise it would stay empty until the
        // first frame.
        graphic.Initialize(true);
        return graphic;
    }

    private static Image MakeImage(Component parent, string name, string sprite)
    {
        var node = new SceneObject(name);
        node.SetParent(parent.SceneObject);
        var image = node.AddComponent<Image>();
        // The size is set explicitly and is far larger than the 10 x 10 sprite, so that the image
        // covers the point used in the pointer test.
        image.RectTransform.SizeDelta = new Vector2(400f, 400f);
        image.Sprite = new Sprite(sprite, 10f, 10f);
        return image;
    }

    /// <summary>
    /// Collects the canvas without stepping the host, so the quads show the current state and no
    /// animation time passes.
    /// </summary>
    private DrawCommand[] Draw()
    {
        var list = new DrawList();
        World.Ui.CollectScreen(list);
        return list.Items.ToArray();
    }

    /// <summary>
    /// Scale is pixels per rig unit and multiplies with the node's own scale. The rows give 100, 50
    /// and 200 pixels a unit, which puts the tail at (1160, 790), (1110, 640) and (1260, 890).
    /// </summary>
    [Theory]
    [InlineData(100f, 1f)]
    [InlineData(50f, 1f)]
    [InlineData(100f, 2f)]
    public void Quads_sit_on_the_pivot_in_canvas_pixels_between_their_siblings(float scale, float widgetScale)
    {
        MakeImage(_canvas, "back", "ui/back");
        var cat = MakeCat(_canvas);
        cat.Scale = scale;
        cat.SceneObject.LocalScale = new Vector2(widgetScale, widgetScale);
        // The badge is a child of the cat, so it must come after all the cat's slots, while the
        // earlier sibling "back" comes before them.
        MakeImage(cat, "badge", "ui/badge");

        var quads = Draw();

        Assert.Equal(
            new[] { "ui/back", "cat/tail", "cat/body", "guns/Default_lv1", "ui/badge" },
            quads.Select(q => q.Sprite!.Name));

        // The tail bone stands at (1, 3) rig units from the root, which sits on the pivot (1060, 490).
        float pixels = scale * widgetScale;
        var tail = quads[1];
        // The pivot's own position does not change with the scale; just the offset of the bone
        // from it grows.
        Assert.Equal(1060f + 1f * pixels, tail.Transform.Translation.X, 3);
        Assert.Equal(490f + 3f * pixels, tail.Transform.Translation.Y, 3);

        // A 100-pixel-wide tail on a bone doubled by its parent spans two rig units.
        var width = Vector2.TransformNormal(new Vector2(tail.Size.X, 0f), tail.Transform).Length();
        Assert.Equal(2f * pixels, width, 3);
    }

    /// <summary>
    /// The group's 0.5 and the widget's 0.8 multiply to 0.4, and the body slot's own 128/255 brings
    /// that to about 0.2.
    /// </summary>
    [Fact]
    public void Canvas_group_alpha_and_its_own_alpha_fade_every_slot()
    {
        var panel = new SceneObject("panel");
        panel.SetParent(_canvas.SceneObject);
        var group = panel.AddComponent<CanvasGroup>();
        group.Alpha = 0.5f;
        var cat = MakeCat(group);
        cat.Alpha = 0.8f;

        var quads = Draw();

        Assert.Equal(0.4f, quads[0].Color.A, 4);
        Assert.Equal(0.4f * 128f / 255f, quads[1].Color.A, 4);

        // At zero alpha the quads are left out of the list altogether instead of being emitted as
        // invisible ones, and an inactive object gives the same result.
        group.Alpha = 0f;
        Assert.Empty(Draw());

        group.Alpha = 1f;
        cat.SceneObject.SetActive(false);
        Assert.Empty(Draw());
    }

    /// <summary>
    /// Expected rotation is 40 degrees a second x rig speed x 0.125 s, with the game's time scale
    /// applied just when unscaled time is off. These rows match the world rig's, so the two
    /// components keep the same timing.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, false, 5f)]
    [InlineData(2f, 1f, false, 10f)]
    [InlineData(1f, 0f, false, 0f)]
    [InlineData(1f, 0f, true, 5f)]
    public void Plays_at_its_own_speed_on_game_or_real_time(float rigSpeed, float gameTimeScale, bool unscaled, float expectedRotation)
    {
        var cat = MakeCat(_canvas);
        cat.TimeScale = rigSpeed;
        cat.UseUnscaledTime = unscaled;
        World.Time.TimeScale = gameTimeScale;
        cat.AnimationState.SetAnimation(0, "swim", true);

        _host.Step();

        Assert.Equal(expectedRotation, cat.Skeleton.FindBone("tail")!.Rotation, 4);
    }

    [Fact]
    public void A_hidden_rig_holds_its_pose_until_shown_again()
    {
        var cat = MakeCat(_canvas);
        cat.AnimationState.SetAnimation(0, "swim", true);
        _host.Step();

        // The three hidden frames must add nothing: 5 degrees before and 5 after make 10, where
        // running on while hidden would give 25.
        cat.SceneObject.SetActive(false);
        _host.Step(3);
        cat.SceneObject.SetActive(true);
        _host.Step();

        Assert.Equal(10f, cat.Skeleton.FindBone("tail")!.Rotation, 4);
    }

    [Fact]
    public void Reinitialising_with_a_skin_draws_the_new_pieces_from_a_fresh_state()
    {
        var cat = MakeCat(_canvas);
        cat.AnimationState.SetAnimation(0, "swim", true);
        _host.Step();
        cat.AnimationState.TimeScale = 2f;

        cat.InitialSkinName = "Sharp";
        cat.Initialize(true);

        Assert.Equal(1f, cat.AnimationState.TimeScale);
        Assert.Null(cat.AnimationState.GetCurrent(0));
        // The tail had turned 5 degrees before the rebuild, so 0 shows that the bones returned to
        // their setup pose along with the track and the speed.
        Assert.Equal(0f, cat.Skeleton.FindBone("tail")!.Rotation, 4);
        // Index 2 is the gun, the frontmost of the three slots.
        Assert.Equal("guns/Sharp_lv1", Draw()[2].Sprite!.Name);

        cat.Initialize(false); // already built: kept
        Assert.Equal("Sharp", cat.Skeleton.Skin!.Name);
    }

    [Fact]
    public void A_rig_named_after_creation_builds_itself_on_its_first_frame()
    {
        var node = new SceneObject("boat");
        node.SetParent(_canvas.SceneObject);
        var boat = node.AddComponent<SkeletonGraphic>();
        // Without a rig name there is nothing to build, and drawing in that state must simply
        // yield no quads.
        Assert.False(boat.IsValid);
        Assert.Empty(Draw());

        boat.SkeletonDataName = "cat";
        _host.Step();

        Assert.True(boat.IsValid);
        Assert.Equal(3, Draw().Length);
    }

    [Fact]
    public void A_templated_rig_is_built_as_soon_as_it_exists()
    {
        // The factory only sets names and never calls Initialize. The instance must still be valid
        // with no step in between, so that code which instantiates a template can use the rig
        // straight away.
        var template = new Template("rack gun", () =>
        {
            var node = new SceneObject("gun");
            var gun = node.AddComponent<SkeletonGraphic>();
            gun.SkeletonDataName = "cat";
            gun.InitialSkinName = "Sharp";
            return node;
        });

        var gun = template.Instantiate(_canvas.SceneObject).GetComponent<SkeletonGraphic>()!;

        Assert.True(gun.IsValid);
        Assert.Equal("guns/Sharp_lv1", Draw()[2].Sprite!.Name);
    }

    [Fact]
    public void A_sequence_waits_for_the_animation_to_complete()
    {
        var cat = MakeCat(_canvas);
        var driver = cat.SceneObject.AddComponent<Driver>();
        int resumedOnFrame = -1;

        IEnumerator Routine()
        {
            var entry = cat.AnimationState.SetAnimation(0, "die", false);
            yield return new WaitForAnimationComplete(entry);
            resumedOnFrame = World.Time.FrameCount;
            cat.AnimationState.SetAnimation(0, "swim", true);
        }

        driver.StartSequence(Routine());
        // Three frames reach 0.375 s of the 0.5 s animation, so the routine must still be waiting;
        // the next frame ends it.
        _host.Step(3);

        Assert.Equal(-1, resumedOnFrame);
        _host.Step();

        Assert.Equal(4, resumedOnFrame); // 0.5 s of "die" at 0.125 s a frame
        Assert.Equal("swim", cat.AnimationState.GetCurrent(0)!.Animation.Name);
    }

    [Fact]
    public void The_pointer_passes_through_unless_asked_to_stop_there()
    {
        var back = MakeImage(_canvas, "back", "ui/back");
        var cat = MakeCat(_canvas);
        // The point lies within both the image and the cat's rect. The cat is the later sibling
        // and so on top, which makes RaycastTarget alone decide which of them is hit.
        var inside = new Vector2(1100f, 520f);

        Assert.Same(back, World.Ui.Raycast(inside));

        cat.RaycastTarget = true;
        Assert.Same(cat, World.Ui.Raycast(inside));
    }

    [Fact]
    public void A_rig_that_cannot_be_loaded_draws_nothing_and_stays_harmless()
    {
        using var log = new LogCapture();
        var cat = MakeCat(_canvas);
        // A working rig is replaced by a missing one here, so the empty draw below also shows that
        // nothing of the old rig is left behind.
        cat.SkeletonDataName = "nothing_here";
        cat.Initialize(true);

        Assert.False(cat.IsValid);
        Assert.Null(cat.AnimationState.SetAnimation(0, "swim", true));
        _host.Step();

        Assert.Empty(Draw());
        // The later SetAnimation call, the step and the draw add no further lines to the one
        // logged by the failed load.
        Assert.Single(log.Lines);
        Assert.Contains("rigs/nothing_here.json", log.Lines[0].Message);
    }

    [Fact]
    public void Steady_frames_allocate_nothing()
    {
        var cat = MakeCat(_canvas, "Sharp");
        cat.AnimationState.SetAnimation(0, "swim", true);
        var list = new DrawList();

        void Frames(int count)
        {
            for (int i = 0; i < count; i++)
            {
                // A whole host frame is measured along with the UI collection, so an allocation
                // anywhere in the step would fail the test too.
                _host.Step();
                list.Clear();
                World.Ui.CollectScreen(list);
            }
        }

        // Thirty frames of warm-up let the reused list and other buffers reach their final size
        // before the baseline is read.
        Frames(30);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames(240);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Guards against an empty success: zero allocation means little unless the three slots
        // were really drawn.
        Assert.Equal(3, list.Count);
    }
}
