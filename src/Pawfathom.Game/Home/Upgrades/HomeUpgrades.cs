using Pawfathom.Game.Data;

namespace Pawfathom.Game.Home.Upgrades;

/// <summary>
/// Buying the three home upgrades for coins. Each purchase pays and grants inside one write
/// scope, so the disk sees both or neither; a purchase the coins do not cover changes nothing.
/// </summary>
public static class HomeUpgrades
{
    /// <summary>The next home island level; false when the coins do not reach its price.</summary>
    public static bool TryUpgradeHomeIsland(GameControl control)
    {
        int price = control.GetPriceUpgradeHomeIsland;
        using var write = MyPref.BeginWrite();
        if (!Wallet.TrySpend(Currency.Coin, price))
        {
            return false;
        }

        GameData.HomeIsland += 1;
        return true;
    }

    /// <summary>
    /// The next boat level, which opens the island of the same index on the world map; returns that
    /// island, or null when the coins do not reach the price.
    /// </summary>
    public static Island? TryUpgradeBoat(GameControl control)
    {
        int price = control.GetPriceUpgradeBoat;
        using var write = MyPref.BeginWrite();
        if (!Wallet.TrySpend(Currency.Coin, price))
        {
            return null;
        }

        int level = GameData.Boat + 1;
        GameData.Boat = level;
        var island = control.Islands[level];
        island.IsOpen = true;
        GameData.SetStateIsland(island.Name, true);
        return island;
    }

    /// <summary>
    /// The next level of the current tank; its last level moves the chain on to the next tank.
    /// Gives the tank bought and its new level, or false when the coins do not reach the price.
    /// </summary>
    public static bool TryUpgradeOxyTank(GameControl control, out OxyTank tank, out int level)
    {
        tank = control.OxyTank;
        level = GameData.GetLevelOxyTank(tank.Name);
        int price = tank.Prices[level];
        using var write = MyPref.BeginWrite();
        if (!Wallet.TrySpend(Currency.Coin, price))
        {
            return false;
        }

        level++;
        GameData.SetLevelOxyTank(tank.Name, level);
        if (level >= tank.Prices.Count)
        {
            GameData.OxyTank += 1;
        }

        return true;
    }
}
