/*
 * Checks the upgrade panel's summary, its detail views for island, boat and tank, and what a
 * purchase changes. WithProgress stores levels and coins before the home loads, and OpenUpgrades
 * then opens the panel on that progress. A ButtonShow call picks the upgrade, and ButtonUpgrade
 * buys its next level, so the two must come in that order. A purchase writes to GameData and
 * refreshes the open panel at once, while the boat on the home screen changes only after the panel
 * closes.
 */
using Pawfathom.Game.Data;
using Pawfathom.Game.Home;
using Pawfathom.Game.Home.Upgrades;
using Pawfathom.Game.Toolkit.Dialogs;

namespace Pawfathom.Tests.Home;

public sealed class HomeUpgradePanelTests
{
    /// <summary>
    /// Keys are given without the application prefix, which HomePanelFixture.Set adds. The values
    /// are written before the game boots, so the home loads with them.
    /// </summary>
    private static HomePanelFixture WithProgress(params (string Key, int Value)[] values) =>
        new(s =>
        {
            foreach (var (key, value) in values)
            {
                HomePanelFixture.Set(s, key, value);
            }
        });

    [Fact]
    public void The_summary_shows_each_upgrades_name_and_value_and_hides_the_home()
    {
        // A tank's level is kept under its own name, apart from KeyOxyTank, which tells which tank
        // is current. That key is not set here, so the first tank is shown.
        var home = WithProgress((GameData.KeyHomeIsland, 1), (GameData.KeyBoat, 2), ("Oxy_Tank_Starter Tank", 2));
        var panel = home.OpenUpgrades();

        Assert.False(home.Home.home!.ActiveSelf);
        Assert.Equal(("Palm Cove", "45%"), (panel.nameIsland!.Value, panel.UpIsland!.Value));
        Assert.Equal(("Sea Cruiser", "Combo x35"), (panel.nameBoat!.Value, panel.UpBoat!.Value));
        Assert.Equal(("Starter Tank", "6L Oxy"), (panel.nameOxi!.Value, panel.UpOxi!.Value));
        Assert.Equal("Help cats dive longer!", panel.infoOxi!.Value);
        Assert.False(panel.DetailShown);
    }

    // Level, current text, next text, button shown (the catalog has 3 island and 2 boat prices).
    [Theory]
    [InlineData(0, "30%", "45%", true)]
    [InlineData(2, "60%", "80%", true)]
    [InlineData(3, "80%", "Max", false)]
    public void The_island_detail_reads_its_value_its_next_and_the_max_mark(int level, string current, string next, bool button)
    {
        var panel = WithProgress((GameData.KeyHomeIsland, level)).OpenUpgrades();
        panel.ButtonShowIsland();

        // At level 3 all three prices are spent: the next value reads "Max" and the button goes,
        // since there is nothing left to buy.
        Assert.Equal((current, next, button), (panel.infoText!.Value, panel.infoUpdateText!.Value, panel.btnUpgrade!.ActiveSelf));
        Assert.True(panel.coin!.ActiveSelf);
        Assert.False(panel.fishBone!.ActiveSelf || panel.slider!.ActiveSelf);
        Assert.Equal("Get a lot of fish bones when fishing!", panel.messageText!.Value);
    }

    [Theory]
    [InlineData(0, "Combo x10", "Combo x20", "2400", "The next boat opens Kelp Forest.")]
    [InlineData(2, "Combo x35", "Max", null, "Your boat reaches every island.")]
    public void The_boat_detail_is_priced_in_coins_shows_the_coin_mark_and_says_which_island_it_opens(int level, string current, string next, string? price, string opens)
    {
        var panel = WithProgress((GameData.KeyBoat, level)).OpenUpgrades();
        panel.ButtonShowBoat();

        Assert.Equal((current, next), (panel.infoText!.Value, panel.infoUpdateText!.Value));
        Assert.EndsWith(opens, panel.messageText!.Value, StringComparison.Ordinal);
        // Detail and summary must agree on the boat's current value.
        Assert.Equal(panel.infoText.Value, panel.UpBoat!.Value);
        // A null price in the test data marks the last level, where no button and so no price is
        // expected.
        Assert.Equal(price is not null, panel.btnUpgrade!.ActiveSelf);
        if (price is not null)
        {
            Assert.Equal(price, panel.upgradeText!.Value);
        }

        Assert.True(panel.coin!.ActiveSelf);
        Assert.False(panel.fishBone!.ActiveSelf);
    }

    [Fact]
    public void The_tank_detail_lights_a_lamp_per_level_and_buying_its_last_level_moves_the_chain_on()
    {
        // 2000 coins are exactly the price of the last step, so the purchase must succeed and
        // leave zero.
        var home = WithProgress((GameData.KeyCoin, 2000), ("Oxy_Tank_Starter Tank", 2));
        var panel = home.OpenUpgrades();
        panel.ButtonShowOxyTank();
        Assert.Equal(("Starter Tank", "6L Oxy", "6.5L Oxy", "2000"), (panel.nameText!.Value, panel.infoText!.Value, panel.infoUpdateText!.Value, panel.upgradeText!.Value));
        // Levels count from 0 and the current one is lit too, so level 2 lights three lamps. A lit
        // lamp is recognised by sharing the panel's own "on" sprite.
        Assert.Equal(3, panel.levelImages.Count(i => ReferenceEquals(i.Sprite, panel.on)));
        Assert.Equal(HomeUpgradePanel.LampCount, panel.levelImages.Count);
        Assert.True(panel.coin!.ActiveSelf);
        Assert.False(panel.fishBone!.ActiveSelf || panel.messageText!.SceneObject.ActiveSelf);

        panel.ButtonUpgrade();
        Assert.Equal(0, GameData.Coin);
        // Two values move in one purchase: the finished tank reaches level 3 and the tank index
        // goes from 0 to 1. The new tank starts at level 0, hence a single lamp below.
        Assert.Equal((1, 3), (GameData.OxyTank, GameData.GetLevelOxyTank("Starter Tank")));
        // The detail moves on to the next tank at its own level; the summary shows the tank just finished.
        Assert.Equal(("Diver Tank", "7L Oxy"), (panel.nameText.Value, panel.infoText.Value));
        Assert.Equal(1, panel.levelImages.Count(i => ReferenceEquals(i.Sprite, panel.on)));
        Assert.Equal("6.5L Oxy", panel.UpOxi!.Value);
    }

    [Fact]
    public void After_the_last_tank_the_detail_stays_on_it_with_max_and_no_button()
    {
        var panel = WithProgress((GameData.KeyOxyTank, 6), ("Oxy_Tank_Kraken Tank", 4)).OpenUpgrades();
        panel.ButtonShowOxyTank();
        Assert.Equal(("Kraken Tank", "Max"), (panel.nameText!.Value, panel.infoUpdateText!.Value));
        Assert.False(panel.btnUpgrade!.ActiveSelf);
        // Level 4 of the last tank lights five lamps, by the same level-plus-one rule.
        Assert.Equal(5, panel.levelImages.Count(i => ReferenceEquals(i.Sprite, panel.on)));
    }

    [Fact]
    public void A_boat_bought_with_exactly_its_price_opens_kelp_forest_and_the_home_boat_changes_on_closing()
    {
        var home = WithProgress((GameData.KeyCoin, 2400));
        var panel = home.OpenUpgrades();
        // Find recomputes the badges from the purse, which gives the lit badge that the purchase
        // must later put out.
        home.Home.Find();
        Assert.True(home.Home.NotiBoat!.ActiveInHierarchy);
        panel.ButtonShowBoat();
        panel.ButtonUpgrade();

        Assert.Equal(0, GameData.Coin);
        Assert.Equal(1, GameData.Boat);
        // The island must be open both in the stored state and in the loaded island list; the
        // panel's message then names the island after it.
        Assert.True(GameData.GetStateIsland("Kelp Forest"));
        Assert.True(GameControl.Required.Islands[1].IsOpen);
        Assert.Equal(("Combo x20", "Combo x20", "Fishing Sloop"), (panel.UpBoat!.Value, panel.infoText!.Value, panel.nameBoat!.Value));
        Assert.EndsWith("The next boat opens Stormy Trench.", panel.messageText!.Value, StringComparison.Ordinal);
        // The bar counts down to the new total, so its text is read only after the count has had
        // its full time.
        home.Game.Host.StepSeconds(InfoGroup.CountSeconds);
        Assert.Equal("0", home.Popups.info!.coinText!.Value);

        // The badges follow the purse; the home's boat takes its new look when the panel closes.
        panel.ButtonCancelUpgrade();
        Assert.False(home.Home.NotiBoat.ActiveSelf);
        var boat = home.Home.animControl!.boat!;
        // The old skin name is kept because the test only needs the look to differ, not to be a
        // particular one.
        string before = boat.InitialSkinName!;
        panel.ButtonClose();
        home.Step();
        Assert.NotEqual(before, boat.InitialSkinName);
        Assert.True(home.Home.home!.ActiveSelf);
    }

    [Fact]
    public void Too_few_coins_open_the_not_enough_dialog_whose_accept_opens_the_shop()
    {
        var home = WithProgress((GameData.KeyCoin, 2499));
        var panel = home.OpenUpgrades();
        panel.ButtonShowIsland();
        panel.ButtonUpgrade();

        // A refused purchase must take no coins and leave the level alone.
        Assert.Equal((2499, 0), (GameData.Coin, GameData.HomeIsland));
        var dialogs = DialogManager.Instance!;
        Assert.True(dialogs.IsAnyOpen);
        dialogs.notEnough!.ButtonGoToShop();
        home.Step();
        Assert.True(home.Popups.shop!.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void Esc_closes_the_detail_view_first_then_the_panel()
    {
        var home = WithProgress();
        var panel = home.OpenUpgrades();
        panel.ButtonShowBoat();
        // CloseOnEscape returns true on both calls, once for the detail view and once for the
        // panel, so each press closes only one layer.
        Assert.True(panel.CloseOnEscape());
        Assert.False(panel.DetailShown);
        Assert.True(panel.SceneObject.ActiveSelf);
        Assert.True(panel.CloseOnEscape());
        Assert.False(panel.SceneObject.ActiveSelf);
        Assert.True(home.Home.home!.ActiveSelf);
    }
}
