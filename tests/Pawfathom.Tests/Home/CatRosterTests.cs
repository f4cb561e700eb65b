/*
 * Drives the cat roster, its info panel and the home screen's cat badge through a running home
 * panel. Most tests seed stored values in the HomePanelFixture callback, open the roster, pick a
 * cat with OnClick and call a button method, then compare the panel's visible objects with the
 * values read from GameData. A cat's shown state comes from two stored facts, its own unlock state
 * and the id of the cat in use, so both are checked after a purchase. The last test covers the
 * names of the spending events and needs no home panel.
 */
using Pawfathom.Game.Data;
using Pawfathom.Game.Home;
using Pawfathom.Game.Home.Cats;
using Pawfathom.Platform.Mathematics;

namespace Pawfathom.Tests.Home;

public sealed class CatRosterTests
{
    [Fact]
    public void Eleven_cats_make_four_rows_the_cat_in_use_first_then_the_owned_then_the_locked()
    {
        var home = new HomePanelFixture(s =>
        {
            // Sven is stored as both the cat in use and unlocked. The roster has to combine the
            // two keys to report him as Using, because his own state key holds only Unlocked.
            HomePanelFixture.Set(s, GameData.KeySkinCat, (int)CatSkinId.Sven);
            HomePanelFixture.Set(s, GameData.KeyStateSkinCat(CatSkinId.Sven), (int)State.Unlocked);
            HomePanelFixture.Set(s, GameData.KeyStateSkinCat(CatSkinId.Tiny), (int)State.Unlocked);
        });
        var roster = home.OpenRoster();

        // Rows hold three cats, so eleven fill three rows and leave two for the fourth: 3 + 3 + 3
        // + 2.
        Assert.Equal([3, 3, 3, 2], roster.Rows.Select(r => r.listInfo.Count));
        var order = roster.Rows.SelectMany(r => r.listInfo).Select(c => c.Id).ToArray();
        // Default leads the list even while Sven is in use. The owned Sven and Tiny follow, and
        // Axe is the first locked cat. Only these four places are checked.
        Assert.Equal([CatSkinId.Default, CatSkinId.Sven, CatSkinId.Tiny, CatSkinId.Axe], order[..4]);
        Assert.Equal(State.Using, roster.GetCatInfoWithId(CatSkinId.Sven)!.State);
        // The test stores no state for Default, yet it counts as owned.
        Assert.Equal(State.Unlocked, roster.GetCatInfoWithId(CatSkinId.Default)!.State);
        // The roster opens with the cat in use selected, as the very object the list holds and not
        // an equal copy.
        Assert.Same(roster.GetCatInfoWithId(CatSkinId.Sven), roster.CatInfo);

        // The last row's third slot is hidden once the list shows it.
        roster.scroller!.JumpToRow(3);
        // Row indexes start at 0, so row 3 is the fourth. A frame has to run after the jump before
        // its cell is looked up among the active ones.
        home.Step();
        var last = roster.scroller.ActiveCells.OfType<HeroCellView>().Single(c => c.CellId == 3);
        Assert.Equal([true, true, false], last.items.Select(i => i.SceneObject.ActiveSelf));
        Assert.Equal(-1, roster.ReloadCountdown);
    }

    [Fact]
    public void A_cat_the_calendar_gives_shows_its_day_and_no_buy_button_and_a_cat_for_sale_its_button()
    {
        // The coins are plentiful, so a refused purchase further down cannot be blamed on a short
        // balance.
        var home = new HomePanelFixture(s => HomePanelFixture.Set(s, GameData.KeyCoin, 100_000));
        var roster = home.OpenRoster();
        var info = roster.heroInfoGroup!;

        roster.OnClick(roster.GetCatInfoWithId(CatSkinId.Chens)!);
        home.Step();
        Assert.False(info.btnBuy!.ActiveSelf);
        Assert.True(info.dailyDay!.SceneObject.ActiveSelf);
        // The day is shown counting from 1: the calendar holds Chens at index 6, which reads as
        // day 7.
        Assert.Equal("Day 7 of the calendar", info.dailyDay.SceneObject.GetComponent<Pawfathom.Platform.UI.Text>()!.Value);
        // The handler is called directly although its button is hidden, so the refusal has to come
        // from ButtonBuy and not from the panel's layout.
        roster.ButtonBuy();
        Assert.Equal(State.Locked, GameData.GetStateSkinCat(CatSkinId.Chens));

        // Selecting a cat for sale afterwards proves the same panel switches both parts back and
        // keeps nothing from the calendar cat.
        roster.OnClick(roster.GetCatInfoWithId(CatSkinId.Axe)!);
        home.Step();
        Assert.True(info.btnBuy.ActiveSelf);
        Assert.False(info.dailyDay.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Levels run from 0 to 4 and light level + 1 pips, so level 2 lights three. At level 4 the
    /// fifth pip is lit and the upgrade button goes away.
    /// </summary>
    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(2, 3, true)]
    [InlineData(4, 5, false)]
    public void A_property_shows_one_pip_more_than_its_level_and_its_button_until_the_top(int level, int pips, bool button)
    {
        var home = new HomePanelFixture(s => HomePanelFixture.Set(s, GameData.KeyPropertyOxygenSkinCat(CatSkinId.Default), level));
        var info = home.OpenRoster().heroInfoGroup!;

        Assert.Equal(pips, info.oxyItems.Count(p => p.ActiveSelf));
        Assert.Equal(button, info.btnUpgradeOxygen!.ActiveSelf);
        // Only oxygen was seeded, so speed stays at level 0 with its single pip. A mix-up of the
        // two properties would show here.
        Assert.Equal(1, info.speedItems.Count(p => p.ActiveSelf));
    }

    [Fact]
    public void Levelling_a_cat_costs_its_price_and_lights_the_next_pip()
    {
        // The balance equals the first price, which tests the boundary: 800 - 800 leaves 0 and the
        // upgrade still goes through.
        var home = new HomePanelFixture(s => HomePanelFixture.Set(s, GameData.KeyCoin, 800));
        var info = home.OpenRoster().heroInfoGroup!;
        Assert.Equal("800", info.priceUpgradeSpeedText!.Value);

        info.ButtonUpdateSpeed();
        Assert.Equal(0, GameData.Coin);
        Assert.Equal(1, GameData.GetPropertySpeedSkinCat(CatSkinId.Default));
        Assert.Equal(2, info.speedItems.Count(p => p.ActiveSelf));
        // The label moves on to the next level's price at once, 1600 after 800.
        Assert.Equal("1600", info.priceUpgradeSpeedText.Value);

        // Too few coins for the next: the not-enough dialog, nothing taken.
        info.ButtonUpdateSpeed();
        Assert.True(home.Game.World.Scenes.FindComponent<Pawfathom.Game.Toolkit.Dialogs.DialogManager>()!.IsAnyOpen);
        Assert.Equal(1, GameData.GetPropertySpeedSkinCat(CatSkinId.Default));
    }

    [Fact]
    public void Buying_a_cat_for_exactly_its_fish_bones_puts_it_in_use_at_home_and_in_the_next_dive()
    {
        // Axe costs 25 fish bones, so this is the smallest balance that can buy it.
        var home = new HomePanelFixture(s => HomePanelFixture.Set(s, GameData.KeyFishBone, 25));
        var roster = home.OpenRoster();
        var axe = roster.GetCatInfoWithId(CatSkinId.Axe)!;
        roster.OnClick(axe);
        var info = roster.heroInfoGroup!;
        Assert.True(info.groupLock!.ActiveSelf && info.btnBuy!.ActiveSelf && info.iconFishBone!.ActiveSelf);
        Assert.Equal("25", info.priceText!.Value);

        roster.ButtonBuy();
        Assert.Equal(0, GameData.FishBone);
        Assert.Equal(CatSkinId.Axe, GameData.SkinCat);
        Assert.Equal(State.Unlocked, GameData.GetStateSkinCat(CatSkinId.Axe));
        // The object fetched before the purchase shows the new state, so the roster updates its
        // entries in place. The stored state stays Unlocked, since Using is derived from
        // GameData.SkinCat.
        Assert.Equal(State.Using, axe.State);
        Assert.Equal(State.Unlocked, roster.GetCatInfoWithId(CatSkinId.Default)!.State);
        Assert.True(info.btnUsing!.ActiveSelf && info.groupUnlock!.ActiveSelf);

        roster.ButtonClose();
        home.Step();
        // The home cat is checked by its skeleton name, which must match the one GameControl gives
        // for Axe.
        Assert.Equal(GameControl.Required.GetCharacters(CatSkinId.Axe), home.Home.animControl!.anim!.SkeletonDataName);

        // Back to the first cat with its Use button.
        home.OpenRoster();
        // The info panel reference from the first opening is used again, so reopening the roster
        // has to keep the same panel object.
        roster.OnClick(roster.GetCatInfoWithId(CatSkinId.Default)!);
        Assert.True(info.btnUse!.ActiveSelf);
        roster.ButtonUse();
        Assert.Equal(CatSkinId.Default, GameData.SkinCat);
        Assert.Equal(State.Unlocked, axe.State);
    }

    [Fact]
    public void A_daily_gift_cat_shows_the_daily_text_and_cannot_be_bought()
    {
        var home = new HomePanelFixture(s =>
        {
            // Both currencies are seeded, so neither can be the reason the purchase is refused.
            HomePanelFixture.Set(s, GameData.KeyCoin, 1_000_000);
            HomePanelFixture.Set(s, GameData.KeyFishBone, 1_000_000);
        });
        var roster = home.OpenRoster();
        roster.OnClick(roster.GetCatInfoWithId(CatSkinId.Chens)!);
        var info = roster.heroInfoGroup!;
        Assert.True(info.textDaily!.ActiveSelf);
        Assert.False(info.priceText!.SceneObject.ActiveSelf);

        roster.ButtonBuy();
        Assert.Equal(State.Locked, GameData.GetStateSkinCat(CatSkinId.Chens));
        Assert.Equal(1_000_000, GameData.Coin);

        // Only the daily gift gives it; the row keeps its place.
        roster.HeroUnlock((int)CatSkinId.Chens);
        // HeroUnlock takes the cat's id as an integer and unlocks without a price. Both the stored
        // state and the roster's entry must follow.
        Assert.Equal(State.Unlocked, GameData.GetStateSkinCat(CatSkinId.Chens));
        Assert.Equal(State.Unlocked, roster.GetCatInfoWithId(CatSkinId.Chens)!.State);
    }

    /// <summary>
    /// Either currency is enough by itself. 3999 coins and 24 bones are each one short and do not
    /// add up, while 4000 coins or 25 bones alone light the badge.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(3999, 24, false)]
    [InlineData(4000, 0, true)]
    [InlineData(0, 25, true)]
    public void The_cat_badge_shows_when_a_locked_cat_can_be_paid(int coins, int bones, bool shown)
    {
        var home = new HomePanelFixture(s =>
        {
            HomePanelFixture.Set(s, GameData.KeyCoin, coins);
            HomePanelFixture.Set(s, GameData.KeyFishBone, bones);
        });
        Assert.Equal(shown, home.Home.NotiCat!.ActiveSelf);
    }

    [Fact]
    public void The_mouse_wheel_scrolls_the_roster()
    {
        var home = new HomePanelFixture();
        var roster = home.OpenRoster();
        var list = roster.scroller!;
        var centre = list.SceneObject.GetComponent<Pawfathom.Platform.UI.RectTransform>()!.ScreenRect.Center;
        // The pointer is placed over the list first so that the wheel movement has the list as its
        // target.
        home.Game.Host.PointerMove(centre);
        // A negative wheel value moves the list towards its end, so ScrollPosition grows. The
        // twenty frames that follow give the movement time to pass the 50 threshold.
        home.Game.World.Input.QueueScroll(-3f);
        home.Step(20);
        Assert.True(list.ScrollPosition > 50f, $"the list scrolled to {list.ScrollPosition}");
    }

    /// <summary>
    /// Names are upper case with spaces turned into underscores, and numbers are padded to three
    /// digits. Islands and tanks use the number as given, but cat levels are raised by one, so
    /// oxygen level 1 ends in 002. Cat upgrades use the enum name, giving STROKETITAN, while an
    /// unlock uses the display name, giving STROKE_TITAN.
    /// </summary>
    public static TheoryData<string, string> EventNames => new()
    {
        { SpendingEvents.HomeIsland(1), "UPDATE_DESERT_ISLAND_001" },
        { SpendingEvents.Boat("Kelp Forest"), "UNLOCK_BOAT_KELP_FOREST" },
        { SpendingEvents.OxyTank("Starter Tank", 3), "UPDATE_OXI_STARTER_TANK_003" },
        { SpendingEvents.CatUnlock("Stroke Titan"), "UNLOCK_CAT_STROKE_TITAN" },
        { SpendingEvents.CatOxygen(CatSkinId.StrokeTitan, 1), "UPDATE_OXI_STROKETITAN_002" },
        { SpendingEvents.CatSpeed(CatSkinId.Axe, 4), "UPDATE_FIRERATE_AXE_005" },
    };

    [Theory]
    [MemberData(nameof(EventNames))]
    public void Spending_events_are_named_as_analytics_expects(string name, string expected) => Assert.Equal(expected, name);
}
