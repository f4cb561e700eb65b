namespace Pawfathom.Desktop.Setup;

/// <summary>
/// Where the game keeps its files: progress (data), settings (config), logs and analytics (state)
/// and the picture cache (cache). They follow the XDG base directories unless one folder is given
/// for all of them.
/// </summary>
public sealed class AppFolders
{
    public const string AppName = "pawfathom";

    public AppFolders(string data, string config, string state, string cache)
    {
        Data = data;
        Config = config;
        State = state;
        Cache = cache;
    }

    public string Data { get; }

    public string Config { get; }

    public string State { get; }

    public string Cache { get; }

    public string LogFile => Path.Combine(State, "pawfathom.log");

    /// <summary>The window's size, place and the desktop-only settings.</summary>
    public string DesktopSettingsFile => Path.Combine(Config, "desktop.json");

    public string RasterCache => Path.Combine(Cache, "raster");

    /// <summary>
    /// Folders for this run: all under <paramref name="dataDir"/> when given, else from the XDG
    /// variables (relative values are ignored, as the XDG rules ask) with their usual defaults.
    /// </summary>
    public static AppFolders Resolve(string? dataDir, Func<string, string?> environment, string home)
    {
        if (!string.IsNullOrWhiteSpace(dataDir))
        {
            string root = Path.GetFullPath(dataDir);
            return new AppFolders(
                Path.Combine(root, "data"),
                Path.Combine(root, "config"),
                Path.Combine(root, "state"),
                Path.Combine(root, "cache"));
        }

        return new AppFolders(
            Path.Combine(BaseFolder(environment, "XDG_DATA_HOME", home, ".local/share"), AppName),
            Path.Combine(BaseFolder(environment, "XDG_CONFIG_HOME", home, ".config"), AppName),
            Path.Combine(BaseFolder(environment, "XDG_STATE_HOME", home, ".local/state"), AppName),
            Path.Combine(BaseFolder(environment, "XDG_CACHE_HOME", home, ".cache"), AppName));
    }

    /// <summary>The folders of this process's environment and home.</summary>
    public static AppFolders FromSystem(string? dataDir)
    {
        string home = System.Environment.GetEnvironmentVariable("HOME") is { Length: > 0 } h
            ? h
            : System.Environment.GetFolderPath(System.Environment.SpecialFolder.UserProfile);
        return Resolve(dataDir, System.Environment.GetEnvironmentVariable, home);
    }

    /// <summary>Creates every folder; false (with the reason) when one cannot be made.</summary>
    public bool TryCreateAll(out string? problem)
    {
        foreach (var folder in new[] { Data, Config, State, Cache })
        {
            try
            {
                Directory.CreateDirectory(folder);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
            {
                problem = $"cannot create {folder}: {e.Message}";
                return false;
            }
        }

        problem = null;
        return true;
    }

    private static string BaseFolder(Func<string, string?> environment, string variable, string home, string fallback)
    {
        string? value = environment(variable);
        if (!string.IsNullOrWhiteSpace(value) && Path.IsPathRooted(value))
        {
            return value;
        }

        return Path.Combine(home, fallback);
    }
}
