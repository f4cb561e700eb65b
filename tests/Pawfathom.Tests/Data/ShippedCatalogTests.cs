/*
 * Holds the game content that lies beside the program to the rules and numbers the game expects.
 * The content is read through FileAssetSource, then checked by ContentValidator, by arithmetic on
 * catalog values, or by looking up names in the skeleton rigs. Several asserts state exact counts,
 * names and values, so an edit to the content may need a matching edit here.
 */
using Pawfathom.Game.Data;
using Pawfathom.Platform.Rendering;

namespace Pawfathom.Tests.Data;

public sealed class ShippedCatalogTests
{
    [Fact]
    public void Shipped_catalog_and_texts_pass_the_content_check()
    {
        var problems = ContentValidator.Validate(FileAssetSource.BesideProgram(), ValidationOptions.CatalogOnly);
        // The problems are joined into the failure message, so one run shows the whole list.
        Assert.True(problems.Count == 0, string.Join(Environment.NewLine, problems));
    }

    [Fact]
    public void Command_line_check_prints_the_counts_and_succeeds()
    {
        var output = new StringWriter();
        int code = ContentValidator.RunCommandLine(FileAssetSource.DefaultRoot, output, ValidationOptions.CatalogOnly);
        Assert.Equal(0, code);
        // Only the start of the output is compared, so text may follow the counts, but adding a
        // fish or a gun changes this line.
        Assert.StartsWith("content ok: 20 fish, 11 cats, 8 guns, 3 islands, 6 oxygen tanks", output.ToString());
    }

    [Fact]
    public void First_dive_on_the_first_island_lasts_one_to_two_minutes()
    {
        var catalog = CatalogLoader.Load(FileAssetSource.BesideProgram()).Catalog;
        float reserve = catalog.Oxygen.OxyTanks[0].Values[0];
        float drain = catalog.Island.Islands[0].OxyRate;
        var gun = catalog.Weapon.GunInfos[0];
        // Oxygen spent by one shot, from the first cat's first-level value and the first gun's
        // cost.
        float perShot = catalog.Cat.inputCatList[0].Oxygen.Values[0] * gun.OxygenCost / 5f;
        float interval = catalog.Cat.inputCatList[0].Speed.Values[0] * gun.FireRate;

        // Between firing at every reload and firing every other second.
        float busiest = reserve / (drain + perShot / interval);
        float calmest = reserve / (drain + perShot / 2f);
        Assert.InRange(busiest, 60f, 120f);
        Assert.InRange(calmest, 60f, 120f);
    }

    [Fact]
    public void Loading_into_the_catalog_manager_selects_the_first_island()
    {
        // The world is not kept, but the SceneObject below is given none, so this line has to come
        // first.
        _ = new Pawfathom.Platform.Scenes.World(new Pawfathom.Platform.Scenes.WorldOptions { Assets = FileAssetSource.BesideProgram() });
        var control = new Pawfathom.Platform.Scenes.SceneObject("GameControl").AddComponent<GameControl>();
        var result = CatalogLoader.LoadInto(control);
        Assert.True(result.Ok);
        Assert.Equal("Coral Bay", control.IslandName);
        Assert.Equal(5000f, control.GetValueOxygen);
        Assert.Equal(1f, control.GetSpeedPropertyHero);
        Assert.Equal("cat_Tiny", control.GetCharacters(CatSkinId.Tiny));
    }

    [Fact]
    public void Every_gun_rig_wears_the_skin_the_catalog_names_for_each_level_and_plays_the_racks_moves()
    {
        var assets = FileAssetSource.BesideProgram();
        var catalog = CatalogLoader.Load(assets).Catalog;
        var rigs = new Pawfathom.Platform.Animation.SkeletonDataCache(assets);
        foreach (var gun in catalog.Weapon.GunInfos)
        {
            var rig = rigs.Get(gun.SkeletonDataAsset)!;
            // Checked before the names, so a placeholder rig fails as such and not as a missing
            // skin.
            Assert.False(rig.IsPlaceholder, gun.SkeletonDataAsset);
            // The level skins are one list for the whole catalog, so a name added to it must exist
            // in each gun's rig.
            foreach (var skin in catalog.Control.WeaponSkinsLevel)
            {
                Assert.True(rig.FindSkin(skin) is not null, $"{gun.SkeletonDataAsset} has no skin '{skin}'");
            }

            foreach (var move in new[] { "start", "idle", "lvup" })
            {
                Assert.True(rig.FindAnimation(move) is not null, $"{gun.SkeletonDataAsset} has no '{move}'");
            }
        }
    }
}
