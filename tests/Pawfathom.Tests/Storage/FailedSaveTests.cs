/*
 * Makes saves fail by putting a folder or a file where the store needs a path, and checks that
 * Save returns false with a warning instead of throwing. After a failure the old file must still
 * load, and the unsaved values must stay in memory for the next try.
 */
using Pawfathom.Platform.Diagnostics;

namespace Pawfathom.Tests.Storage;

public sealed class FailedSaveTests : IDisposable
{
    private readonly StorageFolder _folder = new();
    private readonly LogCapture _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void A_save_that_cannot_swap_the_file_in_fails_and_keeps_the_old_progress()
    {
        var store = _folder.Open();
        store.SetInt("Coin", 100);
        Assert.True(store.Save());

        // Something sits where the old file must go, so the swap cannot happen.
        Directory.CreateDirectory(_folder.BackupPath);
        store.SetInt("Coin", 999);

        Assert.False(store.Save());
        Assert.NotNull(store.LastSaveProblem);
        Assert.Single(_log.At(LogLevel.Warning));
        // The backup entry is the blocking folder; a temporary file left by the failed save would
        // show up here as a third entry.
        Assert.Equal(new[] { "prefs.backup.json", "prefs.json" }, _folder.Entries());
        Assert.Equal(100, _folder.Open().GetInt("Coin"));

        // The game keeps its values in memory and the next save after the fault goes through.
        Directory.Delete(_folder.BackupPath);
        // Nothing is set again before this save, so it writes 999 only if the failed one left the
        // change pending.
        Assert.True(store.Save());
        Assert.Null(store.LastSaveProblem);
        Assert.Equal(999, _folder.Open().GetInt("Coin"));
        File.Delete(_folder.MainPath);
        Assert.Equal(100, _folder.Open().GetInt("Coin"));
    }

    [Fact]
    public void A_first_save_onto_a_folder_of_the_same_name_fails_and_leaves_no_temporary_file()
    {
        Directory.CreateDirectory(_folder.MainPath);
        var store = _folder.Open();
        store.SetInt("Coin", 100);

        Assert.False(store.Save());

        Assert.Equal(new[] { "prefs.json" }, _folder.Entries());
        Assert.True(Directory.Exists(_folder.MainPath));
        Assert.Contains(_log.At(LogLevel.Warning), line => line.Contains("could not be saved", StringComparison.Ordinal));
    }

    [Fact]
    public void A_save_into_a_folder_that_is_gone_fails_without_throwing()
    {
        var store = _folder.Open();
        // This delete is not recursive, so it works only because opening a store leaves the folder
        // empty.
        Directory.Delete(_folder.Root);
        File.WriteAllText(_folder.Root, "a file where the folder was");
        store.SetInt("Coin", 100);

        try
        {
            Assert.False(store.Save());
            Assert.Single(_log.At(LogLevel.Warning));
        }
        finally
        {
            // Removes the blocking file even when an assertion throws, before Dispose reaches the
            // folder.
            File.Delete(_folder.Root);
        }
    }
}
