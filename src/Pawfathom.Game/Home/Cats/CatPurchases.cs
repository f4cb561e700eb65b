using Pawfathom.Game.Data;

namespace Pawfathom.Game.Home.Cats;

/// <summary>
/// What the cat roster stores when the player buys a cat, takes one into use or levels one up.
/// A purchase pays and grants inside one write scope, so the disk sees both or neither.
/// </summary>
public static class CatPurchases
{
    /// <summary>The price can be paid now: a coin or fish-bone price the purse covers. Other kinds never can.</summary>
    public static bool CanPay(Price price) => Wallet.CanAfford(price.State, price.Value);

    /// <summary>
    /// Buys a cat priced in coins or fish bones and puts it in use; false, with nothing changed,
    /// when the purse does not cover the price or the cat is not sold for either.
    /// </summary>
    public static bool TryBuy(CatInfo cat)
    {
        using var write = MyPref.BeginWrite();
        if (!Wallet.TrySpend(cat.Price.State, cat.Price.Value))
        {
            return false;
        }

        GameData.SkinCat = cat.Id;
        // Only owning is stored; which cat is in use is the cat-in-use value.
        GameData.SetStateSkinCat(cat.Id, State.Unlocked);
        return true;
    }

    /// <summary>The cat's next oxygen level for coins; false when the coins do not reach it.</summary>
    public static bool TryLevelOxygen(GameControl control, CatSkinId id)
    {
        int price = control.GetPriceUpgradeOxygenPropertyHero(id);
        using var write = MyPref.BeginWrite();
        if (!Wallet.TrySpend(Currency.Coin, price))
        {
            return false;
        }

        GameData.SetPropertyOxygenSkinCat(id, GameData.GetPropertyOxygenSkinCat(id) + 1);
        return true;
    }

    /// <summary>The cat's next speed level for coins; false when the coins do not reach it.</summary>
    public static bool TryLevelSpeed(GameControl control, CatSkinId id)
    {
        int price = control.GetPriceUpgradeSpeedPropertyHero(id);
        using var write = MyPref.BeginWrite();
        if (!Wallet.TrySpend(Currency.Coin, price))
        {
            return false;
        }

        GameData.SetPropertySpeedSkinCat(id, GameData.GetPropertySpeedSkinCat(id) + 1);
        return true;
    }
}
