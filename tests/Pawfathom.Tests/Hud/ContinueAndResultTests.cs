/*
 * Covers the end of a dive: the continue offer, the result board, the pay-out into the wallet, and
 * what Esc and pause do meanwhile. Tests fill the round's catch and the combo by hand, then call
 * Result, which shows the board; once the boat arrives, its callback runs ResultFishCoin and the
 * coins fly in. The wallet in GameData and the counter on screen are checked apart, because the
 * counter climbs in pieces toward the total. RunEnd walks this whole path for the tests that need
 * only its outcome.
 */
using Pawfathom.Game.Data;
using Pawfathom.Game.Dive.Results;
using Pawfathom.Game.Home;
using Pawfathom.Game.Toolkit.Dialogs;
using Pawfathom.Game.Toolkit.Effects;
using Pawfathom.Platform.Input;

namespace Pawfathom.Tests.Hud;

public sealed class ContinueAndResultTests
{
    /// <summary>
    /// The price is exactly 1000: 999 buys nothing and leaves the offer open, 1000 empties the
    /// wallet and 2500 leaves 1500.
    /// </summary>
    [Theory]
    [InlineData(999, false, 999)]
    [InlineData(1000, true, 0)]
    [InlineData(2500, true, 1500)]
    public void The_coin_continue_needs_a_thousand_coins(int coins, bool continues, int left)
    {
        var fixture = new HudFixture();
        fixture.FlyDown();
        var hud = fixture.Hud;
        GameData.Coin = coins;
        // State and overrun are set by hand to what a dive out of oxygen has, so the offer can be
        // tried without playing one.
        fixture.Round.State = GameState.Continue;
        fixture.Round.OxygenLeft = -300f;
        int closed = 0;
        hud.ShowContinue(() => closed++);

        hud.Results._continue!.Button_Coin();

        Assert.Equal(left, GameData.Coin);
        Assert.Equal(!continues, hud.Results._continue.SceneObject.ActiveSelf);
        Assert.Equal(continues ? GameState.Playing : GameState.Continue, fixture.Round.State);
        float reserve = GameControl.Instance!.GetValueOxygen;
        // A paid continue adds a quarter of the reserve to the overrun rather than replacing it. A
        // refused one leaves the overrun untouched.
        Assert.Equal(continues ? -300f + reserve / 4f : -300f, fixture.Round.OxygenLeft, 3);
        // The close callback stays silent in both cases: a refusal keeps the offer open, and a
        // continue resumes the dive instead of ending it.
        Assert.Equal(0, closed);
    }

    /// <summary>
    /// A quarter of 8000 is 2000, and the overrun of 300 comes off that, leaving 1700.
    /// </summary>
    [Fact]
    public void A_continue_at_an_overrun_of_300_on_a_reserve_of_8000_resumes_at_1700()
    {
        Assert.Equal(1700f, -300f + Payout.ContinueOxygen(8000f));
    }

    /// <summary>
    /// Pressing the video button neither closes the offer nor stops its clock. It is open after 4
    /// seconds and closed by 8.2.
    /// </summary>
    [Fact]
    public void Without_a_video_the_offer_stays_open_until_its_countdown_closes_it_once()
    {
        var fixture = new HudFixture();
        fixture.FlyDown();
        var hud = fixture.Hud;
        GameData.Coin = 0;
        int closed = 0;
        hud.ShowContinue(() => closed++);

        hud.Results._continue!.Button_Watch_Video();
        fixture.Seconds(4f);
        Assert.True(hud.Results._continue.SceneObject.ActiveSelf);
        Assert.NotEqual("5", hud.Results._continue.CountDown!.Value);

        fixture.Seconds(4.2f);
        Assert.False(hud.Results._continue.SceneObject.ActiveSelf);
        Assert.Equal(1, closed);
        Assert.Equal("0", hud.Results._continue.CountDown.Value);
        // A long wait after the end shows that the callback does not run a second time, which
        // would end the dive twice.
        fixture.Seconds(9f);
        Assert.Equal(1, closed);
    }

    [Fact]
    public void An_empty_catch_still_shows_the_results_and_pays_the_best_combo()
    {
        var fixture = new HudFixture();
        fixture.FlyDown();
        var hud = fixture.Hud;
        Equip.Cat(CatSkinId.Default);
        // The best combo is set directly, without hits. It pays the boat's value times three even
        // though no fish was caught.
        hud.Combos.maxcombo = 3;
        int coins = GameData.Coin;
        int bones = GameData.FishBone;
        int boat = GameControl.Instance!.GetPropertyBoat;

        RunEnd(fixture);

        Assert.Empty(hud.Results.result!.Rows);
        Assert.True(hud.Results.result.empty!.ActiveSelf);
        Assert.False(hud.gameplay!.ActiveSelf);
        Assert.False(fixture.Round.SceneObject.ActiveSelf);
        Assert.Equal(coins + boat * 3, GameData.Coin);
        Assert.Equal(bones, GameData.FishBone);
        Assert.Equal("Combo x3", hud.Results.comboMax!.Value);
        Assert.Equal("+" + (boat * 3), hud.Results.SumcomboCoin!.Value);
        Assert.Equal("+0", hud.Results.TextSumPrice!.Value);
        // The counter on screen must agree with the wallet once the pay-out is over.
        Assert.Equal(GameData.Coin.ToString(), PopupManager.Instance!.Info!.coinText!.Value);
        // Nothing flies home for a +0, and the cat's landing net is empty.
        Assert.Null(CollectionEffectManger.Instance!.LastEffect);
        var anim = hud.Results.result.SceneObject.GetComponentInChildren<AnimControl>(true)!;
        Assert.Equal("luoidungca_0", anim.cat!.Skeleton.FindSlot(AnimControl.NetSlot)!.AttachmentName);
    }

    [Theory]
    [InlineData(0, "luoidungca_0")]
    [InlineData(2, "luoidungca_3")]
    public void The_result_screen_shows_its_figures_and_the_boat_with_its_cat_and_net_from_its_first_frame(int fish, string net)
    {
        var fixture = new HudFixture();
        fixture.FlyDown();
        var hud = fixture.Hud;
        hud.NumberFish = fish;
        var anim = hud.Results.result!.SceneObject.GetComponentInChildren<AnimControl>(true)!;
        hud.Combos.maxcombo = 3;
        // The arrival callback is empty, so the figures checked next can only come from Result
        // itself.
        hud.Result(() => anim.StartAnim(() => { }));
        // The board's fixed figures are there before the boat is in, not only at the pay-out.
        Assert.Equal("x" + fish, hud.Results.TextNumberFish!.Value);
        Assert.Equal("Combo x3", hud.Results.comboMax!.Value);
        Assert.Equal("x" + GameControl.Instance!.GetPropertyBoat, hud.Results.comboCoin!.Value);
        Assert.Equal("+" + GameControl.Instance.GetPropertyHomeIsland + "%", hud.Results.percentBone!.Value);
        // The step comes last in the loop, so the first pass checks the board before any frame has
        // run. A cat or net that appears a frame late fails there.
        for (int frame = 0; frame < 90; frame++)
        {
            Assert.True(anim.cats!.ActiveInHierarchy, $"frame {frame}: no cat");
            Assert.True(anim.boat!.IsValid && anim.cat!.IsValid);
            // In the camera's view (half width 8.9), the boat's middle well inside it.
            Assert.InRange(anim.boatTransform!.Position.X, -7.5f, 7.5f);
            Assert.Equal(net, anim.cat.Skeleton.FindSlot(AnimControl.NetSlot)!.AttachmentName);
            // On the boat from its first frame: no diving mask or tank comes and goes.
            Assert.Null(anim.cat.Skeleton.FindSlot("mask")!.AttachmentName);
            Assert.Null(anim.cat.Skeleton.FindSlot("tank")!.AttachmentName);
            fixture.Game.Host.Step();
        }
    }

    /// <summary>
    /// Tang goes into the catch before Nemo, and the rows must keep that order. The same pass
    /// stores counts, sizes and states for the island.
    /// </summary>
    [Fact]
    public void Rows_come_in_the_order_each_species_was_first_brought_back_and_the_catch_is_recorded()
    {
        var fixture = new HudFixture();
        fixture.FlyDown();
        var hud = fixture.Hud;
        var control = GameControl.Instance!;
        fixture.Round.Caught[FishId.Tang] = 2;
        fixture.Round.Caught[FishId.Nemo] = 1;
        hud.NumberFish = 3;
        int coins = GameData.Coin;
        int bones = GameData.FishBone;
        int price = control.GetPriceFish(FishId.Tang) * 2 + control.GetPriceFish(FishId.Nemo);

        RunEnd(fixture);

        var rows = hud.Results.result!.Rows;
        Assert.Equal(2, rows.Count);
        Assert.Equal(control.GetInfoFish(FishId.Tang).Avatar, rows[0].Fish!.Sprite!.Name);
        Assert.Equal("x2", rows[0].cout!.Value);
        Assert.Equal("+" + control.GetPriceFish(FishId.Tang) * 2, rows[0].coin!.Value);
        Assert.Equal(control.GetInfoFish(FishId.Nemo).Avatar, rows[1].Fish!.Sprite!.Name);
        Assert.Equal(price, hud.Earnings.NumberPrice);

        string island = control.IslandName;
        Assert.Equal(2, GameData.GetCaughtFishCollection(island, FishId.Tang));
        Assert.Equal(1, GameData.GetCaughtFishCollection(island, FishId.Nemo));
        // The stored size has more digits than the score, so it is rounded to two places before
        // the comparison.
        Assert.Equal(hud.Earnings.scores[0].size, Pawfathom.Game.Toolkit.MyMathf.RoundToFloat(GameData.GetSizeFishCollection(island, FishId.Tang), 2));
        // A fish of great size may be stored in a higher state than Caught, so the check sets only
        // a lower limit.
        Assert.True(GameData.GetStateFishCollection(island, FishId.Nemo) >= CollectionState.Caught);
        Assert.Equal(hud.Earnings.scores[0].size + " cm", rows[0].size!.Value);

        int expectedBones = Payout.Bones(control.GetPropertyHomeIsland, 3);
        Assert.Equal(bones + expectedBones, GameData.FishBone);
        // Each coin is paid once: the fly-in only shows the catch's coins arrive.
        Assert.Equal(coins + price, GameData.Coin);
        Assert.Equal("+" + price, hud.Results.TextSumPrice!.Value);
    }

    /// <summary>
    /// The climb uses whole-number fifths. For a price of 23 on top of 100 coins the step is 4: the
    /// counter shows 104, 108, 112, 116 and then 123, not 120.
    /// </summary>
    [Fact]
    public void The_catchs_coins_count_up_a_fifth_at_a_time_and_land_on_the_true_total_without_overshooting()
    {
        var fixture = new HudFixture();
        fixture.FlyDown();
        var hud = fixture.Hud;
        var control = GameControl.Instance!;
        Equip.Cat(CatSkinId.Default);
        hud.Combos.maxcombo = 0;
        fixture.Round.Caught[FishId.Tang] = 2;
        fixture.Round.Caught[FishId.Nemo] = 1;
        hud.NumberFish = 3;
        int price = control.GetPriceFish(FishId.Tang) * 2 + control.GetPriceFish(FishId.Nemo);
        // Guards the test's own premise: if the price divided evenly by five, five equal pieces
        // would reach the total and the rounding would go untested.
        Assert.NotEqual(0, price % 5);
        int total = GameData.Coin + price;
        var counter = PopupManager.Instance!.Info!.coinText!;

        var shown = new List<int>();
        var anim = hud.Results.result!.SceneObject.GetComponentInChildren<AnimControl>(true)!;
        hud.Result(() => anim.StartAnim(hud.ResultFishCoin));
        for (int frame = 0; frame < 60 * 12; frame++)
        {
            fixture.Game.Host.Step();
            int value = int.Parse(counter.Value, System.Globalization.CultureInfo.InvariantCulture);
            // Keeps a value only when it differs from the last one, turning 720 frames into the
            // list of figures the player sees.
            if (shown.Count == 0 || shown[^1] != value)
            {
                shown.Add(value);
            }
        }

        Assert.Equal(total, GameData.Coin);
        Assert.Equal(total, shown[^1]);
        Assert.All(shown, v => Assert.True(v <= total, $"the counter showed {v} on the way to {total}"));
        int step = price / 5;
        // The fifth piece lands in the same frame as the burst's end, which shows the true total.
        var climb = shown.SkipWhile(v => v != total - price + step).ToList();
        Assert.Equal(Enumerable.Range(1, 4).Select(k => total - price + k * step).Append(total), climb);
    }

    [Fact]
    public void A_combo_bonus_paid_during_the_dive_shows_in_the_total_but_is_not_paid_again()
    {
        var fixture = new HudFixture();
        fixture.FlyDown();
        var hud = fixture.Hud;
        Equip.Cat(CatSkinId.Gyroki);
        GameData.Coin = 0;
        // The bonus is noted as earned while the wallet stays at 0. A wallet equal to the price
        // alone then proves that the bonus was not paid here.
        hud.Earnings.bonusCombo = 150;
        fixture.Round.Caught[FishId.Nemo] = 2;
        hud.NumberFish = 2;
        int price = GameControl.Instance!.GetPriceFish(FishId.Nemo) * 2;

        RunEnd(fixture);

        Assert.Equal(price, GameData.Coin);
        Assert.Equal("+" + (price + 150), hud.Results.TextSumPrice!.Value);
        Assert.Equal(GameData.Coin.ToString(), PopupManager.Instance!.Info!.coinText!.Value);
    }

    /// <summary>
    /// Two equal catches are paid out for two cats. The wallets must match, while the sparrow's
    /// board shows the raised price and the reward badge.
    /// </summary>
    [Fact]
    public void The_sparrow_sees_a_larger_price_count_up_for_the_same_coins()
    {
        var plain = PayFor(CatSkinId.Default);
        var sparrow = PayFor(CatSkinId.Sparrow);

        Assert.Equal(plain.Coins, sparrow.Coins);
        Assert.False(plain.Badge);
        Assert.True(sparrow.Badge);
        Assert.Equal("+" + plain.Price, plain.Shown);
        Assert.Equal("+" + Payout.SparrowShown(plain.Price), sparrow.Shown);
    }

    /// <summary>
    /// Shares ending in a half go to the even neighbour: 50 percent of one fish is 0.5 and gives 0,
    /// of three is 1.5 and gives 2, and 25 percent of ten is 2.5 and gives 2.
    /// </summary>
    [Theory]
    [InlineData(10, 3, 0)]
    [InlineData(50, 1, 0)]
    [InlineData(50, 3, 2)]
    [InlineData(25, 10, 2)]
    [InlineData(30, 5, 2)]
    public void Fish_bones_are_the_islands_share_rounded_half_to_even(int percent, int fish, int bones)
    {
        Assert.Equal(bones, Payout.Bones(percent, fish));
    }

    /// <summary>
    /// The shown price is 1.4 times the coins with the fraction dropped, so 7 becomes 9.8 and shows
    /// as 9.
    /// </summary>
    [Theory]
    [InlineData(100, 140)]
    [InlineData(7, 9)]
    [InlineData(0, 0)]
    public void The_sparrow_show_is_cut_to_a_whole_number(int coins, int shown)
    {
        Assert.Equal(shown, Payout.SparrowShown(coins));
    }

    /// <summary>
    /// Builds a new fixture for each cat and empties the wallet, so the coins returned are those of
    /// this one catch. The other values are the text shown, whether the badge is up and the price
    /// behind it.
    /// </summary>
    private static (int Coins, string Shown, bool Badge, int Price) PayFor(CatSkinId cat)
    {
        var fixture = new HudFixture();
        fixture.FlyDown();
        Equip.Cat(cat);
        GameData.Coin = 0;
        fixture.Round.Caught[FishId.Nemo] = 3;
        fixture.Hud.NumberFish = 3;
        RunEnd(fixture);
        return (GameData.Coin, fixture.Hud.Results.TextSumPrice!.Value, fixture.Hud.Results.reward!.ActiveSelf, fixture.Hud.Earnings.NumberPrice);
    }

    /// <summary>The end sequence's part after its wait: results, the boat's arrival, the pay-out and its fly-in.</summary>
    [Fact]
    public void Esc_and_focus_loss_never_open_the_pause_form_over_the_continue_offer_or_the_result_board()
    {
        var fixture = new HudFixture();
        fixture.FlyDown();
        var hud = fixture.Hud;
        var dialogs = DialogManager.Instance!;
        // Over the dive itself the pause form may open.
        Assert.True(hud.PauseMenu.CanPause);
        GameData.Coin = 0;
        hud.ShowContinue(() => { });

        fixture.Game.PressKey(Key.Escape);
        // Calling the pause button's method directly covers the way in that does not pass through
        // the Esc key.
        hud.PauseBtn();
        Assert.False(dialogs.IsAnyOpen);
        Assert.True(hud.Results._continue!.IsOpen);

        // The offer has to be gone before the board takes over, so that the second half tests the
        // board alone.
        hud.Results._continue.Hide();
        RunEnd(fixture);
        // The loss of focus is only queued here and takes effect in the next step.
        fixture.Game.World.Input.QueueFocusLost();
        fixture.Game.Host.Step();
        fixture.Game.PressKey(Key.Escape);
        hud.PauseBtn();
        Assert.False(dialogs.IsAnyOpen);
        Assert.False(hud.PauseMenu.CanPause);
    }

    /// <summary>
    /// DayStart rises by one on each way home, which makes it the counter for how often Esc was
    /// acted on.
    /// </summary>
    [Fact]
    public void Esc_on_the_result_board_waits_for_the_boat_then_goes_home_once()
    {
        var fixture = new HudFixture();
        fixture.FlyDown();
        var hud = fixture.Hud;
        var anim = hud.Results.result!.SceneObject.GetComponentInChildren<AnimControl>(true)!;
        int days = GameData.DayStart;
        hud.Result(() => anim.StartAnim(hud.ResultFishCoin));

        // The boat is still on its way and the home button is hidden, so this press must neither
        // go home nor open a dialog.
        fixture.Game.PressKey(Key.Escape);
        Assert.Equal(days, GameData.DayStart);
        Assert.False(DialogManager.Instance!.IsAnyOpen);

        Assert.True(fixture.Game.Host.StepUntil(() => anim.btnHome!.ActiveSelf, 60 * 6), "the boat never arrived");
        fixture.Game.PressKey(Key.Escape);
        // The second press comes before any further step. The first has already hidden the button,
        // so the day may not advance twice.
        fixture.Game.PressKey(Key.Escape);

        Assert.Equal(days + 1, GameData.DayStart);
        Assert.False(anim.btnHome!.ActiveSelf);
    }

    /// <summary>
    /// Runs the results from the board to the last coin. The home button must be up when the boat
    /// arrives; if it has not come within 360 steps the test fails here rather than on a later
    /// figure.
    /// </summary>
    private static void RunEnd(HudFixture fixture)
    {
        var hud = fixture.Hud;
        var anim = hud.Results.result!.SceneObject.GetComponentInChildren<AnimControl>(true)!;
        bool arrived = false;
        hud.Result(() => anim.StartAnim(() =>
        {
            arrived = true;
            hud.ResultFishCoin();
        }));
        Assert.True(fixture.Game.Host.StepUntil(() => arrived, 60 * 6), "the boat never arrived");
        Assert.True(anim.btnHome!.ActiveSelf);
        // Lets the pay-out and the coins' flight finish, so that callers read final figures and
        // not a counter still climbing.
        fixture.Seconds(1f + 2.6f);
    }
}
