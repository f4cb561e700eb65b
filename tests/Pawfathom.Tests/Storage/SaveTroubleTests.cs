using Pawfathom.Platform.Storage;

namespace Pawfathom.Tests.Storage;

/// <summary>What the store tells the game about failed saves, which the writer thread meets first.</summary>
public sealed class SaveTroubleTests : IDisposable
{
    private readonly StorageFolder _folder = new();
    private readonly LogCapture _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void A_run_of_failed_saves_is_told_once_and_a_later_save_writes_everything_kept()
    {
        Directory.CreateDirectory(_folder.MainPath);
        var store = _folder.Open();
        Assert.Null(store.TakeTrouble());

        store.SetInt("Coin", 100);
        store.SaveInBackground();
        Assert.False(store.WaitForSaves());
        var trouble = store.TakeTrouble();
        Assert.Equal(SaveTroubleKind.NotSaved, trouble?.Kind);
        Assert.Equal(_folder.Root, trouble?.Folder);

        // More saves fail the same way: the player has been told already.
        store.SetInt("FishBone", 7);
        store.SaveInBackground();
        store.WaitForSaves();
        Assert.Null(store.TakeTrouble());
        Assert.Single(_log.At(Pawfathom.Platform.Diagnostics.LogLevel.Warning), line => line.StartsWith("Progress could not be saved", StringComparison.Ordinal));

        // The folder is cleared: the next save writes all that was kept in memory.
        Directory.Delete(_folder.MainPath);
        store.SetInt("Coin", 150);
        store.SaveInBackground();
        Assert.True(store.WaitForSaves());
        Assert.Null(store.TakeTrouble());
        var reopened = _folder.Open();
        Assert.Equal((150, 7), (reopened.GetInt("Coin"), reopened.GetInt("FishBone")));
        Assert.Contains(_log.At(Pawfathom.Platform.Diagnostics.LogLevel.Info), line => line.Contains("saved again", StringComparison.Ordinal));

        // A failure after a save that worked is news again.
        File.Delete(_folder.MainPath);
        Directory.CreateDirectory(_folder.MainPath);
        store.SetInt("Coin", 160);
        store.SaveInBackground();
        store.WaitForSaves();
        Assert.Equal(SaveTroubleKind.NotSaved, store.TakeTrouble()?.Kind);
    }
}
