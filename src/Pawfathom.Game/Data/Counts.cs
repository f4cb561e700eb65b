namespace Pawfathom.Game.Data;

/// <summary>
/// Arithmetic for the player's counts (coins, fish bones, boosters, fish caught): a count never
/// goes below zero nor wraps past the int limit, it stays at the end it reached.
/// </summary>
public static class Counts
{
    public static int Add(int count, long amount) => (int)Math.Clamp(count + amount, 0L, int.MaxValue);
}
