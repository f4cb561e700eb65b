/*
 * Tests GameControl's lookups, fish draws and album rules on the small catalog of CatalogFixture,
 * which has two islands. Each test first calls CatalogFixture.Start for a fresh manager, then
 * writes levels and album states through the static GameData, and reads the result back through
 * the manager or GameData. The order matters, since the manager belongs to the current world and a
 * new World drops it. Random results are pinned by the seed given to Start.
 */
using Pawfathom.Game.Data;
using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Tests.Data;

public sealed class GameControlTests
{
    [Fact]
    public void Boat_price_at_the_last_level_is_the_last_price_and_no_upgrade_is_offered()
    {
        // Level 2 is the last. The price stays at the last entry there, while GetPropertyBoatWill
        // reads one level ahead: at level 1 it gives 15, the value that GetPropertyBoat has at
        // level 2.
        var control = CatalogFixture.Start();
        GameData.Boat = 2;
        Assert.False(control.CanUpgradeBoat);
        Assert.Equal(2000, control.GetPriceUpgradeBoat);
        Assert.Equal(15, control.GetPropertyBoat);
        GameData.Boat = 1;
        Assert.True(control.CanUpgradeBoat);
        Assert.Equal(15, control.GetPropertyBoatWill);
    }

    [Fact]
    public void Home_island_price_clamps_while_the_values_follow_the_level()
    {
        var control = CatalogFixture.Start();
        GameData.HomeIsland = 3;
        Assert.False(control.CanUpgradeHomeIsland);
        Assert.Equal(300, control.GetPriceUpgradeHomeIsland);
        Assert.Equal(40, control.GetPropertyHomeIsland);
        // Only the price clamps. The value after an upgrade is looked up one level on, past the
        // end of the table, and throws, so callers must ask CanUpgradeHomeIsland first.
        Assert.Throws<ArgumentOutOfRangeException>(() => control.GetPropertyHomeIslandUp);
    }

    [Fact]
    public void Tank_index_past_the_chain_gives_the_last_tank_at_its_stored_level()
    {
        var control = CatalogFixture.Start();
        // Index 5 is past the end and falls back to the last tank, T2. Levels are stored under the
        // tank's name and not its index, so T2 and T1 below keep separate ones.
        GameData.OxyTank = 5;
        Assert.Equal("T2", control.OxyTank.Name);
        GameData.SetLevelOxyTank("T2", 1);
        Assert.Equal(2200f, control.GetValueOxygen);

        GameData.OxyTank = 0;
        GameData.SetLevelOxyTank("T1", 2);
        Assert.Equal(1200f, control.GetValueOxygen);
    }

    [Fact]
    public void Shot_oxygen_and_fire_interval_combine_cat_and_gun_at_their_levels()
    {
        var control = CatalogFixture.Start();
        Equip.Cat(CatSkinId.Tiny);
        Equip.Gun(GunSkinId.Saw);
        GameData.SetPropertyOxygenSkinCat(CatSkinId.Tiny, 1);
        GameData.SetPropertySpeedSkinCat(CatSkinId.Tiny, 1);
        GameData.SetPropertySkinGun(GunSkinId.Saw, 1);
        Assert.Equal(50f, control.GetOxygenPropertyHero);
        Assert.Equal(1.6f, control.GetSpeedPropertyHero, 5);
        Assert.Equal(20f, control.GetDamagePropertyGun);
        // Stored levels count from zero and these names from one: the Saw at level 1 gives "Saw_2"
        // and "rope2", and the Predator, with no level set, gives "pred1".
        Assert.Equal("Saw_2", control.GetIconWeaponLevel(GunSkinId.Saw));
        Assert.Equal("rope2", control.GetMaterial(GunSkinId.Saw));
        Assert.Equal("pred1", control.GetMaterial(GunSkinId.Predator));
    }

    [Fact]
    public void Selecting_an_island_takes_its_own_lists()
    {
        var control = CatalogFixture.Start();
        Assert.Equal(0, control.CurrentIsland);
        Assert.Equal(CatalogFixture.IslandA, control.IslandName);
        control.CurrentIsland = 1;
        Assert.Equal(CatalogFixture.IslandB, control.IslandName);
        Assert.Equal("bg_" + CatalogFixture.IslandB, control.BackgroundInGame);
        // Same, not Equal: the manager hands out the island's own list, so a change made through
        // FishIds would change the island.
        Assert.Same(control.Islands[1].Fishes, control.FishIds);
        // With two islands, index 2 is the first one out of range. The setter must refuse it
        // before storing, so the selection stays at 1.
        Assert.Throws<ArgumentOutOfRangeException>(() => control.CurrentIsland = 2);
        Assert.Equal(1, control.CurrentIsland);
    }

    /// <summary>The first seed whose first 0..99 draw is <paramref name="wanted"/>.</summary>
    private static ulong SeedWhoseFirstDrawIs(int wanted)
    {
        // Building a World is what seeds MyMathf, so each turn tries one seed and looks at its
        // first draw. About one seed in a hundred fits. The seed serves the draw test only as long
        // as CatalogFixture.Start makes no draw of its own.
        for (ulong seed = 1; seed < 100_000; seed++)
        {
            _ = new World(new WorldOptions { Seed = seed });
            if (MyMathf.Random(0, 100) == wanted)
            {
                return seed;
            }
        }

        throw new InvalidOperationException("no seed found");
    }

    /// <summary>
    /// Pins the boundary on both sides: in wave 0 a draw of 75 still gives Nemo, and 76 goes on to
    /// a weighted pick among the other three, whose weights are left in LastWeights.
    /// </summary>
    [Fact]
    public void Draw_75_in_wave_0_gives_the_common_fish_and_76_one_of_the_others()
    {
        var control = CatalogFixture.Start(SeedWhoseFirstDrawIs(75));
        Assert.Equal(FishId.Nemo, control.GetFishInWave(0));

        control = CatalogFixture.Start(SeedWhoseFirstDrawIs(76));
        var fish = control.GetFishInWave(0);
        Assert.Contains(fish, new[] { FishId.Tang, FishId.Nitro, FishId.Butterfly });
        Assert.Equal(new[] { 9, 6, 4 }, control.LastWeights);
    }

    [Fact]
    public void From_wave_26_on_the_common_fish_never_comes_first()
    {
        // The fixture needs 27 wave rows for index 26 to exist. The weights 9, 6 and 4 of wave 0
        // have each grown by 26 here.
        var control = CatalogFixture.Start(seed: 3, waveRows: 27);
        for (int i = 0; i < 300; i++)
        {
            Assert.NotEqual(FishId.Nemo, control.GetFishInWave(26));
        }

        Assert.Equal(new[] { 35, 32, 30 }, control.LastWeights);
    }

    [Fact]
    public void Uncommon_fish_follow_their_weights()
    {
        var control = CatalogFixture.Start(seed: 11, waveRows: 27);
        var counts = new Dictionary<FishId, int>();
        // Enough draws for narrow bands: Tang should come 35 / 97 = 0.361 of the time and
        // Butterfly 30 / 97 = 0.309, and each band allows about 0.03 either way. The fixed seed
        // makes the result repeatable.
        const int draws = 6000;
        for (int i = 0; i < draws; i++)
        {
            var f = control.GetFishInWave(26);
            counts[f] = counts.GetValueOrDefault(f) + 1;
        }

        // Weights 35, 32, 30 of 97.
        Assert.InRange(counts[FishId.Tang] / (double)draws, 0.33, 0.39);
        Assert.InRange(counts[FishId.Butterfly] / (double)draws, 0.28, 0.34);
    }

    /// <summary>
    /// The time falls in a straight line with the share of the island's four fish collected, by
    /// three quarters at most: 40 * (1 - 0.75 * 2 / 4) = 25 for two, and 10 for all four.
    /// </summary>
    [Theory]
    [InlineData(0, 40f)]
    [InlineData(2, 25f)]
    [InlineData(4, 10f)]
    public void Wave_time_shrinks_to_a_quarter_as_the_album_fills(int collected, float expected)
    {
        var control = CatalogFixture.Start();
        var fishes = control.Islands[0].Fishes;
        // A fish merely seen must not count: in the case with none collected this one stays at
        // Appear and the ratio is still 0.
        GameData.SetStateFishCollection(CatalogFixture.IslandA, fishes[0], CollectionState.Appear);
        for (int i = 0; i < collected; i++)
        {
            // Alternates the two caught states, as both count as collected.
            GameData.SetStateFishCollection(CatalogFixture.IslandA, fishes[i], i % 2 == 0 ? CollectionState.Caught : CollectionState.BigCaught);
        }

        Assert.Equal(expected, control.GetTimeWave(3), 4);
        Assert.Equal(collected / 4f, control.GetRatioCollectedFish(0));
    }

    [Fact]
    public void Seeing_a_hidden_fish_records_it_once_with_a_size_near_its_reference()
    {
        var control = CatalogFixture.Start(seed: 5);
        control.SeeFish(FishId.Tang);
        Assert.Equal(CollectionState.Appear, GameData.GetStateFishCollection(CatalogFixture.IslandA, FishId.Tang));
        float size = GameData.GetSizeFishCollection(CatalogFixture.IslandA, FishId.Tang);
        Assert.InRange(size, 9.65f, 10.25f);

        // A size no draw could give: if the second sighting drew again, the 1 would be
        // overwritten.
        GameData.SetSizeFishCollection(CatalogFixture.IslandA, FishId.Tang, 1f);
        control.SeeFish(FishId.Tang);
        Assert.Equal(1f, GameData.GetSizeFishCollection(CatalogFixture.IslandA, FishId.Tang));
    }

    /// <summary>Every stored state, with a stored record size that any draw beats (1) or none does (50).</summary>
    public static TheoryData<CollectionState, float, ulong> CollectCases()
    {
        var data = new TheoryData<CollectionState, float, ulong>();
        foreach (var state in Enum.GetValues<CollectionState>())
        {
            foreach (var stored in new[] { 1f, 50f })
            {
                // Several seeds vary the drawn size, which can fall on either side of the 10 that
                // makes a catch big.
                for (ulong seed = 1; seed <= 6; seed++)
                {
                    data.Add(state, stored, seed);
                }
            }
        }

        return data;
    }

    /// <summary>
    /// Works out the expected album entry from the state before, the stored size and the size
    /// drawn. The count goes up in every case, 4 + 3 = 7, whether or not the record is beaten.
    /// </summary>
    [Theory]
    [MemberData(nameof(CollectCases))]
    public void Collecting_a_catch_follows_the_album_rules(CollectionState before, float storedSize, ulong seed)
    {
        const string island = CatalogFixture.IslandA;
        var control = CatalogFixture.Start(seed);
        GameData.SetStateFishCollection(island, FishId.Nitro, before);
        GameData.SetSizeFishCollection(island, FishId.Nitro, storedSize);
        GameData.SetCaughtFishCollection(island, FishId.Nitro, 4);

        float returned = control.CollectFish(FishId.Nitro, 3);

        Assert.Equal(7, GameData.GetCaughtFishCollection(island, FishId.Nitro));
        Assert.InRange(returned, 9.6f, 10.2f);
        Assert.Equal(returned, MathF.Round(returned * 100f) / 100f, 4);
        var after = GameData.GetStateFishCollection(island, FishId.Nitro);
        float sizeAfter = GameData.GetSizeFishCollection(island, FishId.Nitro);
        // A fish only seen so far takes the catch's size even against a stored 50, since that size
        // was no catch. In the other states the catch must beat the record: 1 always loses to a
        // draw of at least 9.6, and 50 never does.
        bool stored = before == CollectionState.Appear || storedSize < 9.6f;
        if (!stored)
        {
            Assert.Equal(before, after);
            Assert.Equal(storedSize, sizeAfter);
            return;
        }

        Assert.Equal(returned, sizeAfter, 2);
        // A new record of 10 or more is big. Below that, a fish already BigCaught keeps its rank:
        // 9.8 over a stored 1 leaves BigCaught as it was but turns Hide or Appear into Caught.
        var expected = sizeAfter >= 10f ? CollectionState.BigCaught
            : before == CollectionState.BigCaught ? CollectionState.BigCaught
            : CollectionState.Caught;
        Assert.Equal(expected, after);
    }

    [Fact]
    public void A_catch_without_a_record_still_counts()
    {
        var control = CatalogFixture.Start();
        GameData.SetStateFishCollection(CatalogFixture.IslandA, FishId.Nemo, CollectionState.Caught);
        // No draw reaches 99, so both catches miss the record: the count adds up to 2 + 1 = 3 and
        // the state stays Caught.
        GameData.SetSizeFishCollection(CatalogFixture.IslandA, FishId.Nemo, 99f);
        control.CollectFish(FishId.Nemo, 2);
        control.CollectFish(FishId.Nemo, 1);
        Assert.Equal(3, GameData.GetCaughtFishCollection(CatalogFixture.IslandA, FishId.Nemo));
        Assert.Equal(CollectionState.Caught, GameData.GetStateFishCollection(CatalogFixture.IslandA, FishId.Nemo));
    }

    [Fact]
    public void A_lookup_outside_the_tables_fails_and_stores_nothing()
    {
        var control = CatalogFixture.Start();
        GameData.SetPropertySkinGun(GunSkinId.Default, 1);
        // The fixture has no price for the default gun at level 1 and no wave 9. Unlike the boat
        // and home prices, these lookups throw and do not clamp.
        Assert.Throws<ArgumentOutOfRangeException>(() => control.GetPriceUpgradePropertyGun(GunSkinId.Default));
        Assert.Throws<ArgumentOutOfRangeException>(() => control.GetDurationWave(9));
    }

    [Fact]
    public void The_manager_is_gone_with_its_object_and_with_a_new_world()
    {
        var control = CatalogFixture.Start();
        Assert.Same(control, GameControl.Instance);
        // DestroyImmediate takes effect within the call, so Instance can be checked on the next
        // line without stepping the world.
        SceneObject.DestroyImmediate(control.SceneObject);
        Assert.Null(GameControl.Instance);

        // A second manager is started so that the new World has one to clear; a manager kept from
        // an earlier world is no longer the Instance.
        CatalogFixture.Start();
        _ = new World();
        Assert.Null(GameControl.Instance);
    }
}
