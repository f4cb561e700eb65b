using Pawfathom.Game.Data;
using Pawfathom.Tests.Data;

namespace Pawfathom.Tests.Performance;

/// <summary>
/// The progress reads and album writes that a shot, a hit, a landing or a spawn makes allocate
/// nothing once each key has been used: a busy wave makes many of them every second.
/// </summary>
[Collection(AllocationMeasurements.Name)]
public sealed class DataCallAllocationTests
{
    private static readonly FishId[] Species = { FishId.Nemo, FishId.Tang, FishId.Nitro, FishId.Butterfly };

    [Fact]
    public void A_burst_of_shot_hit_and_spawn_reads_allocates_nothing_after_warm_up()
    {
        var control = CatalogFixture.Start();
        Equip.Cat(CatSkinId.Tiny);
        Equip.Gun(GunSkinId.Saw);
        GameData.SetPropertySkinGun(GunSkinId.Saw, 1);
        // Warm-up: every key built once, and the draws of the wave have taken both of their branches.
        float sink = 0f;
        for (int i = 0; i < 20; i++)
        {
            sink += Burst(control);
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 50; i++)
        {
            sink += Burst(control);
        }

        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(sink > 0f);
        Assert.True(allocated == 0, $"{allocated} B over 50 bursts");
    }

    [Fact]
    public void Album_writes_of_a_first_sighting_and_a_landing_allocate_nothing_once_their_keys_exist()
    {
        var control = CatalogFixture.Start();
        // Every album key of the island written once, then the album set back to unseen.
        foreach (var id in Species)
        {
            control.SeeFish(id);
            control.CollectFish(id, 1);
        }

        string island = control.IslandName;
        foreach (var id in Species)
        {
            GameData.SetStateFishCollection(island, id, CollectionState.Hide);
            GameData.SetSizeFishCollection(island, id, 0f);
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var id in Species)
        {
            control.SeeFish(id);
            control.CollectFish(id, 2);
        }

        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(allocated == 0, $"{allocated} B for {Species.Length} first sightings and landings");
        Assert.All(Species, id => Assert.True(GameData.GetStateFishCollection(island, id) >= CollectionState.Caught));
        Assert.All(Species, id => Assert.Equal(3, GameData.GetCaughtFishCollection(island, id)));
    }

    // What the gun reads on a shot, what a hit and a landing read, and what a fish entering
    // the water reads for its album badge and its wave.
    private static float Burst(GameControl control)
    {
        float sum = control.GetOxygenPropertyHero + control.GetSpeedPropertyHero;
        sum += control.GetDamagePropertyGun + control.GetRopeSpeedPropertyGun + control.GetLengthPropertyGun + control.GetStaminaPropertyGun;
        sum += control.GetMaterial(GameData.SkinGun).Length + control.GetIconWeaponLevel(GameData.SkinGun).Length;
        sum += control.GetValueOxygen;
        string island = control.IslandName;
        foreach (var id in Species)
        {
            control.SeeFish(id);
            sum += (int)GameData.GetStateFishCollection(island, id);
            sum += GameData.GetSizeFishCollection(island, id);
            sum += GameData.GetCaughtFishCollection(island, id);
            sum += GameData.GetStateFishCollectionReward(island, id) ? 1 : 0;
            sum += GameData.KeyStateFishCollection(island, id).Length + GameData.KeySizeFishCollection(island, id).Length;
            sum += GameData.KeyCaughtFishCollection(island, id).Length + GameData.KeyStateFishCollectionReward(island, id).Length;
        }

        sum += control.GetTimeWave(3) + (int)control.GetFishInWave(3);
        sum += control.GetRatioCollectedFish(0);
        sum += GameData.Coin + GameData.BoosterSnow + GameData.BoosterBait + GameData.BoosterFishNet;
        return sum;
    }
}
