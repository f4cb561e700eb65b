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
public sealed class PreferenceFileStore : PreferenceStore
{
    private byte[]? _lastWrittenHash;

    /// <summary>Opens (or starts) the progress file at <paramref name="filePath"/>, creating its folder.</summary>
    /// <param name="clock">Dates the names under which damaged files are kept.</param>
    public PreferenceFileStore(string filePath, ILocalClock clock)
        : this(Open(filePath, clock))
    {
    }

    private PreferenceFileStore((string FilePath, string BackupPath, LoadedPreferences Loaded) opened)
        : base(opened.Loaded.Table)
    {
        FilePath = opened.FilePath;
        BackupPath = opened.BackupPath;
        LoadReport = opened.Loaded.Report;
        if (opened.Loaded.MainFileBytes is not null)
        {
            _lastWrittenHash = SHA256.HashData(opened.Loaded.MainFileBytes);
        }
    }

    public string FilePath { get; }

    /// <summary>The previous save, kept beside the file: prefs.json has prefs.backup.json.</summary>
    public string BackupPath { get; }

    public PreferenceLoadReport LoadReport { get; }

    /// <summary>Why the last save failed; null after a save that worked.</summary>
    public string? LastSaveProblem { get; private set; }

    public override bool Save()
    {
        if (LoadReport.SavesHeld)
        {
            return Fail("the progress found at start could not be read nor moved aside, and saving would overwrite it");
        }

        byte[] content = PreferenceFileHeader.Wrap(PreferenceJsonBody.Write(Values));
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

    private static (string FilePath, string BackupPath, LoadedPreferences Loaded) Open(string filePath, ILocalClock clock)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(filePath);
        ArgumentNullException.ThrowIfNull(clock);

        string fullPath = Path.GetFullPath(filePath);
        string backupPath = BackupPathFor(fullPath);
        EnsureFolder(fullPath);
        return (fullPath, backupPath, PreferenceFileLoader.Load(fullPath, backupPath, clock.LocalNow));
    }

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
