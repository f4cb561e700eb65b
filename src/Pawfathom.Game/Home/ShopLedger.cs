using System.Globalization;
using Pawfathom.Game.Data;
using Pawfathom.Platform.Diagnostics;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Home;

/// <summary>
/// Receiving a pack as one save: the price paid, every item credited, the card's received flag
/// and the free pack's day all reach the disk together, so a kill or a crash leaves the game as it
/// was before the purchase or after it, never paid without the pack. Same keys and values as the
/// rest of the game writes.
/// </summary>
public static class ShopLedger
{
    /// <summary>Pays <paramref name="pack"/>'s price (none for the free pack) and credits its items, in one save.</summary>
    public static void Receive(ShopPackData pack, string? receivedFlagKey, DateTime? freeVideoAt)
    {
        var store = World.Current.Preferences;
        void Add(string key, int defaultValue, int amount)
        {
            if (amount != 0)
            {
                string stored = MyPref.StoredKey(key);
                long sum = (long)store.GetInt(stored, defaultValue) + amount;
                store.SetInt(stored, (int)Math.Clamp(sum, 0L, int.MaxValue));
            }
        }

        int coins = pack.Gives(ShopItemType.Coin);
        int bones = pack.Gives(ShopItemType.FishBone);
        if (pack.Price.State == BuyState.Coin)
        {
            coins -= pack.Price.Value;
        }
        else if (pack.Price.State == BuyState.FishBone)
        {
            bones -= pack.Price.Value;
        }

        Add(GameData.KeyCoin, GameData.DefaultCoin, coins);
        Add(GameData.KeyFishBone, 0, bones);
        Add(GameData.KeyBoosterSnow, GameData.DefaultBooster, pack.Gives(ShopItemType.Snow));
        Add(GameData.KeyBoosterBait, GameData.DefaultBooster, pack.Gives(ShopItemType.Bait));
        Add(GameData.KeyBoosterFishNet, GameData.DefaultBooster, pack.Gives(ShopItemType.FishNet));
        if (receivedFlagKey is not null)
        {
            store.SetInt(MyPref.StoredKey(receivedFlagKey), 1);
        }

        if (freeVideoAt is { } moment)
        {
            store.SetString(MyPref.StoredKey(PrefKeys.DailyReward), moment.Ticks.ToString(CultureInfo.InvariantCulture));
        }

        if (!store.Save())
        {
            Log.Error("The pack could not be written to disk; it is kept in memory and saved again with the next change.");
        }
    }

    /// <summary>The player can pay for <paramref name="pack"/>.</summary>
    public static bool CanAfford(ShopPackData pack) => pack.Price.State switch
    {
        BuyState.Coin => GameData.Coin >= pack.Price.Value,
        BuyState.FishBone => GameData.FishBone >= pack.Price.Value,
        _ => true,
    };
}
