using System.Globalization;
using Pawfathom.Game.Data;

namespace Pawfathom.Game.Home.Shop;

/// <summary>
/// Receiving a pack as one player action: the price paid, every item credited, the card's received
/// flag and the free pack's day are written in one write scope, so they reach the disk in one save
/// and a kill or a crash leaves the game as it was before the purchase or after it, never paid
/// without the pack.
/// </summary>
public static class ShopLedger
{
    /// <summary>Pays <paramref name="pack"/>'s price (none for the free pack) and credits its items, in one save.</summary>
    public static void Receive(ShopPackData pack, string? receivedFlagKey, DateTime? freeVideoAt)
    {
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

        using var action = MyPref.BeginWrite();
        if (receivedFlagKey is not null)
        {
            MyPref.SetBool(receivedFlagKey, true);
        }

        if (freeVideoAt is { } moment)
        {
            MyPref.SetString(PrefKeys.DailyReward, moment.Ticks.ToString(CultureInfo.InvariantCulture));
        }

        if (coins != 0)
        {
            Wallet.Credit(Currency.Coin, coins);
        }

        if (bones != 0)
        {
            Wallet.Credit(Currency.FishBone, bones);
        }

        int snow = pack.Gives(ShopItemType.Snow);
        int bait = pack.Gives(ShopItemType.Bait);
        int net = pack.Gives(ShopItemType.FishNet);
        if (snow != 0)
        {
            GameData.BoosterSnow = Add(GameData.BoosterSnow, snow);
        }

        if (bait != 0)
        {
            GameData.BoosterBait = Add(GameData.BoosterBait, bait);
        }

        if (net != 0)
        {
            GameData.BoosterFishNet = Add(GameData.BoosterFishNet, net);
        }
    }

    /// <summary>
    /// Buys the pack of slot <paramref name="slotName"/> for its coins or fish bones; false (and
    /// nothing written) when there is no such sound pack or the purse does not cover it.
    /// </summary>
    public static bool TryBuy(ShopCatalog catalog, string slotName)
    {
        int slot = catalog.SlotNames.IndexOf(slotName);
        if (slot < 0 || slot >= catalog.Packs.Count)
        {
            return false;
        }

        var pack = catalog.Packs[slot];
        if (pack.ListItemData.Count == 0 || pack.Price.State is not (BuyState.Coin or BuyState.FishBone) || !CanAfford(pack)
            || (pack.PackType == PackType.Limited && MyPref.GetBool(PrefKeys.ShopBoughtPack(slotName), false)))
        {
            return false;
        }

        Receive(pack, pack.PackType == PackType.Limited ? PrefKeys.ShopBoughtPack(slotName) : null, null);
        return true;
    }

    /// <summary>The player can pay for <paramref name="pack"/>.</summary>
    public static bool CanAfford(ShopPackData pack) =>
        Wallet.CurrencyOf(pack.Price.State) is not { } currency || Wallet.CanAfford(currency, pack.Price.Value);

    // A balance stays within what a whole number holds.
    private static int Add(int balance, int amount) => (int)Math.Clamp((long)balance + amount, 0L, int.MaxValue);
}
