namespace Pawfathom.Tests.Architecture;

/// <summary>The repository's own files, found from the test program's folder upwards (the folder holding Pawfathom.slnx).</summary>
internal static class SourceTree
{
    private static readonly Lazy<string> RootFolder = new(FindRoot);

    public static string Root => RootFolder.Value;

    public static string PathOf(string relative) => Path.Combine(Root, relative);

    /// <summary>The C# files under <paramref name="relative"/>, build output left out, as paths relative to that folder with '/' between parts.</summary>
    public static IEnumerable<(string Relative, string Text)> CSharpFiles(string relative)
    {
        string folder = PathOf(relative);
        foreach (string file in Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories))
        {
            string inside = Path.GetRelativePath(folder, file).Replace('\\', '/');
            if (inside.StartsWith("obj/", StringComparison.Ordinal) || inside.StartsWith("bin/", StringComparison.Ordinal))
            {
                continue;
            }

            yield return (inside, File.ReadAllText(file));
        }
    }

    private static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Pawfathom.slnx")))
            {
                return folder.FullName;
            }
        }

        throw new InvalidOperationException("The repository (Pawfathom.slnx) is not above the test program's folder.");
    }
}
