/*
 * Pins down how a fired hook spends its damage, turns back, shocks the cat and draws its rope.
 * Most tests build a fresh bench, put fish level with the muzzle, fire through FireAlongTheWater
 * and step the host until the hook or fish reaches a given state. The hook under test is the
 * shooter's _wp, so it can be read only after a shot. The rope tests look at the line frame by
 * frame, and one pair of runs compares a drawn world with an undrawn one.
 */
using System.Numerics;
using Pawfathom.Game.Data;
using Pawfathom.Game.FishAndHooks.Hooks;
using Pawfathom.Game.Toolkit;
using State = Pawfathom.Game.FishAndHooks.Hooks.State;

namespace Pawfathom.Tests.Shooter.Dive;

public class HookTests
{
    /// <summary>
    /// Damage and rope length are set before the shot so that the hook leaves with them. The aim
    /// has the muzzle's own height, which makes the flight level and sends it through fish placed
    /// at that same y.
    /// </summary>
    private static WeaponBase FireAlongTheWater(ShooterBench bench, float damage)
    {
        bench.Shooter.damage = damage;
        // The default gun's first level: a rope of 1.2 × 8 units.
        bench.Shooter.lengthB = 9.6f;
        var muzzle = bench.Shooter.BulletHeadPosition;
        bench.Shoot(new Vector2(4f, muzzle.Y));
        return bench.Shooter._wp!;
    }

    [Fact]
    public void A_budget_of_30_kills_10_and_15_then_turns_back_on_the_third_and_lands_two()
    {
        var bench = new ShooterBench();
        float y = bench.Shooter.BulletHeadPosition.Y;
        var first = bench.Fish(FishId.Nemo, new Vector2(-4.5f, y), 10f);
        var second = bench.Fish(FishId.Tang, new Vector2(-4.0f, y), 15f);
        var third = bench.Fish(FishId.Nitro, new Vector2(-3.5f, y), 10f);

        var hook = FireAlongTheWater(bench, 30f);
        bench.Host.StepUntil(() => hook.FlightState == State.Back, 300);

        Assert.True(first.isDead);
        Assert.True(second.isDead);
        Assert.False(third.isDead);
        // The budget runs 30 − 10 = 20, then 20 − 15 = 5. The third fish loses those 5 of its 10
        // health and lives, while its full 10 is charged to the hook, which ends at 5 − 10 = −5.
        Assert.Equal(5f, third.health);
        Assert.Equal(-5f, hook.attack);
        Assert.Equal(new[] { first, second }, hook.listCa.Cast<object>().ToArray());

        Assert.True(bench.Host.StepUntil(() => !hook.SceneObject.ActiveSelf, 600));
        // The dive's counts are read after the hook has come home; at the turn the two fish were
        // checked in the hook's own list.
        Assert.Equal(1, bench.Spawners.caughtFished[FishId.Nemo]);
        Assert.Equal(1, bench.Spawners.caughtFished[FishId.Tang]);
        Assert.False(bench.Spawners.caughtFished.ContainsKey(FishId.Nitro));
        Assert.False(first.SceneObject.ActiveSelf);
    }

    [Fact]
    public void An_exact_budget_catches_the_fish_and_turns_back_at_once()
    {
        var bench = new ShooterBench();
        float y = bench.Shooter.BulletHeadPosition.Y;
        var fish = bench.Fish(FishId.Nemo, new Vector2(-4.5f, y), 10f);
        var hook = FireAlongTheWater(bench, 10f);
        bench.Host.StepUntil(() => fish.isDead, 300);

        // A budget of exactly 0 counts as spent: 10 − 10 kills the fish, and the hook is already
        // on its way back, with its collider off, when the wait sees the death.
        Assert.Equal(State.Back, hook.FlightState);
        Assert.Equal(0f, hook.attack);
        Assert.False(hook.col!.Enabled);
        Assert.Equal(0.2f, hook.moneoColor!.Color.A, 3);
    }

    [Fact]
    public void A_kill_with_budget_left_moves_the_target_just_past_the_fish()
    {
        var bench = new ShooterBench();
        float y = bench.Shooter.BulletHeadPosition.Y;
        var fish = bench.Fish(FishId.Nemo, new Vector2(-4.5f, y), 10f);
        var hook = FireAlongTheWater(bench, 30f);
        bench.Host.StepUntil(() => fish.isDead, 300);

        Assert.Equal(State.Accelerate, hook.FlightState);
        // A range, not one figure, because the hook itself moves between frames and the gap is
        // measured from where it is when the wait ends.
        Assert.InRange(hook.TransformTarget.X - hook.SceneObject.Position.X, 1.3f, 1.6f);
    }

    /// <summary>
    /// From 1000, a large ray takes everything, a small ray 300 and a jellyfish 700. The last row
    /// sits exactly on the limit: 100 is not above 100, so nothing is lost and no shockwave starts.
    /// </summary>
    [Theory]
    [InlineData(FishId.LargeRay, 1000f, 0f)]
    [InlineData(FishId.SmallRay, 1000f, 700f)]
    [InlineData(FishId.Jellyfish, 1000f, 300f)]
    [InlineData(FishId.LargeRay, 100f, 100f)]
    public void Rays_and_jellyfish_shock_the_cat_while_oxygen_is_above_100(FishId ray, float oxygen, float left)
    {
        var bench = new ShooterBench();
        float y = bench.Shooter.BulletHeadPosition.Y;
        // With 500 health against a damage of 10 the ray survives, so the shock here comes from
        // touching it and not from a kill.
        bench.Fish(ray, new Vector2(-4.5f, y), 500f);
        var hook = FireAlongTheWater(bench, 10f);
        // Set after firing, so the oxygen the shot itself costs does not show in the result.
        bench.Spawners.SetOxygen(oxygen);
        bench.Host.StepUntil(() => hook.FlightState == State.Back, 300);

        Assert.Equal(left, bench.Spawners._curTimeOxi, 1);
        Assert.Equal(oxygen > 100f, bench.Shooter.Shockwave);
    }

    [Fact]
    public void Axe_is_never_shocked()
    {
        var bench = new ShooterBench(CatSkinId.Axe);
        float y = bench.Shooter.BulletHeadPosition.Y;
        // The same ray, damage and oxygen as the 1000-to-0 case above; the skin is what differs.
        bench.Fish(FishId.LargeRay, new Vector2(-4.5f, y), 500f);
        var hook = FireAlongTheWater(bench, 10f);
        bench.Spawners.SetOxygen(1000f);
        bench.Host.StepUntil(() => hook.FlightState == State.Back, 300);

        Assert.Equal(1000f, bench.Spawners._curTimeOxi, 1);
        Assert.False(bench.Shooter.Shockwave);
    }

    [Fact]
    public void The_predator_keeps_its_target_after_a_kill()
    {
        var bench = new ShooterBench(gun: GunSkinId.Predator);
        float y = bench.Shooter.BulletHeadPosition.Y;
        var fish = bench.Fish(FishId.Nemo, new Vector2(-4.5f, y), 10f);
        var harpoon = FireAlongTheWater(bench, 30f);
        // Read after the shot has set it and before the hit, to show that the kill does not move
        // it as it does for the default hook.
        var target = harpoon.TransformTarget;
        bench.Host.StepUntil(() => fish.isDead, 300);

        Assert.Equal(target, harpoon.TransformTarget);
        bench.Host.Step(2);
        // The harpoon turns back although 30 − 10 leaves 20 of its budget, and a hit brings out no
        // children.
        Assert.Equal(State.Back, harpoon.FlightState);
        Assert.Empty(bench.Active(PoolId.ChildPredator));
    }

    [Fact]
    public void A_gatling_rope_starts_below_the_muzzle_and_creeps_to_its_rest()
    {
        var bench = new ShooterBench(gun: GunSkinId.Gatling);
        var muzzle = bench.Shooter.BulletHeadPosition;
        bench.Shoot(new Vector2(4f, muzzle.Y));
        var hook = bench.Shooter._wp!;
        var rest = muzzle + new Vector2(0.3f, -0.2f);
        // The frame that fires the shot leaves the rope at its start; the creep shows from the
        // next step.
        Assert.Equal(muzzle + new Vector2(0.3f, -0.6f), hook.transformNets);
        bench.Host.Step();
        // Each flight frame moves it 2 × dt toward its rest.
        Assert.Equal(muzzle.Y - 0.6f + 2f / 60f, hook.transformNets.Y, 3);
        // The climb from 0.6 to 0.2 below the muzzle is 0.4 units, or 12 frames at 2/60 each, so
        // 31 frames in all also show that it stops at its rest.
        bench.Host.Step(30);
        Assert.Equal(rest.Y, hook.transformNets.Y, 3);
    }

    [Fact]
    public void A_hook_draws_its_rope_of_thirty_points_from_the_gun_to_the_hook()
    {
        var bench = new ShooterBench();
        var hook = FireAlongTheWater(bench, 10f);
        bench.Host.Step(10);
        var line = hook.lineRenderer!;
        Assert.Equal(30, line.PositionCount);
        Assert.Equal(hook.transformNets, line.GetPosition(0));
        Assert.Equal(hook.lineWidth, line.StartWidth);
        Assert.Equal(1f, line.Color.A);
    }

    /// <summary>
    /// One level shot, one upward and one downward, since a rope laid wrongly may show at one angle
    /// and not at another.
    /// </summary>
    [Theory]
    [InlineData(4f, 0f)]
    [InlineData(2f, 3f)]
    [InlineData(1f, -2f)]
    public void Every_shot_starts_with_its_rope_laid_from_the_gun_to_the_hook(float x, float dy)
    {
        var bench = new ShooterBench();
        bench.Shooter.lengthB = 9.6f;
        var muzzle = bench.Shooter.BulletHeadPosition;
        // The first shot leaves its slack hanging from the gun when it comes home; the second reuses that hook.
        for (int shot = 0; shot < 2; shot++)
        {
            bench.Reload();
            bench.Shoot(new Vector2(x, muzzle.Y + dy));
            var hook = bench.Shooter._wp!;
            var line = hook.lineRenderer!;
            for (int frame = 0; frame < 30; frame++)
            {
                bench.Host.Step();
                var gunEnd = line.GetPosition(0);
                var hookEnd = line.GetPosition(line.PositionCount - 1);
                Assert.True(Vector2.Distance(hookEnd, hook.linePoint!.Position) < 0.3f, $"shot {shot}, frame {frame}: the rope stops short of the hook");
                // Laid straight at first; after that it may swing and sag under the line, never hang down to the seabed.
                float allowed = frame == 0 ? 0.01f : 1f;
                for (int i = 0; i < line.PositionCount; i++)
                {
                    // Measured against this frame's own rope ends, because both the gun and the
                    // hook can move between frames.
                    float off = DistanceToSegment(line.GetPosition(i), gunEnd, hookEnd);
                    Assert.True(off < allowed, $"shot {shot}, frame {frame}: rope point {i} is {off:F2} off the gun-to-hook line");
                }
            }

            Assert.True(bench.Host.StepUntil(() => !hook.SceneObject.ActiveSelf, 600));
        }
    }

    [Fact]
    public void A_world_no_one_draws_leaves_the_rope_alone_and_the_shot_plays_out_to_the_bit_the_same()
    {
        var drawn = ShootPastAFish(drawn: true);
        var undrawn = ShootPastAFish(drawn: false);

        // Positions are compared exactly, without a tolerance: drawing the rope must not feed back
        // into the flight by even a rounding step.
        Assert.Equal(drawn.Path, undrawn.Path);
        Assert.Equal(drawn.Attack, undrawn.Attack);
        Assert.True(drawn.Caught && undrawn.Caught);
        // The drawn rope swung and sagged; the undrawn one still lies as the shot laid it.
        Assert.NotEqual(drawn.LaidRope, drawn.LastRope);
        Assert.Equal(undrawn.LaidRope, undrawn.LastRope);
    }

    // Every hook position of one shot through a fish and home again, and its rope as laid and as left.
    private static (List<Vector2> Path, float Attack, bool Caught, Vector2[] LaidRope, Vector2[] LastRope) ShootPastAFish(bool drawn)
    {
        var bench = new ShooterBench(drawn: drawn);
        var fish = bench.Fish(FishId.Nemo, new Vector2(-4.5f, bench.Shooter.BulletHeadPosition.Y), 10f);
        var hook = FireAlongTheWater(bench, 30f);
        var path = new List<Vector2>();
        Vector2[] laid = Array.Empty<Vector2>();
        // Runs until the hook goes inactive, with 600 frames as a cap; the assertion after the
        // loop tells a hook that came home from one cut off by the cap.
        for (int frame = 0; frame < 600 && hook.SceneObject.ActiveSelf; frame++)
        {
            bench.Host.Step();
            path.Add(hook.SceneObject.Position);
            if (frame == 0)
            {
                // Taken after the first step. ToArray copies the points as values, so later
                // movement of the rope cannot change this snapshot.
                laid = hook.ropeSegments.Select(p => p.posNow).ToArray();
            }
        }

        Assert.False(hook.SceneObject.ActiveSelf);
        return (path, hook.attack, fish.isDead, laid, hook.ropeSegments.Select(p => p.posNow).ToArray());
    }

    /// <summary>
    /// Projects p onto the line and clamps to the ends. With a = (0, 0), b = (4, 0) and p = (6, 0),
    /// t is 24 / 16 = 1.5, clamped to 1, and the distance is 2. When a and b coincide, t stays 0,
    /// which avoids dividing by zero and gives the distance to a.
    /// </summary>
    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float t = ab.LengthSquared() > 0f ? Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f) : 0f;
        return Vector2.Distance(p, a + ab * t);
    }
}
