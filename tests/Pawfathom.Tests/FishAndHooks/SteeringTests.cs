/*
 * Checks how a fish chooses its heading: away from the boat, back into its roaming box, towards a
 * landed bait, and mirrored when it faces the other way. The first tests call the static
 * FishSteering rules with plain numbers; the later ones run real fish in a FishWorld and compare
 * the angle after one frame. Angles are in degrees, with 0 heading left, 180 right and 270 up, and
 * a turn per second is scaled by the frame time.
 */
using System.Numerics;
using Pawfathom.Game.Data;
using Pawfathom.Game.FishAndHooks.Fish;
using Pawfathom.Platform.Hosting;

namespace Pawfathom.Tests.FishAndHooks;

public sealed class SteeringTests
{
    /// <summary>
    /// The boat's place, used to work out the distance that AvoidCat is given: (-4.6, -1.0) lies
    /// 2.6 across and 0.6 up from it, so 2.67 away.
    /// </summary>
    private static readonly Vector2 Cat = new(-7.2f, -1.6f);

    /// <summary>
    /// The last two values bound the turn in degrees per second. The first row, -120 to -90 at a
    /// step of 0.1, must turn between -12 and -9 degrees; equal zeros mean no turn.
    /// </summary>
    [Theory]
    // small fish heading left above the line, near the boat: both turns, pushed up (clockwise)
    [InlineData(true, -6f, 0.3f, 20f, 4f, -120f, -90f)]
    // heading left below the line: both turns the other way
    [InlineData(true, -6f, -0.5f, 20f, 4f, 90f, 120f)]
    [InlineData(true, -6f, -0.5f, 355f, 4f, 90f, 120f)]
    // heading right below, 2.67 from the boat: only the near turn, whose limit here is 3.0
    [InlineData(true, -4.6f, -1.0f, 180f, 2f, -80f, -60f)]
    // heading right above, 2.75 from the boat: the near limit 2.5 is not reached
    [InlineData(true, -5.0f, 0.05f, 180f, 2f, 0f, 0f)]
    // inside the radius but beyond the near limit: only the first turn
    [InlineData(true, -5.0f, 0.05f, 180f, 4f, 30f, 40f)]
    // heading up: no steering at all
    [InlineData(true, -6f, 0.3f, 90f, 4f, 0f, 0f)]
    [InlineData(true, -6f, 0.3f, 240f, 4f, 0f, 0f)]
    // large fish: gentler turns, near limit 5
    [InlineData(false, -6f, 0.3f, 20f, 4f, -75f, -55f)]
    [InlineData(false, -3f, -1.0f, 200f, 4f, -50f, -40f)]
    public void Fish_bend_away_from_the_boats_line_by_the_table(bool small, float x, float y, float z, float radius, float minRate, float maxRate)
    {
        _ = new HeadlessHost(new Pawfathom.Platform.Scenes.WorldOptions { Seed = 9 });
        var profile = small ? SteeringProfile.Small : SteeringProfile.Large;
        var p = new Vector2(x, y);
        const float dt = 0.1f;
        // The rate is drawn at random, so each row is tried 50 times.
        for (int i = 0; i < 50; i++)
        {
            // The signed short way round is measured, so going from 355 to 5 counts as +10 and not
            // -350.
            float turned = FishAngles.DeltaAngle(z, FishSteering.AvoidCat(profile, z, p, Vector2.Distance(p, Cat), radius, dt));
            Assert.InRange(turned, minRate * dt - 1e-4f, maxRate * dt + 1e-4f);
            if (minRate != maxRate)
            {
                Assert.True(turned < maxRate * dt - 1e-5f, "the upper end of a draw is excluded");
            }
        }
    }

    /// <summary>
    /// The sizes are half-widths around the centre (-3, 0), and the edge counts as outside: 6.5 is
    /// exactly 9.5 from the centre, and 12 is 15 from it.
    /// </summary>
    [Theory]
    [InlineData(true, 6.5f, 0f, true)]
    [InlineData(true, 6.49f, 0f, false)]
    [InlineData(true, -12.5f, 0f, true)]
    [InlineData(true, 0f, 4.5f, true)]
    [InlineData(true, 0f, -4.49f, false)]
    [InlineData(false, 6.5f, 0f, false)]
    [InlineData(false, 12f, 0f, true)]
    [InlineData(false, 0f, -7f, true)]
    public void The_roaming_box_is_9_5_by_4_5_for_small_fish_and_15_by_7_for_large_ones(bool small, float x, float y, bool outside) =>
        Assert.Equal(outside, FishSteering.OutsideBox(small ? SteeringProfile.Small : SteeringProfile.Large, new Vector2(x, y), new Vector2(-3f, 0f)));

    /// <summary>
    /// Headings between 90 and 270 point right. At exactly 90 or 270 the fish keeps the side it
    /// has, so one swimming straight up or down does not flicker.
    /// </summary>
    [Theory]
    [InlineData(0f, true, false)]
    [InlineData(90f, true, false)]
    [InlineData(270f, false, false)]
    [InlineData(180f, true, true)]
    [InlineData(180f, false, false)]
    [InlineData(10f, false, true)]
    [InlineData(300f, false, true)]
    [InlineData(10f, true, false)]
    public void A_fish_mirrors_only_when_it_has_turned_past_the_vertical(float z, bool facingLeft, bool flips) =>
        Assert.Equal(flips, FishSteering.NeedsFlip(z, facingLeft));

    [Fact]
    public void A_small_fish_at_the_box_edge_turns_home_and_skips_its_wander_while_a_large_fish_there_wanders_on()
    {
        var world = new FishWorld();
        // 6.5 is the edge of the small box but well inside the large one, so the same place and
        // angle give two different turns.
        var small = world.Add<MoveNormal>(FishId.Nemo, new Vector2(6.5f, 0f), 170f);
        var large = world.Add<MoveTunadum>(FishId.Tunadum, new Vector2(6.5f, 0f), 170f);
        FishWorld.Settle(small);
        small.Angle = large.Angle = 170f;
        small.m_TimeEuler = large.m_TimeEuler = 5f;
        world.Host.Step();

        float dt = FishWorld.Frame;
        // The turn home is in proportion to the angle left: 170 - 170/64 is about 167.34. The
        // large fish adds the table's 20 a second and reaches about 170.31.
        Assert.Equal(170f - 170f * dt, small.Angle, 3);
        Assert.Equal(170f + 20f * dt, large.Angle, 3);
    }

    [Fact]
    public void Facing_mirrors_the_fish_top_to_bottom_and_its_badge_left_to_right_and_the_buzzy_left_to_right()
    {
        var world = new FishWorld();
        var nemo = world.Add<MoveNormal>(FishId.Nemo, new Vector2(0f, 0f));
        var buzzy = world.Add<MoveBuzzy>(FishId.Buzzy, new Vector2(0f, 1f));
        FishWorld.Settle(nemo);
        nemo.Angle = buzzy.Angle = 180f;

        nemo.Flip();
        buzzy.FlipBuzzy();

        Assert.False(nemo.left);
        // At 180 degrees the fish would hang upside down, so mirroring it top to bottom sets it
        // upright again.
        Assert.Equal(new Vector2(1f, -1f), nemo.SceneObject.LocalScale);
        Assert.True(nemo.NewFish!.LocalScale.X < 0f);
        Assert.Equal(new Vector2(-1f, 1f), buzzy.SceneObject.LocalScale);

        nemo.Flip();
        Assert.False(nemo.left); // already facing right: nothing more
    }

    [Fact]
    public void Under_the_chens_skill_a_far_fish_turns_to_the_boat_and_a_near_one_swerves_hard()
    {
        var world = new FishWorld();
        world.Shooter.SkinCat = CatSkinId.Chens;
        // A zero clock means the skill is at work; while the clock still runs, the cat is only
        // waiting.
        world.Shooter.m_TimeChens = 0f;
        var far = world.Add<MoveNormal>(FishId.Nemo, new Vector2(-2.2f, -1.6f), 30f);  // 5 to the right of the boat
        var near = world.Add<MoveNormal>(FishId.Tang, new Vector2(-7.2f, 1.4f), 10f);  // 3 above it, heading left
        FishWorld.Settle(far);
        far.Angle = 30f;
        near.Angle = 10f;
        world.Host.Step();

        float dt = FishWorld.Frame;
        // The far fish closes the gap in proportion, 30 - 30/64, or about 29.53.
        Assert.Equal(30f - 30f * dt, far.Angle, 3); // towards 0: the boat is straight left
        Assert.InRange(FishAngles.DeltaAngle(10f, near.Angle), -80f * dt - 1e-4f, -60f * dt + 1e-4f);
    }

    [Fact]
    public void A_landed_bait_in_reach_pulls_the_fish_round_and_holds_off_its_slow_phase_while_a_flying_one_does_not()
    {
        var world = new FishWorld();
        var fish = world.Add<MoveNormal>(FishId.Nemo, new Vector2(0f, 0f));
        FishWorld.Settle(fish);
        var landed = new Pawfathom.Platform.Scenes.SceneObject("Bait") { LocalPosition = new Vector2(0f, 4f) };
        var flying = new Pawfathom.Platform.Scenes.SceneObject("Flying bait") { LocalPosition = new Vector2(0f, -4f) };
        world.Shooter.Bait.Add(flying);
        // A bait in both lists is still in the air, and MoveBait must pass it over although it is
        // only 4 away.
        world.Shooter.Flying.Add(flying);
        world.Host.Step();
        fish.Angle = 0f;
        fish.m_Spawn = 9f;

        fish.MoveBait();
        Assert.Equal(0f, fish.Angle);
        Assert.Equal(9f, fish.m_Spawn);

        world.Shooter.Bait.Add(landed);
        fish.MoveBait();
        // Straight up is -90 from the heading of 0, and a rate of 5 a second gives -450/64, about
        // -7.03, which normalizes to 352.97.
        Assert.Equal(FishAngles.Normalize(-90f * 5f * FishWorld.Frame), fish.Angle, 1); // towards 270: heading up
        // The pull sets the clock to 1, whatever was left of it.
        Assert.Equal(1f, fish.m_Spawn);
    }
}
