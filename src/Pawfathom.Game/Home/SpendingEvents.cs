using System.Globalization;
using Pawfathom.Game.Data;
using Pawfathom.Game.Services;

namespace Pawfathom.Game.Home;

/// <summary>
/// The analytics events of spending at home: upgrades, boats, cats and their levels. Each is
/// written to the diagnostic log at error level and then logged, when analytics run.
/// </summary>
public static class SpendingEvents
{
    /// <summary>"UPDATE_DESERT_ISLAND_" + the new home island level in three digits.</summary>
    public static string HomeIsland(int level) =>
        AnalyticsHandler.UPDATE_ITEM + ("DESERT_ISLAND_" + D3(level)).Replace(' ', '_');

    /// <summary>"UNLOCK_BOAT_" + the island the boat opened, blanks to "_", upper case.</summary>
    public static string Boat(string openedIsland) =>
        AnalyticsHandler.UNLOCK_ITEM + "BOAT_" + openedIsland.Replace(' ', '_').ToUpperInvariant();

    /// <summary>"UPDATE_OXI_" + the tank's name in upper case + "_" + its new level in three digits, blanks to "_".</summary>
    public static string OxyTank(string tank, int level) =>
        "UPDATE_OXI_" + (tank.ToUpperInvariant() + "_" + D3(level)).Replace(' ', '_');

    /// <summary>"UNLOCK_CAT_" + the cat's name in upper case, blanks to "_".</summary>
    public static string CatUnlock(string name) =>
        AnalyticsHandler.UNLOCK_ITEM + "CAT_" + name.ToUpperInvariant().Replace(' ', '_');

    /// <summary>"UPDATE_OXI_" + the cat's identifier in upper case + "_" + (new level + 1) in three digits.</summary>
    public static string CatOxygen(CatSkinId id, int newLevel) =>
        "UPDATE_OXI_" + id.ToString().ToUpperInvariant() + "_" + D3(newLevel + 1).Replace(' ', '_');

    /// <summary>"UPDATE_FIRERATE_" + the cat's identifier in upper case + "_" + (new speed level + 1) in three digits.</summary>
    public static string CatSpeed(CatSkinId id, int newLevel) =>
        "UPDATE_FIRERATE_" + id.ToString().ToUpperInvariant() + "_" + D3(newLevel + 1).Replace(' ', '_');

    /// <summary>Writes "<paramref name="prefix"/>" + the event to the log and logs the event, when analytics run.</summary>
    public static void Log(string name, string prefix = "LOG: ")
    {
        if (AnalyticsHandler.Instance is not { } analytics)
        {
            return;
        }

        // An analytics trace: the log file keeps it, the terminal stays quiet.
        Platform.Diagnostics.Log.Trace(prefix + name);
        analytics.LogEventWithString(name);
    }

    private static string D3(int value) => value.ToString("D3", CultureInfo.InvariantCulture);
}
