/*
 * Checks where AppFolders puts data, config, state, cache and logs, and what happens when they
 * can't be created. Resolve takes the system, an optional data folder, a lookup for environment
 * variables and the home folder as arguments, so the rules of all three systems can be tested on
 * any machine without touching its real environment. Only the last test writes to disk, inside a
 * temporary folder that it deletes afterwards.
 */
using Pawfathom.Desktop.Setup;

namespace Pawfathom.Tests.Desktop;

public sealed class AppFoldersTests
{
    /// <summary>Each system's folders for an environment: variables unset, set, empty or relative (the last three passed over).</summary>
    public static TheoryData<HostSystem, string, string[], string[]> FolderCases => new()
    {
        { HostSystem.Linux, "/players/cat", new string[0], new[] {
            "/players/cat/.local/share/pawfathom", "/players/cat/.config/pawfathom", "/players/cat/.local/state/pawfathom",
            "/players/cat/.cache/pawfathom", "/players/cat/.local/state/pawfathom" } },
        { HostSystem.Linux, "/players/cat", new[] { "XDG_DATA_HOME=/srv/data", "XDG_CONFIG_HOME=relative/config", "XDG_STATE_HOME=", "XDG_CACHE_HOME=/var/cache/" }, new[] {
            "/srv/data/pawfathom", "/players/cat/.config/pawfathom", "/players/cat/.local/state/pawfathom",
            "/var/cache/pawfathom", "/players/cat/.local/state/pawfathom" } },
        { HostSystem.Windows, @"C:\Users\Cat", new[] { @"APPDATA=D:\Roaming", @"LOCALAPPDATA=E:\Local\" }, new[] {
            @"D:\Roaming\Pawfathom", @"D:\Roaming\Pawfathom", @"E:\Local\Pawfathom", @"E:\Local\Pawfathom\Cache", @"E:\Local\Pawfathom" } },
        { HostSystem.Windows, @"C:\Users\Cat", new string[0], new[] {
            @"C:\Users\Cat\AppData\Roaming\Pawfathom", @"C:\Users\Cat\AppData\Roaming\Pawfathom", @"C:\Users\Cat\AppData\Local\Pawfathom",
            @"C:\Users\Cat\AppData\Local\Pawfathom\Cache", @"C:\Users\Cat\AppData\Local\Pawfathom" } },
        { HostSystem.Windows, @"C:\Users\Cat", new[] { @"APPDATA=Roaming", "LOCALAPPDATA= ", "XDG_DATA_HOME=/srv/data" }, new[] {
            @"C:\Users\Cat\AppData\Roaming\Pawfathom", @"C:\Users\Cat\AppData\Roaming\Pawfathom", @"C:\Users\Cat\AppData\Local\Pawfathom",
            @"C:\Users\Cat\AppData\Local\Pawfathom\Cache", @"C:\Users\Cat\AppData\Local\Pawfathom" } },
        { HostSystem.Windows, @"C:\Users\Cat", new[] { @"APPDATA=\\server\profiles\cat", "LOCALAPPDATA=/not/windows" }, new[] {
            @"\\server\profiles\cat\Pawfathom", @"\\server\profiles\cat\Pawfathom", @"C:\Users\Cat\AppData\Local\Pawfathom",
            @"C:\Users\Cat\AppData\Local\Pawfathom\Cache", @"C:\Users\Cat\AppData\Local\Pawfathom" } },
        { HostSystem.MacOS, "/Users/cat", new[] { "XDG_DATA_HOME=/srv/data", "APPDATA=C:\\x" }, new[] {
            "/Users/cat/Library/Application Support/Pawfathom", "/Users/cat/Library/Application Support/Pawfathom",
            "/Users/cat/Library/Application Support/Pawfathom", "/Users/cat/Library/Caches/Pawfathom", "/Users/cat/Library/Logs/Pawfathom" } },
    };

    /// <summary>
    /// A variable counts only if it holds an absolute path in its own system's form. On Windows,
    /// Roaming, a single space and /not/windows fall back to the folder under home, while a network
    /// path such as \\server\profiles\cat is taken. Variables of another system have no effect.
    /// </summary>
    [Theory]
    [MemberData(nameof(FolderCases))]
    public void Each_system_has_its_own_folders(HostSystem system, string home, string[] variables, string[] expected)
    {
        // Splits at the first equals sign only, so a value may contain others. "XDG_STATE_HOME="
        // becomes an empty string, which is a different case from a variable that is absent and
        // looks up as null.
        var env = variables.Select(v => v.Split('=', 2)).ToDictionary(v => v[0], v => v[1]);
        var folders = AppFolders.Resolve(system, null, k => env.GetValueOrDefault(k), home);
        // Fixes the order of the expected arrays: data, config, state, cache, logs. The paths are
        // compared as text, so separators matter: /var/cache/ with its trailing slash must give
        // /var/cache/pawfathom without a doubled one.
        Assert.Equal(expected, new[] { folders.Data, folders.Config, folders.State, folders.Cache, folders.Logs });
        Assert.EndsWith("pawfathom.log", folders.LogFile);
        Assert.StartsWith(folders.Logs, folders.LogFile);
    }

    [Theory]
    [InlineData(HostSystem.Linux)]
    [InlineData(HostSystem.Windows)]
    [InlineData(HostSystem.MacOS)]
    public void Data_dir_puts_everything_under_one_folder_whatever_the_system_and_environment(HostSystem system)
    {
        // Every variable answers /elsewhere and the home is a different path, so a folder taken
        // from either would show in the checks. The subfolder names and forward slashes are the
        // same for all three systems.
        var folders = AppFolders.Resolve(system, "/tmp/run", _ => "/elsewhere", "/players/cat");
        Assert.Equal("/tmp/run/data", folders.Data);
        Assert.Equal("/tmp/run/config", folders.Config);
        Assert.Equal("/tmp/run/state", folders.State);
        Assert.Equal("/tmp/run/cache", folders.Cache);
        // Logs share the state folder here, even for macOS, which otherwise has a separate one.
        Assert.Equal("/tmp/run/state", folders.Logs);
        Assert.StartsWith("/tmp/run/cache", folders.RasterCache);
    }

    [Fact]
    public void Folders_are_created_and_an_impossible_one_is_reported()
    {
        // The random part of the name keeps runs at the same time out of each other's folders.
        string root = Path.Combine(Path.GetTempPath(), "pawfathom-folders-" + Guid.NewGuid().ToString("N"));
        try
        {
            var folders = AppFolders.Resolve(HostSystem.Linux, root, _ => null, "/unused");
            // The problem text doubles as the failure message, so a failed creation says which
            // folder was refused.
            Assert.True(folders.TryCreateAll(out var problem), problem);
            Assert.True(Directory.Exists(folders.State));

            File.WriteAllText(Path.Combine(root, "blocker"), "a file, not a folder");
            // The root is now an ordinary file, and no system can create a folder beneath a file.
            // This makes creation fail without relying on permissions, which differ between
            // machines and users.
            var blocked = AppFolders.Resolve(HostSystem.Linux, Path.Combine(root, "blocker"), _ => null, "/unused");
            Assert.False(blocked.TryCreateAll(out problem));
            // The message has to contain the path that failed, so that a player can tell which
            // folder to look at.
            Assert.Contains("blocker", problem);
        }
        finally
        {
            // Runs after a failed check too, and takes the blocker file away along with the
            // created folders.
            Directory.Delete(root, recursive: true);
        }
    }
}
