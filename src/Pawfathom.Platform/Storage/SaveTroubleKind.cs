namespace Pawfathom.Platform.Storage;

/// <summary>What went wrong with the player's progress on disk, as the game tells the player.</summary>
public enum SaveTroubleKind
{
    /// <summary>The progress file was missing or damaged and the copy from the save before was read.</summary>
    RecoveredFromBackup,

    /// <summary>Neither file could be read: play starts afresh, the damaged files kept aside.</summary>
    StartedFresh,

    /// <summary>A save could not be written; the progress stays in memory and the next save tries again.</summary>
    NotSaved,

    /// <summary>The state folder (the log, reminders, analytics) stopped taking writes, most likely a full disk.</summary>
    StateNotWritten,
}
