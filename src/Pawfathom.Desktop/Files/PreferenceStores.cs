using Pawfathom.Platform.Hosting;
using Pawfathom.Platform.Storage;

namespace Pawfathom.Desktop.Files;

/// <summary>The one place the desktop decides which preference store holds the player's progress.</summary>
public static class PreferenceStores
{
    /// <summary>
    /// The store for this run. For now progress lives in memory for the session; the file-backed
    /// store in the data folder takes its place here.
    /// </summary>
    public static IPreferenceStore Create(AppFolders folders)
    {
        _ = folders;
        return new MemoryPreferenceStore();
    }
}
