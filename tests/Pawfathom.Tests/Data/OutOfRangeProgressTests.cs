using Pawfathom.Game;
using Pawfathom.Game.Data;
using Pawfathom.Game.Dive;
using Pawfathom.Game.Dive.Shooter;
using Pawfathom.Game.Flow;
using Pawfathom.Platform.Diagnostics;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Storage;
using Pawfathom.SaveChild;
using Pawfathom.Tests.Flow;

namespace Pawfathom.Tests.Data;

/// <summary>
/// Stored numbers the shipped catalog has no entry for (a save from another version, an edited
/// file) read as the nearest valid ones, are logged once, and stay in the store untouched.
/// </summary>
public sealed class OutOfRangeProgressTests
{
    private const string P = GameInfo.ApplicationId;

    // The shipped catalog: 4 home islands, 3 boats, 6 tanks (the first with 4 levels), 11 cats and 8 guns of 5 levels each.
    public static TheoryData<string, int, Func<int>, int> Reads => new()
    {
        { GameData.KeyBoat, 99, () => GameData.Boat, 2 },
        { GameData.KeyBoat, -4, () => GameData.Boat, 0 },
        { GameData.KeyHomeIsland, 7, () => GameData.HomeIsland, 3 },
        // One past the last tank is a finished chain, which is valid; further is not.
        { GameData.KeyOxyTank, 6, () => GameData.OxyTank, 6 },
        { GameData.KeyOxyTank, 40, () => GameData.OxyTank, 6 },
        { GameData.KeyOxyTank, -1, () => GameData.OxyTank, 0 },
        { "Oxy_Tank_Starter Tank", 50, () => GameData.GetLevelOxyTank("Starter Tank"), 3 },
        { "Skin_Cat_Sven_Property_Oxygen", 9, () => GameData.GetPropertyOxygenSkinCat(CatSkinId.Sven), 4 },
        { "Skin_Cat_Sven_Property_Speed", -2, () => GameData.GetPropertySpeedSkinCat(CatSkinId.Sven), 0 },
        { "Skin_Gun_Saw_Property", 12, () => GameData.GetPropertySkinGun(GunSkinId.Saw), 4 },
        // The nearest cat or gun in the catalog is taken only if the player owns it; else the default one.
        { GameData.KeySkinCat, 42, () => (int)GameData.SkinCat, (int)CatSkinId.Default },
        { GameData.KeySkinCat, -3, () => (int)GameData.SkinCat, (int)CatSkinId.Default },
        { GameData.KeySkinGun, 31, () => (int)GameData.SkinGun, (int)GunSkinId.Default },
        { GameData.KeyBoat, 2, () => GameData.Boat, 2 },
    };

    [Theory]
    [MemberData(nameof(Reads))]
    public void A_stored_number_outside_the_catalog_reads_as_the_nearest_valid_one(string key, int stored, Func<int> read, int expected)
    {
        var store = new MemoryPreferenceStore();
        var world = new World(new WorldOptions { Preferences = store, Assets = FileAssetSource.BesideProgram() });
        PurchaseChild.Start(world);
        using (var log = new LogCapture())
        {
            store.SetInt(P + key, stored);
            Assert.Equal(expected, read());
            Assert.Equal(expected, read());
            world.Step(0.016f);

            Assert.Equal(expected == stored ? 0 : 1, log.Lines.Count(l => l.Level == LogLevel.Warning && l.Message.Contains(key, StringComparison.Ordinal)));
            // Reading writes nothing back: the file changes with the player's next action only.
            Assert.Equal(stored, store.GetInt(P + key, int.MinValue));
            Assert.Equal(0, store.SaveCount);
        }
    }

    [Fact]
    public void An_owned_cat_nearest_to_an_unknown_number_is_the_one_put_in_use()
    {
        var store = new MemoryPreferenceStore();
        var world = new World(new WorldOptions { Preferences = store, Assets = FileAssetSource.BesideProgram() });
        PurchaseChild.Start(world);
        using (new LogCapture())
        {
            GameData.SetStateSkinCat(CatSkinId.Gyroki, State.Unlocked);
            store.SetInt(P + GameData.KeySkinCat, 42);
            Assert.Equal(CatSkinId.Gyroki, GameData.SkinCat);
        }
    }

    [Fact]
    public void A_save_from_another_version_still_reaches_home_and_plays_a_dive()
    {
        var store = new MemoryPreferenceStore();
        foreach (var (key, value) in new[] { (GameData.KeySkinCat, 42), (GameData.KeySkinGun, 17), (GameData.KeyBoat, 9), (GameData.KeyHomeIsland, 12), (GameData.KeyOxyTank, 30) })
        {
            store.SetInt(P + key, value);
        }

        var game = new GameFixture(preferences: store);
        game.BootToHome();
        RootManager.Instance!.PlayGame(true);
        Assert.True(game.Host.StepUntil(() => AISpawners.Instance is { State: GameState.Playing } && ThrowHook.Instance is { allowShoot: true }, 60 * 30), "the dive never started");
        Assert.Equal(42, store.GetInt(P + GameData.KeySkinCat, 0));
    }
}
