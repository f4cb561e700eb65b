/*
 * Compares a run in which the player waits with one in which the player skips, for the camera
 * flight and for the result board. Fly and RunBoard each build a fresh HudFixture, skip at the
 * given second or not at all, wait until all movement is over and return the end state as a value.
 * Equality of the two values is the test, so whatever a skip must not change belongs in BoardEnd
 * or in Fly's tuple. Board prepares the same catch for each run.
 */
using System.Numerics;
using Pawfathom.Game.Data;
using Pawfathom.Game.Dive.Hud;
using Pawfathom.Game.Dive.Results;
using Pawfathom.Game.Home;
using Pawfathom.Platform.Hosting;
using Pawfathom.Platform.Input;

namespace Pawfathom.Tests.Hud;

/// <summary>
/// A skip press (click, Space, Enter, a pad's A) at any moment of the camera flight and the result
/// flow lands where waiting it out lands, and pays the same.
/// </summary>
public sealed class SkipTests
{
    /// <summary>What the end of a dive leaves: the purse, the board's totals, the counter and the way home.</summary>
    private readonly record struct BoardEnd(int Coins, int Bones, string Price, string Boat, string BonesShown, string Counter, bool Home, float BoatX);

    /// <summary>
    /// Gives 14 cases: for each of the two paces, five times with Enter, then Space and a click at
    /// 1.5 seconds. A null key stands for the click.
    /// </summary>
    public static TheoryData<LoadingPace, float, Key?> ResultSkips()
    {
        var data = new TheoryData<LoadingPace, float, Key?>();
        foreach (var pace in new[] { LoadingPace.Paced, LoadingPace.Quick })
        {
            // Seconds after the board is up: the boat sailing in, the paced second before the pay-out,
            // the count-up, and long after (nothing left to skip).
            foreach (float at in new[] { 0.05f, 1.5f, 3.4f, 4.5f, 9f })
            {
                data.Add(pace, at, Key.Enter);
            }

            data.Add(pace, 1.5f, Key.Space);
            data.Add(pace, 1.5f, null);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(ResultSkips))]
    public void A_skip_anywhere_in_the_result_flow_lands_on_the_same_board_and_pays_the_same(LoadingPace pace, float at, Key? key)
    {
        // Coins and Bones are whole balances and not gains, so the comparison also needs both runs
        // to start from the same purse.
        var waited = RunBoard(pace, skipAt: null, key: null);
        var skipped = RunBoard(pace, at, key);

        Assert.Equal(waited, skipped);
        Assert.True(waited.Home);
        // Two runs that paid nothing would be equal too; this rules that out.
        Assert.NotEqual("+0", waited.Price);
    }

    [Theory]
    [InlineData(LoadingPace.Paced)]
    [InlineData(LoadingPace.Quick)]
    public void Back_home_during_the_count_up_finishes_it_first_and_leaves_on_the_next_press(LoadingPace pace)
    {
        var fixture = Board(pace, out var anim);
        int days = GameData.DayStart;
        Assert.True(fixture.Game.Host.StepUntil(() => anim.btnHome!.ActiveSelf, 60 * 6));
        // The way home shows before the count has finished. Were the board settled already, the
        // first click would leave it at once.
        Assert.False(fixture.Hud.Results.IsSettled);

        // The first click only finishes the count: DayStart stays and the button remains. The
        // second one leaves, which adds the day.
        fixture.Game.Click("Result", "Home");
        Assert.True(fixture.Hud.Results.IsSettled);
        Assert.Equal(days, GameData.DayStart);
        Assert.True(anim.btnHome!.ActiveSelf);

        fixture.Game.Click("Result", "Home");
        Assert.Equal(days + 1, GameData.DayStart);
    }

    [Theory]
    [InlineData(0.3f)]
    [InlineData(1.5f)]
    [InlineData(3.5f)]
    public void A_skip_during_the_camera_flight_lands_at_the_fishing_view_with_the_hud_up(float at)
    {
        var waited = Fly(skipAt: null);
        var skipped = Fly(at);

        Assert.Equal(waited, skipped);
        Assert.True(waited.Hud);
    }

    private static (Vector2 Position, float Size, bool Hud) Fly(float? skipAt)
    {
        var fixture = new HudFixture();
        var hud = fixture.Hud;
        Assert.True(fixture.Game.Host.StepUntil(() => hud.Flight.IsFlying, 60 * 10), "the flight never started");
        if (skipAt is { } at)
        {
            fixture.Seconds(at);
            // Each skip time has to fall inside the flight, or the click would skip nothing and
            // the case would pass without testing anything.
            Assert.True(hud.Flight.IsFlying);
            fixture.Game.Host.Click(new Vector2(400f, 300f));
        }

        // The skipped run waits the full flight length as well, so anything still moving the
        // camera after the skip would show up as a difference.
        fixture.Seconds(CameraFlight.FlightLength + 1.5f);
        var camera = hud.Camera!;
        var p = camera.SceneObject.Position;
        // Rounding to three decimals keeps tiny float differences between the two routes from
        // breaking the exact tuple comparison.
        return (new Vector2(MathF.Round(p.X, 3), MathF.Round(p.Y, 3)), MathF.Round(camera.OrthographicSize, 3), hud.canvas!.ActiveSelf);
    }

    private static HudFixture Board(LoadingPace pace, out AnimControl anim)
    {
        var fixture = new HudFixture(pace: pace);
        fixture.FlyDown();
        var hud = fixture.Hud;
        // The skin is fixed so that a run doesn't depend on the one in the save.
        GameData.SkinCat = CatSkinId.Default;
        fixture.Round.Caught[FishId.Nemo] = 4;
        fixture.Round.Caught[FishId.Tang] = 2;
        // Matches the 4 + 2 fish set on the round, which the HUD's counter doesn't read from it.
        hud.NumberFish = 6;
        hud.Combos.maxcombo = 5;
        // A lambda can't capture an out parameter, so the callback uses this local and anim is
        // assigned from it.
        var boat = hud.Results.result!.SceneObject.GetComponentInChildren<AnimControl>(true)!;
        anim = boat;
        hud.Result(() => boat.StartAnim(hud.ResultFishCoin));
        return fixture;
    }

    private static BoardEnd RunBoard(LoadingPace pace, float? skipAt, Key? key)
    {
        var fixture = Board(pace, out var anim);
        var results = fixture.Hud.Results;
        if (skipAt is { } at)
        {
            fixture.Seconds(at);
            if (key is { } pressed)
            {
                fixture.Game.Host.TapKey(pressed);
            }
            else
            {
                // A click on the sea beside the board.
                fixture.Game.Host.Click(new Vector2(300f, 900f));
            }
        }

        // Ten seconds are enough for the unskipped paced board, which settles about 6 seconds
        // after it shows.
        fixture.Seconds(10f);
        Assert.True(results.IsSettled);
        var info = PopupManager.Instance!.Info!;
        // The record takes the save's balances and the texts on screen, so a skip that pays
        // correctly but leaves a label halfway through its count still fails.
        return new BoardEnd(GameData.Coin, GameData.FishBone, results.TextSumPrice!.Value, results.SumcomboCoin!.Value, results.Sumpercent!.Value,
            info.coinText!.Value, anim.btnHome!.ActiveSelf, MathF.Round(anim.boatTransform!.Position.X, 3));
    }
}
