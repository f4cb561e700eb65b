/*
 * Checks project references in two ways. The first test finds the project files under the
 * repository root, compares their paths with the table of allowed references, then reads each file
 * as text and compares what it references. The second loads three built assemblies by way of a
 * type in each and asks reflection what they reference, which also brings a window library into
 * view that a package, not a project, would supply.
 */
using System.Text.RegularExpressions;

namespace Pawfathom.Tests.Architecture;

/// <summary>
/// The arrows between the assemblies point down only: each project references exactly the ones
/// docs/architecture.md allows it, so the engine and the game never see the window library and
/// nothing in src points back up.
/// </summary>
public sealed class AssemblyArrowTests
{
    /// <summary>
    /// Keys are paths from the repository root with '/' between parts. Each value must be in
    /// ordinal order, because it is compared as a sequence with sorted references: the right names
    /// in another order would fail.
    /// </summary>
    private static readonly Dictionary<string, string[]> Allowed = new(StringComparer.Ordinal)
    {
        ["src/Pawfathom.Platform/Pawfathom.Platform.csproj"] = [],
        ["src/Pawfathom.Game/Pawfathom.Game.csproj"] = ["Pawfathom.Platform"],
        ["src/Pawfathom.Desktop.Setup/Pawfathom.Desktop.Setup.csproj"] = ["Pawfathom.Platform"],
        ["src/Pawfathom.Desktop/Pawfathom.Desktop.csproj"] = ["Pawfathom.Desktop.Setup", "Pawfathom.Game"],
        ["tests/Pawfathom.Tests/Pawfathom.Tests.csproj"] = ["Pawfathom.Desktop.Setup", "Pawfathom.Game", "Pawfathom.Platform", "Pawfathom.SaveChild"],
        ["tests/Pawfathom.SaveChild/Pawfathom.SaveChild.csproj"] = ["Pawfathom.Game", "Pawfathom.Platform"],
        ["bench/Pawfathom.Bench/Pawfathom.Bench.csproj"] = ["Pawfathom.Desktop", "Pawfathom.Game", "Pawfathom.Platform"],
        ["tools/ArtGallery/ArtGallery.csproj"] = ["Pawfathom.Desktop", "Pawfathom.Game", "Pawfathom.Platform"],
        ["tools/ArtPreview/ArtPreview.csproj"] = ["Pawfathom.Platform"],
        ["tools/Economy/Economy.csproj"] = ["Pawfathom.Desktop", "Pawfathom.Game", "Pawfathom.Platform"],
    };

    [Fact]
    public void Every_project_references_only_the_assemblies_below_it()
    {
        // Build output is dropped so a project file copied or generated there does not count as a
        // project. Separators become '/' first, since both the filter and the table's keys rely on
        // that form.
        var projects = Directory.EnumerateFiles(SourceTree.Root, "*.csproj", SearchOption.AllDirectories)
            .Select(p => Path.GetRelativePath(SourceTree.Root, p).Replace('\\', '/'))
            .Where(p => !p.Contains("/obj/", StringComparison.Ordinal) && !p.Contains("/bin/", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .ToList();

        // A new project is placed on the map before it is built on.
        Assert.Equal(Allowed.Keys.Order(StringComparer.Ordinal), projects);
        var wrong = new List<string>();
        foreach (var project in projects)
        {
            // Only a reference with Include as its first attribute, in double quotes, is matched.
            // Backslashes are turned because outside Windows they do not separate folders:
            // "..\Pawfathom.Game\Pawfathom.Game.csproj" has to come out as "Pawfathom.Game".
            var references = Regex.Matches(File.ReadAllText(SourceTree.PathOf(project)), "<ProjectReference Include=\"([^\"]+)\"")
                .Select(m => Path.GetFileNameWithoutExtension(m.Groups[1].Value.Replace('\\', '/')))
                .Order(StringComparer.Ordinal)
                .ToList();
            // The lookup cannot miss, as the keys were shown equal to the found projects above. An
            // unneeded or absent reference fails just as a forbidden one does.
            if (!references.SequenceEqual(Allowed[project]))
            {
                wrong.Add($"{project} references {string.Join(", ", references)}");
            }
        }

        Assert.Empty(wrong);
    }

    [Theory]
    [InlineData(typeof(Pawfathom.Platform.Scenes.World), new string[0])]
    [InlineData(typeof(Pawfathom.Game.Data.GameControl), new[] { "Pawfathom.Platform" })]
    [InlineData(typeof(Pawfathom.Desktop.Setup.CommandLine), new[] { "Pawfathom.Platform" })]
    public void The_built_engine_game_and_desktop_setup_load_nothing_of_ours_above_them(Type inAssembly, string[] ours)
    {
        // The compiler records only assemblies whose types are used, so the expected list is what
        // the code really touches, not what its project file permits.
        var referenced = inAssembly.Assembly.GetReferencedAssemblies()
            .Select(a => a.Name!)
            .Where(n => n.StartsWith("Pawfathom", StringComparison.Ordinal) || n.StartsWith("Raylib", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal);
        Assert.Equal(ours, referenced);
    }
}
