using Pawfathom.Platform.Diagnostics;

namespace Pawfathom.Desktop.Setup;

/// <summary>
/// The list of picture-cache entries the last run used, kept beside them in the cache folder: when
/// every one of them is still there, this start draws nothing afresh and needs no loading view to
/// hide behind. A first start, a cleared or partly cleared cache, or a list that cannot be read
/// counts as not cached, and the start shows its loading view as ever.
/// </summary>
public static class StartPictures
{
    public const string FileName = "last-run-pictures.txt";

    /// <summary>True when the last run's list is in <paramref name="folder"/>, names something, and every entry it names is there.</summary>
    public static bool AllCached(string? folder)
    {
        if (folder is null)
        {
            return false;
        }

        string[] names;
        try
        {
            string path = Path.Combine(folder, FileName);
            if (!File.Exists(path))
            {
                return false;
            }

            names = File.ReadAllLines(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }

        int listed = 0;
        foreach (string name in names)
        {
            if (name.Length == 0)
            {
                continue;
            }

            // Only names of entries: a line that reaches out of the folder is not one of ours.
            if (name != Path.GetFileName(name) || name == FileName || !File.Exists(Path.Combine(folder, name)))
            {
                return false;
            }

            listed++;
        }

        return listed > 0;
    }

    /// <summary>Writes the list of the entries this run used into <paramref name="folder"/>, for the next start to check.</summary>
    public static void Remember(string? folder, IEnumerable<string> entries)
    {
        var names = entries.Order(StringComparer.Ordinal).ToArray();
        if (folder is null || names.Length == 0)
        {
            return;
        }

        string path = Path.Combine(folder, FileName);
        try
        {
            File.WriteAllLines(path + ".tmp", names);
            File.Move(path + ".tmp", path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The list of cached pictures was not written ({e.Message}); the next start shows its loading view.");
        }
    }
}
