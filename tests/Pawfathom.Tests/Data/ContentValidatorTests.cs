/*
 * Damages copies of the shipped catalog and compares the problem lines that the content check
 * returns. Each test takes its own copy from MemoryAssetSource.FromShipped and edits a file as
 * text, so no damage carries over to the next. Check covers the catalog alone; the last two tests
 * call the validator directly, one with the picture check on and one through the command line on a
 * real folder. The edits search for exact shipped text and the expected lines quote its counts and
 * positions, so a change to the catalog can call for a change here.
 */
using System.Text.RegularExpressions;
using Pawfathom.Game.Data;

namespace Pawfathom.Tests.Data;

public sealed class ContentValidatorTests
{
    private static IReadOnlyList<ContentProblem> Check(MemoryAssetSource assets) =>
        ContentValidator.Validate(assets, ValidationOptions.CatalogOnly);

    [Fact]
    public void A_file_that_is_not_json_is_one_problem_naming_the_file()
    {
        var assets = MemoryAssetSource.FromShipped();
        assets[CatalogFiles.Fish] = "{ \"Fishes\": [ { \"Name\": \"Nemo\", ";
        var problems = Check(assets);
        // The filter leaves room for problems in other files that follow from the unreadable one,
        // but the syntax error itself must come up once.
        var line = Assert.Single(problems, p => p.File == CatalogFiles.Fish && p.Message.Contains("not valid catalog JSON"));
        Assert.StartsWith("catalog/fish.json: line ", line.ToString());
    }

    [Fact]
    public void A_missing_file_is_reported_not_thrown()
    {
        var assets = MemoryAssetSource.FromShipped();
        assets.Remove(CatalogFiles.Moves);
        Assert.Contains(Check(assets), p => p.ToString() == "catalog/moves.json: is missing");
    }

    [Fact]
    public void A_missing_cat_is_named()
    {
        var assets = MemoryAssetSource.FromShipped();
        // Drop the last cat (Gyroki) from the roster.
        var json = assets[CatalogFiles.Cats];
        // The search needs the file's own indentation and line ends, and Gyroki must be the last
        // cat, because everything from the cut on is dropped.
        int cut = json.LastIndexOf("    {\n      \"Id\": \"Gyroki\"", StringComparison.Ordinal);
        // The comma after the cat before goes too, and the list and object are closed again, so
        // the file stays valid JSON and the check gets as far as counting: 10 cats against 11.
        assets[CatalogFiles.Cats] = json[..cut].TrimEnd().TrimEnd(',') + "\n  ]\n}\n";
        var lines = Check(assets).Select(p => p.ToString()).ToList();
        Assert.Contains("catalog/cats.json: inputCatList: inputCatList has 10 entries, expected 11", lines);
        Assert.Contains("catalog/cats.json: inputCatList: the cat Gyroki is missing", lines);
    }

    [Fact]
    public void A_wrong_level_count_names_the_record()
    {
        var assets = MemoryAssetSource.FromShipped();
        // Had Replace found nothing, the file would stay whole and Single would fail for want of a
        // problem.
        assets[CatalogFiles.Control] = assets[CatalogFiles.Control].Replace("\"gun_lv4\", \"gun_lv5\"", "\"gun_lv4\"");
        var problem = Assert.Single(Check(assets));
        Assert.Equal("catalog/control.json: WeaponSkinsLevel: WeaponSkinsLevel (one per gun level) has 4 entries, expected 5", problem.ToString());
    }

    [Fact]
    public void Duplicate_island_names_are_refused()
    {
        var assets = MemoryAssetSource.FromShipped();
        assets[CatalogFiles.Islands] = assets[CatalogFiles.Islands].Replace("\"Kelp Forest\"", "\"Coral Bay\"");
        var problem = Assert.Single(Check(assets));
        Assert.Equal(CatalogFiles.Islands, problem.File);
        Assert.Equal("Islands[1] (Coral Bay)", problem.Record);
        Assert.Contains("used twice", problem.Message);
    }

    [Fact]
    public void Island_names_that_differ_in_case_are_distinct()
    {
        var assets = MemoryAssetSource.FromShipped();
        // The same rename as in the duplicate test but in lower case: names are compared with
        // case, so this is no clash.
        assets[CatalogFiles.Islands] = assets[CatalogFiles.Islands].Replace("\"Kelp Forest\"", "\"coral bay\"");
        Assert.Empty(Check(assets));
    }

    [Fact]
    public void A_pool_without_a_source_and_an_unknown_field_are_reported()
    {
        var assets = MemoryAssetSource.FromShipped();
        var pools = assets[CatalogFiles.Pools];
        // One rename makes two problems: FxTwinkle loses its source, and FxFishs gains a second
        // one at index 38, the renamed entry's place in the list.
        assets[CatalogFiles.Pools] = Regex.Replace(pools, "\"id\": \"FxTwinkle\"", "\"id\": \"FxFishs\"");
        var lines = Check(assets).Select(p => p.ToString()).ToList();
        Assert.Contains("catalog/pools.json: Pools: no source for the pool FxTwinkle", lines);
        Assert.Contains(lines, l => l.StartsWith("catalog/pools.json: Pools[38] (FxFishs): a second source", StringComparison.Ordinal));

        assets = MemoryAssetSource.FromShipped();
        // The right field stays beside the misspelt one, so nothing is missing and only the
        // unknown name can be reported.
        assets[CatalogFiles.Boats] = assets[CatalogFiles.Boats].Replace("\"Value\": 10,", "\"Value\": 10, \"Valeu\": 3,");
        Assert.Contains(Check(assets), p => p.File == CatalogFiles.Boats && p.Message.Contains("Valeu"));
    }

    [Fact]
    public void Missing_pictures_are_problems_when_the_art_check_is_on()
    {
        var assets = MemoryAssetSource.FromShipped();
        // With the rig and media checks off, what is left to report is pictures, which the All
        // below relies on.
        var problems = ContentValidator.Validate(assets, new ValidationOptions { CheckRigs = false, CheckMedia = false });
        Assert.Contains(problems, p => p.ToString() == "catalog/fish.json: Fishes[0]: picture 'fish/Nemo' does not exist (art/fish/Nemo.svg)");
        Assert.All(problems, p => Assert.Contains("picture '", p.Message));
    }

    [Fact]
    public void Command_line_prints_one_line_per_problem_and_fails()
    {
        var folder = Directory.CreateTempSubdirectory("pawfathom-content-");
        try
        {
            var shipped = MemoryAssetSource.FromShipped();
            Directory.CreateDirectory(Path.Combine(folder.FullName, "catalog"));
            Directory.CreateDirectory(Path.Combine(folder.FullName, "i18n"));
            foreach (var file in shipped.List("catalog", ".json").Concat(shipped.List("i18n", ".json")))
            {
                File.WriteAllText(Path.Combine(folder.FullName, file), shipped[file]);
            }

            // Written after the loop, which would otherwise put the sound file back over it.
            File.WriteAllText(Path.Combine(folder.FullName, CatalogFiles.Guns), "not json at all");
            var output = new StringWriter();
            int code = ContentValidator.RunCommandLine(folder.FullName, output, ValidationOptions.CatalogOnly);
            Assert.Equal(1, code);
            var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
            Assert.StartsWith("catalog/guns.json: ", lines[0]);
            // A .NET stack trace indents its lines with "   at ", so this proves that the parse
            // error was put into words and not dumped.
            Assert.DoesNotContain(lines, l => l.Contains("   at ", StringComparison.Ordinal));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
