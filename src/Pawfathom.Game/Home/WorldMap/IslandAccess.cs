using Pawfathom.Game.Data;

namespace Pawfathom.Game.Home.WorldMap;

/// <summary>
/// Which islands the boat reaches: the first always, every other once its stored flag is set
/// (the boat upgrade sets it). The catalog's own value is never used; the home refreshes the
/// flags at each load, before the map reads them.
/// </summary>
public static class IslandAccess
{
    public static void Refresh(IReadOnlyList<Island> islands)
    {
        for (int i = 0; i < islands.Count; i++)
        {
            islands[i].IsOpen = i == 0 || GameData.GetStateIsland(islands[i].Name);
        }
    }
}
