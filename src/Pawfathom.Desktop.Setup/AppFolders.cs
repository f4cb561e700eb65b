namespace Pawfathom.Desktop.Setup;

/// <summary>
/// Where the game keeps its files: progress (data), settings (config), events and reminders
/// (state), the log (logs) and the picture cache (cache). Each system has its own places: the XDG
/// base directories on Linux, %APPDATA% and %LOCALAPPDATA% on Windows, ~/Library on macOS; one
/// folder given for all of them wins everywhere.
/// </summary>
public sealed class AppFolders
{
    public const string AppName = "pawfathom";

    /// <summary>The folder name on Windows and macOS, where programs' folders carry their title.</summary>
    public const string TitleName = "Pawfathom";

    public AppFolders(string data, string config, string state, string cache, string? logs = null)
    {
        Data = data;
        Config = config;
        State = state;
        Cache = cache;
        Logs = logs ?? state;
    }

    public string Data { get; }

    public string Config { get; }

    public string State { get; }

    public string Cache { get; }

    /// <summary>Where the log goes: the state folder, except on macOS, which keeps logs apart.</summary>
    public string Logs { get; }

    public string LogFile => Path.Combine(Logs, "pawfathom.log");

    /// <summary>The window's size, place and the desktop-only settings.</summary>
    public string DesktopSettingsFile => Path.Combine(Config, "desktop.json");

    public string RasterCache => Path.Combine(Cache, "raster");

    /// <summary>
    /// Folders for this run: all under <paramref name="dataDir"/> when given, else the places of
    /// <paramref name="system"/> read from <paramref name="environment"/>: a variable that is
    /// unset, empty or relative is passed over for its usual default under <paramref name="home"/>.
    /// </summary>
    public static AppFolders Resolve(HostSystem system, string? dataDir, Func<string, string?> environment, string home)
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

        return system switch
        {
            HostSystem.Windows => Windows(environment, home),
            HostSystem.MacOS => MacOS(home),
            _ => Xdg(environment, home),
        };
    }

    /// <summary>The folders of this process's system, environment and home.</summary>
    public static AppFolders FromSystem(HostSystem system, string? dataDir)
    {
        string home = system != HostSystem.Windows && System.Environment.GetEnvironmentVariable("HOME") is { Length: > 0 } h
            ? h
            : System.Environment.GetFolderPath(System.Environment.SpecialFolder.UserProfile);
        return Resolve(system, dataDir, System.Environment.GetEnvironmentVariable, home);
    }
    /// <summary>Creates every folder; false (with the reason) when one cannot be made.</summary>
    public bool TryCreateAll(out string? problem)
    {
        foreach (var folder in new[] { Data, Config, State, Cache, Logs })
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

    private static AppFolders Xdg(Func<string, string?> environment, string home) => new(
        Unix(Variable(environment, "XDG_DATA_HOME", IsUnixRooted) ?? Unix(home, ".local/share"), AppName),
        Unix(Variable(environment, "XDG_CONFIG_HOME", IsUnixRooted) ?? Unix(home, ".config"), AppName),
        Unix(Variable(environment, "XDG_STATE_HOME", IsUnixRooted) ?? Unix(home, ".local/state"), AppName),
        Unix(Variable(environment, "XDG_CACHE_HOME", IsUnixRooted) ?? Unix(home, ".cache"), AppName));

    /// <summary>Progress and settings roam with the player's account; the rest stays on this machine.</summary>
    private static AppFolders Windows(Func<string, string?> environment, string home)
    {
        string roaming = WindowsPath(Variable(environment, "APPDATA", IsWindowsRooted) ?? WindowsPath(home, @"AppData\Roaming"), TitleName);
        string local = WindowsPath(Variable(environment, "LOCALAPPDATA", IsWindowsRooted) ?? WindowsPath(home, @"AppData\Local"), TitleName);
        return new AppFolders(roaming, roaming, local, WindowsPath(local, "Cache"));
    }

    private static AppFolders MacOS(string home)
    {
        string support = Unix(home, "Library/Application Support/" + TitleName);
        return new AppFolders(support, support, support, Unix(home, "Library/Caches/" + TitleName), Unix(home, "Library/Logs/" + TitleName));
    }

    private static string? Variable(Func<string, string?> environment, string name, Func<string, bool> isRooted) =>
        environment(name) is { } value && !string.IsNullOrWhiteSpace(value) && isRooted(value) ? value : null;

    private static bool IsUnixRooted(string path) => path.StartsWith('/');

    /// <summary>A drive path (C:\ or C:/) or a network share (\\server\share).</summary>
    private static bool IsWindowsRooted(string path) =>
        (path.Length >= 3 && char.IsAsciiLetter(path[0]) && path[1] == ':' && path[2] is '\\' or '/')
        || path.StartsWith(@"\\", StringComparison.Ordinal);

    // Joined with each system's own separator, so every system's folders can be worked out anywhere.
    private static string Unix(string root, string child) => root.TrimEnd('/') + "/" + child;

    private static string WindowsPath(string root, string child) => root.TrimEnd('\\', '/') + "\\" + child;
}
