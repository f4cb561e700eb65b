namespace Pawfathom.Platform.Storage;

/// <summary>
/// The persistent preference store: string keys with int, float or string values. Writes stay in
/// memory until a save. Only the game's thread reads and writes the values.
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

    /// <summary>Writes the values out and waits for it; false when the write failed and the old file was kept.</summary>
    bool Save();

    /// <summary>Takes a copy of the values and has it written without waiting; a failure is logged later.</summary>
    void SaveInBackground();

    /// <summary>Waits until every save asked for has been written; false when the last one failed.</summary>
    bool WaitForSaves();
}
