using System.Collections.Concurrent;

namespace Pawfathom.Game;

/// <summary>
/// Keys made of a fixed prefix and a name (an island, a tank, a store key): each built once per
/// name and found again by the name's text, so asking twice hands back the same string.
/// The names are the game's own, so the table stays as small as the catalog, and the keys follow
/// from the names alone, so every world (tests side by side on their threads) shares one table.
/// </summary>
internal sealed class PrefixedKeys
{
    private readonly string _prefix;
    private readonly ConcurrentDictionary<string, string> _keys = new(StringComparer.Ordinal);

    public PrefixedKeys(string prefix) => _prefix = prefix;

    public string For(string? name)
    {
        if (name is null)
        {
            return _prefix;
        }

        if (!_keys.TryGetValue(name, out var key))
        {
            key = _keys.GetOrAdd(name, _prefix + name);
        }

        return key;
    }
}
