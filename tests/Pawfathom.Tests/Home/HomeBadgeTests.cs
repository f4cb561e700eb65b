/*
 * Checks when the home's upgrade badges light up, comparing the purse with the price of the next
 * level. Each test boots to the home, stores levels and coins in GameData, and then calls Find,
 * because the badges are worked out from stored values at that point. NotiUp sums up the three
 * single badges, so the other two upgrades are put at their last level to keep them from lighting
 * it.
 */
using Pawfathom.Game.Data;
using Pawfathom.Game.Home;
using Pawfathom.Game.Home.Screen;
using Pawfathom.Tests.Flow;

namespace Pawfathom.Tests.Home;

public sealed class HomeBadgeTests
{
    public enum Upgrade
    {
        Island,
        Boat,
        Tank,
    }

    // level: the stored level of that upgrade; short: how many coins below its price the purse is.
    [Theory]
    [InlineData(Upgrade.Island, 0, 0, true)]
    [InlineData(Upgrade.Island, 0, 1, false)]
    [InlineData(Upgrade.Island, 2, 0, true)]
    [InlineData(Upgrade.Island, 3, -1_000_000, false)]
    [InlineData(Upgrade.Boat, 1, 0, true)]
    [InlineData(Upgrade.Boat, 1, 1, false)]
    [InlineData(Upgrade.Boat, 2, -1_000_000, false)]
    [InlineData(Upgrade.Tank, 5, 0, true)]
    [InlineData(Upgrade.Tank, 6, -1_000_000, false)]
    public void An_upgrade_badge_shows_when_its_price_can_be_paid_and_never_past_the_last_level(Upgrade upgrade, int level, int shortBy, bool shown)
    {
        var game = new GameFixture();
        game.BootToHome();
        var home = HomeManager.Instance!;
        var control = GameControl.Instance!;
        GameData.HomeIsland = 0;
        GameData.Boat = 0;
        GameData.OxyTank = 0;
        // The level is stored before its price is read, since the price depends on it. With
        // shortBy 0 the purse equals the price, with 1 it is one coin short, and with -1,000,000
        // it is a million over.
        int price = upgrade switch
        {
            Upgrade.Island => Set(() => GameData.HomeIsland = level, () => control.GetPriceUpgradeHomeIsland),
            Upgrade.Boat => Set(() => GameData.Boat = level, () => control.GetPriceUpgradeBoat),
            _ => Set(() => GameData.OxyTank = level, () => control.OxyTank.Prices[0]),
        };
        // The other two stay out of reach, so the upgrade badge speaks for this one alone.
        GameData.Coin = Math.Max(0, price - shortBy);
        if (upgrade != Upgrade.Island)
        {
            GameData.HomeIsland = 3;
        }

        if (upgrade != Upgrade.Boat)
        {
            GameData.Boat = 2;
        }

        if (upgrade != Upgrade.Tank)
        {
            GameData.OxyTank = 6;
        }

        home.Find();
        home.FindUpdate();

        var badge = upgrade switch { Upgrade.Island => home.NotiIsland, Upgrade.Boat => home.NotiBoat, _ => home.NotiOxy };
        Assert.Equal(shown, badge!.ActiveSelf);
        Assert.Equal(shown, home.NotiUp!.ActiveSelf);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void A_tank_levelled_past_its_price_list_is_measured_against_its_last_price(int coinsOver, bool shown)
    {
        var game = new GameFixture();
        game.BootToHome();
        GameData.HomeIsland = 3;
        GameData.Boat = 2;
        GameData.OxyTank = 0;
        var tank = GameControl.Instance!.OxyTank;
        // A level equal to Prices.Count is one past the last index, so the last price has to stand
        // in.
        GameData.SetLevelOxyTank(tank.Name, tank.Prices.Count);
        // With coinsOver 0 the purse is one coin short; with 1 it matches the price exactly, which
        // is enough.
        GameData.Coin = tank.Prices[^1] - 1 + coinsOver;

        HomeManager.Instance!.Find();

        Assert.Equal(shown, HomeManager.Instance.NotiOxy!.ActiveSelf);
    }

    private static int Set(Action store, Func<int> price)
    {
        store();
        return price();
    }
}
