namespace Pawfathom.Platform.Storage;

/// <summary>
/// A preference store whose values live in memory between saves; what a save does with them is
/// up to the store (write them to disk, or only note that the game asked).
/// </summary>
public abstract class PreferenceStore : IPreferenceStore
{
    private protected PreferenceStore(PreferenceTable values) => Values = values;

    /// <summary>Every stored key, whatever its type.</summary>
    public IReadOnlyCollection<string> Keys => Values.Keys;

    private protected PreferenceTable Values { get; }

    public bool HasKey(string key) => Values.HasKey(key);

    public int GetInt(string key, int defaultValue = 0) => Values.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => Values.GetFloat(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => Values.GetString(key, defaultValue);

    public void SetInt(string key, int value) => Values.SetInt(key, value);

    public void SetFloat(string key, float value) => Values.SetFloat(key, value);

    public void SetString(string key, string value) => Values.SetString(key, value);

    public void DeleteKey(string key) => Values.Remove(key);

    public void DeleteAll() => Values.Clear();

    public abstract bool Save();

    public abstract void SaveInBackground();

    public abstract bool WaitForSaves();
}
