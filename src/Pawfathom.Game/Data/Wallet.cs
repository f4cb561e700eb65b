using System.Runtime.CompilerServices;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Data;

/// <summary>
/// The player's coins and fish bones as money. Every credit (a dive's catch and its boat bonus, the
/// combo bonus, album rewards, shop packs, daily gifts) and every spend (shop packs, upgrades, cats,
/// guns, the coin continue) goes through here, so the rules live in one place: a balance stays
/// between nothing and the int limit instead of wrapping, a spend the player cannot afford takes
/// nothing, and each change is announced once so the counter bar shows what is stored. The banned
/// list keeps the stored values' setters to this class.
/// </summary>
// The one class that reads and writes the stored balances.
#pragma warning disable RS0030
public static class Wallet
{
    /// <summary>A balance changed; the argument says which.</summary>
    public static event Action<Currency>? Changed
    {
        add => Listeners.Get().Value += value;
        remove => Listeners.Get().Value -= value;
    }

    // Listeners are the counter bars of the scene on screen; each world has its own, a new one none.
    private static readonly WorldLocal<StrongBox<Action<Currency>?>> Listeners = new(static () => new StrongBox<Action<Currency>?>());

    /// <summary>The coins the player holds.</summary>
    public static int Coins => GameData.Coin;

    /// <summary>The fish bones the player holds.</summary>
    public static int FishBones => GameData.FishBone;

    public static int Balance(Currency currency) => currency == Currency.Coin ? GameData.Coin : GameData.FishBone;

    /// <summary>The currency a catalog price is paid in; none for a price paid by a video, a gift or a calendar day.</summary>
    public static Currency? CurrencyOf(BuyState state) => state switch
    {
        BuyState.Coin => Currency.Coin,
        BuyState.FishBone => Currency.FishBone,
        _ => null,
    };

    /// <summary>Whether <paramref name="price"/> (not below nothing) can be paid from the balance.</summary>
    public static bool CanAfford(Currency currency, int price) => price >= 0 && Balance(currency) >= price;

    /// <summary>Whether a catalog price can be paid now: only coin and fish-bone prices can.</summary>
    public static bool CanAfford(BuyState state, int price) => CurrencyOf(state) is { } currency && CanAfford(currency, price);

    /// <summary>
    /// Puts <paramref name="amount"/> in. A negative amount (a pack's price above the coins it gives)
    /// takes it out, never below nothing; a full balance stays at the int limit.
    /// </summary>
    public static void Credit(Currency currency, int amount)
    {
        int before = Balance(currency);
        Store(currency, Counts.Add(before, amount), before);
    }

    /// <summary>
    /// Pays <paramref name="price"/> when the balance holds it and returns true; otherwise (or for a
    /// negative price) takes nothing and returns false.
    /// </summary>
    public static bool TrySpend(Currency currency, int price)
    {
        if (!CanAfford(currency, price))
        {
            return false;
        }

        int before = Balance(currency);
        Store(currency, before - price, before);
        return true;
    }

    /// <summary>Pays a catalog price in its own currency, as <see cref="TrySpend(Currency, int)"/>.</summary>
    public static bool TrySpend(BuyState state, int price) => CurrencyOf(state) is { } currency && TrySpend(currency, price);

    private static void Store(Currency currency, int value, int before)
    {
        if (value == before)
        {
            return;
        }

        if (currency == Currency.Coin)
        {
            GameData.Coin = value;
        }
        else
        {
            GameData.FishBone = value;
        }

        Listeners.Get().Value?.Invoke(currency);
    }
}
#pragma warning restore RS0030
