/*
 * Pins how AppFolders chooses the data, config, state and cache folders from an override folder,
 * an environment lookup and a home path. The override beats the environment, and an absolute
 * variable beats the default under home. The lookup is passed in as a function, so the real
 * environment plays no part, and only the last test touches the disk.
 */
using Pawfathom.Desktop.Setup;

namespace Pawfathom.Tests.Desktop;

public sealed class AppFoldersTests
{
    [Fact]
    public void Defaults_follow_the_xdg_layout_under_home()
    {
        var folders = AppFolders.Resolve(null, _ => null, "/players/cat");
        Assert.Equal("/players/cat/.local/share/pawfathom", folders.Data);
        Assert.Equal("/players/cat/.config/pawfathom", folders.Config);
        Assert.Equal("/players/cat/.local/state/pawfathom", folders.State);
        Assert.Equal("/players/cat/.cache/pawfathom", folders.Cache);
        Assert.Equal("/players/cat/.local/state/pawfathom/pawfathom.log", folders.LogFile);
    }

    [Fact]
    public void Absolute_xdg_variables_win_and_relative_ones_are_ignored()
    {
        // Each variable is judged by itself: the two absolute ones are used, while the relative
        // and the empty one both fall back to the home default.
        var env = new Dictionary<string, string>
        {
            ["XDG_DATA_HOME"] = "/srv/data",
            ["XDG_CONFIG_HOME"] = "relative/config",
            ["XDG_STATE_HOME"] = "",
            ["XDG_CACHE_HOME"] = "/var/cache",
        };
        var folders = AppFolders.Resolve(null, k => env.GetValueOrDefault(k), "/players/cat");
        Assert.Equal("/srv/data/pawfathom", folders.Data);
        Assert.Equal("/players/cat/.config/pawfathom", folders.Config);
        Assert.Equal("/players/cat/.local/state/pawfathom", folders.State);
        Assert.Equal("/var/cache/pawfathom", folders.Cache);
    }

    [Fact]
    public void Data_dir_puts_everything_under_one_folder_whatever_the_environment()
    {
        // The lookup answers every name with an absolute path, which would win if the override did
        // not come first.
        var folders = AppFolders.Resolve("/tmp/run", _ => "/elsewhere", "/players/cat");
        Assert.Equal("/tmp/run/data", folders.Data);
        Assert.Equal("/tmp/run/config", folders.Config);
        Assert.Equal("/tmp/run/state", folders.State);
        Assert.Equal("/tmp/run/cache", folders.Cache);
        Assert.StartsWith("/tmp/run/cache", folders.RasterCache);
    }

    [Fact]
    public void Folders_are_created_and_an_impossible_one_is_reported()
    {
        string root = Path.Combine(Path.GetTempPath(), "pawfathom-folders-" + Guid.NewGuid().ToString("N"));
        try
        {
            var folders = AppFolders.Resolve(root, _ => null, "/unused");
            Assert.True(folders.TryCreateAll(out var problem), problem);
            Assert.True(Directory.Exists(folders.State));

            // A folder cannot be created beneath a plain file, so this fails whatever rights the
            // user has. The root exists only because the first TryCreateAll made it, so that half
            // must run first.
            File.WriteAllText(Path.Combine(root, "blocker"), "a file, not a folder");
            var blocked = AppFolders.Resolve(Path.Combine(root, "blocker"), _ => null, "/unused");
            Assert.False(blocked.TryCreateAll(out problem));
            Assert.Contains("blocker", problem);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
