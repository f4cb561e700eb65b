using System.Security.Cryptography;
using Pawfathom.Platform.Diagnostics;
using Pawfathom.Platform.Services;

namespace Pawfathom.Platform.Storage;

/// <summary>
/// The player's progress on disk: values live in memory and <see cref="Save"/> writes them all
/// to a readable JSON file, swapped in atomically with the previous file kept as a backup.
/// Opening never throws on a bad file; <see cref="LoadReport"/> tells what was read. Works in any
/// folder, so tests and bots point it at a temporary one.
/// </summary>
public sealed class PreferenceFileStore : IPreferenceStore
{
    private readonly PreferenceTable _values;
    private byte[]? _lastWrittenHash;

    /// <summary>Opens (or starts) the progress file at <paramref name="filePath"/>, creating its folder.</summary>
    /// <param name="clock">Dates the names under which damaged files are kept.</param>
    public PreferenceFileStore(string filePath, ILocalClock clock)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(filePath);
        ArgumentNullException.ThrowIfNull(clock);

        FilePath = Path.GetFullPath(filePath);
        BackupPath = BackupPathFor(FilePath);
        EnsureFolder(FilePath);

        var loaded = PreferenceFileLoader.Load(FilePath, BackupPath, clock.LocalNow);
        _values = loaded.Table;
        LoadReport = loaded.Report;
        if (loaded.MainFileBytes is not null)
        {
            _lastWrittenHash = SHA256.HashData(loaded.MainFileBytes);
        }
    }

    public string FilePath { get; }

    /// <summary>The previous save, kept beside the file: prefs.json has prefs.backup.json.</summary>
    public string BackupPath { get; }

    public PreferenceLoadReport LoadReport { get; }

    /// <summary>Why the last save failed; null after a save that worked.</summary>
    public string? LastSaveProblem { get; private set; }

    /// <summary>Every stored key, whatever its type.</summary>
    public IReadOnlyCollection<string> Keys => _values.Keys;

    public bool HasKey(string key) => _values.HasKey(key);

    public int GetInt(string key, int defaultValue = 0) => _values.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => _values.GetFloat(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => _values.GetString(key, defaultValue);

    public void SetInt(string key, int value) => _values.SetInt(key, value);

    public void SetFloat(string key, float value) => _values.SetFloat(key, value);

    public void SetString(string key, string value) => _values.SetString(key, value);

    public void DeleteKey(string key) => _values.Remove(key);

    public void DeleteAll() => _values.Clear();

    public bool Save()
    {
        if (LoadReport.SavesHeld)
        {
            return Fail("the progress found at start could not be read nor moved aside, and saving would overwrite it");
        }

        byte[] content = PreferenceFileHeader.Wrap(PreferenceJsonBody.Write(_values));
        byte[] hash = SHA256.HashData(content);
        if (_lastWrittenHash is not null && hash.AsSpan().SequenceEqual(_lastWrittenHash) && File.Exists(FilePath))
        {
            // The file already holds exactly this; a second write would only wear the disk.
            LastSaveProblem = null;
            return true;
        }

        if (!AtomicFileWriter.TryWrite(FilePath, BackupPath, content, out string problem))
        {
            return Fail(problem);
        }

        _lastWrittenHash = hash;
        LastSaveProblem = null;
        return true;
    }

    internal static string BackupPathFor(string filePath) =>
        Path.Combine(
            Path.GetDirectoryName(filePath) ?? string.Empty,
            Path.GetFileNameWithoutExtension(filePath) + ".backup" + Path.GetExtension(filePath));

    private bool Fail(string problem)
    {
        LastSaveProblem = problem;
        Log.Warning($"Progress could not be saved to {FilePath}: {problem}. The previous file was kept.");
        return false;
    }

    private static void EnsureFolder(string filePath)
    {
        string? folder = Path.GetDirectoryName(filePath);
        if (string.IsNullOrEmpty(folder))
        {
            return;
        }

        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Reading finds nothing and every save reports its failure; the game still runs.
            Log.Error($"The progress folder {folder} could not be created: {e.Message}");
        }
    }
}
