namespace Pawfathom.Platform.Storage;

/// <summary>Where the progress read at start came from.</summary>
public enum PreferenceLoadSource
{
    /// <summary>The preference file itself.</summary>
    MainFile,

    /// <summary>The copy kept from the save before, because the file itself was missing or damaged.</summary>
    BackupFile,

    /// <summary>Nothing could be read: a first start, or both files were damaged.</summary>
    Defaults,
}
