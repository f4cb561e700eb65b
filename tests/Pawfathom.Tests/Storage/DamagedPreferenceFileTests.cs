/*
 * Checks what the preference store does when its main file is damaged or missing: it reads the
 * backup, or starts from defaults when neither file can be read, and keeps damaged bytes under a
 * new name. SaveTwice leaves the newer value in the main file and the older one in the backup; a
 * test then spoils files on disk, and a fresh _folder.Open() does the loading under test. Spoil
 * makes one kind of damage out of a good file's bytes, using WithHeader for the kinds whose
 * checksum must hold.
 */
using System.Security.Cryptography;
using System.Text;
using Pawfathom.Platform.Diagnostics;
using Pawfathom.Platform.Storage;

namespace Pawfathom.Tests.Storage;

public sealed class DamagedPreferenceFileTests : IDisposable
{
    /// <summary>
    /// The time stamp is fixed text, so these names match only while the store runs on a clock that
    /// gives that time.
    /// </summary>
    private const string DamagedMain = "prefs.damaged-20261223-104512.json";
    private const string DamagedBackup = "prefs.backup.damaged-20261223-104512.json";

    private readonly StorageFolder _folder = new();
    private readonly LogCapture _log = new();

    /// <summary>
    /// Public because the public theory takes it as a parameter. A new value also needs an
    /// InlineData row and a case in Spoil, whose default throws.
    /// </summary>
    public enum Damage
    {
        Empty,
        CutInHalf,
        Garbage,
        ZerosOfTheSameSize,
        OneByteFlipped,
        ValidChecksumOverBrokenJson,
        ValidChecksumOverWrongTypes,
        NewerFormatVersion,
    }

    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
    }

    [Theory]
    [InlineData(Damage.Empty)]
    [InlineData(Damage.CutInHalf)]
    [InlineData(Damage.Garbage)]
    [InlineData(Damage.ZerosOfTheSameSize)]
    [InlineData(Damage.OneByteFlipped)]
    [InlineData(Damage.ValidChecksumOverBrokenJson)]
    [InlineData(Damage.ValidChecksumOverWrongTypes)]
    [InlineData(Damage.NewerFormatVersion)]
    public void A_damaged_file_is_kept_aside_and_the_backup_is_read(Damage damage)
    {
        // Leaves 200 in the main file and 100 in the backup, so reading 100 below proves which
        // file was used.
        SaveTwice(older: 100, newer: 200);
        byte[] damaged = Spoil(File.ReadAllBytes(_folder.MainPath), damage);
        File.WriteAllBytes(_folder.MainPath, damaged);

        var store = _folder.Open();

        Assert.Equal(PreferenceLoadSource.BackupFile, store.LoadReport.Source);
        Assert.Equal(100, store.GetInt("Coin"));
        var aside = Assert.Single(store.LoadReport.SetAside);
        Assert.Equal(_folder.InRoot(DamagedMain), aside.MovedTo);
        Assert.Equal(damaged, File.ReadAllBytes(_folder.InRoot(DamagedMain)));
        Assert.Contains(_log.At(LogLevel.Warning), line => line.Contains(DamagedMain, StringComparison.Ordinal));

        // Playing on writes a good file again and leaves the damaged one where it was put.
        store.SetInt("Coin", 150);
        Assert.True(store.Save());
        Assert.Equal(150, _folder.Open().GetInt("Coin"));
        Assert.Equal(damaged, File.ReadAllBytes(_folder.InRoot(DamagedMain)));
    }

    [Fact]
    public void When_both_files_are_damaged_both_are_kept_and_the_error_says_where()
    {
        SaveTwice(older: 100, newer: 200);
        File.WriteAllBytes(_folder.MainPath, new byte[File.ReadAllBytes(_folder.MainPath).Length]);
        // Two faults in one header: length says 3 while the body {} has 2 bytes, and the checksum
        // has 2 hex digits where SHA-256 gives 64.
        File.WriteAllText(_folder.BackupPath, "#pawfathom-prefs v1 length=3 sha256=00\n{}");

        var store = _folder.Open();

        Assert.Equal(PreferenceLoadSource.Defaults, store.LoadReport.Source);
        Assert.True(store.LoadReport.ProgressUnreadable);
        Assert.False(store.LoadReport.SavesHeld);
        Assert.Equal(500, store.GetInt("Coin", 500));
        Assert.Equal(new[] { DamagedBackup, DamagedMain }, _folder.Entries());
        string error = Assert.Single(_log.At(LogLevel.Error));
        Assert.Contains("could not be read", error, StringComparison.Ordinal);
        Assert.Contains(_folder.InRoot(DamagedMain), error, StringComparison.Ordinal);
        Assert.Contains(_folder.InRoot(DamagedBackup), error, StringComparison.Ordinal);

        // No value was set since the open, yet this save must write a main file; no backup
        // appears, as there was no main file left to keep.
        Assert.True(store.Save());
        Assert.Equal(new[] { DamagedBackup, DamagedMain, "prefs.json" }, _folder.Entries());
    }

    [Fact]
    public void A_missing_file_falls_back_to_the_backup_with_a_warning()
    {
        SaveTwice(older: 100, newer: 200);
        File.Delete(_folder.MainPath);

        var store = _folder.Open();

        Assert.Equal(PreferenceLoadSource.BackupFile, store.LoadReport.Source);
        Assert.Equal(100, store.GetInt("Coin"));
        Assert.Empty(store.LoadReport.SetAside);
        Assert.Single(_log.At(LogLevel.Warning));
    }

    [Fact]
    public void A_damaged_file_never_takes_the_name_of_one_kept_before()
    {
        SaveTwice(older: 100, newer: 200);
        // Takes the name the store would pick first, so it must go on to the one ending in -2.
        File.WriteAllText(_folder.InRoot(DamagedMain), "kept from an earlier start");
        File.WriteAllText(_folder.MainPath, "garbage");

        var store = _folder.Open();

        Assert.Equal(_folder.InRoot("prefs.damaged-20261223-104512-2.json"), store.LoadReport.SetAside[0].MovedTo);
        Assert.Equal("kept from an earlier start", File.ReadAllText(_folder.InRoot(DamagedMain)));
    }

    /// <summary>
    /// Builds the starting state through the real store: the second save turns the first one's file
    /// into the backup. The two values must differ, since a save with nothing changed writes
    /// nothing and would leave no backup.
    /// </summary>
    private void SaveTwice(int older, int newer)
    {
        var store = _folder.Open();
        store.SetInt("Coin", older);
        store.SetString("name", "Mèo");
        Assert.True(store.Save());
        store.SetInt("Coin", newer);
        Assert.True(store.Save());
    }

    private static byte[] Spoil(byte[] file, Damage damage)
    {
        switch (damage)
        {
            case Damage.Empty:
                return Array.Empty<byte>();
            case Damage.CutInHalf:
                return file[..(file.Length / 2)];
            case Damage.Garbage:
                var garbage = new byte[file.Length];
                // The fixed seed gives the same bytes on each run.
                new Random(7).NextBytes(garbage);
                return garbage;
            case Damage.ZerosOfTheSameSize:
                return new byte[file.Length];
            case Damage.OneByteFlipped:
                var flipped = (byte[])file.Clone();
                // Flips the lowest bit of the tenth byte from the end, inside the JSON. The length
                // still fits, so it is left to the checksum to show the change.
                flipped[^10] ^= 0x01;
                return flipped;
            case Damage.ValidChecksumOverBrokenJson:
                return WithHeader(1, "{ \"format\": \"pawfathom-prefs\", \"version\": 1, \"ints\": { \"Coin\": 2");
            case Damage.ValidChecksumOverWrongTypes:
                return WithHeader(1, "{ \"format\": \"pawfathom-prefs\", \"version\": 1, \"ints\": { \"Coin\": 2.5 }, \"floats\": {}, \"strings\": {} }");
            case Damage.NewerFormatVersion:
                // Header and body agree on version 2, and length and checksum fit, so the version
                // alone must send the store to the backup.
                return WithHeader(2, "{ \"format\": \"pawfathom-prefs\", \"version\": 2, \"ints\": {}, \"floats\": {}, \"strings\": {} }");
            default:
                throw new ArgumentOutOfRangeException(nameof(damage));
        }
    }

    /// <summary>
    /// The length counts UTF-8 bytes, not characters, and the checksum is lowercase hex over the
    /// body alone: a body of {} gives length=2.
    /// </summary>
    private static byte[] WithHeader(int version, string json)
    {
        byte[] body = Encoding.UTF8.GetBytes(json);
        string sha = Convert.ToHexString(SHA256.HashData(body)).ToLowerInvariant();
        return Encoding.ASCII.GetBytes($"#pawfathom-prefs v{version} length={body.Length} sha256={sha}\n").Concat(body).ToArray();
    }
}
