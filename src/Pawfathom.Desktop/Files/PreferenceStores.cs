using Pawfathom.Desktop.Setup;
using Pawfathom.Platform.Diagnostics;
using Pawfathom.Platform.Services;
using Pawfathom.Platform.Storage;

namespace Pawfathom.Desktop.Files;

/// <summary>The one place the desktop decides which preference store holds the player's progress.</summary>
public static class PreferenceStores
{
    public const string FileName = "prefs.json";

    /// <summary>The player's progress file in the data folder, with what its loading found.</summary>
    public static IPreferenceStore Create(AppFolders folders, ILocalClock clock)
    {
        var store = new PreferenceFileStore(Path.Combine(folders.Data, FileName), clock);
        var report = store.LoadReport;
        if (report.IsFreshStart)
        {
            Log.Info("Progress: a fresh start in " + store.FilePath);
        }
        else
        {
            Log.Info("Progress: " + report.Describe());
        }

        return store;
    }
}
