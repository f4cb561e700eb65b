/*
 * Drives the booster buttons on a complete shooter built by ShooterBench, where stock, cooldown,
 * swing and animation skin affect one another. A test presses a button, fires with Shoot, and
 * steps the host to let timers run. Stock is held in the static GameData, so a test that needs a
 * particular amount sets it before pressing.
 */
using System.Numerics;
using Pawfathom.Game.Data;
using Pawfathom.Game.Toolkit;

namespace Pawfathom.Tests.Shooter.Dive;

public class BoosterTests
{
    [Fact]
    public void An_empty_stock_selects_nothing()
    {
        var bench = new ShooterBench();
        GameData.BoosterBait = 0;
        bench.Shooter.ButtonBait();
        Assert.Equal(BoosterId.None, bench.Shooter.boosterId);
        Assert.False(bench.Shooter.isEnable);
    }

    [Fact]
    public void A_booster_shot_spends_one_starts_the_cooldown_and_clears_the_selection_after_the_swing()
    {
        var bench = new ShooterBench();
        bench.Shooter.ButtonSnow();
        Assert.Equal(BoosterId.Snow, bench.Shooter.boosterId);
        float oxygen = bench.Spawners._curTimeOxi;

        bench.Shoot(new Vector2(2f, 0f));

        // The shot takes one from a starting stock of three.
        Assert.Equal(2, GameData.BoosterSnow);
        Assert.Single(bench.Active(PoolId.Snow));
        Assert.Empty(bench.Active(PoolId.Perry));
        // Oxygen is compared exactly, because a booster shot must cost none.
        Assert.Equal(oxygen, bench.Spawners._curTimeOxi);
        // Two timers start with the shot: about 3 s before the button works again, and under 0.7 s
        // for the swing that ends with the selection cleared.
        Assert.InRange(bench.Shooter._timesnow, 2.9f, 3f);
        Assert.InRange(bench.Shooter.m_timeShot, 0.6f, 0.7f);
        bench.Host.StepSeconds(0.7f);
        Assert.Equal(BoosterId.None, bench.Shooter.boosterId);

        // The button rests for its cooldown: not even a deselect.
        bench.Shooter.ButtonSnow();
        Assert.Equal(BoosterId.None, bench.Shooter.boosterId);
        // Together with the 0.7 s above this makes 3.2 s, just past the three-second cooldown.
        bench.Host.StepSeconds(2.5f);
        bench.Shooter.ButtonSnow();
        Assert.Equal(BoosterId.Snow, bench.Shooter.boosterId);
    }

    [Fact]
    public void A_shock_that_cuts_the_swing_short_never_lets_a_spent_booster_fire_again()
    {
        var bench = new ShooterBench();
        // With a single booster in stock, a second launch would have to come from a selection left
        // over after the first shot.
        GameData.BoosterSnow = 1;
        bench.Shooter.ButtonSnow();
        bench.Shoot(new Vector2(2f, 0f));
        Assert.Equal(0, GameData.BoosterSnow);

        // A ray's shock takes the cat before the swing puts the booster away.
        bench.Shooter.Sock();
        bench.Host.StepSeconds(0.6f);
        bench.Reload();
        bench.Shoot(new Vector2(2f, 1f));

        Assert.Equal(0, GameData.BoosterSnow);
        Assert.Equal(BoosterId.None, bench.Shooter.boosterId);
        // Only the first shot's snow is active, so the second shot did not launch another one.
        Assert.Single(bench.Active(PoolId.Snow));
    }

    [Fact]
    public void Any_button_cancels_a_selection_and_the_gun_skin_comes_back()
    {
        var bench = new ShooterBench();
        bench.Shooter.ButtonBait();
        Assert.Equal("Bait", bench.Shooter.anim!.InitialSkinName);
        // Pressing Net while Bait is selected only cancels, so the skin returns to the gun's and
        // does not become "FishNet".
        bench.Shooter.ButtonNet();
        Assert.Equal(BoosterId.None, bench.Shooter.boosterId);
        Assert.Equal("Default", bench.Shooter.anim.InitialSkinName);
    }

    [Fact]
    public void Selecting_while_reloading_keeps_the_gun_skin_until_the_gun_is_loaded()
    {
        var bench = new ShooterBench();
        // This plain shot leaves the gun reloading, so the selection below changes at once while
        // the skin has to wait.
        bench.Shoot(new Vector2(2f, 0f));
        bench.Shooter.ButtonNet();
        Assert.Equal(BoosterId.FishNet, bench.Shooter.boosterId);
        Assert.Equal("Default", bench.Shooter.anim!.InitialSkinName);
        bench.Reload();
        // The skin is checked after one more step, once the reload has ended.
        bench.Host.Step();
        Assert.Equal("FishNet", bench.Shooter.anim.InitialSkinName);
    }

    [Fact]
    public void Keys_one_to_three_work_the_booster_buttons()
    {
        var bench = new ShooterBench();
        // The key is only queued here; the step that follows handles it and gives the same
        // selection as ButtonSnow.
        bench.World.Input.QueueKey(Pawfathom.Platform.Input.Key.Digit3, true);
        bench.Host.Step();
        Assert.Equal(BoosterId.Snow, bench.Shooter.boosterId);
    }
}
