using System.Globalization;
using System.Text;
using Pawfathom.Game;
using Pawfathom.Game.Data;
using Pawfathom.Game.Home;
using Pawfathom.Game.Home.Cats;
using Pawfathom.Game.Home.Shop;
using Pawfathom.Game.Home.Upgrades;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.SaveChild;

/// <summary>
/// A fixed run of the player's spending at home, one action per step: earnings, each home upgrade
/// (the boat twice, so both islands open), cats bought for coins and for fish bones, a cat taken
/// into use, a cat's two levels, and shop packs bought for coins and for fish bones, the booster packs among them. Every step goes through the game's own purchase code. The
/// kill tests run it in a child program and compare what the child left on disk with the states
/// the same steps give in memory.
/// </summary>
public static class PurchaseScript
{
    public static readonly string[] Steps =
    [
        "earn", "boat", "island", "tank", "tank", "cat Axe", "tank", "boat", "cat Sven",
        "oxygen Sven", "speed Sven", "use Default", "island", "tank", "oxygen Default",
        "earn", "pack MIX_BIG", "pack STARTER", "pack COINS_1500", "pack BAIT_3", "pack SNOW_3", "pack NET_3",
    ];

    /// <summary>Runs step <paramref name="index"/>; false when the purse did not cover it (the script is sized so it does).</summary>
    public static bool Run(GameControl control, int index)
    {
        string[] words = Steps[index].Split(' ');
        switch (words[0])
        {
            case "earn":
                // A dive's pay-out, written as the result screen writes it: one action.
                using (MyPref.BeginWrite())
                {
                    GameData.Coin += 60000;
                    GameData.FishBone += 40;
                }

                return true;
            case "boat":
                return HomeUpgrades.TryUpgradeBoat(control) is not null;
            case "island":
                return HomeUpgrades.TryUpgradeHomeIsland(control);
            case "tank":
                return HomeUpgrades.TryUpgradeOxyTank(control, out _, out _);
            case "cat":
                return CatPurchases.TryBuy(control.CatInfos[(int)Cat(words[1])]);
            case "use":
                GameData.SkinCat = Cat(words[1]);
                return true;
            case "oxygen":
                return CatPurchases.TryLevelOxygen(control, Cat(words[1]));
            case "speed":
                return CatPurchases.TryLevelSpeed(control, Cat(words[1]));
            case "pack":
                return ShopLedger.TryBuy(ShopCatalog.Read(World.Current.Assets, out _), words[1]);
            default:
                throw new ArgumentException("No such step: " + Steps[index]);
        }
    }

    /// <summary>Everything the steps touch, read through the game's progress, as one line.</summary>
    public static string Describe(GameControl control)
    {
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"coin={GameData.Coin} bones={GameData.FishBone} home={GameData.HomeIsland} boat={GameData.Boat}");
        foreach (var island in control.Islands)
        {
            text.Append(CultureInfo.InvariantCulture, $" [{island.Name}]={GameData.GetStateIsland(island.Name)}");
        }

        text.Append(CultureInfo.InvariantCulture, $" tank={GameData.OxyTank}");
        foreach (var tank in control.inputOxygen.OxyTanks)
        {
            text.Append(CultureInfo.InvariantCulture, $" {tank.Name}:{GameData.GetLevelOxyTank(tank.Name)}");
        }

        text.Append(CultureInfo.InvariantCulture, $" cat={GameData.SkinCat}");
        foreach (var cat in control.CatInfos)
        {
            text.Append(CultureInfo.InvariantCulture,
                $" {cat.Id}:{GameData.GetStateSkinCat(cat.Id)}/{GameData.GetPropertyOxygenSkinCat(cat.Id)}/{GameData.GetPropertySpeedSkinCat(cat.Id)}");
        }

        text.Append(CultureInfo.InvariantCulture,
            $" boosters={GameData.BoosterSnow}/{GameData.BoosterBait}/{GameData.BoosterFishNet} starter={MyPref.GetBool(PrefKeys.ShopBoughtPack("STARTER"), false)}");
        return text.ToString();
    }

    private static CatSkinId Cat(string name) => Enum.Parse<CatSkinId>(name);
}
