using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Services;

namespace Pawfathom.Game.Bots;

/// <summary>
/// The scripted player's days: before each dive it moves the game's clock on by
/// <see cref="DaysPerDive"/> days, so the return home lands on a later day.
/// </summary>
public static class ComingBackBot
{
    static ComingBackBot() => WorldStatics.Register(static () => DaysPerDive = 0);

    /// <summary>Days the clock moves on before each dive; 0 leaves it alone.</summary>
    public static int DaysPerDive { get; set; }

    /// <summary>Moves the clock on, when it can be moved, before the bot leaves home.</summary>
    public static void BeforeDive(World world)
    {
        if (DaysPerDive > 0 && world.LocalClock is IAdjustableLocalClock clock)
        {
            clock.Advance(TimeSpan.FromDays(DaysPerDive));
        }
    }
}
