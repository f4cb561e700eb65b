using System.Security.Cryptography;
using Pawfathom.Platform.Diagnostics;
using Pawfathom.Platform.Services;

namespace Pawfathom.Platform.Storage;

/// <summary>
/// The player's progress on disk: values live in memory and a save writes them all to a readable
/// JSON file, swapped in atomically with the previous file kept as a backup. Saves are written by a
/// writer thread from a snapshot, so the game goes on while the disk works.
/// Opening never throws on a bad file; <see cref="LoadReport"/> tells what was read. Works in any
/// folder, so tests and bots point it at a temporary one.
/// </summary>
public sealed class PreferenceFileStore : PreferenceStore
{
    private readonly PreferenceWriter _writer;

    // Touched only by the writer thread once the store is open.
    private readonly PreferenceFileBytes _bytes = new();
    private readonly byte[] _lastWrittenHash = new byte[SHA256.HashSizeInBytes];
    private bool _hasWritten;
    private volatile string? _lastSaveProblem;

    // Game thread only: trouble the player is still to hear about, and whether the current run of
    // failed saves has been told already (one notice per run, not one per save).
    // Filled on the game's thread and, for trouble told by the host (a log that stopped), from any.
    private readonly System.Collections.Concurrent.ConcurrentQueue<SaveTrouble> _troubles = new();
    private bool _failureTold;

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
        _writer = new PreferenceWriter(Write);
        if (opened.Loaded.MainFileBytes is not null)
        {
            SHA256.HashData(opened.Loaded.MainFileBytes, _lastWrittenHash);
            _hasWritten = true;
        }

        QueueLoadTrouble();
    }

    public string FilePath { get; }

    /// <summary>The previous save, kept beside the file: prefs.json has prefs.backup.json.</summary>
    public string BackupPath { get; }

    public PreferenceLoadReport LoadReport { get; }

    /// <summary>Why the last save failed; null after a save that worked.</summary>
    public string? LastSaveProblem
    {
        get => _lastSaveProblem;
        private set => _lastSaveProblem = value;
    }

    /// <summary>Writes the values now and waits until they are on disk (or the write failed).</summary>
    public override bool Save()
    {
        if (!SaveInBackgroundOrRefuse())
        {
            return false;
        }

        bool written = _writer.WaitUntilIdle();
        ReportProblems();
        return written;
    }

    /// <summary>Hands a snapshot of the values to the writer thread and returns at once.</summary>
    public override void SaveInBackground()
    {
        ReportProblems();
        SaveInBackgroundOrRefuse();
    }

    /// <summary>Waits for the writer; false when the last save it wrote failed.</summary>
    public override bool WaitForSaves()
    {
        bool written = _writer.WaitUntilIdle();
        ReportProblems();
        return written;
    }

    private bool SaveInBackgroundOrRefuse()
    {
        if (LoadReport.SavesHeld)
        {
            Fail("the progress found at start could not be read nor moved aside, and saving would overwrite it");
            return false;
        }

        var snapshot = _writer.Rent();
        snapshot.CopyFrom(Values);
        _writer.Submit(snapshot);
        return true;
    }

    /// <summary>
    /// The next trouble for the player: a recovered or lost progress at start, then a save that
    /// failed (once until a save works again). Failures of the writer thread reach the game here.
    /// </summary>
    public override SaveTrouble? TakeTrouble()
    {
        ReportProblems();
        return _troubles.TryDequeue(out var trouble) ? trouble : null;
    }

    /// <summary>
    /// Queues trouble the host found beside the progress (the state folder no longer taking the
    /// log), for the same note; any thread may tell it.
    /// </summary>
    public void Tell(SaveTrouble trouble) => _troubles.Enqueue(trouble);

    private string Folder => Path.GetDirectoryName(FilePath) ?? FilePath;

    private void QueueLoadTrouble()
    {
        var report = LoadReport;
        string keptAside = string.Join(", ", report.SetAside.Select(file => Path.GetFileName(file.MovedTo ?? file.OriginalPath)));
        if (report.Source == PreferenceLoadSource.BackupFile)
        {
            _troubles.Enqueue(new SaveTrouble(SaveTroubleKind.RecoveredFromBackup, Folder, keptAside));
        }
        else if (report.ProgressUnreadable)
        {
            _troubles.Enqueue(new SaveTrouble(SaveTroubleKind.StartedFresh, Folder, keptAside));
        }
    }

    // On the writer thread: serialise, skip a save that changes nothing, swap the file in.
    private string? Write(PreferenceSnapshot snapshot)
    {
        snapshot.Sort();
        _bytes.Build(snapshot);
        Span<byte> hash = stackalloc byte[SHA256.HashSizeInBytes];
        _bytes.Hash(hash);
        if (_hasWritten && hash.SequenceEqual(_lastWrittenHash) && File.Exists(FilePath))
        {
            // The file already holds exactly this; a second write would only wear the disk.
            LastSaveProblem = null;
            return null;
        }

        if (!AtomicFileWriter.TryWrite(FilePath, BackupPath, _bytes.Content, out string problem))
        {
            LastSaveProblem = problem;
            return problem;
        }

        hash.CopyTo(_lastWrittenHash);
        _hasWritten = true;
        LastSaveProblem = null;
        return null;
    }

    // Problems of the writer thread are told on the game's thread, where the log lives.
    private void ReportProblems()
    {
        if (_writer.TakeUnreportedProblem() is { } problem)
        {
            Fail(problem);
        }
        else if (_failureTold && !LoadReport.SavesHeld && !_writer.LastWriteFailed)
        {
            // A save has gone through since: the next failure is news again.
            _failureTold = false;
            Log.Info($"Progress saved again to {FilePath}.");
        }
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

    private void Fail(string problem)
    {
        LastSaveProblem = problem;
        if (_failureTold)
        {
            // Said already: a save every frame of a dive must not fill the log with the same line.
            return;
        }

        _failureTold = true;
        Log.Warning($"Progress could not be saved to {FilePath}: {problem.TrimEnd('.')}. The previous file was kept; the game keeps the progress and tries again with the next save.");
        _troubles.Enqueue(new SaveTrouble(SaveTroubleKind.NotSaved, Folder, problem));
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
