/*
 * Sets a balance in the static GameData, calls one purchase and then reads back both the balance
 * and the thing bought. Most tests start from CatalogFixture, whose small catalog has round
 * prices; the cat and restart tests build a World on the shipped assets. A control must be started
 * before any balance is set, because the purchases and GameData work on the state that start
 * prepares. The restart test goes further, through a storage folder and a second World.
 */
using Pawfathom.Game.Data;
using Pawfathom.Game.Home;
using Pawfathom.Game.Home.Cats;
using Pawfathom.Game.Home.Upgrades;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;
using Pawfathom.SaveChild;

namespace Pawfathom.Tests.Data;

/// <summary>The home's purchases on the small hand-made catalog: what they take, what they give.</summary>
public sealed class PurchaseTests
{
    // Each purchase with exactly its price in the purse (hand-made catalog: island 100, boat 1000,
    // tank T1 10, cat oxygen 40, cat speed 50; the shipped Axe costs 25 fish bones).
    public static TheoryData<string, Func<GameControl, bool>> ExactPrices => new()
    {
        { "island", c => { GameData.Coin = 100; return HomeUpgrades.TryUpgradeHomeIsland(c) && GameData.HomeIsland == 1; } },
        { "boat", c => { GameData.Coin = 1000; return HomeUpgrades.TryUpgradeBoat(c) is { Name: CatalogFixture.IslandB } && GameData.Boat == 1; } },
        { "tank", c => { GameData.Coin = 10; return HomeUpgrades.TryUpgradeOxyTank(c, out _, out int level) && level == 1; } },
        { "oxygen", c => { GameData.Coin = 40; return CatPurchases.TryLevelOxygen(c, CatSkinId.Sven) && GameData.GetPropertyOxygenSkinCat(CatSkinId.Sven) == 1; } },
        { "speed", c => { GameData.Coin = 50; return CatPurchases.TryLevelSpeed(c, CatSkinId.Sven) && GameData.GetPropertySpeedSkinCat(CatSkinId.Sven) == 1; } },
    };

    [Theory]
    [MemberData(nameof(ExactPrices))]
    public void A_purchase_with_exactly_its_price_succeeds_and_leaves_0(string what, Func<GameControl, bool> buy)
    {
        // Must come before buy, which first fills the purse and then purchases. Each function
        // returns true only if the purchase reports success and the new level can be read back.
        var control = CatalogFixture.Start();
        Assert.True(buy(control), what);
        Assert.Equal(0, GameData.Coin);
    }

    [Fact]
    public void A_purchase_one_coin_short_changes_nothing()
    {
        var control = CatalogFixture.Start();
        // One below the boat's price of 1000; the tank attempt below likewise has 9 for a price of
        // 10.
        GameData.Coin = 999;
        Assert.Null(HomeUpgrades.TryUpgradeBoat(control));
        GameData.Coin = 9;
        Assert.False(HomeUpgrades.TryUpgradeOxyTank(control, out _, out _));
        // The 9 belongs to the tank attempt. The boat's refusal shows in the null result, the
        // unchanged boat number and the island that is still closed.
        Assert.Equal(9, GameData.Coin);
        Assert.Equal(0, GameData.Boat);
        Assert.False(GameData.GetStateIsland(CatalogFixture.IslandB));
        Assert.Equal(0, GameData.GetLevelOxyTank("T1"));
    }

    [Fact]
    public void Buying_a_cat_for_exactly_its_fish_bones_leaves_0_and_puts_it_in_use()
    {
        var world = new World(new WorldOptions { Assets = FileAssetSource.BesideProgram() });
        var control = PurchaseChild.Start(world);
        // CatInfos is indexed by the number of the cat's id, so the list has to keep the order of
        // the CatSkinId values.
        var axe = control.CatInfos[(int)CatSkinId.Axe];
        // Checked first because filling the fish bones below only makes sense for a cat priced in
        // them. The amount is then read from the catalog, so a new price doesn't break the test.
        Assert.Equal(BuyState.FishBone, axe.Price.State);
        GameData.FishBone = axe.Price.Value;
        Assert.True(CatPurchases.TryBuy(axe));
        Assert.Equal(0, GameData.FishBone);
        Assert.Equal(CatSkinId.Axe, GameData.SkinCat);
        Assert.Equal(State.Unlocked, GameData.GetStateSkinCat(CatSkinId.Axe));

        // A cat only the daily gift gives cannot be bought, whatever the purse.
        GameData.Coin = 1_000_000;
        Assert.False(CatPurchases.TryBuy(control.CatInfos[(int)CatSkinId.Chens]));
        Assert.Equal(State.Locked, GameData.GetStateSkinCat(CatSkinId.Chens));
    }

    [Fact]
    public void The_tank_chain_moves_on_after_a_tanks_last_level_and_stays_on_the_last_tank_at_the_end()
    {
        var control = CatalogFixture.Start();
        GameData.Coin = 1000;
        int[] expectedLevels = [1, 2, 1];
        string[] expectedTanks = ["T1", "T1", "T2"];
        for (int i = 0; i < 3; i++)
        {
            // The out values describe the tank just upgraded, not the one the chain moves to: the
            // second purchase reports T1 at level 2, although T2 is next.
            Assert.True(HomeUpgrades.TryUpgradeOxyTank(control, out var tank, out int level));
            Assert.Equal((expectedTanks[i], expectedLevels[i]), (tank.Name, level));
        }

        // T1's two levels moved the chain to T2, whose one level finished the chain.
        Assert.Equal(2, GameData.OxyTank);
        // With two tanks, T1 at 0 and T2 at 1, the stored number 2 is one past the end, and the
        // control answers with the last tank instead of failing.
        Assert.Equal("T2", control.OxyTank.Name);
        Assert.Equal(1, GameData.GetLevelOxyTank("T2"));
        Assert.Equal(2200f, control.GetValueOxygen);
        // The three levels cost 10, 20 and 30, which leaves 940.
        Assert.Equal(1000 - 10 - 20 - 30, GameData.Coin);
    }

    [Fact]
    public void The_island_a_boat_opens_is_open_after_a_restart()
    {
        using var folder = new StorageFolder();
        var world = new World(new WorldOptions { Preferences = folder.Open(), Assets = FileAssetSource.BesideProgram() });
        var control = PurchaseChild.Start(world);
        // The purse holds exactly the price the control quotes, so the balance read after the
        // restart must be 0.
        GameData.Coin = control.GetPriceUpgradeBoat;
        var opened = HomeUpgrades.TryUpgradeBoat(control);
        Assert.Equal("Kelp Forest", opened?.Name);
        Assert.True(opened!.IsOpen);
        // The save has to be finished before the folder is opened a second time, or the new World
        // could read the file as it was before the purchase.
        Assert.True(world.Preferences.WaitForSaves());

        // A new run reads the file the action saved; nothing else was saved after it.
        var reopened = new World(new WorldOptions { Preferences = folder.Open(), Assets = FileAssetSource.BesideProgram() });
        // From here GameData answers from the reopened store, so the checks below read what was
        // saved and not what the first World held in memory.
        PurchaseChild.Start(reopened);
        Assert.Equal(1, GameData.Boat);
        Assert.True(GameData.GetStateIsland("Kelp Forest"));
        Assert.Equal(0, GameData.Coin);
    }
}
