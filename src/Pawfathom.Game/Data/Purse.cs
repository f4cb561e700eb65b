namespace Pawfathom.Game.Data;

/// <summary>
/// The player's coins as money: every coin the game hands out comes in through here (a dive's
/// catch and its boat bonus, the combo bonus, album rewards, shop packs, daily gifts), so the rule
/// for a full purse lives in one place: it stays at the int limit instead of wrapping.
/// </summary>
public static class Purse
{
    /// <summary>The coins the player holds.</summary>
    public static int Coins => GameData.Coin;

    /// <summary>
    /// Puts <paramref name="amount"/> coins in. A negative amount (a pack's price above the coins it
    /// gives) takes them out, never below nothing.
    /// </summary>
    public static void Credit(int amount)
    {
        // The purse is the one class that credits coins; the banned list keeps everyone else to Credit.
#pragma warning disable RS0030
        GameData.AddCoin(amount);
#pragma warning restore RS0030
    }
}
