/*
 * Plays the daily gift calendar over chosen dates, using DailyCalendar to move the clock, reload
 * home and press the buttons. The state under test is three stored values: how many gifts were
 * claimed, how many have come due, and the ticks of the last claim. A new day raises the due count
 * by one only when nothing is outstanding, and the framed cell is the next gift to claim. Tests
 * that start midway write those values with Stored and then load home, since the load is what
 * reads them and opens the calendar.
 */
using System.Globalization;
using Pawfathom.Game;
using Pawfathom.Game.Data;
using Pawfathom.Game.Home;
using Pawfathom.Game.Home.Screen;
using Pawfathom.Game.Toolkit.Effects;
using Pawfathom.Platform.Storage;

namespace Pawfathom.Tests.Home;

public sealed class DailyRewardTests
{
    /// <summary>
    /// Ten in the morning leaves room for later visits on the same date, such as nine hours on at
    /// 19:00.
    /// </summary>
    private static readonly DateTime Day0 = new(2027, 1, 5, 10, 0, 0, DateTimeKind.Local);

    [Fact]
    public void A_fresh_install_offers_nothing_on_its_first_visit_and_the_first_gift_on_the_next_days_home()
    {
        var calendar = new DailyCalendar(Day0);
        // The first visit has no earlier day to compare with, so no gift is due yet.
        Assert.False(calendar.IsOpen);

        calendar.HomeLoadAt(Day0.AddDays(1));
        Assert.True(calendar.IsOpen);
        Assert.Equal(0, calendar.FramedDay);
        Assert.Equal(calendar.Daily.normalSize, calendar.Daily.selectedBounder!.SizeDelta);
        // Read after the load and just before the claim, so the 300 coins can only come from the
        // gift.
        int coins = GameData.Coin;

        calendar.Claim();

        Assert.Equal(coins + 300, GameData.Coin);
        Assert.True(calendar.IsDone(0));
        Assert.Equal(1, MyPref.GetInt(PrefKeys.DailyCurrentCollected, 0));
        Assert.False(calendar.IsOpen);
        // Claim steps three seconds, which gives the bar time to finish counting before its text
        // is compared.
        Assert.Equal(GameData.Coin.ToString(CultureInfo.InvariantCulture), PopupManager.Instance!.Info!.coinText!.Value);

        // This is 19:00 on the day of the claim, so the date has not changed and nothing new is
        // due.
        calendar.HomeLoadAt(Day0.AddDays(1).AddHours(9));
        Assert.False(calendar.IsOpen);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_shop_opened_over_the_calendar_and_closed_leaves_the_calendar_up_and_its_gift_claimable(bool byEscape)
    {
        var calendar = new DailyCalendar(Day0);
        calendar.HomeLoadAt(Day0.AddDays(1));
        var game = calendar.Game;
        Assert.True(calendar.Daily.SceneObject.ActiveInHierarchy);

        // The shop is opened from the counter bar while the calendar is up, so closing it has to
        // bring the player back to the calendar and not to an empty popup layer.
        game.Click("PopupCanvas", "InfoGroup", "Coin", "Shop");
        Assert.True(PopupManager.Instance!.shop!.SceneObject.ActiveInHierarchy);
        if (byEscape)
        {
            game.PressKey(Pawfathom.Platform.Input.Key.Escape);
        }
        else
        {
            game.Click("PopupCanvas", "Group", "Shop", "Close");
        }

        game.Host.Step(2);
        Assert.False(PopupManager.Instance.shop.SceneObject.ActiveInHierarchy);
        Assert.True(calendar.Daily.SceneObject.ActiveInHierarchy, "the calendar went off screen");
        int coins = GameData.Coin;
        calendar.Claim();
        Assert.Equal(coins + 300, GameData.Coin);

        // Claimed and closed, it does not come back behind the roster.
        PopupManager.Instance.OpenHero(null);
        Assert.False(calendar.Daily.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_closed_calendar_opens_again_from_the_homes_button_whose_badge_shows_while_a_gift_is_due()
    {
        var calendar = new DailyCalendar(Day0);
        calendar.HomeLoadAt(Day0.AddDays(1));
        var home = HomeManager.Instance!;
        // Closing without claiming keeps the gift due, which is why the badge stays lit.
        calendar.Close();
        Assert.False(calendar.IsOpen);
        Assert.True(home.NotiDaily!.ActiveSelf);

        calendar.Game.Click("HomeCanvas", "Daily");
        calendar.Game.Host.StepSeconds(0.5f);
        Assert.True(calendar.IsOpen);
        Assert.True(calendar.Daily.btnClaim!.ActiveSelf);
        calendar.Claim();
        Assert.False(calendar.IsOpen);
        Assert.False(home.NotiDaily.ActiveSelf);

        // The button opens the calendar even with nothing due. It is then only a view, without a
        // claim button.
        calendar.Game.Click("HomeCanvas", "Daily");
        Assert.True(calendar.IsOpen);
        Assert.False(calendar.Daily.btnClaim.ActiveSelf);
    }

    [Fact]
    public void Three_days_away_give_one_gift_and_an_unclaimed_gift_stays_due_without_another_piling_up()
    {
        var calendar = new DailyCalendar(Day0);
        calendar.HomeLoadAt(Day0.AddDays(1));
        calendar.Claim();

        // Three days have passed since the first claim, yet the due count goes from 1 to 2 and not
        // to 4. The frame sits on index 1, the second gift.
        calendar.HomeLoadAt(Day0.AddDays(4));
        Assert.True(calendar.IsOpen);
        Assert.Equal(1, calendar.FramedDay);
        Assert.Equal(2, calendar.Daily.TargetCollect);
        calendar.Close();
        Assert.False(calendar.IsOpen);

        calendar.HomeLoadAt(Day0.AddDays(5));
        Assert.True(calendar.IsOpen);
        Assert.Equal(1, calendar.FramedDay);
        // One gift is claimed and two are due, so another new day must not raise the count to 3.
        Assert.Equal(2, MyPref.GetInt(PrefKeys.DailyTargetCollect, 0));
        Assert.False(calendar.IsDone(1));
    }

    /// <summary>
    /// One larger part of the date is enough. From 31 January to 1 February the month is larger
    /// though the day is smaller. From 10 May back to 20 April counts as new because 20 is larger
    /// than 10, while from 15 March back to 10 February no part is larger.
    /// </summary>
    [Theory]
    [InlineData("2027-01-31T20:00", "2027-02-01T08:00", true)]
    [InlineData("2027-05-10T09:00", "2027-04-20T09:00", true)]
    [InlineData("2026-12-31T23:00", "2027-01-01T00:30", true)]
    [InlineData("2027-03-15T09:00", "2027-03-15T23:59", false)]
    [InlineData("2027-03-15T09:00", "2027-02-10T09:00", false)]
    [InlineData("2027-12-20T09:00", "2028-01-05T09:00", true)]
    public void A_new_day_is_a_later_year_month_or_day_of_the_month_each_tested_on_its_own(string lastClaim, string now, bool due)
    {
        var calendar = new DailyCalendar(Day0);
        // Claimed and due are equal, so no gift is outstanding and CheckTime is free to add one.
        calendar.Stored(claimed: 3, due: 3, Parse(lastClaim));
        // The calendar must take in the stored values before CheckTime runs. The clock moves
        // afterwards, so the new date is seen by that one call.
        calendar.Daily.Initialize();
        calendar.Clock.LocalNow = Parse(now);

        Assert.Equal(due, calendar.Daily.CheckTime());
        // A new day adds one gift however long the gap, so 3 becomes 4 even from December to
        // January.
        Assert.Equal(due ? 4 : 3, MyPref.GetInt(PrefKeys.DailyTargetCollect, 0));
    }

    /// <summary>
    /// Days are cell indexes from 0. For skins the value is the id of the cat or gun, for the
    /// others an amount.
    /// </summary>
    [Theory]
    [InlineData(1, GiftType.Booster, 1)]
    [InlineData(2, GiftType.FishBone, 10)]
    [InlineData(6, GiftType.SkinCat, (int)CatSkinId.Chens)]
    [InlineData(13, GiftType.SkinGun, (int)GunSkinId.Saw)]
    public void Each_kind_of_gift_is_paid_in_one_save_with_its_claim(int day, GiftType type, int value)
    {
        var store = new CountingStore();
        var calendar = new DailyCalendar(Day0, store);
        // With claimed and due both at the case's index, the next day's load makes exactly that
        // gift due.
        calendar.Stored(claimed: day, due: day, Day0);
        calendar.HomeLoadAt(Day0.AddDays(1));
        var gift = calendar.Daily.gifts[day];
        Assert.Equal((type, value), (gift.GiftType, gift.Value));
        Assert.Equal(day, calendar.FramedDay);
        int bones = GameData.FishBone, snow = GameData.BoosterSnow, bait = GameData.BoosterBait, net = GameData.BoosterFishNet;
        // Taken after home has loaded, so saves made by booting and loading are left out of the
        // count.
        int saves = store.Saves;
        string? firstSave = null;
        // The callback notes the progress during the first save and ??= keeps that first note. If
        // the gift or the claim were written after the save, the note would differ from the
        // progress read at the end.
        store.Saving = () => firstSave ??= Progress(type, value);

        calendar.Claim();

        // One save holds all of it: the gift, the claimed count and the moment.
        Assert.Equal(1, store.Saves - saves);
        Assert.Equal(Progress(type, value), firstSave);
        Assert.Equal(day + 1, MyPref.GetInt(PrefKeys.DailyCurrentCollected, 0));
        Assert.Equal(calendar.Clock.LocalNow.Ticks.ToString(CultureInfo.InvariantCulture), MyPref.GetString(PrefKeys.DailyReward, ""));
        Assert.True(calendar.IsDone(day));
        switch (type)
        {
            case GiftType.Booster:
                // A booster gift of 1 adds one to each of the three boosters, not one in total.
                Assert.Equal((snow + 1, bait + 1, net + 1), (GameData.BoosterSnow, GameData.BoosterBait, GameData.BoosterFishNet));
                Assert.True(calendar.IsOpen);
                break;
            case GiftType.FishBone:
                Assert.Equal(bones + 10, GameData.FishBone);
                // Fish bones close the calendar after the claim, as coins do, while boosters and
                // skins leave it open.
                Assert.False(calendar.IsOpen);
                break;
            case GiftType.SkinCat:
                Assert.Equal(State.Unlocked, GameData.GetStateSkinCat(CatSkinId.Chens));
                Assert.True(calendar.Daily.PopupReward!.ActiveSelf);
                Assert.Equal("Chens", calendar.Daily.TextReward!.Value);
                break;
            case GiftType.SkinGun:
                Assert.Equal(State.Unlocked, GameData.GetStateSkinGun(GunSkinId.Saw));
                // Only the cat brings up the reward popup. A gun is unlocked with the calendar
                // simply staying open.
                Assert.False(calendar.Daily.PopupReward!.ActiveSelf);
                Assert.True(calendar.IsOpen);
                break;
        }
    }

    [Fact]
    public void Esc_closes_the_new_cat_popup_first_then_the_calendar()
    {
        var calendar = new DailyCalendar(Day0);
        // Six claimed gifts make index 6 the next one. That is the cat Chens, whose claim raises
        // the popup.
        calendar.Stored(claimed: 6, due: 6, Day0);
        calendar.HomeLoadAt(Day0.AddDays(1));
        calendar.Claim();
        Assert.True(calendar.Daily.PopupReward!.ActiveSelf);

        calendar.Game.PressKey(Pawfathom.Platform.Input.Key.Escape);
        Assert.False(calendar.Daily.PopupReward.ActiveSelf);
        Assert.True(calendar.IsOpen);

        calendar.Game.PressKey(Pawfathom.Platform.Input.Key.Escape);
        Assert.False(calendar.IsOpen);
        // The group that holds the popups must go too, once the last of them is closed.
        Assert.False(PopupManager.Instance!.group!.ActiveSelf);
    }

    [Fact]
    public void Coins_fly_in_and_the_bar_counts_up_from_the_old_amount()
    {
        var calendar = new DailyCalendar(Day0);
        calendar.HomeLoadAt(Day0.AddDays(1));
        int before = GameData.Coin;
        var bar = PopupManager.Instance!.Info!;

        // The button is clicked directly because the fixture's Claim steps three seconds, and the
        // count would be over before it could be seen.
        Assert.True(Game.Bots.BotClicks.Click(calendar.Game.Host, calendar.Daily.btnClaim));
        calendar.Game.Host.Step();

        Assert.True(CollectionEffectManger.Instance!.LastEffect!.SceneObject.ActiveInHierarchy);
        Assert.Equal(before + 300, GameData.Coin);
        int shown = int.Parse(bar.coinText!.Value, CultureInfo.InvariantCulture);
        // The wallet already holds all 300 coins, while the bar must still be short of the total.
        // The upper bound of 299 rules out a bar that jumps straight to the end.
        Assert.InRange(shown, before, before + 299);
        calendar.Game.Host.StepSeconds(3f);
        Assert.Equal((before + 300).ToString(CultureInfo.InvariantCulture), bar.coinText.Value);
    }

    [Fact]
    public void After_the_last_day_the_calendar_never_opens_again()
    {
        var calendar = new DailyCalendar(Day0);
        // There are fourteen gifts, indexes 0 to 13, so thirteen claimed leaves only the last. Its
        // cell takes the special frame size.
        calendar.Stored(claimed: 13, due: 13, Day0);
        calendar.HomeLoadAt(Day0.AddDays(1));
        Assert.Equal(13, calendar.FramedDay);
        Assert.Equal(calendar.Daily.specialSize, calendar.Daily.selectedBounder!.SizeDelta);
        calendar.Claim();
        Assert.True(calendar.Daily.waitText!.SceneObject.ActiveSelf);
        calendar.Close();

        calendar.HomeLoadAt(Day0.AddDays(2));
        calendar.HomeLoadAt(Day0.AddDays(40));

        Assert.False(calendar.IsOpen);
        // The due count stops at 14, the number of gifts, even after two later loads on new days.
        Assert.Equal(14, MyPref.GetInt(PrefKeys.DailyTargetCollect, 0));
    }

    /// <summary>
    /// Each text fails in its own way: not a number, a negative tick count, too large for a 64-bit
    /// integer, and a valid integer just past DateTime.MaxValue.Ticks.
    /// </summary>
    [Theory]
    [InlineData("yesterday")]
    [InlineData("-5")]
    [InlineData("99999999999999999999")]
    [InlineData("3155378976000000001")]
    public void An_unreadable_last_claim_reads_as_a_missing_one_and_takes_today_as_the_last_visit(string stored)
    {
        var calendar = new DailyCalendar(Day0);
        calendar.HomeLoadAt(Day0.AddDays(1));
        calendar.Claim();
        MyPref.SetString(PrefKeys.DailyReward, stored);
        // Earlier log lines are dropped so that Assert.Single counts warnings from the next load
        // alone.
        calendar.Game.Lines.Clear();

        calendar.HomeLoadAt(Day0.AddDays(1).AddHours(5));

        // It is still the day of the claim, when a readable moment would keep the calendar closed.
        // Here it opens, and the stored moment is replaced with the present one.
        Assert.True(calendar.IsOpen);
        Assert.Single(calendar.Game.Lines.Lines, l => l.Message.Contains("last claim is unreadable"));
        Assert.Equal(calendar.Clock.LocalNow.Ticks.ToString(CultureInfo.InvariantCulture), MyPref.GetString(PrefKeys.DailyReward, ""));
    }

    [Fact]
    public void An_unreadable_moment_before_the_first_claim_still_offers_the_first_gift()
    {
        var calendar = new DailyCalendar(Day0);
        // Nothing has been claimed yet, so the damaged moment is the one left by the first visit.
        // The gift at index 0 must still be offered the next day.
        MyPref.SetString(PrefKeys.DailyReward, "not a number");

        calendar.HomeLoadAt(Day0.AddDays(1));

        Assert.True(calendar.IsOpen);
        Assert.Equal(0, calendar.FramedDay);
    }

    /// <summary>What a claim changes, as one line.</summary>
    private static string Progress(GiftType type, int value)
    {
        // A skin is described by its unlock state and everything else by all five counters, so one
        // text covers coins, bones and the three boosters.
        string gift = type switch
        {
            GiftType.SkinCat => GameData.GetStateSkinCat((CatSkinId)value).ToString(),
            GiftType.SkinGun => GameData.GetStateSkinGun((GunSkinId)value).ToString(),
            _ => string.Create(CultureInfo.InvariantCulture, $"{GameData.Coin} {GameData.FishBone} {GameData.BoosterSnow} {GameData.BoosterBait} {GameData.BoosterFishNet}"),
        };
        return $"{gift} {MyPref.GetInt(PrefKeys.DailyCurrentCollected, 0)} {MyPref.GetString(PrefKeys.DailyReward, "")}";
    }

    /// <summary>
    /// ParseExact returns an unspecified kind here. SpecifyKind marks the time as local without
    /// shifting the hours, in line with Day0.
    /// </summary>
    private static DateTime Parse(string text) =>
        DateTime.SpecifyKind(DateTime.ParseExact(text, "yyyy-MM-dd'T'HH:mm", CultureInfo.InvariantCulture), DateTimeKind.Local);
}
