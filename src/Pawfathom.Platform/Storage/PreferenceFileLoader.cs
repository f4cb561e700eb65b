using System.Globalization;
using Pawfathom.Platform.Diagnostics;

namespace Pawfathom.Platform.Storage;

/// <summary>
/// Reads the progress at start: the file itself, else the backup, else defaults. A file that
/// cannot be trusted is renamed to a dated "damaged" name and kept; it is never deleted and the
/// progress is never reset without a line in the log saying so and where the old files are.
/// </summary>
internal static class PreferenceFileLoader
{
    // Far beyond any real progress; a bigger file is not ours and is not read into memory.
    private const long MaxFileBytes = 64L * 1024 * 1024;

    public static LoadedPreferences Load(string mainPath, string backupPath, DateTime now)
    {
        AtomicFileWriter.RemoveLeftovers(mainPath);
        var setAside = new List<SetAsideFile>();

        var main = Read(mainPath);
        if (main.Table is not null)
        {
            return new LoadedPreferences(main.Table, new PreferenceLoadReport(PreferenceLoadSource.MainFile, mainPath, setAside), main.Bytes);
        }

        if (main.Problem is not null)
        {
            setAside.Add(MoveAside(mainPath, main.Problem, now));
        }

        var backup = Read(backupPath);
        if (backup.Table is not null)
        {
            var report = new PreferenceLoadReport(PreferenceLoadSource.BackupFile, backupPath, setAside);
            Log.Warning(report.Describe());
            return new LoadedPreferences(backup.Table, report, null);
        }

        if (backup.Problem is not null)
        {
            setAside.Add(MoveAside(backupPath, backup.Problem, now));
        }

        var defaults = new PreferenceLoadReport(PreferenceLoadSource.Defaults, null, setAside);
        if (defaults.ProgressUnreadable)
        {
            Log.Error(defaults.Describe());
        }

        return new LoadedPreferences(new PreferenceTable(), defaults, null);
    }

    /// <summary>The dated name a damaged file is kept under: prefs.json becomes prefs.damaged-20261223-104512.json.</summary>
    public static string DamagedName(string path, DateTime now, int attempt)
    {
        string folder = Path.GetDirectoryName(path) ?? string.Empty;
        string stem = Path.GetFileNameWithoutExtension(path);
        string extension = Path.GetExtension(path);
        string stamp = now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string repeat = attempt > 1 ? "-" + attempt.ToString(CultureInfo.InvariantCulture) : string.Empty;
        return Path.Combine(folder, $"{stem}.damaged-{stamp}{repeat}{extension}");
    }

    private static FileRead Read(string path)
    {
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists)
            {
                // A folder in the file's place is not progress and not ours to move: it is left
                // where it is, and the first save that fails says why.
                return new FileRead(null, null, null);
            }

            if (info.Length > MaxFileBytes)
            {
                return new FileRead(null, null, $"the file is {info.Length} bytes, far too large for progress");
            }

            byte[] bytes = File.ReadAllBytes(path);
            if (!PreferenceFileHeader.TryUnwrap(bytes, out var body, out string problem)
                || !PreferenceJsonBody.TryRead(body, out var table, out problem))
            {
                return new FileRead(null, null, problem);
            }

            return new FileRead(table, bytes, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new FileRead(null, null, "the file could not be read: " + e.Message);
        }
    }

    private static SetAsideFile MoveAside(string path, string problem, DateTime now)
    {
        try
        {
            for (int attempt = 1; ; attempt++)
            {
                string target = DamagedName(path, now, attempt);
                if (File.Exists(target) || Directory.Exists(target))
                {
                    continue;
                }

                File.Move(path, target);
                return new SetAsideFile(path, target, problem);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new SetAsideFile(path, null, $"{problem}; moving it aside failed: {e.Message}");
        }
    }

    private readonly record struct FileRead(PreferenceTable? Table, byte[]? Bytes, string? Problem);
}
