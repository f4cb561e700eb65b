/*
 * Builds the catalog the data tests calculate with and puts it into a live GameControl. Make fills
 * the tables in memory with short price and value lists, using MakeIsland for the two islands.
 * Start creates a seeded World, attaches a GameControl inside World.Build and applies the catalog
 * before returning it. Expected results in the tests are worked out from these numbers, so a
 * change here can change what they must assert.
 */
using Pawfathom.Game.Data;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Tests.Data;

/// <summary>A small hand-made catalog whose numbers make the arithmetic easy to follow.</summary>
internal static class CatalogFixture
{
    public const string IslandA = "Isle A";
    public const string IslandB = "Isle B";

    public static Catalog Make(int waveRows = 9)
    {
        var catalog = new Catalog();
        catalog.HomeIsland.Prices = new() { 100, 200, 300 };
        // Four values against three prices, one price per step between levels. Levels 0 to 3 give
        // 10, 20, 30 and 40, and there is no step beyond level 3.
        for (int i = 0; i < 4; i++)
        {
            catalog.HomeIsland.HomeIslands.Add(new HomeIsland { NameIslands = "H" + i, Value = 10 * (i + 1), Avatar = "h" + i });
        }

        catalog.Boat.Prices = new() { 1000, 2000 };
        for (int i = 0; i < 3; i++)
        {
            catalog.Boat.Boats.Add(new Boat { NameBoat = "B" + i, Value = 5 * (i + 1) });
        }

        catalog.Oxygen.OxyTanks.Add(new OxyTank { Name = "T1", Values = new() { 1000, 1100, 1200 }, Prices = new() { 10, 20 } });
        catalog.Oxygen.OxyTanks.Add(new OxyTank { Name = "T2", Values = new() { 2000, 2200 }, Prices = new() { 30 } });

        // A row for each enum value lets a test pick any cat. The level 1 factors 0.5 and 0.8
        // scale the gun's oxygen cost of 100 and fire rate of 2 to 50 and 1.6.
        foreach (var id in Enum.GetValues<CatSkinId>())
        {
            catalog.Cat.inputCatList.Add(new CatInfo
            {
                Id = id,
                Oxygen = new CatProperty { Values = new() { 1f, 0.5f }, Price = new() { 40 } },
                Speed = new CatProperty { Values = new() { 1f, 0.8f }, Price = new() { 50 } },
            });
        }

        foreach (var id in Enum.GetValues<GunSkinId>())
        {
            catalog.Weapon.GunInfos.Add(new GunInfo
            {
                Id = id,
                FireRate = 2f,
                OxygenCost = 100f,
                Damage = new() { 10, 20 },
                Stamina = new() { 1, 2 },
                RopeSpeed = new() { 3, 4 },
                Length = new() { 5, 6 },
                Icon = new() { id + "_1", id + "_2" },
                Prices = new() { 70 },
            });
        }

        catalog.Control.WeaponMaterialLevel = new() { "rope1", "rope2" };
        catalog.Control.MaterialsPredator = new() { "pred1", "pred2" };
        foreach (var id in Enum.GetValues<FishId>())
        {
            catalog.Fish.Fishes.Add(new Fish { Name = id.ToString(), Size = 10f, Price = (int)id + 1, Health = 10 });
        }

        // The order matters, since the tests treat the first fish, Nemo here, as the common one
        // and the rest as drawn by weight.
        catalog.Island.Islands.Add(MakeIsland(IslandA, waveRows, FishId.Nemo, FishId.Tang, FishId.Nitro, FishId.Butterfly));
        catalog.Island.Islands.Add(MakeIsland(IslandB, waveRows, FishId.Zippy, FishId.Fin));
        return catalog;
    }

    private static Island MakeIsland(string name, int waveRows, params FishId[] fishes)
    {
        var island = new Island { Name = name, OxyRate = 7f, BackgroundInGame = "bg_" + name, Fishes = fishes.ToList() };
        for (int w = 0; w < waveRows; w++)
        {
            island.Waves.Add(new IslandWave { Number = fishes.Length, StartCount = 1, MaxCount = 3, Duration = 2f, Time = 40f });
        }

        return island;
    }

    /// <summary>A world with this catalog in a live <see cref="GameControl"/>.</summary>
    public static GameControl Start(ulong seed = 1, int waveRows = 9)
    {
        var world = new World(new WorldOptions { Seed = seed });
        var catalog = Make(waveRows);
        return world.Build(() =>
        {
            var holder = new SceneObject("GameControl");
            var control = holder.AddComponent<GameControl>();
            control.Apply(catalog);
            return control;
        });
    }
}
