namespace Pawfathom.Platform.Storage;

/// <summary>
/// A preference store that lives in memory only: headless runs and tests that need no disk.
/// <see cref="Save"/> keeps nothing but counts the flushes, so a test can see when the game saved.
/// </summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly PreferenceTable _values = new();

    /// <summary>How many times the game asked for its progress to be written.</summary>
    public int SaveCount { get; private set; }

    /// <summary>Every stored key, whatever its type.</summary>
    public IReadOnlyCollection<string> Keys => _values.Keys;

    public bool HasKey(string key) => _values.HasKey(key);

    public int GetInt(string key, int defaultValue = 0) => _values.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => _values.GetFloat(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => _values.GetString(key, defaultValue);

    public void SetInt(string key, int value) => _values.SetInt(key, value);

    public void SetFloat(string key, float value) => _values.SetFloat(key, value);

    public void SetString(string key, string value) => _values.SetString(key, value);

    public void DeleteKey(string key) => _values.Remove(key);

    public void DeleteAll() => _values.Clear();

    public bool Save()
    {
        SaveCount++;
        return true;
    }
}
