/*
 * Exercises the rack's rules without any panel: sorting, selecting, buying, using and upgrading
 * guns, the bar fills, badges and analytics names. Each test takes the shipped catalog from
 * ShippedGuns, writes the coins and gun states it needs into the static GameData, and then builds
 * a WeaponRack with Rack. That order matters, because ShippedGuns starts the store afresh and
 * loading reads the stored states to sort the row. Outcomes are checked on both sides, in the
 * rack's own gun entries and in GameData.
 */
using Pawfathom.Game.Data;
using Pawfathom.Game.Home;
using Pawfathom.Game.Home.Rack;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Tests.Home;

public sealed class WeaponRackTests
{
    /// <summary>A fresh store and the shipped guns.</summary>
    private static List<GunInfo> ShippedGuns()
    {
        var assets = FileAssetSource.BesideProgram();
        // Constructed only for its effect on the store, which is why the result is discarded; it
        // must come before a test writes to GameData.
        _ = new World(new WorldOptions { Assets = assets });
        return CatalogLoader.Load(assets).Catalog.Weapon.GunInfos;
    }

    /// <summary>
    /// Loading sorts the row and picks the gun in use, so gun states and SkinGun have to be stored
    /// before this call.
    /// </summary>
    private static WeaponRack Rack(List<GunInfo> guns)
    {
        var rack = new WeaponRack();
        rack.Load(guns);
        return rack;
    }

    [Fact]
    public void The_bars_run_from_the_margin_below_the_smallest_value_to_full_at_the_largest()
    {
        var guns = ShippedGuns();
        var rack = Rack(guns);
        var bars = new WeaponBars();
        // The low end lies one margin under the smallest value, so the weakest gun still shows a
        // sliver of bar instead of none.
        bars.Initialize(rack.MinFireRate - WeaponRack.FireRateMargin, rack.MaxFireRate, rack.MinOxyCost - WeaponRack.OxyCostMargin, rack.MaxOxyCost);

        var slowest = guns.MaxBy(g => g.FireRate)!;
        var quickest = guns.MinBy(g => g.FireRate)!;
        var thirstiest = guns.MaxBy(g => g.OxygenCost)!;
        var frugal = guns.MinBy(g => g.OxygenCost)!;
        // The margins are written out as 0.25 and 50, so changing the rack's constants fails here.
        // With rates from 0.5 to 1.5, say, the range would be 1.25 and the smallest fill 0.25 /
        // 1.25 = 0.2.
        float fireRange = slowest.FireRate - quickest.FireRate + 0.25f;
        float oxyRange = thirstiest.OxygenCost - frugal.OxygenCost + 50f;

        Assert.Equal(1f, bars.FireRateFill(slowest.FireRate), 5);
        Assert.Equal(0.25f / fireRange, bars.FireRateFill(quickest.FireRate), 5);
        Assert.Equal(1f, bars.OxyCostFill(thirstiest.OxygenCost), 5);
        Assert.Equal(50f / oxyRange, bars.OxyCostFill(frugal.OxygenCost), 5);
        Assert.All(guns, g => Assert.InRange(bars.FireRateFill(g.FireRate), 0.01f, 1f));
    }

    [Fact]
    public void Owned_guns_come_first_with_the_default_owned_and_the_gun_in_use_selected()
    {
        var guns = ShippedGuns();
        // Unlocked before Sharp on purpose of the check below: Sharp still comes first, so owned
        // guns keep catalog order, not the order they were won in.
        GameData.SetStateSkinGun(GunSkinId.TripleHook, State.Unlocked);
        GameData.SetStateSkinGun(GunSkinId.Sharp, State.Unlocked);
        GameData.SkinGun = GunSkinId.TripleHook;

        var rack = Rack(guns);

        Assert.Equal(new[] { GunSkinId.Default, GunSkinId.Sharp, GunSkinId.TripleHook, GunSkinId.AutoMag, GunSkinId.QuadHook, GunSkinId.Saw, GunSkinId.Gatling, GunSkinId.Predator },
            rack.list.Select(g => g.Id));
        Assert.Equal(GunSkinId.TripleHook, rack.GunInfo.Id);
        // Only the gun named by SkinGun reads Using; the default, owned but not in use, drops to
        // Unlocked.
        Assert.Equal(State.Using, rack.GunInfo.State);
        Assert.Equal(State.Unlocked, rack.list[0].State);
        Assert.Equal(2, rack.GetIdWithGunInfo(GunSkinId.TripleHook));
        // An unknown id falls back to slot 0 and the first gun, not to -1 or null, so callers
        // can't use these lookups to test for presence.
        Assert.Equal(0, rack.GetIdWithGunInfo((GunSkinId)99));
        Assert.Same(rack.list[0], rack.GetGunInfoWithId((GunSkinId)99));
    }

    [Fact]
    public void A_stored_gun_outside_the_catalog_opens_the_rack_on_the_first_gun()
    {
        var guns = ShippedGuns();
        // Stands for a saved id that no gun in the catalog carries; loading must fall back and not
        // throw.
        GameData.SkinGun = (GunSkinId)42;

        var rack = Rack(guns);

        Assert.Equal(GunSkinId.Default, rack.GunInfo.Id);
    }

    /// <summary>
    /// Rows sit on the price and one below it. The refused ones hold plenty of the other currency,
    /// which proves that it is never taken instead.
    /// </summary>
    public static TheoryData<GunSkinId, int, int, RackPurchase> Purchases => new()
    {
        // gun (price), coins, fish bones, outcome
        { GunSkinId.Sharp, 2500, 0, RackPurchase.Bought },          // Coin 2500, exactly enough
        { GunSkinId.Sharp, 2499, 999, RackPurchase.NotEnoughCoin },
        { GunSkinId.AutoMag, 0, 40, RackPurchase.Bought },          // FishBone 40
        { GunSkinId.AutoMag, 99999, 39, RackPurchase.NotEnoughFishBone },
        { GunSkinId.Saw, 99999, 999, RackPurchase.Nothing },        // a daily gift, never sold
        { GunSkinId.Default, 99999, 999, RackPurchase.Nothing },    // owned already
    };

    [Theory]
    [MemberData(nameof(Purchases))]
    public void Buying_pays_only_the_guns_own_currency_and_takes_the_gun_into_use(GunSkinId id, int coins, int bones, RackPurchase outcome)
    {
        var guns = ShippedGuns();
        GameData.Coin = coins;
        GameData.FishBone = bones;
        var rack = Rack(guns);
        var gun = rack.GetGunInfoWithId(id);
        // Buy acts on the selected gun, and Select takes a slot in the sorted row, so the id is
        // translated first.
        Assert.True(rack.Select(rack.GetIdWithGunInfo(id)));

        Assert.Equal(outcome, rack.Buy());

        bool bought = outcome == RackPurchase.Bought;
        // The price counts against one currency and is zero for the other: Sharp at 2500 leaves 0
        // coins and the bones untouched.
        int coinPrice = gun.Price.State == BuyState.Coin ? gun.Price.Value : 0;
        int bonePrice = gun.Price.State == BuyState.FishBone ? gun.Price.Value : 0;
        Assert.Equal(bought ? coins - coinPrice : coins, GameData.Coin);
        Assert.Equal(bought ? bones - bonePrice : bones, GameData.FishBone);
        if (bought)
        {
            Assert.Equal(id, GameData.SkinGun);
            // The store only knows the gun as Unlocked; being in use is recorded by SkinGun, and
            // Using exists on the loaded entry.
            Assert.Equal(State.Unlocked, GameData.GetStateSkinGun(id));
            Assert.Equal(State.Using, gun.State);
            Assert.Equal(State.Unlocked, rack.GetGunInfoWithId(GunSkinId.Default).State);

            // It moved among the owned guns at once.
            Assert.Equal(1, rack.GetIdWithGunInfo(id));
        }
        else if (id != GunSkinId.Default)
        {
            // The default gun is kept out of this branch because it is owned from the start and
            // would fail the Locked check.
            Assert.Equal(GunSkinId.Default, GameData.SkinGun);
            Assert.Equal(State.Locked, GameData.GetStateSkinGun(id));
        }
    }

    [Fact]
    public void Taking_an_owned_gun_into_use_hands_the_next_dive_that_gun()
    {
        var guns = ShippedGuns();
        GameData.SetStateSkinGun(GunSkinId.QuadHook, State.Unlocked);
        var rack = Rack(guns);
        rack.Select(rack.GetIdWithGunInfo(GunSkinId.QuadHook));

        // Needs the selection made above, as it takes no id; the gun used before goes back to
        // Unlocked.
        rack.Use();

        Assert.Equal(GunSkinId.QuadHook, GameData.SkinGun);
        Assert.Equal(State.Using, rack.GunInfo.State);
        Assert.Equal(State.Unlocked, rack.GetGunInfoWithId(GunSkinId.Default).State);
    }

    [Fact]
    public void Upgrading_pays_each_levels_price_until_the_last_level()
    {
        var guns = ShippedGuns();
        var rack = Rack(guns);
        var gun = rack.GunInfo;
        // One coin short of the first level, so the refusal must leave level and wallet alone.
        GameData.Coin = gun.Prices[0] - 1;
        Assert.Equal(RackUpgrade.NotEnoughCoin, rack.Upgrade());
        Assert.Equal(0, rack.Level);
        Assert.Equal(gun.Prices[0] - 1, GameData.Coin);

        // Exactly the sum of the level prices, so the wallet reaches zero only if each level
        // charges its own price once.
        GameData.Coin = gun.Prices.Sum();
        for (int level = 0; level < gun.Prices.Count; level++)
        {
            // The price at index n leads from level n to n + 1, which makes the number of prices
            // the top level as well.
            Assert.Equal(gun.Prices[level], rack.UpgradePrice);
            Assert.Equal(RackUpgrade.Upgraded, rack.Upgrade());
            Assert.Equal(level + 1, GameData.GetPropertySkinGun(gun.Id));
        }

        Assert.Equal(0, GameData.Coin);
        Assert.False(rack.CanUpgrade);
        // With coins to spare, the refusal can only come from the level and not from the wallet.
        GameData.Coin = 1_000_000;
        Assert.Equal(RackUpgrade.AtTop, rack.Upgrade());
        Assert.Equal(gun.Prices.Count, rack.Level);
    }

    [Fact]
    public void The_badge_shows_for_locked_guns_that_can_be_paid_now_and_never_for_the_daily_gun()
    {
        var guns = ShippedGuns();
        GameData.Coin = 2500;
        GameData.FishBone = 0;
        var rack = Rack(guns);

        // 2500 coins just cover Sharp. The others fail for different reasons: Triple Hook costs
        // more, Auto Mag wants bones, Saw is a daily gift and the default is owned.
        Assert.True(WeaponRack.Badge(rack.GetGunInfoWithId(GunSkinId.Sharp)));
        Assert.False(WeaponRack.Badge(rack.GetGunInfoWithId(GunSkinId.TripleHook)));
        Assert.False(WeaponRack.Badge(rack.GetGunInfoWithId(GunSkinId.AutoMag)));
        Assert.False(WeaponRack.Badge(rack.GetGunInfoWithId(GunSkinId.Saw)));
        Assert.False(WeaponRack.Badge(rack.GetGunInfoWithId(GunSkinId.Default)));
        Assert.Equal(1, rack.CountBuyable());

        GameData.Coin = 0;
        // The rack is not loaded again, so the count has to read the wallet at the moment of the
        // call.
        Assert.Equal(0, rack.CountBuyable());
        GameData.FishBone = 1_000_000;
        // Three locked guns are priced in bones; with no coins left, the coin-priced ones drop
        // out.
        Assert.Equal(3, rack.CountBuyable());
    }

    [Fact]
    public void Previous_and_next_stop_at_the_ends_of_the_row()
    {
        var rack = Rack(ShippedGuns());

        // Null means there is no neighbour on that side; otherwise the neighbour's slot comes
        // back.
        Assert.Null(rack.Previous());
        Assert.Equal(1, rack.Next());
        rack.Select(rack.list.Count - 1);
        Assert.Null(rack.Next());
        Assert.Equal(rack.list.Count - 2, rack.Previous());
        // The count is one past the last slot, and Select refuses it by returning false.
        Assert.False(rack.Select(rack.list.Count));
    }

    [Fact]
    public void A_gun_won_elsewhere_is_owned_and_stored_but_keeps_its_slot_until_the_row_is_sorted()
    {
        var rack = Rack(ShippedGuns());
        int before = rack.GetIdWithGunInfo(GunSkinId.Saw);

        // Changes the state in the store and on the entry but leaves the row's order alone, so
        // slots already looked up stay valid.
        rack.GunUnlock(GunSkinId.Saw);

        Assert.Equal(State.Unlocked, GameData.GetStateSkinGun(GunSkinId.Saw));
        Assert.Equal(State.Unlocked, rack.GetGunInfoWithId(GunSkinId.Saw).State);
        Assert.Equal(before, rack.GetIdWithGunInfo(GunSkinId.Saw));
        // Despite its name this puts owned guns first, which brings Saw to slot 1, right behind
        // the default.
        rack.ReverseList();
        Assert.Equal(1, rack.GetIdWithGunInfo(GunSkinId.Saw));
    }

    [Theory]
    [InlineData(GunSkinId.Sharp, 1, "UNLOCK_WEAPON_SHARP_SHOOTER", "UPDATE__WEAPON_SHARP_002")]
    [InlineData(GunSkinId.Gatling, 4, "UNLOCK_WEAPON_GATLING", "UPDATE__WEAPON_GATLING_005")]
    public void The_analytics_names_of_buying_and_upgrading(GunSkinId id, int newLevel, string unlock, string upgrade)
    {
        var guns = ShippedGuns();
        // The cast works as an index because the catalog lists its guns in the order of their ids.
        Assert.Equal(unlock, WeaponRack.UnlockEvent(guns[(int)id]));
        // The number in the name is the zero-based level plus one in three digits: level 1 gives
        // 002 and level 4 gives 005.
        Assert.Equal(upgrade, WeaponRack.UpgradeEvent(id, newLevel));
    }
}
