using System.Text.RegularExpressions;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Tests.Architecture;

/// <summary>
/// The game's folders keep the map docs/architecture.md draws: no two folders use each other
/// but the pairs it names, and the scene roots' folder (`Scenes/`) holds no behaviour: a feature's
/// builder sits beside its behaviours in the feature's own folder.
/// </summary>
public sealed class FolderMapTests
{
    /// <summary>The two-way pairs the map names, each as (one, other) in ordinal order.</summary>
    private static readonly HashSet<(string, string)> NamedTwoWayPairs = [("Flow", "Services")];

    [Fact]
    public void No_two_game_folders_use_each_other_but_the_pairs_the_map_names()
    {
        var uses = new HashSet<(string From, string To)>();
        foreach (var (file, text) in SourceTree.CSharpFiles("src/Pawfathom.Game"))
        {
            int slash = file.IndexOf('/');
            if (slash < 0)
            {
                continue;
            }

            string folder = file[..slash];
            foreach (Match used in Regex.Matches(text, @"^using Pawfathom\.Game\.(\w+)", RegexOptions.Multiline))
            {
                if (used.Groups[1].Value != folder)
                {
                    uses.Add((folder, used.Groups[1].Value));
                }
            }
        }

        var twoWay = uses.Where(u => string.CompareOrdinal(u.From, u.To) < 0 && uses.Contains((u.To, u.From))).ToList();
        Assert.NotEmpty(uses);
        Assert.All(twoWay, pair => Assert.True(NamedTwoWayPairs.Contains(pair), $"{pair.From} and {pair.To} use each other"));
    }

    [Fact]
    public void The_scene_roots_folder_holds_no_behaviour()
    {
        var behaviours = typeof(Pawfathom.Game.Scenes.GameScenes).Assembly.GetTypes()
            .Where(t => t.Namespace is { } ns && (ns == "Pawfathom.Game.Scenes" || ns.StartsWith("Pawfathom.Game.Scenes.", StringComparison.Ordinal)))
            .Where(t => typeof(Component).IsAssignableFrom(t))
            .Select(t => t.FullName)
            .ToList();
        Assert.Empty(behaviours);
    }
}
