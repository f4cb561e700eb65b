using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Storage;

namespace Pawfathom.Game;

/// <summary>
/// The one gateway to the player's progress in the preference store. Every key is stored behind
/// the application identifier. Int, float and string writes ask for a save; a bool write waits
/// for the next of those (or the host's own save on pause and quit). A save never splits a
/// player's action: the writes of one action, made inside <see cref="BeginWrite"/>, reach the disk
/// together when it ends, and the other writes of a frame together at the frame's end.
/// </summary>
public static class MyPref
{
    // Every read and write goes through here, several on each shot and hit: each stored key is
    // built once and found again by the key's text.
    private static readonly PrefixedKeys StoredKeys = new(GameInfo.ApplicationId);

    private static IPreferenceStore Store => World.Current.Preferences;

    private static SaveSchedule Saves => World.Current.Saves;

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
        Saves.Request();
    }

    public static void SetFloat(string key, float value)
    {
        Store.SetFloat(StoredKey(key), value);
        Saves.Request();
    }

    public static void SetString(string key, string value)
    {
        Store.SetString(StoredKey(key), value);
        Saves.Request();
    }

    /// <summary>Stores 1 or 0; it reaches the disk with the next save asked for.</summary>
    public static void SetBool(string key, bool value) => Store.SetInt(StoredKey(key), value ? 1 : 0);

    /// <summary>
    /// Opens the write scope of one player action (a purchase pays and grants): nothing it writes
    /// is saved before the scope ends, and then everything is, in one save. Use with <c>using</c>.
    /// </summary>
    public static WriteScope BeginWrite()
    {
        var saves = Saves;
        saves.BeginScope();
        return new WriteScope(saves);
    }

    /// <summary>The open write scope of one action; disposing it ends the action.</summary>
    public readonly struct WriteScope : IDisposable
    {
        private readonly SaveSchedule? _saves;

        internal WriteScope(SaveSchedule saves) => _saves = saves;

        public void Dispose() => _saves?.EndScope();
    }
}
