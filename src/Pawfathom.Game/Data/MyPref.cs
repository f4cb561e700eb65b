using Pawfathom.Platform.Diagnostics;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Storage;

namespace Pawfathom.Game.Data;

/// <summary>
/// The one gateway to the player's progress in the preference store. Every key is stored behind
/// the application identifier. Int, float and string writes reach the disk at once; a bool write
/// stays in memory until the next of those writes (or the host's own save on pause and quit).
/// </summary>
public static class MyPref
{
    // Every read and write goes through here, several on each shot and hit: each stored key is
    // built once and found again by the key's text.
    private static readonly PrefixedKeys StoredKeys = new(GameInfo.ApplicationId);

    private static IPreferenceStore Store => World.Current.Preferences;

    /// <summary>The key as it is stored: the application identifier, then the key, no separator.</summary>
    public static string StoredKey(string key) => StoredKeys.For(key);

    public static bool HasKey(string key) => Store.HasKey(StoredKey(key));

    public static int GetInt(string key, int defaultValue) => Store.GetInt(StoredKey(key), defaultValue);

    public static float GetFloat(string key, float defaultValue) => Store.GetFloat(StoredKey(key), defaultValue);

    public static string GetString(string key, string defaultValue) => Store.GetString(StoredKey(key), defaultValue);

    /// <summary>True only when the stored int is exactly 1.</summary>
    public static bool GetBool(string key, bool defaultValue) => GetInt(key, defaultValue ? 1 : 0) == 1;

    public static void SetInt(string key, int value)
    {
        Store.SetInt(StoredKey(key), value);
        Flush();
    }

    public static void SetFloat(string key, float value)
    {
        Store.SetFloat(StoredKey(key), value);
        Flush();
    }

    public static void SetString(string key, string value)
    {
        Store.SetString(StoredKey(key), value);
        Flush();
    }

    /// <summary>Stores 1 or 0; it reaches the disk with the next flushing write.</summary>
    public static void SetBool(string key, bool value) => Store.SetInt(StoredKey(key), value ? 1 : 0);

    private static void Flush()
    {
        if (!Store.Save())
        {
            // The store kept its previous file; the values stay in memory and go out with the next save.
            Log.Error("Progress could not be written to disk; it is kept in memory and saved again with the next change.");
        }
    }
}
