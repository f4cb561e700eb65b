/*
 * Takes the bytes of one really saved file, derives many damaged versions from them and opens the
 * store on each. GoodFile supplies the bytes, and Damage yields the versions one at a time for a
 * named mutation. Each pass writes the damaged main file and the good backup anew, since opening
 * can move files. A second theory puts the same wrong header on both files, so that no backup can
 * help.
 */
using System.Security.Cryptography;
using System.Text;
using Pawfathom.Platform.Diagnostics;
using Pawfathom.Platform.Storage;

namespace Pawfathom.Tests.Storage;

/// <summary>
/// Damaged progress files of every kind fed to the loader: it never throws, it always says what it
/// did in the log, and with a good backup beside it the progress is never lost.
/// </summary>
public sealed class ProgressFileFuzzTests : IDisposable
{
    private readonly StorageFolder _folder = new();
    private readonly LogCapture _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// Each name selects a branch in Damage, where body is the default branch, so a misspelled name
    /// would run as body. The test also compares against body by name.
    /// </summary>
    public static TheoryData<string> Mutations => new() { "cut", "flip", "zeros", "body" };

    [Theory]
    [MemberData(nameof(Mutations))]
    public void Every_damaged_main_file_falls_back_to_the_good_backup(string mutation)
    {
        byte[] good = GoodFile();
        foreach (byte[] damaged in Damage(good, mutation))
        {
            File.WriteAllBytes(_folder.MainPath, damaged);
            File.WriteAllBytes(_folder.BackupPath, good);
            // Drops the lines of earlier passes, so the warning found below must come from this
            // open.
            _log.Sink.Clear();

            var store = _folder.Open();

            // A change inside the JSON that keeps it valid and checksummed is a real file; all else is damage.
            if (store.LoadReport.Source == PreferenceLoadSource.MainFile)
            {
                Assert.Equal("body", mutation);
                // Skips ClearFolder, which does no harm because the next pass overwrites both
                // files.
                continue;
            }

            Assert.Equal(PreferenceLoadSource.BackupFile, store.LoadReport.Source);
            Assert.Equal((1234, "Kiki"), (store.GetInt("Coin"), store.GetString("Name")));
            Assert.Contains(_log.At(LogLevel.Warning), line => line.Contains(_folder.MainPath, StringComparison.Ordinal));
            Assert.Equal(SaveTroubleKind.RecoveredFromBackup, store.TakeTrouble()?.Kind);
            // Removes the copy set aside in this pass; otherwise one more would pile up for each
            // version tried.
            ClearFolder();
        }
    }

    /// <summary>
    /// Each header is followed by the 2-byte body {}. 2147483648 is one more than int.MaxValue, and
    /// 9999999999 and the version 99999999999 are far beyond it, so parsing must fail without an
    /// overflow exception. Where the length is not the point of a case, it is 2 and fits.
    /// </summary>
    public static TheoryData<string, string> BadHeaders => new()
    {
        { "huge length", "#pawfathom-prefs v1 length=9999999999 sha256=" + new string('0', 64) },
        { "length past int", "#pawfathom-prefs v1 length=2147483648 sha256=" + new string('0', 64) },
        { "length of zero", "#pawfathom-prefs v1 length=0 sha256=" + new string('0', 64) },
        { "wrong name", "#someone-elses v1 length=2 sha256=" + new string('0', 64) },
        { "version too long", "#pawfathom-prefs v99999999999 length=2 sha256=" + new string('0', 64) },
        { "no line end", "#pawfathom-prefs v1 length=2 sha256=" + new string('0', 300) },
        { "not a header", "{\"Coin\": 5}" },
    };

    [Theory]
    [MemberData(nameof(BadHeaders))]
    public void A_wrong_header_on_both_files_starts_fresh_keeps_them_and_says_where(string what, string header)
    {
        byte[] bad = Encoding.UTF8.GetBytes(header + "\n{}");
        File.WriteAllBytes(_folder.MainPath, bad);
        File.WriteAllBytes(_folder.BackupPath, bad);

        var store = _folder.Open();

        Assert.True(store.LoadReport.ProgressUnreadable, what);
        Assert.Equal(2, store.LoadReport.SetAside.Count);
        // Both files were written with the same bytes, so one expected value serves for both
        // copies.
        Assert.All(store.LoadReport.SetAside, file => Assert.Equal(bad, File.ReadAllBytes(file.MovedTo!)));
        var error = Assert.Single(_log.At(LogLevel.Error));
        Assert.Contains(".damaged-", error, StringComparison.Ordinal);
        var trouble = store.TakeTrouble();
        Assert.Equal(SaveTroubleKind.StartedFresh, trouble?.Kind);
        Assert.Equal(_folder.Root, trouble?.Folder);
    }

    /// <summary>
    /// Stores one value of each type, so the damage can hit ints, floats and strings alike. The
    /// folder is emptied after reading, and only the returned bytes carry the good state on.
    /// </summary>
    private byte[] GoodFile()
    {
        var store = _folder.Open();
        store.SetInt("Coin", 1234);
        store.SetString("Name", "Kiki");
        store.SetFloat("Island_Coral Bay_Nemo_Size", 8.25f);
        Assert.True(store.Save());
        byte[] good = File.ReadAllBytes(_folder.MainPath);
        ClearFolder();
        return good;
    }

    private void ClearFolder()
    {
        foreach (string entry in Directory.EnumerateFiles(_folder.Root))
        {
            File.Delete(entry);
        }
    }

    /// <summary>
    /// Each version is a new array; good itself must stay unchanged, because the caller writes it
    /// as the backup on each pass.
    /// </summary>
    private static IEnumerable<byte[]> Damage(byte[] good, string mutation)
    {
        switch (mutation)
        {
            case "cut":
                // Runs from an empty file to one that lacks only its last byte; the whole file is
                // left out, as it would be good.
                for (int length = 0; length < good.Length; length++)
                {
                    yield return good[..length];
                }

                break;
            case "flip":
                for (int i = 0; i < good.Length; i++)
                {
                    byte[] copy = (byte[])good.Clone();
                    // Inverts all eight bits, so the byte is sure to change.
                    copy[i] ^= 0xFF;
                    yield return copy;
                }

                break;
            case "zeros":
                for (int start = 0; start < good.Length; start += 7)
                {
                    byte[] copy = (byte[])good.Clone();
                    // Clears windows of 16 bytes that start 7 apart and so overlap. Near the end
                    // the window shrinks: with 100 bytes and start 98, only 2 are cleared.
                    Array.Clear(copy, start, Math.Min(16, copy.Length - start));
                    yield return copy;
                }

                break;
            default:
                // The checksum made to match a changed body, so the JSON reader itself meets the damage.
                int bodyStart = Array.IndexOf(good, (byte)'\n') + 1;
                byte[] body = good[bodyStart..];
                for (int i = 0; i < body.Length; i++)
                {
                    byte[] changed = (byte[])body.Clone();
                    // Cycles through 12 characters by position: i = 0 writes an opening brace, i =
                    // 13 a closing one. The last is byte 0xFF, which is not valid in UTF-8. Some
                    // changes leave valid JSON, such as a 0 in place of a digit, and then the main
                    // file may rightly load.
                    changed[i] = (byte)"{}[]\":,0-e\\\u00ff"[i % 12];
                    yield return Wrap(changed);
                    yield return Wrap(body[..i]);
                }

                break;
        }
    }

    /// <summary>
    /// Recomputes length and checksum for the changed body, so the header gives the store no reason
    /// to refuse the file.
    /// </summary>
    private static byte[] Wrap(byte[] body)
    {
        string header = $"#pawfathom-prefs v1 length={body.Length} sha256={Convert.ToHexStringLower(SHA256.HashData(body))}\n";
        return [.. Encoding.ASCII.GetBytes(header), .. body];
    }
}
