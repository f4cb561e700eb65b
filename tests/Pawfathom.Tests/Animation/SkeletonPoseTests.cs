/*
 * Checks how a parsed rig becomes a pose: bone world transforms, keyed channels sampled over time,
 * skin lookup with fallback, and slot colours and attachments. The tests build a Skeleton from
 * TestRigs data, and those that animate give the same data to an AnimationState. Control then runs
 * through SetAnimation, Update to move time on and Apply to write the sampled values into the
 * skeleton, and only then is a bone or slot read. The expected numbers follow from the rig text in
 * TestRigs, so changing a rig means reworking them here.
 */
using System.Numerics;
using Pawfathom.Platform.Animation;
using Pawfathom.Platform.Mathematics;

namespace Pawfathom.Tests.Animation;

public sealed class SkeletonPoseTests
{
    /// <summary>
    /// Compares after rounding to four decimals, because float maths for a 90° turn can leave a
    /// tiny residue where the exact result is 0.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 4);
        Assert.Equal(expected.Y, actual.Y, 4);
    }

    [Fact]
    public void Setup_pose_world_transforms_follow_the_parent_chain()
    {
        var skeleton = new Skeleton(TestRigs.CatData());
        var body = skeleton.FindBone("body")!;
        var tail = skeleton.FindBone("tail")!;

        // No update call comes first: the constructor has to leave the world transforms ready to
        // read.
        AssertNear(new Vector2(1f, 0f), body.WorldPosition);
        // One unit along body's x, which points up and is doubled.
        AssertNear(new Vector2(1f, 2f), tail.WorldPosition);
        // The tail has no rotation of its own, so the 90° comes from body.
        Assert.Equal(90f, tail.WorldRotation, 3);
        // The doubled scale is inherited too: 0.5 along the tail's x becomes one unit up, (1, 2) +
        // (0, 1).
        AssertNear(new Vector2(1f, 3f), tail.LocalToWorld(new Vector2(0.5f, 0f)));

        // The mirror negates world x and leaves y alone. The transforms are recomputed before the
        // read, since they were last worked out unflipped.
        skeleton.FlipX = true;
        skeleton.UpdateWorldTransform();
        AssertNear(new Vector2(-1f, 2f), tail.WorldPosition);
        Assert.True(skeleton.FlipX);
    }

    /// <summary>
    /// Rotation and translation keys add to the setup pose, while scale keys multiply it. With
    /// setup 10°, linear at 0.25 gives 10 + 0.25 * 40 = 20. Smooth eases by 3t² - 2t³, which is
    /// 0.15625 at 0.25, so 10 + 6.25 = 16.25, and for scale 2 * (1 + 2 * 0.15625) = 2.625. Stepped
    /// holds the earlier key until the next one, and time 5 lies past the last key, which holds at
    /// 10 + 40 = 50.
    /// </summary>
    [Theory]
    // channel, keys from a to b over one second, sample time, expected (rotation | x | scaleX) of bone b
    [InlineData("rotate", "linear", 0.25f, 20f)]
    [InlineData("rotate", "smooth", 0.25f, 16.25f)]
    [InlineData("rotate", "stepped", 0.75f, 10f)]
    [InlineData("rotate", "linear", 5f, 50f)]
    [InlineData("translate", "linear", 0.5f, 3f)]
    [InlineData("translate", "smooth", 0.25f, 1.625f)]
    [InlineData("translate", "stepped", 0.5f, 1f)]
    [InlineData("scale", "linear", 0.25f, 3f)]
    [InlineData("scale", "smooth", 0.25f, 2.625f)]
    [InlineData("scale", "stepped", 0.99f, 2f)]
    public void Keys_are_relative_to_the_setup_pose_and_follow_their_curve(string channel, string curve, float time, float expected)
    {
        // The $$ strings take {{ }} for inserted values, which leaves single braces free for the
        // JSON. Scale is the default arm here and in the switch below.
        string keys = channel switch
        {
            "rotate" => $$"""[ { "time": 0, "angle": 0, "curve": "{{curve}}" }, { "time": 1, "angle": 40 } ]""",
            "translate" => $$"""[ { "time": 0, "x": 0, "y": 0, "curve": "{{curve}}" }, { "time": 1, "x": 4, "y": -2 } ]""",
            _ => $$"""[ { "time": 0, "x": 1, "y": 1, "curve": "{{curve}}" }, { "time": 1, "x": 3, "y": 3 } ]""",
        };
        var data = TestRigs.OneChannel(channel, keys);
        var skeleton = new Skeleton(data);
        var state = new AnimationState(data);

        state.SetAnimation(0, "a", loop: false);
        state.Update(time);
        state.Apply(skeleton);

        var bone = skeleton.FindBone("b")!;
        float actual = channel switch
        {
            "rotate" => bone.Rotation,
            "translate" => bone.X,
            _ => bone.ScaleX,
        };
        Assert.Equal(expected, actual, 4);
    }

    /// <summary>
    /// Time 0.25 lies before the key at 0.5, so that key's 30 is added in full to the setup 10,
    /// with no blend in from the setup pose.
    /// </summary>
    [Fact]
    public void Before_the_first_key_the_first_value_holds()
    {
        var data = TestRigs.OneChannel("rotate", """[ { "time": 0.5, "angle": 30 }, { "time": 1, "angle": 60 } ]""");
        var skeleton = new Skeleton(data);
        var state = new AnimationState(data);

        state.SetAnimation(0, "a", false);
        state.Update(0.25f);
        state.Apply(skeleton);

        Assert.Equal(40f, skeleton.FindBone("b")!.Rotation, 4);
    }

    [Fact]
    public void A_skin_overrides_default_entries_and_falls_back_for_the_rest()
    {
        var skeleton = new Skeleton(TestRigs.CatData());
        // The slot is fetched once and read again after the skin change, so SetSkin must update
        // the existing slot object instead of replacing it.
        var gun = skeleton.FindSlot("gun")!;
        Assert.Equal("guns/Default_lv1", gun.Attachment!.SpriteName);

        Assert.True(skeleton.SetSkin("Sharp"));

        Assert.Equal("guns/Sharp_lv1", gun.Attachment!.SpriteName);
        // Sharp has no entry for the tail slot, so this one comes from the default skin.
        Assert.Equal("cat/tail", skeleton.FindSlot("tail")!.Attachment!.SpriteName);
        Assert.Equal("Sharp", skeleton.Skin!.Name);
    }

    [Fact]
    public void Unknown_skin_is_reported_once_and_shows_the_default_skin()
    {
        using var log = new LogCapture();
        var skeleton = new Skeleton(TestRigs.CatData());
        // Starting from a known skin shows that the failed call drops Sharp instead of leaving it
        // on.
        skeleton.SetSkin("Sharp");

        Assert.False(skeleton.SetSkin("Laser"));
        Assert.False(skeleton.SetSkin("Laser"));

        Assert.Null(skeleton.Skin);
        Assert.Equal("guns/Default_lv1", skeleton.FindSlot("gun")!.Attachment!.SpriteName);
        Assert.Single(log.Lines);
        Assert.Contains("Laser", log.Lines[0].Message);
    }

    [Fact]
    public void SetAttachment_puts_a_skin_attachment_into_the_gun_slot()
    {
        using var log = new LogCapture();
        var skeleton = new Skeleton(TestRigs.CatData());
        var gun = skeleton.FindSlot("gun")!;

        // Level 2 exists only in the Sharp skin.
        Assert.False(skeleton.SetAttachment("gun", "gun_lv2"));
        // A refused attachment leaves the slot as it was.
        Assert.Equal("gun_lv1", gun.AttachmentName);

        skeleton.SetSkin("Sharp");
        Assert.True(skeleton.SetAttachment("gun", "gun_lv2"));
        Assert.Equal("guns/Sharp_lv2", gun.Attachment!.SpriteName);

        // Null is a valid request that empties the slot, so it returns true and logs nothing.
        Assert.True(skeleton.SetAttachment("gun", null));
        Assert.Null(gun.Attachment);

        Assert.False(skeleton.SetAttachment("gun/predator_1", "gun_lv1"));
        // One line for each refused call, in call order: the missing attachment, then the missing
        // slot.
        Assert.Equal(2, log.Lines.Count);
        Assert.Contains("gun_lv2", log.Lines[0].Message);
        Assert.Contains("gun/predator_1", log.Lines[1].Message);
    }

    [Fact]
    public void Slot_setup_pose_restores_attachments_and_colours()
    {
        var skeleton = new Skeleton(TestRigs.CatData());
        skeleton.SetAttachment("gun", null);
        skeleton.FindSlot("body")!.Color = Color.Red;

        skeleton.SetSlotsToSetupPose();

        Assert.Equal("gun_lv1", skeleton.FindSlot("gun")!.AttachmentName);
        // The rig gives body the colour #FFFFFF80, and hex 80 is 128, hence alpha 128 / 255.
        Assert.Equal(new Color(1f, 1f, 1f, 128f / 255f), skeleton.FindSlot("body")!.Color);
    }

    [Fact]
    public void Slot_keys_tint_over_the_setup_colour_and_switch_attachments()
    {
        var data = TestRigs.CatData();
        var skeleton = new Skeleton(data);
        var state = new AnimationState(data);
        var body = skeleton.FindSlot("body")!;

        // At 0.25 the attachment key from time 0 is in force. The second Update adds to the first
        // and lands exactly on the key at 0.5, whose null name empties the slot.
        state.SetAnimation(0, "tint", loop: false);
        state.Update(0.25f);
        state.Apply(skeleton);
        Assert.Equal("cat/body_ice", body.Attachment!.SpriteName);

        state.Update(0.25f);
        state.Apply(skeleton);
        Assert.Null(body.Attachment);
        // Halfway from white to black the key gives 0.5, multiplied by the setup red of 1. Both
        // keys are opaque, so the setup alpha comes through unchanged.
        Assert.Equal(0.5f, body.Color.R, 4);
        Assert.Equal(128f / 255f, body.Color.A, 4);
    }
}
