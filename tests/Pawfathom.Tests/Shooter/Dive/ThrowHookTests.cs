/*
 * Runs the dive's shooter on a ShooterBench and checks what a press, a hold and a release do to
 * its state, the hooks in the pools and the oxygen reserve. A press sets the aim, which a later
 * step reads into LastMousePos. The release fires toward it, charges 20 oxygen and shuts
 * allowShoot until the reload is over, so tests that fire repeatedly call Reload between shots.
 * Shoot on the bench wraps that gesture; tests that must act between press and release drive the
 * host's pointer themselves.
 */
using System.Numerics;
using Pawfathom.Game.Data;
using Pawfathom.Game.Dive.Shooter;
using Pawfathom.Game.FishAndHooks.Hooks;
using Pawfathom.Game.Toolkit;

namespace Pawfathom.Tests.Shooter.Dive;

public class ThrowHookTests
{
    /// <summary>
    /// The two waits straddle the three-second mark: 2.9 s must still read Began and 3.1 s must
    /// read Playing. The same change moves the spawners to Playing and hands them this shooter.
    /// </summary>
    [Fact]
    public void The_drop_starts_the_dive_after_three_seconds()
    {
        var bench = new ShooterBench(play: false);
        bench.Host.StepSeconds(2.9f);
        Assert.Equal(GameStateCat.Began, bench.Shooter.gameState);
        bench.Host.StepSeconds(0.2f);
        Assert.Equal(GameStateCat.Playing, bench.Shooter.gameState);
        Assert.Equal(GameState.Playing, bench.Spawners.State);
        Assert.Same(bench.Shooter, bench.Spawners.shooter);
    }

    [Fact]
    public void A_release_while_reloading_fires_nothing_and_spends_nothing()
    {
        var bench = new ShooterBench();
        bench.Shoot(new Vector2(2f, 0f));
        Assert.Single(bench.Active(PoolId.Perry));
        Assert.Equal(980f, bench.Spawners._curTimeOxi, 1);
        Assert.False(bench.Shooter.allowShoot);

        // This release falls inside the reload of the first shot. It must leave the reserve at 980
        // and the hook count at one, and the target marker must be hidden rather than left on
        // screen.
        bench.Shoot(new Vector2(3f, 1f));

        Assert.Equal(980f, bench.Spawners._curTimeOxi, 1);
        Assert.Single(bench.Active(PoolId.Perry));
        Assert.False(bench.Shooter.Target[0].SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_shot_is_charged_its_oxygen_even_on_an_empty_reserve()
    {
        var bench = new ShooterBench();
        bench.Host.PointerDownAtWorld(new Vector2(2f, 0f));
        bench.Host.Step();
        // The reserve is lowered between press and release, so only the release meets the
        // shortage. The charge has no floor: 10 - 20 leaves -10, and the hook still flies.
        bench.Spawners.SetOxygen(10f);
        bench.Host.PointerUpAtWorld(new Vector2(2f, 0f));
        bench.Host.Step();
        Assert.Equal(-10f, bench.Spawners._curTimeOxi, 1);
        Assert.Single(bench.Active(PoolId.Perry));
    }

    /// <summary>
    /// A touch too far left is replaced by x = -5.6 with y = 3.5 or -3.5, the sign taken from the
    /// touch. The target marker is not clamped and stays at the x of the finger.
    /// </summary>
    [Theory]
    [InlineData(-7f, 2f, -5.6f, 3.5f)]
    [InlineData(-6f, -1f, -5.6f, -3.5f)]
    [InlineData(1f, 2f, 1f, 2f)]
    public void The_aim_is_clamped_right_of_the_boat(float x, float y, float ax, float ay)
    {
        var bench = new ShooterBench();
        bench.Host.PointerDownAtWorld(new Vector2(x, y));
        bench.Host.Step(2);
        Assert.Equal(ax, bench.Shooter.LastMousePos.X, 3);
        Assert.Equal(ay, bench.Shooter.LastMousePos.Y, 3);
        Assert.Equal(new Vector2(x, y).X, bench.Shooter.Target[0].SceneObject.Position.X, 3);
    }

    /// <summary>
    /// A touch behind the boat at y = 0 has no sign to choose between the upper and lower clamp, so
    /// the aim from the earlier touch at (2, 1) must survive the move.
    /// </summary>
    [Fact]
    public void A_level_touch_behind_the_boat_keeps_the_previous_aim()
    {
        var bench = new ShooterBench();
        bench.Host.PointerDownAtWorld(new Vector2(2f, 1f));
        bench.Host.Step(2);
        bench.Host.PointerMoveAtWorld(new Vector2(-7f, 0f));
        bench.Host.Step(2);
        Assert.Equal(new Vector2(2f, 1f).X, bench.Shooter.LastMousePos.X, 3);
        Assert.Equal(1f, bench.Shooter.LastMousePos.Y, 3);
    }

    [Theory]
    [InlineData(GunSkinId.TripleHook, PoolId.TrippleHook, new[] { 10f, 0f, -10f })]
    [InlineData(GunSkinId.QuadHook, PoolId.QuadHook, new[] { 15f, 5f, -5f, -15f })]
    [InlineData(GunSkinId.Sharp, PoolId.Sharp, new[] { 0f })]
    public void Each_gun_fires_its_fan_to_the_rope_length(GunSkinId gun, PoolId pool, float[] fan)
    {
        var bench = new ShooterBench(gun: gun);
        var muzzle = bench.Shooter.BulletHeadPosition;
        var aim = new Vector2(3f, -2f);
        bench.Host.PointerDownAtWorld(aim);
        bench.Host.Step();
        bench.Host.PointerUpAtWorld(aim);
        bench.Host.Step();

        var hooks = bench.Active(pool).Select(o => o.GetComponent<WeaponBase>()!).ToList();
        Assert.Equal(fan.Length, hooks.Count);
        // The direction is rebuilt from the clamped aim and the muzzle position taken before the
        // shot. Each fan angle, in degrees, turns it, and the result is stretched to lengthB, so a
        // hook flies the full rope length however near the touch was.
        var u = Vector2.Normalize(bench.Shooter.LastMousePos - muzzle);
        var expected = fan.Select(a => muzzle + MyMathf.RotateVector2(u, a) * bench.Shooter.lengthB).ToList();
        foreach (var target in expected)
        {
            // Hooks are matched by target and not by index, because the pool's order need not
            // follow the fan's order.
            Assert.Contains(hooks, h => Vector2.Distance(h.TransformTarget, target) < 1e-3f);
        }

        Assert.All(hooks, h => Assert.Equal(10f, h.attack));
        Assert.Equal(40f, bench.Shooter.lengthB);
    }

    [Fact]
    public void The_predator_flies_to_the_touch_itself_however_far()
    {
        var bench = new ShooterBench(gun: GunSkinId.Predator);
        // With the rope cut to 2, a target measured by rope length would differ from the touch.
        // The predator must ignore lengthB and take LastMousePos exactly.
        bench.Shooter.lengthB = 2f;
        bench.Shoot(new Vector2(6f, 3f));
        var harpoon = bench.Active(PoolId.Predator).Single().GetComponent<WeaponBase>()!;
        Assert.Equal(bench.Shooter.LastMousePos, harpoon.TransformTarget);
    }

    [Theory]
    [InlineData(CatSkinId.Raily, PoolId.Lightbullets)]
    [InlineData(CatSkinId.Razor, PoolId.Lightning)]
    public void A_charged_third_shot_is_a_shell_and_no_hook(CatSkinId cat, PoolId shell)
    {
        var bench = new ShooterBench(cat);
        for (int shot = 0; shot < 2; shot++)
        {
            bench.Shoot(new Vector2(2f, 0f));
            bench.Reload();
        }

        // The last hook and the count of active hooks are recorded after two ordinary shots. The
        // third must change neither, since it sends out a shell instead, and it must set
        // numberShot back to 0.
        var lastHook = bench.Shooter._wp;
        int hooksBefore = bench.Pools.GetPool(PoolId.Perry)!.PooledObjects.Count(o => o.ActiveSelf);
        bench.Shoot(new Vector2(2f, 0f));

        Assert.Single(bench.Active(shell));
        Assert.Same(lastHook, bench.Shooter._wp);
        Assert.Equal(hooksBefore, bench.Active(PoolId.Perry).Count);
        Assert.Equal(0, bench.Shooter.numberShot);
    }

    [Fact]
    public void StrokeTitans_third_shot_doubles_the_damage_and_carries_the_fire()
    {
        var bench = new ShooterBench(CatSkinId.StrokeTitan);
        // With at least half the reserve used, Knight's growth would give 10 × 1.625 × 2 = 32.5 or
        // more. An attack of exactly 20 therefore shows doubling alone.
        bench.Spawners.SetOxygen(500f);
        for (int shot = 0; shot < 2; shot++)
        {
            bench.Shoot(new Vector2(2f, 0f));
            bench.Reload();
        }

        // The icon lights after the second shot as notice that the next one is charged, and goes
        // out once that shot is fired.
        Assert.True(bench.Shooter.IconFire!.ActiveSelf);
        bench.Shoot(new Vector2(2f, 0f));
        // No Knight growth for StrokeTitan: twice the plain damage.
        Assert.Equal(20f, bench.Shooter._wp!.attack);
        Assert.True(bench.Shooter._wp.VFXStroke!.ActiveSelf);
        Assert.False(bench.Shooter.IconFire.ActiveSelf);
    }

    [Fact]
    public void Knight_hits_harder_as_the_reserve_empties()
    {
        var bench = new ShooterBench(CatSkinId.Knight);
        bench.Spawners.SetOxygen(520f);
        bench.Shoot(new Vector2(2f, 0f));
        // 500 left after the shot: half used, 10 × (1 + 0.625).
        Assert.Equal(16.25f, bench.Shooter._wp!.attack, 3);
    }

    [Fact]
    public void A_stun_cuts_the_attack_short_and_holds_the_cat_for_half_a_second()
    {
        var bench = new ShooterBench();
        bench.Shoot(new Vector2(2f, 0f));
        bench.Shooter.Sock();
        Assert.True(bench.Shooter.Shockwave);
        // The wait runs just past the half second, so the stun must have ended by itself with no
        // further call.
        bench.Host.StepSeconds(0.52f);
        Assert.False(bench.Shooter.Shockwave);
    }

    [Fact]
    public void The_end_of_the_dive_puts_the_gun_away()
    {
        var bench = new ShooterBench();
        bench.Shooter.EndGame();
        Assert.Equal(GameStateCat.Over, bench.Shooter.gameState);
        Assert.True(bench.Shooter.IconEndGame!.ActiveSelf);
        // A full press and release after the end must produce no hook, because the Over state
        // blocks firing. The end icon then hides by itself within 2.1 s.
        bench.Shoot(new Vector2(2f, 0f));
        Assert.Empty(bench.Active(PoolId.Perry));
        bench.Host.StepSeconds(2.1f);
        Assert.False(bench.Shooter.IconEndGame.ActiveSelf);
    }
}
