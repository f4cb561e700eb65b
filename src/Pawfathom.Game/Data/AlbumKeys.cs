using System.Collections.Concurrent;

namespace Pawfathom.Game.Data;

/// <summary>
/// The album keys of one island, one set per species: "Island_&lt;island&gt;_&lt;fish&gt;" for its
/// state and that key with "_Size", "_Caught" or "_Reward" after it. A fish hit, landed or
/// spawned asks for them, so each set is built once per island and handed out again after that.
/// The keys follow from the names alone, so they outlive any one run of the game unchanged and
/// every world (tests side by side on their threads) shares them.
/// </summary>
internal sealed class AlbumKeys
{
    private static readonly ConcurrentDictionary<string, AlbumKeys> ByIsland = new(StringComparer.Ordinal);
    private static AlbumKeys? _last;

    private readonly string _island;

    private AlbumKeys(string island)
    {
        _island = island;
        string prefix = "Island_" + island + "_";
        State = new IdKeys<FishId>(prefix, string.Empty);
        Size = new IdKeys<FishId>(prefix, "_Size");
        Caught = new IdKeys<FishId>(prefix, "_Caught");
        Reward = new IdKeys<FishId>(prefix, "_Reward");
    }

    public IdKeys<FishId> State { get; }

    public IdKeys<FishId> Size { get; }

    public IdKeys<FishId> Caught { get; }

    public IdKeys<FishId> Reward { get; }

    public static AlbumKeys Of(string? island)
    {
        island ??= string.Empty;
        var last = _last;
        if (last is not null && string.Equals(last._island, island, StringComparison.Ordinal))
        {
            return last;
        }

        if (!ByIsland.TryGetValue(island, out var keys))
        {
            keys = ByIsland.GetOrAdd(island, new AlbumKeys(island));
        }

        _last = keys;
        return keys;
    }
}
