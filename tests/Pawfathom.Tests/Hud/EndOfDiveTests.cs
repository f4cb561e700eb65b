/*
 * Plays the end of a dive on a HudFixture, from the continue offer through the pause after it to
 * the result board and the way home. The tests chain the stages themselves: the callback of
 * ShowContinue sets the round to Over, DiveTimer waits for the time TimeUp returns, and then
 * Result shows the board and its callback starts AnimControl. FlyDown comes first because the HUD
 * is hidden until the camera flight has brought it up. The timeline class notes the game time at
 * which each stage is first seen and compares the gaps for both paces.
 */
using Pawfathom.Game.Data;
using Pawfathom.Game.Dive.Hud;
using Pawfathom.Game.Dive.Results;
using Pawfathom.Game.Home;
using Pawfathom.Game.Home.Screen;
using Pawfathom.Game.Toolkit.Dialogs;
using Pawfathom.Platform.Hosting;
using Pawfathom.Platform.Input;

namespace Pawfathom.Tests.Hud;

/// <summary>The end of a dive as a player meets it: the keys between the offer and the board, and leaving the board early.</summary>
public sealed class EndOfDiveTests
{
    [Fact]
    public void Esc_after_the_offer_closed_opens_no_pause_form_and_the_board_comes_without_a_resume()
    {
        var fixture = new HudFixture();
        fixture.FlyDown();
        var hud = fixture.Hud;
        // The board is still hidden at this point, so the search is told to include inactive
        // objects.
        var anim = hud.Results.result!.SceneObject.GetComponentInChildren<AnimControl>(true)!;
        GameData.Coin = 0;
        bool over = false;
        hud.ShowContinue(() =>
        {
            // As the dive does: play is over, the board follows the beat.
            fixture.Round.State = GameState.Over;
            over = true;
            DiveTimer.After(hud.TimeUp(), () => hud.Result(() => anim.StartAnim(hud.ResultFishCoin)));
        });
        // No input answers the offer; it has to run out by itself within 10 seconds.
        Assert.True(fixture.Game.Host.StepUntil(() => over, 60 * 10), "the offer never closed");

        // The press falls between the closed offer and the board. A pause form opened here would
        // hold the board back until the player resumed.
        fixture.Game.PressKey(Key.Escape);
        Assert.False(DialogManager.Instance!.IsAnyOpen);
        Assert.False(hud.PauseMenu.CanPause);

        // Five seconds leave room for the longest gap, the 4 seconds of the paced game.
        Assert.True(fixture.Game.Host.StepUntil(() => hud.Results.result.SceneObject.ActiveSelf, 60 * 5), "the board waited for a resume");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Leaving_the_board_as_soon_as_the_way_home_shows_brings_home_the_counters_the_save_holds(bool quick)
    {
        var fixture = new HudFixture(pace: quick ? LoadingPace.Quick : LoadingPace.Paced);
        fixture.FlyDown();
        var hud = fixture.Hud;
        var anim = hud.Results.result!.SceneObject.GetComponentInChildren<AnimControl>(true)!;
        fixture.Round.Caught[FishId.Nemo] = 5;
        hud.NumberFish = 5;
        hud.Combos.maxcombo = 4;
        int bones = GameData.FishBone;
        hud.Result(() => anim.StartAnim(hud.ResultFishCoin));
        Assert.True(fixture.Game.Host.StepUntil(() => anim.btnHome!.ActiveSelf, 60 * 6), "no way home");

        // Esc until the board is left (the first may only finish the count).
        Assert.True(fixture.Game.Host.StepUntil(() =>
        {
            if (anim.btnHome!.ActiveInHierarchy)
            {
                // Down and up are queued together, so each pass is a complete press and not a key
                // held down.
                fixture.Game.World.Input.QueueKey(Key.Escape, true);
                fixture.Game.World.Input.QueueKey(Key.Escape, false);
            }

            return HomeManager.Instance is { IsLoaded: true };
        }, 60 * 30), "never home");
        // Gives the counters on the home screen time to stop moving before they are compared with
        // the save.
        fixture.Game.Host.StepSeconds(3f);

        // Without a real pay-out the comparisons below could pass on unchanged numbers.
        Assert.True(GameData.FishBone > bones);
        var info = PopupManager.Instance!.Info!;
        Assert.Equal(GameData.FishBone.ToString(), info.fishBoneText!.Value);
        Assert.Equal(GameData.Coin.ToString(), info.coinText!.Value);
    }
}

/// <summary>The end of a dive's timeline on each pace, from the offer opening to a board with nothing left moving.</summary>
public sealed class EndOfDiveTimelineTests
{
    [Theory]
    // pace, offer open → closed, closed → board, board → "Back home", board → pay-out, board → settled
    [InlineData(LoadingPace.Paced, 8.0f, 4.0f, 3.0f, 4.0f, 6.0f)]
    [InlineData(LoadingPace.Quick, 5.47f, 0.8f, 0.0f, 3.0f, 5.0f)]
    public void The_end_of_a_dive_keeps_its_pace(LoadingPace pace, float offer, float beat, float home, float payOut, float settled)
    {
        var fixture = new HudFixture(pace: pace);
        fixture.FlyDown();
        var hud = fixture.Hud;
        var game = fixture.Game;
        var anim = hud.Results.result!.SceneObject.GetComponentInChildren<AnimControl>(true)!;
        fixture.Round.Caught[FishId.Nemo] = 5;
        hud.NumberFish = 5;
        hud.Combos.maxcombo = 3;
        GameData.Coin = 0;
        int bones = GameData.FishBone;
        var timesUp = hud.Results.timesUp!;
        bool beatShown = false;

        float opened = game.Now;
        float? closed = null;
        hud.ShowContinue(() =>
        {
            closed = game.Now;
            fixture.Round.State = GameState.Over;
            DiveTimer.After(hud.TimeUp(), () => hud.Result(() => anim.StartAnim(hud.ResultFishCoin)));
        });

        // Null means the stage has not been seen yet.
        float? board = null, way = null, paid = null, still = null;
        // Gives up after 30 seconds, which leaves still null and fails the check below. The paced
        // run needs about 8 + 4 + 6 = 18 seconds.
        for (int frame = 0; frame < 60 * 30 && still is null; frame++)
        {
            game.Host.Step();
            float now = game.Now;
            beatShown |= timesUp.ActiveSelf;
            if (board is null && hud.Results.result.SceneObject.ActiveSelf)
            {
                board = now;
                Assert.False(timesUp.ActiveSelf);
            }

            if (board is not null)
            {
                // An assignment with ??= keeps the first time seen; until the condition holds it
                // stores null again and the next frame retries. In the quick pace the button shows
                // in the board's own frame, hence the expected 0.0.
                way ??= anim.btnHome!.ActiveSelf ? now : null;
                paid ??= GameData.FishBone > bones ? now : null;
                still ??= hud.Results.IsSettled ? now : null;
            }
        }

        // Stages are seen only at whole frames, so each gap may be off by 0.05 s, three frames at
        // 60 a second; the offer is allowed 0.07.
        const float frameSlack = 0.05f;
        Assert.NotNull(still);
        Assert.Equal(offer, closed!.Value - opened, frameSlack + 0.02f);
        Assert.Equal(beat, board!.Value - closed.Value, frameSlack);
        Assert.Equal(home, way!.Value - board.Value, frameSlack);
        Assert.Equal(payOut, paid!.Value - board.Value, frameSlack);
        Assert.Equal(settled, still.Value - board.Value, frameSlack);
        // The time's-up card shows in the quick pace only; the paced game goes through its 4
        // seconds without it.
        Assert.Equal(pace == LoadingPace.Quick, beatShown);
        Assert.Equal("0", hud.Results._continue!.CountDown!.Value);
    }
}
