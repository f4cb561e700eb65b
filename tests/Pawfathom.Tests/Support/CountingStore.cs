using Pawfathom.Platform.Storage;

namespace Pawfathom.Tests.Support;

/// <summary>Progress kept in memory that counts its saves and can look at the values as each save begins.</summary>
internal sealed class CountingStore : IPreferenceStore
{
    private readonly MemoryPreferenceStore _inner = new();

    public int Saves { get; private set; }

    /// <summary>Runs as each save begins, with the values about to be written.</summary>
    public Action? Saving { get; set; }

    public bool HasKey(string key) => _inner.HasKey(key);

    public int GetInt(string key, int defaultValue = 0) => _inner.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => _inner.GetFloat(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => _inner.GetString(key, defaultValue);

    public void SetInt(string key, int value) => _inner.SetInt(key, value);

    public void SetFloat(string key, float value) => _inner.SetFloat(key, value);

    public void SetString(string key, string value) => _inner.SetString(key, value);

    public void DeleteKey(string key) => _inner.DeleteKey(key);

    public void DeleteAll() => _inner.DeleteAll();

    public bool Save()
    {
        Saving?.Invoke();
        Saves++;
        return _inner.Save();
    }

    public void SaveInBackground()
    {
        Saving?.Invoke();
        Saves++;
        _inner.SaveInBackground();
    }

    public bool WaitForSaves() => _inner.WaitForSaves();
}
