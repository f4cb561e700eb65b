using System.Numerics;
using Pawfathom.Game.Data;
using Pawfathom.Game.Dive.Shooter;
using Pawfathom.Game.FishAndHooks.Hooks;
using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Tests.Shooter.Dive;

/// <summary>
/// The cat's swing and the hook's hit flash are kept and restarted shot after shot; each run must
/// still start from its beginning and keep its own timing.
/// </summary>
public class ReusedStepsTests
{
    private static string? CatAnimation(ShooterBench bench) =>
        bench.Shooter.anim!.AnimationState.GetCurrent(0)?.Animation.Name;

    [Fact]
    public void A_shot_during_the_last_swing_starts_a_whole_new_swing()
    {
        var bench = new ShooterBench(withArt: true);
        // The gun reloads well before the swing of 0.667 s is over.
        bench.Shooter.TimeShot = 0.25f;
        for (int shot = 0; shot < 3; shot++)
        {
            bench.Shoot(new Vector2(2f, 0f));
            Assert.Equal(CatRig.Attack, CatAnimation(bench));
            bench.Host.StepSeconds(0.4f);
            Assert.True(bench.Shooter.allowShoot);
            Assert.Equal(CatRig.Attack, CatAnimation(bench));
        }

        // The last swing began 0.4 s ago: the first one's end would be long past by now.
        bench.Host.StepSeconds(0.2f);
        Assert.Equal(CatRig.Attack, CatAnimation(bench));
        bench.Host.StepSeconds(0.1f);
        Assert.Equal(CatRig.IdleWater, CatAnimation(bench));
    }

    [Fact]
    public void A_plain_shot_after_a_booster_swing_leaves_the_next_selection_alone()
    {
        var bench = new ShooterBench(withArt: true);
        bench.Shooter.ButtonSnow();
        bench.Shoot(new Vector2(2f, 0f));
        Assert.True(bench.Shooter.FxSnow!.ActiveSelf);
        bench.Host.StepSeconds(0.7f);
        Assert.Equal(BoosterId.None, bench.Shooter.boosterId);
        Assert.False(bench.Shooter.FxSnow.ActiveSelf);

        bench.Reload();
        bench.Shoot(new Vector2(2f, 0f));
        Assert.Single(bench.Active(PoolId.Perry));
        Assert.False(bench.Shooter.FxSnow.ActiveSelf);
        // A booster picked during the plain swing stays picked when the swing ends.
        GameData.BoosterBait = 3;
        bench.Shooter.ButtonBait();
        Assert.Equal(BoosterId.Bait, bench.Shooter.boosterId);
        bench.Host.StepSeconds(0.7f);
        Assert.Equal(BoosterId.Bait, bench.Shooter.boosterId);
        Assert.Equal(CatRig.IdleWater, CatAnimation(bench));
    }

    [Fact]
    public void Each_hit_flashes_at_the_hook_and_the_last_flash_is_hidden_after_three_tenths_of_a_second()
    {
        var bench = new ShooterBench();
        bench.Shooter.damage = 100f;
        bench.Shooter.lengthB = 9.6f;
        float y = bench.Shooter.BulletHeadPosition.Y;
        for (int shot = 0; shot < 2; shot++)
        {
            var first = bench.Fish(FishId.Nemo, new Vector2(-4.6f, y), 1f);
            var second = bench.Fish(FishId.Tang, new Vector2(-3.9f, y), 1f);
            bench.Reload();
            bench.Shoot(new Vector2(4f, y));
            Assert.True(bench.Host.StepUntil(() => first.isDead, 120), "the hook missed the first fish");
            var firstFlash = Assert.Single(bench.Active(PoolId.FxFishs));
            // The second hit comes a few frames later, while the first flash still shows.
            Assert.True(bench.Host.StepUntil(() => second.isDead, 12), "the second fish was not hit soon after");
            var flashes = bench.Active(PoolId.FxFishs);
            Assert.Equal(2, flashes.Count);
            var secondFlash = flashes.Single(f => f != firstFlash);
            // Shown where the hook touched the fish, a step behind where the hook has flown on to.
            Assert.InRange(bench.Shooter._wp!.SceneObject.Position.X - secondFlash.Position.X, 0f, 0.2f);

            // 0.3 s is 18 frames; the effect would only hide itself after 0.4 s.
            bench.Host.Step(17);
            Assert.True(secondFlash.ActiveSelf);
            bench.Host.Step(2);
            Assert.False(secondFlash.ActiveSelf);
            Assert.True(bench.Host.StepUntil(() => !bench.Shooter._wp!.SceneObject.ActiveSelf, 600), "the hook never came home");
            Assert.Empty(bench.Active(PoolId.FxFishs));
        }
    }

    [Fact]
    public void A_shake_puts_the_camera_back_after_it_ends_and_when_it_is_cut_short()
    {
        var bench = new ShooterBench();
        var shake = bench.Shooter.cameraShake!;
        var camera = shake.SceneObject;
        var rest = new Vector2(0.25f, -0.5f);
        camera.LocalPosition = rest;
        for (int round = 0; round < 2; round++)
        {
            // 0.1 s of shaking: six frames at 60 per second.
            bench.Shooter.StartSequence(shake.Shake(0.1f, 0.5f));
            Assert.NotEqual(rest, camera.LocalPosition);
            Assert.InRange(camera.LocalPosition.X, -0.5f, 0.5f);
            bench.Host.Step(5);
            Assert.NotEqual(rest, camera.LocalPosition);
            bench.Host.Step(2);
            Assert.Equal(rest, camera.LocalPosition);

            var cut = bench.Shooter.StartSequence(shake.Shake(1f, 0.5f));
            bench.Host.Step(3);
            Assert.NotEqual(rest, camera.LocalPosition);
            bench.Shooter.StopSequence(cut);
            Assert.Equal(rest, camera.LocalPosition);
        }
    }

    [Fact]
    public void A_swing_still_running_is_never_handed_out_again()
    {
        var bench = new ShooterBench();
        var sequences = new CatSequences(bench.Shooter);
        var running = sequences.Attack();
        Assert.True(running.MoveNext());
        var next = sequences.Attack();
        Assert.NotSame(running, next);

        ((IDisposable)running).Dispose();
        Assert.Same(running, sequences.Attack());
    }
}
