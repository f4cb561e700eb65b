/*
 * Sweeps damage over the content files and holds the check to its answer. Catalog and language
 * files are cut at many lengths, then damaged field by field through JsonPaths, on a
 * MemoryAssetSource with the catalog-only options; rigs are cut on an OverlayAssetSource with the
 * full ones. Odd values that the check accepts are then played through boot and a first dive on a
 * headless host. The second class tests the one-line verdict given at startup and the wording for
 * a missing field.
 */
using System.Text.Json.Nodes;
using Pawfathom.Game.Data;
using Pawfathom.Game.Dive;
using Pawfathom.Game.Flow;
using Pawfathom.Game.Scenes;
using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Hosting;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Storage;

namespace Pawfathom.Tests.Data;

/// <summary>
/// Damaged content fed to the content check: files cut short, fields left out or nulled, values
/// of the wrong kind. The check answers each with a problem naming the file and never throws, and
/// what it lets through still plays.
/// </summary>
public sealed class DamagedContentTests
{
    /// <summary>
    /// Feeds both sweeps below: a file added to CatalogFiles.All joins them by itself, while the
    /// shop catalog and the language files are listed by hand.
    /// </summary>
    public static TheoryData<string> CatalogAndTextFiles()
    {
        var files = new TheoryData<string>();
        foreach (var file in CatalogFiles.All)
        {
            files.Add(file);
        }

        files.Add(ShopCatalog.File);
        files.Add("i18n/en.json");
        files.Add("i18n/vi.json");
        return files;
    }

    private static IReadOnlyList<ContentProblem> Check(MemoryAssetSource assets) =>
        ContentValidator.Validate(assets, ValidationOptions.CatalogOnly);

    [Theory]
    [MemberData(nameof(CatalogAndTextFiles))]
    public void A_file_cut_short_anywhere_is_a_problem_naming_it(string file)
    {
        var assets = MemoryAssetSource.FromShipped();
        // Trailing white space is trimmed because a cut that lost only that would leave valid
        // JSON, and the check would rightly pass it.
        string whole = assets[file].TrimEnd();
        // About sixty cuts for a file of any size: 6000 characters are cut at 0, 100, 200 and so
        // on to 5900, while a file under 120 characters is cut at each one. The whole text is
        // never reached.
        int step = Math.Max(1, whole.Length / 60);
        for (int cut = 0; cut < whole.Length; cut += step)
        {
            assets[file] = whole[..cut];
            var problems = Check(assets);
            Assert.True(problems.Any(p => p.File == file), $"{file} cut after {cut} characters passed the check");
        }
    }

    [Theory]
    [MemberData(nameof(CatalogAndTextFiles))]
    public void A_field_left_out_or_null_is_named_and_a_wrong_kind_of_value_never_throws(string file)
    {
        var assets = MemoryAssetSource.FromShipped();
        var shipped = JsonNode.Parse(assets[file])!;
        foreach (var path in JsonPaths.FirstOfEach(shipped))
        {
            foreach (var damage in JsonPaths.Damages)
            {
                // Each damage goes on a fresh clone, so a problem can only come from the one path
                // and damage named in the failure message.
                var copy = shipped.DeepClone();
                // Apply returns false when it did not make the change; checking the sound copy
                // would then fail for no reason.
                if (!JsonPaths.Apply(copy, path, damage))
                {
                    continue;
                }

                assets[file] = copy.ToJsonString();
                // Runs for damage that need not be named as well: there the test is that this call
                // returns at all.
                var problems = Check(assets);
                // A list may be shorter (the check counts what must be counted); a field may not be missing.
                bool mustBeNamed = damage == "null" || (damage == "remove" && !path.EndsWith(']'));
                // A null must be named wherever it stands, a removal only for a field:
                // "$.Boats[0].Skeleton" counts, "$.Boats[0]" only shortens its list. Language
                // files are held to not throwing.
                if (mustBeNamed && !file.StartsWith("i18n/", StringComparison.Ordinal))
                {
                    Assert.True(problems.Any(p => p.File == file), $"{file} with {damage} at {path} passed the check");
                }
            }
        }
    }

    [Theory]
    [InlineData("rigs/boat.json")]
    [InlineData("rigs/cat_Default.json")]
    [InlineData("rigs/fish_Nemo.json")]
    public void A_rig_cut_short_is_a_problem_naming_it(string file)
    {
        var assets = new OverlayAssetSource();
        string whole = assets[file].TrimEnd();
        // From an empty file to one that lacks just its last character, which the trim above makes
        // a real character of the JSON.
        foreach (int cut in new[] { 0, 1, whole.Length / 3, whole.Length / 2, whole.Length - 1 })
        {
            assets[file] = whole[..cut];
            var problems = ContentValidator.Validate(assets, ValidationOptions.Full);
            Assert.Contains(problems, p => p.File == file);
        }
    }

    /// <summary>Values the check accepts because the game copes with them: it must then really cope, all through a first dive.</summary>
    [Theory]
    [InlineData(CatalogFiles.Pools, "$.Pools[34].template", "Fx_Unheard")]
    [InlineData(CatalogFiles.Control, "$.weaponSkins[0]", "no such skin")]
    [InlineData(CatalogFiles.Control, "$.WeaponSkinsLevel[0]", "no such attachment")]
    [InlineData(CatalogFiles.Islands, "$.Islands[0].Name", "Renamed Reef")]
    public void A_first_dive_plays_on_content_that_passed_the_check(string file, string path, string value)
    {
        var assets = new OverlayAssetSource();
        var json = JsonNode.Parse(assets[file])!;
        JsonPaths.Set(json, path, JsonValue.Create(value));
        assets[file] = json.ToJsonString();
        // The play below means something only if the check lets the value through, so a check
        // grown stricter fails here, with its problems listed, and not later in the dive.
        var problems = ContentValidator.Validate(assets, ValidationOptions.Full);
        Assert.True(problems.Count == 0, string.Join(Environment.NewLine, problems));

        using var log = new LogCapture();
        var host = new HeadlessHost(new WorldOptions { Seed = 5, Assets = assets, Preferences = new MemoryPreferenceStore() });
        GameScenes.Register(host.World);
        GameScenes.Boot(host.World);
        // Being in the home scene is not enough: the loading screen must also be hidden before a
        // dive is started.
        Assert.True(host.StepUntil(() => host.World.Scenes.ActiveScene.Name == LoadingManager.SCENE_HOME
            && LoadingManager.Instance.root is { ActiveSelf: false }, 60 * 40), "the boot never reached home");
        RootManager.Instance!.PlayGame(true);
        Assert.True(host.StepUntil(() => AISpawners.Instance is { State: GameState.Playing }, 60 * 30), "the dive never started");
        // No assertion follows: twenty seconds of play without an exception is the result.
        host.StepSeconds(20f);
    }
}

public sealed class StartupContentCheckTests
{
    [Fact]
    public void A_damaged_install_is_one_line_naming_the_file_and_a_sound_one_starts()
    {
        using var log = new LogCapture();
        var assets = new OverlayAssetSource();
        Assert.Null(StartupContentCheck.Problem(assets));

        // Two files are damaged at once, so the line has to name the first and fold the rest into
        // its closing count.
        assets[CatalogFiles.Boats] = assets[CatalogFiles.Boats][..200];
        assets["rigs/boat.json"] = "{ \"bones\": [";
        string? line = StartupContentCheck.Problem(assets);

        Assert.NotNull(line);
        Assert.DoesNotContain('\n', line);
        Assert.StartsWith("pawfathom: the game's content is damaged, reinstall it: catalog/boats.json: line ", line);
        Assert.EndsWith(" more; --check-content lists them all)", line);
    }

    [Fact]
    public void A_field_left_out_is_named_by_its_name_and_the_empty_tables_after_it_add_nothing()
    {
        var assets = MemoryAssetSource.FromShipped();
        var boats = JsonNode.Parse(assets[CatalogFiles.Boats])!;
        boats["Boats"]![0]!.AsObject().Remove("Skeleton");
        assets[CatalogFiles.Boats] = boats.ToJsonString();

        // Single is the point: one missing field gives one problem for the file, with no further
        // complaints about the boats that could not be read.
        var problem = Assert.Single(ContentValidator.Validate(assets, ValidationOptions.CatalogOnly), p => p.File == CatalogFiles.Boats);
        Assert.EndsWith("a record lacks the field 'Skeleton'; every field must be written", problem.ToString());
    }
}
