/*
 * Follows species data from record to living fish and from catalog file to reported problem. The
 * first test builds a SpeciesData in code and inspects the fish made from it. The second walks all
 * FishId values and matches each to a pool and a record in the shipped catalog. The last edits the
 * shipped JSON in memory and compares the validator's complete output.
 */
using System.Text.Json.Nodes;
using Pawfathom.Game.Data;
using Pawfathom.Game.FishAndHooks.Fish;
using Pawfathom.Game.Scenes.Dive;
using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Physics;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Tests.Data;

/// <summary>
/// The species file decides how a fish swims, how big its contact circle is and what its touch
/// costs; the content check refuses a file that leaves a species out or a fish pool that holds
/// another species.
/// </summary>
public sealed class SpeciesFileTests
{
    [Fact]
    public void A_species_record_alone_makes_its_fish_swim_meet_the_hooks_and_pose_its_rig()
    {
        // Built for its effect alone: a world has to exist before the template is instantiated.
        _ = new World();
        // The id stays Nemo while the swimming kind is Ray, so the mover type checked below has to
        // come from Swims.
        var record = new SpeciesData { id = FishId.Nemo, Swims = SwimKind.Ray, HitRadius = 1.2f, ShockPenalty = -50f };

        var fish = FishTemplates.For(record).Instantiate();

        var move = fish.GetComponent<MoveBase>();
        Assert.IsType<MoveRayFish>(move);
        Assert.Equal(FishId.Nemo, move!.id);
        Assert.Equal(-50f, move.shockPenalty);
        Assert.Equal(1.2f, fish.GetComponent<CircleCollider2D>()!.Radius);
        Assert.Equal(FishTemplates.WaterTop(record), move.waterTop);
        Assert.Equal(90f, fish.FindChild("Rig")!.LocalRotation);
    }

    [Fact]
    public void Every_species_has_its_pool_numbered_and_named_as_it_and_the_shipped_pools_hold_its_fish()
    {
        var shipped = CatalogLoader.Load(MemoryAssetSource.FromShipped()).Catalog;
        foreach (var id in Enum.GetValues<FishId>())
        {
            // The cast goes by number and the next check by name, so FishId and PoolId must agree
            // in both. A number that PoolId lacks prints as digits and fails there.
            var pool = (PoolId)(int)id;
            Assert.Equal(id.ToString(), pool.ToString());
            // Assert.Single fails on a missing pool as well as on two pools with the same id.
            Assert.Equal(InputSpecies.TemplateOf(id), Assert.Single(shipped.Pool.Pools, p => p.id == pool).template);
            Assert.Contains(shipped.Species.Species, s => s.id == id);
        }
    }

    [Fact]
    public void A_species_left_out_a_radius_or_penalty_out_of_range_and_a_pool_of_another_species_are_named()
    {
        var assets = MemoryAssetSource.FromShipped();
        var species = JsonNode.Parse(assets[CatalogFiles.Species])!;
        var list = species["Species"]!.AsArray();
        // The last record is Speedy's. Removing it leaves the earlier positions alone, so index 13
        // below is still the Jellyfish.
        list.RemoveAt(list.Count - 1);
        list[13]!["HitRadius"] = 0;
        list[13]!["ShockPenalty"] = 700;
        assets[CatalogFiles.Species] = species.ToJsonString();
        var pools = JsonNode.Parse(assets[CatalogFiles.Pools])!;
        pools["Pools"]![0]!["template"] = "Fish_Tang";
        assets[CatalogFiles.Pools] = pools.ToJsonString();

        var lines = ContentValidator.Validate(assets, ValidationOptions.CatalogOnly).Select(p => p.ToString()).ToList();

        // Compares the whole list, so wording, order and number of problems all count: both values
        // of record 13, then the missing species, then the pool. An extra problem fails the test
        // too.
        Assert.Equal(
            [
                "catalog/species.json: Species[13] (Jellyfish): HitRadius must be 0.1 to 3 world units (is 0)",
                "catalog/species.json: Species[13] (Jellyfish): ShockPenalty is the oxygen a touch takes, 0 or below (is 700)",
                "catalog/species.json: Species: no record for Speedy",
                "catalog/pools.json: Pools[0] (Nemo): the pool of Nemo holds 'Fish_Tang'; a fish pool holds its species' fish, Fish_Nemo",
            ],
            lines);
    }
}
