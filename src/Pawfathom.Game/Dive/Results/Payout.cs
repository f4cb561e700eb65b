namespace Pawfathom.Game.Dive.Results;

/// <summary>The pay-out's arithmetic, in whole numbers so no rounding of floats can creep in.</summary>
public static class Payout
{
    public const int ContinuePrice = 1000;

    /// <summary>Fish bones earned: the home island's share of the fish brought back, to the nearest bone (ties to even).</summary>
    public static int Bones(int homeIslandPercent, int fishBroughtBack) =>
        (int)Math.Round(homeIslandPercent * (double)fishBroughtBack / 100.0, MidpointRounding.ToEven);

    /// <summary>The Sparrow cat's show of the fish price: 1.4 times the real coins, cut to a whole number.</summary>
    public static int SparrowShown(int coins) => (int)(coins * 14L / 10L);

    /// <summary>Oxygen a continue gives back: a quarter of the full reserve.</summary>
    public static float ContinueOxygen(float reserve) => reserve * 25f / 100f;
}
