using System.Globalization;
using Pawfathom.Game.Data;
using Pawfathom.Platform.Rendering;

namespace Pawfathom.Game.Flow;

/// <summary>
/// --island is read before any content; once the content is found, the number is checked against
/// the islands it has, so a dive never quietly starts somewhere else than asked.
/// </summary>
public static class IslandFlag
{
    /// <summary>Null when --island is absent (<paramref name="island"/> null) or names an island of the content; else the line to print.</summary>
    public static string? Problem(int? island, IAssetSource assets)
    {
        if (island is not { } asked)
        {
            return null;
        }

        int count = CatalogLoader.Load(assets).Catalog.Island?.Islands?.Count ?? 0;
        if (asked < count)
        {
            return null;
        }

        return count == 0
            ? "--island cannot be used: the game's content has no islands."
            : string.Create(CultureInfo.InvariantCulture, $"--island takes an island number from 0 to {count - 1}, not {asked}.");
    }
}
