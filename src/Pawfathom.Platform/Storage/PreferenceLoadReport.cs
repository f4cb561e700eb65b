namespace Pawfathom.Platform.Storage;

/// <summary>What happened when the progress was read at start, for the desktop to show and log.</summary>
public sealed class PreferenceLoadReport
{
    internal PreferenceLoadReport(PreferenceLoadSource source, string? usedPath, IReadOnlyList<SetAsideFile> setAside)
    {
        Source = source;
        UsedPath = usedPath;
        SetAside = setAside;
    }

    public PreferenceLoadSource Source { get; }

    /// <summary>The file the progress was read from; null when starting from defaults.</summary>
    public string? UsedPath { get; }

    /// <summary>Files that were damaged or unreadable, in the order they were tried.</summary>
    public IReadOnlyList<SetAsideFile> SetAside { get; }

    /// <summary>True on a first start: no progress existed, nothing was damaged.</summary>
    public bool IsFreshStart => Source == PreferenceLoadSource.Defaults && SetAside.Count == 0;

    /// <summary>Progress existed on disk but none of it could be read.</summary>
    public bool ProgressUnreadable => Source == PreferenceLoadSource.Defaults && SetAside.Count > 0;

    /// <summary>
    /// True when an unread progress file still sits where the next save would overwrite it; the
    /// store then refuses to save rather than bury the player's old progress under a fresh start.
    /// </summary>
    public bool SavesHeld => ProgressUnreadable && SetAside.Any(file => file.MovedTo is null);

    /// <summary>One line saying what was read and what was set aside.</summary>
    public string Describe()
    {
        string read = Source switch
        {
            PreferenceLoadSource.MainFile => $"Progress read from {UsedPath}.",
            PreferenceLoadSource.BackupFile => $"Progress read from the backup {UsedPath}.",
            _ when ProgressUnreadable => "Progress could not be read; starting from defaults.",
            _ => "No saved progress yet; starting fresh.",
        };

        var parts = new List<string> { read };
        foreach (var file in SetAside)
        {
            parts.Add(file.MovedTo is null
                ? $"{file.OriginalPath} could not be used ({file.Problem}) and could not be moved aside."
                : $"{file.OriginalPath} could not be used ({file.Problem}); kept as {file.MovedTo}.");
        }

        return string.Join(" ", parts);
    }
}
