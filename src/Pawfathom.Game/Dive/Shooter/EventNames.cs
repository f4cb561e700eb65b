using System.Globalization;
using Pawfathom.Game.Data;
using Pawfathom.Game.Services;

namespace Pawfathom.Game.Dive.Shooter;

/// <summary>The shooter's analytics events; names are upper case with underscores for blanks.</summary>
public static class EventNames
{
    public static string Clean(string name) => name.Trim().Replace(' ', '_').ToUpperInvariant();

    /// <summary>"END_GAME_" + the island's name + its number, when analytics run.</summary>
    public static void LogEndGame()
    {
        var analytics = AnalyticsHandler.Instance;
        var control = GameControl.Instance;
        if (analytics is null || control is null)
        {
            return;
        }

        int island = control.CurrentIsland;
        string name = (uint)island < (uint)control.Islands.Count ? control.Islands[island].Name : string.Empty;
        analytics.LogEvent("END_GAME_" + Clean(name) + "_" + (island + 1).ToString("D3", CultureInfo.InvariantCulture));
    }
}
