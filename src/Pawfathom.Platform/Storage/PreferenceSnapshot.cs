namespace Pawfathom.Platform.Storage;

/// <summary>
/// A copy of every stored value taken at one moment, handed to the writer thread. Once handed
/// over nobody changes it until the writer gives it back, so the game may go on writing its live
/// values meanwhile. Copies are reused: taking one makes no garbage once its lists have grown to
/// the store's size.
/// </summary>
internal sealed class PreferenceSnapshot
{
    private static readonly Comparison<KeyValuePair<string, int>> ByIntKey = static (a, b) => string.CompareOrdinal(a.Key, b.Key);
    private static readonly Comparison<KeyValuePair<string, float>> ByFloatKey = static (a, b) => string.CompareOrdinal(a.Key, b.Key);
    private static readonly Comparison<KeyValuePair<string, string>> ByStringKey = static (a, b) => string.CompareOrdinal(a.Key, b.Key);

    private readonly List<KeyValuePair<string, int>> _ints = new(512);
    private readonly List<KeyValuePair<string, float>> _floats = new(64);
    private readonly List<KeyValuePair<string, string>> _strings = new(64);

    public IReadOnlyList<KeyValuePair<string, int>> Ints => _ints;

    public IReadOnlyList<KeyValuePair<string, float>> Floats => _floats;

    public IReadOnlyList<KeyValuePair<string, string>> Strings => _strings;

    /// <summary>Copies the table's values; keys and strings are shared, being immutable.</summary>
    public void CopyFrom(PreferenceTable table)
    {
        _ints.Clear();
        _floats.Clear();
        _strings.Clear();
        foreach (var pair in table.IntMap)
        {
            _ints.Add(pair);
        }

        foreach (var pair in table.FloatMap)
        {
            _floats.Add(pair);
        }

        foreach (var pair in table.StringMap)
        {
            _strings.Add(pair);
        }
    }

    /// <summary>Puts each type's keys in ordinal order, so the same values always give the same file.</summary>
    public void Sort()
    {
        _ints.Sort(ByIntKey);
        _floats.Sort(ByFloatKey);
        _strings.Sort(ByStringKey);
    }
}
