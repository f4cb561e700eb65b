/*
 * Covers the projectiles that do more than fly out and back: the bursting predator, the shells,
 * the bait and the net. Some are fired through the shooter, after a skin, shot count or booster
 * button has selected them; the shells in the impact test are taken straight from their pools.
 * Each test then finds the active object in its pool and steps the host until its state, flag or
 * activity changes. Distances are measured from the muzzle, the impact or the landing point.
 */
using System.Numerics;
using Pawfathom.Game.Data;
using Pawfathom.Game.FishAndHooks.Hooks;
using Pawfathom.Game.FishAndHooks.Special;
using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Scenes;
using State = Pawfathom.Game.FishAndHooks.Hooks.State;

namespace Pawfathom.Tests.Shooter.Dive;

public class SpecialProjectileTests
{
    [Fact]
    public void A_predator_that_meets_no_fish_bursts_into_ten_children_fanned_from_straight_up()
    {
        var bench = new ShooterBench(gun: GunSkinId.Predator);
        bench.Shooter.damage = 40f;
        bench.Shoot(new Vector2(2f, 1f));
        var harpoon = bench.Shooter._wp!;
        // The wait stops at the first step that shows Accelerate, and the children are already out
        // by then.
        Assert.True(bench.Host.StepUntil(() => harpoon.FlightState == State.Accelerate, 600));

        var children = bench.Active(PoolId.ChildPredator).Select(o => o.GetComponent<PredatorItems>()!).ToList();
        Assert.Equal(10, children.Count);
        var p = harpoon.SceneObject.Position;
        // Adding 360 before the remainder turns negative angles positive, so −18 becomes 342. Ten
        // children stand 36 degrees apart: starting at 90 they reach 342, and the last two wrap
        // round to 18 and 54. Sorting makes the check independent of the pool's order.
        var angles = children
            .Select(c => MathF.Round((Mathf.Angle(c.TransformTarget - p) + 360f) % 360f))
            .OrderBy(a => a)
            .ToArray();
        Assert.Equal(new[] { 18f, 54f, 90f, 126f, 162f, 198f, 234f, 270f, 306f, 342f }, angles);
        Assert.All(children, c =>
        {
            Assert.Equal(harpoon.MoneoLength / 3f, Vector2.Distance(c.TransformTarget, p), 3);
            // Every child carries the full damage of 40, not a tenth of it.
            Assert.Equal(40f, c.attack);
            Assert.Same(harpoon.SceneObject, c.originTf);
        });

        Assert.True(bench.Host.StepUntil(() => bench.Active(PoolId.ChildPredator).Count == 0 && !harpoon.SceneObject.ActiveSelf, 1200));
    }

    [Fact]
    public void A_shell_needs_twice_the_time_at_30_frames_a_second_as_at_60()
    {
        // Counts the steps until the shell's File flag drops, with 2000 as a cap so the loop must
        // end.
        int FramesToImpact(float frame)
        {
            var bench = new ShooterBench(CatSkinId.Razor, frame: frame);
            // For Razor, a count of 2 makes the next shot send out the Lightning shell that is
            // looked up below.
            bench.Shooter.numberShot = 2;
            bench.Shoot(new Vector2(3f, 1f));
            var shell = bench.Active(PoolId.Lightning).Single().GetComponent<SpecialAmmo>()!;
            int frames = 0;
            while (shell.File && frames < 2000)
            {
                bench.Host.Step();
                frames++;
            }

            return frames;
        }

        int at60 = FramesToImpact(1f / 60f);
        int at30 = FramesToImpact(1f / 30f);
        // Equal frame counts mean that the shell's travel goes by frames and not by seconds: 60
        // frames last 1 second at 60 a second, but 2 seconds at 30.
        Assert.Equal(at60, at30);
    }

    /// <summary>
    /// Light spares the large ray and Lightning spares Speedy, although both fish sit exactly on
    /// the impact point.
    /// </summary>
    [Theory]
    [InlineData(SpecialBullet.Light, FishId.LargeRay, false)]
    [InlineData(SpecialBullet.Light, FishId.Nemo, true)]
    [InlineData(SpecialBullet.Snow, FishId.Jellyfish, true)]
    [InlineData(SpecialBullet.Lightning, FishId.Speedy, false)]
    public void A_shell_acts_on_the_fish_around_its_impact(SpecialBullet kind, FishId id, bool touched)
    {
        var bench = new ShooterBench();
        var fish = bench.Fish(id, new Vector2(2f, 1f), 50f);
        var pool = kind switch { SpecialBullet.Light => PoolId.Lightbullets, SpecialBullet.Snow => PoolId.Snow, _ => PoolId.Lightning };
        var shell = bench.Pools.GetPooledObject(pool)!;
        shell.Position = bench.Shooter.BulletHeadPosition;
        shell.SetActive(true);
        // The target is set after activation but before the first step, so the shell does not fly
        // a frame without it.
        shell.GetComponent<SpecialAmmo>()!.TransformTarget = new Vector2(2f, 1f);
        bench.Host.Step(120);

        bool status = kind switch { SpecialBullet.Light => fish._lightbullets, SpecialBullet.Snow => fish._snow, _ => fish._lightning };
        Assert.Equal(touched, status);
        Assert.False(shell.ActiveSelf);
    }

    [Fact]
    public void A_bait_lands_near_its_target_drifts_three_units_and_leaves_the_list()
    {
        var bench = new ShooterBench();
        bench.Shooter.ButtonBait();
        var aim = new Vector2(1f, -2f);
        bench.Shoot(aim);
        var baitObject = bench.Active(PoolId.Bait).Single();
        var bait = baitObject.GetComponent<Bait>()!;
        Assert.Contains(baitObject, bench.Shooter.Bait);

        // Fire turning false marks the landing; the position and direction read next are the start
        // of the drift.
        Assert.True(bench.Host.StepUntil(() => !bait.Fire, 600));
        Assert.True(Vector2.Distance(baitObject.Position, aim) < 0.5f);
        var landed = baitObject.Position;
        var side = baitObject.Right;

        Assert.True(bench.Host.StepUntil(() => !baitObject.ActiveSelf, 400));
        // The dot product keeps the movement along the bait's right side as it was at landing. It
        // is signed, so a drift of three units the other way would give −3 and fail.
        float drift = Vector2.Dot(baitObject.Position - landed, side);
        Assert.InRange(drift, 2.9f, 3.1f);
        Assert.DoesNotContain(baitObject, bench.Shooter.Bait);
        Assert.Equal(2, GameData.BoosterBait);
    }

    [Fact]
    public void The_net_carries_a_150_health_fish_home_and_counts_it()
    {
        var bench = new ShooterBench();
        var muzzle = bench.Shooter.BulletHeadPosition;
        var strong = bench.Fish(FishId.Sunfish, muzzle + new Vector2(4f, 0f), 150f);
        var small = bench.Fish(FishId.Nemo, muzzle + new Vector2(5f, 0.3f), 10f);
        var other = bench.Fish(FishId.Tang, muzzle + new Vector2(6f, -0.3f), 10f);

        bench.Shooter.ButtonNet();
        bench.Shoot(muzzle + new Vector2(8f, 0f));
        var net = bench.Active(PoolId.LargeFishnet).Single().GetComponent<LargeFishnet>()!;
        Assert.True(bench.Host.StepUntil(() => net.FlightState == State.Back, 600));
        // The anchors are taken in order, one for each fish.
        Assert.Equal(new[] { "1", "2", "3" }, net.childs.Values.Select(anchor => anchor.Name));
        // The 150-health fish keeps its collider while it is carried; the 10-health one loses it.
        Assert.True(strong._col!.Enabled);
        Assert.False(small._col!.Enabled);

        Assert.True(bench.Host.StepUntil(() => !net.SceneObject.ActiveSelf, 1200));
        Assert.Equal(1, bench.Spawners.caughtFished[FishId.Sunfish]);
        Assert.Equal(1, bench.Spawners.caughtFished[FishId.Nemo]);
        Assert.Equal(1, bench.Spawners.caughtFished[FishId.Tang]);
        Assert.False(strong.SceneObject.ActiveSelf);
        Assert.DoesNotContain(other.SceneObject, bench.Spawners.Fishes);
        // The strong fish is counted and hidden without ever being marked dead, so a catch by net
        // does not depend on a kill.
        Assert.False(strong.isDead);
    }

    [Fact]
    public void The_net_flies_the_length_it_carries_and_takes_the_new_length_for_the_next_throw()
    {
        var bench = new ShooterBench(CatSkinId.Tiny);
        bench.Shooter.lengthFishNet = 10.5f;
        bench.Shooter.ButtonNet();
        var muzzle = bench.Shooter.BulletHeadPosition;
        bench.Shoot(muzzle + new Vector2(3f, 0f));
        var net = bench.Active(PoolId.LargeFishnet).Single().GetComponent<LargeFishnet>()!;

        // The net goes 9 units though the aim is only 3 away: the aim gives the direction, and the
        // length it already carried gives the distance. The 10.5 is stored during this throw and
        // shows in MoneoLength.
        Assert.Equal(9f, Vector2.Distance(net.TransformTarget, muzzle), 3);
        Assert.Equal(10.5f, net.MoneoLength);
    }
}
