/*
 * Runs the game over a real storage folder and checks the note shown when saving goes wrong.
 * Trouble is brought about by blocking the progress file, by leaving a torn one beside a good
 * backup, or by handing the store a report directly. The tests then step the game so the note can
 * pick the trouble up, and compare its kind and text, and in the save cases the progress itself.
 */
using Pawfathom.Game;
using Pawfathom.Game.Data;
using Pawfathom.Game.Flow;
using Pawfathom.Platform.Storage;
using Pawfathom.Platform.UI;

namespace Pawfathom.Tests.Flow;

public sealed class SaveNoticeTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no case sees another's files;
    /// Dispose runs when the case ends.
    /// </summary>
    private readonly StorageFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("English", "Progress not saved", "The game could not save to")]
    [InlineData("Vietnamese", "Chưa lưu được tiến trình", "Trò chơi không lưu được vào")]
    public void A_save_that_cannot_be_written_shows_a_note_play_goes_on_and_a_later_save_keeps_everything(
        string language, string title, string body)
    {
        // A folder sits where the progress file should be written.
        Directory.CreateDirectory(_folder.MainPath);
        var game = new GameFixture(systemLanguage: language, preferences: _folder.Open());
        game.BootToHome();
        var notice = game.Object("SaveNoticeCanvas").GetComponent<SaveNotice>()!;

        // The first steps let the change reach the store, the wait lets the write finish and fail,
        // and the steps after it let the note show the result.
        GameData.AddCoin(250);
        game.Host.Step(2);
        game.Preferences.WaitForSaves();
        game.Host.Step(2);

        Assert.Equal(SaveTroubleKind.NotSaved, notice.Shown?.Kind);
        Assert.True(notice.panel!.ActiveInHierarchy);
        Assert.Equal(title, notice.titleText!.Value);
        Assert.StartsWith(body + " " + _folder.Root, notice.bodyText!.Value, StringComparison.Ordinal);
        // A new game starts with 500 coins, so 250 more make 750 in play although nothing reached
        // the disk.
        Assert.Equal(750, GameData.Coin);

        // The note goes with a click and does not come back for the same run of failures.
        game.Click("SaveNoticeCanvas", "Panel");
        game.Host.Step();
        Assert.False(notice.panel.ActiveInHierarchy);
        Assert.True(FixtureHomeIsUsable());
        // Causes a second failed save while the folder still blocks the file; the dismissed note
        // must stay away.
        GameData.AddFishBone(9);
        game.Host.Step(2);
        game.Preferences.WaitForSaves();
        game.Host.Step(2);
        Assert.Null(notice.Shown);

        // Clears the way for the file. This overload deletes only an empty folder, so it also
        // fails if a save left something inside.
        Directory.Delete(_folder.MainPath);
        GameData.AddCoin(1);
        game.Host.Step(2);
        Assert.True(game.Preferences.WaitForSaves());
        var kept = _folder.Open();
        // Reads through a newly opened store, so the values come from disk: 750 + 1 coins, and the
        // 9 fish bones added while saving was failing.
        Assert.Equal(751, kept.GetInt(MyPref.StoredKey(GameData.KeyCoin)));
        Assert.Equal(9, kept.GetInt(MyPref.StoredKey(GameData.KeyFishBone)));
    }

    [Fact]
    public void A_recovered_save_is_told_at_start_above_the_loading_view()
    {
        var first = _folder.Open();
        first.SetInt(MyPref.StoredKey(GameData.KeyCoin), 4321);
        Assert.True(first.Save());
        // Turns the good save into the backup and puts unreadable text in its place, so 4321 coins
        // can only come from the backup.
        File.Move(_folder.MainPath, _folder.BackupPath);
        File.WriteAllText(_folder.MainPath, "torn");

        var game = new GameFixture(preferences: _folder.Open());
        game.Boot();
        // Three steps instead of a full boot to the home, so the note is looked for while loading
        // is still under way.
        game.Host.Step(3);
        var notice = game.Object("SaveNoticeCanvas").GetComponent<SaveNotice>()!;

        Assert.Equal(SaveTroubleKind.RecoveredFromBackup, notice.Shown?.Kind);
        Assert.Contains(_folder.Root, notice.bodyText!.Value, StringComparison.Ordinal);
        Assert.Equal(4321, GameData.Coin);
    }

    [Theory]
    [InlineData("English", "The disk may be full", "The game could not write its log to")]
    [InlineData("Vietnamese", "Ổ đĩa có thể đã đầy", "Trò chơi không ghi được nhật ký vào")]
    public void A_state_folder_that_stopped_taking_the_log_is_told_in_the_same_note(string language, string title, string body)
    {
        var store = _folder.Open();
        var game = new GameFixture(systemLanguage: language, preferences: store);
        game.BootToHome();
        var notice = game.Object("SaveNoticeCanvas").GetComponent<SaveNotice>()!;

        // No log write fails here: the report is given to the store by hand, and its path must
        // turn up in the note's text.
        store.Tell(new SaveTrouble(SaveTroubleKind.StateNotWritten, "/games/state", "No space left on device"));
        game.Host.Step(2);

        Assert.Equal(SaveTroubleKind.StateNotWritten, notice.Shown?.Kind);
        Assert.Equal(title, notice.titleText!.Value);
        Assert.StartsWith(body + " /games/state", notice.bodyText!.Value, StringComparison.Ordinal);
    }

    private static bool FixtureHomeIsUsable() => GameFixture.HomeIsIdle();
}
