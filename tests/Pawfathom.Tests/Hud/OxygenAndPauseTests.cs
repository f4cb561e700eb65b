/*
 * Checks the oxygen gauge and the ways in and out of the pause, with the real HUD over a fake
 * round. The colour test needs no game; the others build a HudFixture and fly down first, so that
 * the HUD is up. Time.TimeScale and GameData.DayStart are static, so returns are compared with a
 * count read beforehand, and each pause is followed until the scale is back at 1.
 */
using Pawfathom.Game.Data;
using Pawfathom.Game.Dive.Hud;
using Pawfathom.Game.Flow;
using Pawfathom.Game.Toolkit.Dialogs;
using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Timing;

namespace Pawfathom.Tests.Hud;

public sealed class OxygenAndPauseTests
{
    /// <summary>
    /// Both limits belong to the lower band: 0.61 is still cyan but 0.6 is orange, and 0.26 is
    /// still orange but 0.25 is red.
    /// </summary>
    public static TheoryData<float, string> Colours => new()
    {
        { 1f, "#00FFFF" },
        { 0.61f, "#00FFFF" },
        { 0.6f, "#FFA32D" },
        { 0.26f, "#FFA32D" },
        { 0.25f, "#FF0000" },
        { 0f, "#FF0000" },
    };

    [Theory]
    [MemberData(nameof(Colours))]
    public void The_oxygen_bar_turns_orange_at_0_6_and_red_at_0_25(float fill, string colour)
    {
        Assert.True(Color.TryParseHex(colour, out var expected));
        Assert.Equal(expected, DiveGauges.OxygenColor(fill));
    }

    [Fact]
    public void The_warning_goes_off_once_at_a_quarter_and_not_again_after_a_continue()
    {
        var fixture = new HudFixture();
        fixture.FlyDown();
        var hud = fixture.Hud;

        hud.UpdatefillAmountOxi(0.26f);
        Assert.False(hud.Gauges.Warring!.ActiveSelf);

        hud.UpdatefillAmountOxi(0.25f);
        Assert.True(hud.Gauges.Warring.ActiveSelf);
        // The Warring object goes off again within 2.1 s. The second fall, from 0.4 to 0.1,
        // crosses the quarter again and leaves it off, while the bar's colour still follows the
        // fill.
        Assert.True(hud.Gauges.warring);
        Assert.Equal(0.25f, hud.Gauges.TimeOxi!.FillAmount);

        fixture.Seconds(2.1f);
        Assert.False(hud.Gauges.Warring.ActiveSelf);

        // A continue lifts the bar; the next fall below a quarter stays quiet.
        hud.UpdatefillAmountOxi(0.4f);
        hud.UpdatefillAmountOxi(0.1f);
        Assert.False(hud.Gauges.Warring.ActiveSelf);
        Assert.Equal(DiveGauges.OxygenCritical, hud.Gauges.TimeOxi.Color);
    }

    [Fact]
    public void Home_from_the_pause_with_no_fish_goes_home_and_counts_a_return()
    {
        var fixture = new HudFixture();
        fixture.FlyDown();
        int days = GameData.DayStart;

        fixture.Hud.PauseBtn();
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(DialogManager.Instance!.IsAnyOpen);

        DialogManager.Instance.setting!.Button_Pause_Home();
        // Checked before any further step, so the scale must be restored inside the button call
        // itself.
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(fixture.Game.Host.StepUntil(() => fixture.Game.ActiveScene == LoadingManager.SCENE_HOME, 60 * 10));
        Assert.Equal(days + 1, GameData.DayStart);
        Assert.Equal(0, fixture.Round.EndGameStarts);
    }

    [Fact]
    public void Home_from_the_pause_with_a_fish_runs_the_end_of_the_dive_instead()
    {
        var fixture = new HudFixture();
        fixture.FlyDown();
        int days = GameData.DayStart;
        // This count alone separates the two Home tests: at 0 the button leaves for home, at 1 it
        // starts EndGame on the round. The fake EndGame only counts and sets Over, so the dive
        // scene stays and no return is counted.
        fixture.Hud.NumberFish = 1;

        fixture.Hud.PauseBtn();
        DialogManager.Instance!.setting!.Button_Pause_Home();
        fixture.Seconds(0.5f);

        Assert.Equal(1, fixture.Round.EndGameStarts);
        Assert.False(fixture.Hud.Pause!.ActiveSelf);
        Assert.Equal(LoadingManager.SCENE_GAME, fixture.Game.ActiveScene);
        Assert.Equal(days, GameData.DayStart);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Esc_opens_the_pause_only_when_no_dialog_is_open()
    {
        var fixture = new HudFixture();
        fixture.FlyDown();
        var input = fixture.Game.World.Input;

        // The press and the release are queued together, so the key is not still held when the
        // second Esc comes.
        input.QueueKey(Pawfathom.Platform.Input.Key.Escape, true);
        input.QueueKey(Pawfathom.Platform.Input.Key.Escape, false);
        fixture.Game.Host.Step(2);
        Assert.True(DialogManager.Instance!.IsAnyOpen);
        Assert.Equal(0f, Time.TimeScale);

        // The second Esc belongs to the open form: it resumes instead of pausing again.
        input.QueueKey(Pawfathom.Platform.Input.Key.Escape, true);
        input.QueueKey(Pawfathom.Platform.Input.Key.Escape, false);
        fixture.Game.Host.Step(2);
        Assert.False(DialogManager.Instance.IsAnyOpen);
        Assert.Equal(1f, Time.TimeScale);
    }
}
