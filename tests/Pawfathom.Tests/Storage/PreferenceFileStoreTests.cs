/*
 * Exercises the file-backed preference store against real files in a folder made for each test.
 * Most tests write through one store, save, then open a second store on the same folder, so the
 * assertions read what reached the disk and not what the first store holds in memory. Around that
 * round trip they check how values are written, when the previous file becomes the backup, what
 * opening does to a missing folder or leftover temporary files, and how a failed save is reported.
 */
using System.Text;
using Pawfathom.Platform.Diagnostics;
using Pawfathom.Platform.Storage;

namespace Pawfathom.Tests.Storage;

public sealed class PreferenceFileStoreTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test and each theory row, so no files carry over from
    /// one case to the next.
    /// </summary>
    private readonly StorageFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void All_three_types_come_back_from_the_file_as_they_went_in()
    {
        // The entries stress escaping and encoding in both keys and values: accents, emoji,
        // quotes, a backslash, line breaks, a NUL and empty text.
        var strings = new Dictionary<string, string>
        {
            ["com.pawfathom.gameDAILY_REWARD"] = "639012345678901234",
            ["Island_Đảo Mèo_Cá hồi"] = "Cá hồi – đảo Mèo",
            ["emoji"] = "🐟🐱 fish",
            ["quotes"] = "say \"meow\" \\ back",
            ["controls"] = "line\nbreak\ttab\r\0nul",
            ["empty"] = string.Empty,
            [""] = "empty key",
        };
        // "Coin" and "coin" differ only in case and must stay two entries with their own values.
        var ints = new Dictionary<string, int> { ["Coin"] = 500, ["coin"] = -7, ["Min"] = int.MinValue, ["Max"] = int.MaxValue, ["Zero"] = 0 };

        var store = _folder.Open();
        foreach (var (k, v) in strings)
        {
            store.SetString(k, v);
        }

        foreach (var (k, v) in ints)
        {
            store.SetInt(k, v);
        }

        store.SetFloat("Island_Home_Nemo_Size", 12.5f);
        Assert.True(store.Save());

        var reopened = _folder.Open();
        Assert.Equal(PreferenceLoadSource.MainFile, reopened.LoadReport.Source);
        // Seven strings, five ints and one float make 13 keys; two keys merged into one would
        // lower the count.
        Assert.Equal(strings.Count + ints.Count + 1, reopened.Keys.Count);
        foreach (var (k, v) in strings)
        {
            // The fallback differs from every stored value, so a lost key cannot pass for a found
            // one; 12345 does the same for the ints below.
            Assert.Equal(v, reopened.GetString(k, "missing"));
        }

        foreach (var (k, v) in ints)
        {
            Assert.Equal(v, reopened.GetInt(k, 12345));
        }

        Assert.Equal(12.5f, reopened.GetFloat("Island_Home_Nemo_Size"));
    }

    /// <summary>
    /// Values that a careless text form would change: 0.1 and 1/3 need enough digits, 1e-40 and
    /// Epsilon are subnormal, and NaN and the infinities have no JSON number. 16777217 is already
    /// rounded to 16777216 as a float.
    /// </summary>
    public static TheoryData<float> EdgeFloats() => new()
    {
        0f, -0f, 0.1f, 1f / 3f, -2.5f, 16777217f, float.Epsilon, -float.Epsilon, 1e-40f,
        float.MaxValue, float.MinValue, float.NaN, float.PositiveInfinity, float.NegativeInfinity,
    };

    [Theory]
    [MemberData(nameof(EdgeFloats))]
    public void Floats_come_back_with_the_same_bits(float value)
    {
        var store = _folder.Open();
        store.SetFloat("f", value);
        Assert.True(store.Save());

        float loaded = _folder.Open().GetFloat("f", 42f);

        // Bits are compared because -0 and 0 are equal as floats, so a lost sign would otherwise
        // go unnoticed.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(loaded));
    }

    [Fact]
    public void The_file_is_readable_text_a_player_can_inspect()
    {
        var store = _folder.Open();
        store.SetInt("com.pawfathom.gameCoin", 500);
        store.SetFloat("speed", float.NaN);
        store.SetString("name", "Cá hồi");
        Assert.True(store.Save());

        string text = File.ReadAllText(_folder.MainPath, Encoding.UTF8);

        Assert.StartsWith("#pawfathom-prefs v1 length=", text);
        Assert.Contains("\"com.pawfathom.gameCoin\": 500", text);
        Assert.Contains("\"speed\": \"NaN\"", text);
        Assert.Contains("\"name\": \"Cá hồi\"", text);
        Assert.Contains("\"format\": \"pawfathom-prefs\"", text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_key_holds_one_value_and_writing_another_type_replaces_it(bool onDisk)
    {
        IPreferenceStore store = onDisk ? _folder.Open() : new MemoryPreferenceStore();
        store.SetInt("Shower", 1);
        store.SetString("Shower", "yes");
        store.SetFloat("shower", 2f);

        // The disk run repeats the same checks on a reloaded store, so both stores are held to one
        // set of rules.
        if (onDisk)
        {
            Assert.True(store.Save());
            store = _folder.Open();
        }

        // The string replaced the int 1, so asking for an int yields the fallback 7, not the old
        // number.
        Assert.Equal(7, store.GetInt("Shower", 7));
        Assert.Equal("yes", store.GetString("Shower"));
        Assert.Equal(2f, store.GetFloat("shower"));
        Assert.Equal(0f, store.GetFloat("Shower"));
        Assert.False(store.HasKey("SHOWER"));

        store.DeleteKey("Shower");
        Assert.False(store.HasKey("Shower"));
        Assert.True(store.HasKey("shower"));
    }

    [Fact]
    public void Each_save_keeps_the_one_before_as_the_backup_and_an_unchanged_save_writes_nothing()
    {
        using var log = new LogCapture();
        var store = _folder.Open();
        store.SetInt("Coin", 100);
        Assert.True(store.Save());
        // Nothing changed since the first save, so this one succeeds without writing; a second
        // write would have left a backup.
        Assert.True(store.Save());
        Assert.False(File.Exists(_folder.BackupPath));

        store.SetInt("Coin", 200);
        Assert.True(store.Save());

        Assert.Equal(new[] { "prefs.backup.json", "prefs.json" }, _folder.Entries());
        Assert.Equal(200, _folder.Open().GetInt("Coin"));
        // With the main file gone, opening falls back to the backup, which holds 100, the value
        // before the last save.
        File.Delete(_folder.MainPath);
        Assert.Equal(100, _folder.Open().GetInt("Coin"));
    }

    [Fact]
    public void Reopening_an_unchanged_file_and_saving_leaves_the_backup_alone()
    {
        var store = _folder.Open();
        store.SetInt("Coin", 100);
        Assert.True(store.Save());

        // A store that has only loaded the file must count as unchanged, though it never saved
        // anything itself.
        Assert.True(_folder.Open().Save());

        Assert.False(File.Exists(_folder.BackupPath));
    }

    [Fact]
    public void A_missing_folder_is_created_and_a_first_start_reads_defaults_quietly()
    {
        using var log = new LogCapture();
        string path = Path.Combine(_folder.Root, "data", "pawfathom", "prefs.json");

        var store = new PreferenceFileStore(path, _folder.Clock);

        // Checked before any save: the constructor itself creates both missing folder levels.
        Assert.True(Directory.Exists(Path.GetDirectoryName(path)));
        Assert.True(store.LoadReport.IsFreshStart);
        Assert.Equal(500, store.GetInt("Coin", 500));
        Assert.Empty(log.At(LogLevel.Warning).Concat(log.At(LogLevel.Error)));
        Assert.True(store.Save());
        Assert.True(File.Exists(path));
    }

    [Fact]
    public void Temporary_files_left_by_a_killed_save_are_cleared_on_open()
    {
        var store = _folder.Open();
        store.SetInt("Coin", 3);
        Assert.True(store.Save());
        File.WriteAllText(_folder.InRoot(".prefs.json.0123abcd.tmp"), "half a sa");
        // This file shares only the .tmp ending, not the leading ".prefs.json.", so the clean-up
        // must leave it.
        File.WriteAllText(_folder.InRoot("notes.tmp"), "not ours");

        Assert.Equal(3, _folder.Open().GetInt("Coin"));

        Assert.Equal(new[] { "notes.tmp", "prefs.json" }, _folder.Entries());
    }

    [Fact]
    public void A_folder_in_the_files_place_is_named_as_a_folder_when_a_save_fails()
    {
        using var log = new LogCapture();
        // A folder under the main file's name lets the store open but makes its save fail, which
        // is reported by a false result, one warning and LastSaveProblem, not by an exception.
        Directory.CreateDirectory(_folder.MainPath);

        var store = _folder.Open();
        store.SetInt("Coin", 7);

        Assert.False(store.Save());
        Assert.Single(log.At(LogLevel.Warning), line => line.Contains("a folder has the file's name", StringComparison.Ordinal));
        Assert.Contains("a folder has the file's name", store.LastSaveProblem, StringComparison.Ordinal);
        Assert.DoesNotContain(log.Messages, line => line.Contains("already exists", StringComparison.Ordinal) || line.Contains("..", StringComparison.Ordinal));
    }
}
