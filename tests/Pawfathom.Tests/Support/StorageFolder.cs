using Pawfathom.Platform.Services;
using Pawfathom.Platform.Storage;

namespace Pawfathom.Tests.Support;

/// <summary>A fresh folder for one test's progress files, removed afterwards.</summary>
internal sealed class StorageFolder : IDisposable
{
    public static readonly DateTime ClockTime = new(2026, 12, 23, 10, 45, 12, DateTimeKind.Local);

    public StorageFolder()
    {
        Root = Path.Combine(Path.GetTempPath(), "pawfathom-storage-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
    }

    public string Root { get; }

    public string MainPath => Path.Combine(Root, "prefs.json");

    public string BackupPath => Path.Combine(Root, "prefs.backup.json");

    public ManualLocalClock Clock { get; } = new(ClockTime);

    public PreferenceFileStore Open() => new(MainPath, Clock);

    public string InRoot(string name) => Path.Combine(Root, name);

    /// <summary>Names of everything in the folder, sorted, temporary files included.</summary>
    public string[] Entries() =>
        Directory.EnumerateFileSystemEntries(Root).Select(Path.GetFileName).Select(n => n!).Order(StringComparer.Ordinal).ToArray();

    public void Dispose()
    {
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
            // A leftover in the temp folder harms nothing.
        }
    }
}
