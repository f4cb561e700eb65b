using Pawfathom.Game.Dive;

namespace Pawfathom.Tests;

/// <summary>Puts a dive's reserve at an exact level through the dive's own spend and refill, as a test's starting point.</summary>
internal static class OxygenLevel
{
    public static void SetOxygen(this AISpawners dive, float level)
    {
        // x − x is exactly zero, and zero plus the level is exactly the level.
        dive.SpendOxygen(dive._curTimeOxi);
        if (level >= 0f)
        {
            dive.RefillOxygen(level);
        }
        else
        {
            dive.SpendOxygen(-level);
        }
    }
}
