namespace Pawfathom.Platform.Storage;

/// <summary>
/// A preference store that lives in memory only: headless runs and tests that need no disk.
/// A save keeps nothing but is counted, so a test can see when the game saved.
/// </summary>
public sealed class MemoryPreferenceStore : PreferenceStore
{
    public MemoryPreferenceStore()
        : base(new PreferenceTable())
    {
    }

    /// <summary>How many times the game asked for its progress to be written.</summary>
    public int SaveCount { get; private set; }

    public override bool Save()
    {
        SaveCount++;
        return true;
    }

    public override void SaveInBackground() => SaveCount++;

    public override bool WaitForSaves() => true;
}
