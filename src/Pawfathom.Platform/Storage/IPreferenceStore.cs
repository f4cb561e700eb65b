namespace Pawfathom.Platform.Storage;

/// <summary>
/// The persistent preference store: string keys with int, float or string values. Writes stay in
/// memory until <see cref="Save"/>.
/// </summary>
public interface IPreferenceStore
{
    bool HasKey(string key);

    int GetInt(string key, int defaultValue = 0);

    float GetFloat(string key, float defaultValue = 0f);

    string GetString(string key, string defaultValue = "");

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    void SetString(string key, string value);

    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>Writes the values out; false when the write failed and the old file was kept.</summary>
    bool Save();
}
