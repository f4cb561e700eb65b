/*
 * Checks projectile rules as plain calculations: no world is built, and each test calls a rule
 * directly and compares the number, vector or enum it returns. Two rules advance in steps, the
 * pull-back speed and the burst's direction, so their tests feed each result back in as the next
 * input. The tests share no state and can run in any order.
 */
using System.Numerics;
using Pawfathom.Game.Data;
using Pawfathom.Game.FishAndHooks.Hooks;
using Pawfathom.Game.FishAndHooks.Special;
using Pawfathom.Platform.Mathematics;

namespace Pawfathom.Tests.Shooter;

public class ProjectileRuleTests
{
    /// <summary>
    /// Zero is the boundary and counts as a catch: a fish survives only below it, and the hook
    /// flies on only above it.
    /// </summary>
    [Theory]
    [InlineData(-5f, HookOutcome.Survived)]
    [InlineData(0f, HookOutcome.CaughtSpent)]
    [InlineData(0.5f, HookOutcome.CaughtOnward)]
    public void The_budget_left_decides_the_hooks_next_move(float left, HookOutcome outcome)
    {
        Assert.Equal(outcome, HookRules.Outcome(left));
    }

    [Theory]
    [InlineData(FishId.SmallRay, -300f)]
    [InlineData(FishId.MiddleRay, -500f)]
    [InlineData(FishId.LargeRay, -1000f)]
    [InlineData(FishId.Jellyfish, -700f)]
    public void Rays_and_jellyfish_cost_oxygen(FishId fish, float penalty)
    {
        Assert.Equal(penalty, ShippedSpecies.Of(fish).ShockPenalty);
    }

    [Fact]
    public void Other_fish_cost_nothing()
    {
        var shocking = new[] { FishId.SmallRay, FishId.MiddleRay, FishId.LargeRay, FishId.Jellyfish };
        // Walks the whole enum, so a species newly given a penalty fails here until it joins the
        // list above.
        Assert.All(Enum.GetValues<FishId>().Except(shocking), id => Assert.Equal(0f, ShippedSpecies.Of(id).ShockPenalty));
    }

    [Fact]
    public void Pull_back_speed_grows_from_one_to_a_little_above_eight()
    {
        float speed = 1f;
        for (int frame = 0; frame < 100; frame++)
        {
            // The speed feeds itself, so the range checks what 100 frames, about 1.67 s, add up
            // to.
            speed = HookRules.PullBackSpeed(speed, 1f / 60f);
        }

        Assert.InRange(speed, 8f, 8.5f);
    }

    [Fact]
    public void A_kill_with_budget_left_moves_the_target_on_along_the_flight()
    {
        // From (1, 1) to (4, 5) is (3, 4), of length 5. The expected offset (0.9, 1.2) points the
        // same way and is 1.5 long.
        var target = HookRules.OnwardTarget(new Vector2(1f, 1f), new Vector2(4f, 5f));
        Assert.Equal(1f + 0.9f, target.X, 4);
        Assert.Equal(1f + 1.2f, target.Y, 4);
    }

    [Fact]
    public void The_burst_fans_ten_children_at_36_degree_steps_from_straight_up()
    {
        var u = PredatorBurst.FirstDirection;
        var angles = new List<float>();
        for (int i = 0; i < PredatorBurst.Count; i++)
        {
            float angle = Mathf.Angle(u);
            // Adding 360 before the remainder turns a negative angle such as -162 into 198, and
            // rounding absorbs the error that repeated turning builds up.
            angles.Add(MathF.Round((angle + 360f) % 360f));
            u = PredatorBurst.Next(u);
        }

        Assert.Equal(new[] { 90f, 126f, 162f, 198f, 234f, 270f, 306f, 342f, 18f, 54f }, angles);
    }

    [Theory]
    [InlineData(SpecialBullet.Light, FishId.Nemo, true)]
    [InlineData(SpecialBullet.Light, FishId.LargeRay, false)]
    [InlineData(SpecialBullet.Light, FishId.Jellyfish, false)]
    [InlineData(SpecialBullet.Snow, FishId.Jellyfish, true)]
    [InlineData(SpecialBullet.Lightning, FishId.SmallRay, true)]
    [InlineData(SpecialBullet.Snow, FishId.TattoToona, false)]
    [InlineData(SpecialBullet.Lightning, FishId.Speedy, false)]
    [InlineData(SpecialBullet.Light, FishId.Speedy, false)]
    public void Shells_spare_some_species(SpecialBullet kind, FishId fish, bool affected)
    {
        Assert.Equal(affected, ShellEffect.Affects(kind, fish));
    }
}
