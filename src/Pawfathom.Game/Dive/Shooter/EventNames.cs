using System.Collections.Concurrent;
using System.Globalization;
using Pawfathom.Game.Data;
using Pawfathom.Game.Services;

namespace Pawfathom.Game.Dive.Shooter;

/// <summary>The shooter's analytics events; names are upper case with underscores for blanks.</summary>
public static class EventNames
{
    // A booster is picked every few seconds in a dive; its name is built once per skin and wave,
    // and follows from those alone, so every world shares the table.
    private static readonly ConcurrentDictionary<(string Skin, int Day), string> BoosterNames = new();

    public static string Clean(string name) => name.Trim().Replace(' ', '_').ToUpperInvariant();

    /// <summary>"BOOSTER_" + the booster skin's name + "_" + the wave as three digits.</summary>
    public static string Booster(string skin, int day)
    {
        if (!BoosterNames.TryGetValue((skin, day), out var name))
        {
            name = BoosterNames.GetOrAdd((skin, day), AnalyticsHandler.BOOSTER_WAVE + Clean(skin) + "_" + day.ToString("D3", CultureInfo.InvariantCulture));
        }

        return name;
    }

    /// <summary>"END_GAME_" + the island's name + its number, when analytics run; a relaxed dive's is marked so.</summary>
    public static void LogEndGame(DiveSetup setup, bool relaxed)
    {
        var analytics = AnalyticsHandler.Instance;
        if (analytics is null || GameControl.Instance is null)
        {
            return;
        }

        int island = setup.IslandIndex;
        string name = setup.Island.Name;
        analytics.LogDiveEvent(AnalyticsHandler.ENDGAME + Clean(name) + "_" + (island + 1).ToString("D3", CultureInfo.InvariantCulture), relaxed);
    }
}
