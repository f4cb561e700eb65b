namespace Pawfathom.Platform.Storage;

/// <summary>
/// The values of a preference store, one map per value type. A key lives in exactly one map:
/// writing it with another type moves it there. Keys compare by exact characters.
/// </summary>
internal sealed class PreferenceTable
{
    // Room for a whole game's keys from the start, so a value first written in the middle of play
    // (a fish seen for the first time) does not grow a map then.
    private readonly Dictionary<string, int> _ints = new(512, StringComparer.Ordinal);
    private readonly Dictionary<string, float> _floats = new(64, StringComparer.Ordinal);
    private readonly Dictionary<string, string> _strings = new(64, StringComparer.Ordinal);

    public IReadOnlyDictionary<string, int> Ints => _ints;

    public IReadOnlyDictionary<string, float> Floats => _floats;

    public IReadOnlyDictionary<string, string> Strings => _strings;

    // The maps themselves, for copying without an enumerator on the heap.
    internal Dictionary<string, int> IntMap => _ints;

    internal Dictionary<string, float> FloatMap => _floats;

    internal Dictionary<string, string> StringMap => _strings;

    public int Count => _ints.Count + _floats.Count + _strings.Count;

    public IReadOnlyCollection<string> Keys
    {
        get
        {
            var keys = new List<string>(Count);
            keys.AddRange(_ints.Keys);
            keys.AddRange(_floats.Keys);
            keys.AddRange(_strings.Keys);
            return keys;
        }
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _ints.ContainsKey(key) || _floats.ContainsKey(key) || _strings.ContainsKey(key);
    }

    public int GetInt(string key, int defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _ints.TryGetValue(key, out var value) ? value : defaultValue;
    }

    public float GetFloat(string key, float defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _floats.TryGetValue(key, out var value) ? value : defaultValue;
    }

    public string GetString(string key, string defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _strings.TryGetValue(key, out var value) ? value : defaultValue;
    }

    public void SetInt(string key, int value)
    {
        Remove(key);
        _ints[key] = value;
    }

    public void SetFloat(string key, float value)
    {
        Remove(key);
        _floats[key] = value;
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Remove(key);
        _strings[key] = value;
    }

    public void Remove(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        _ints.Remove(key);
        _floats.Remove(key);
        _strings.Remove(key);
    }

    public void Clear()
    {
        _ints.Clear();
        _floats.Clear();
        _strings.Clear();
    }
}
