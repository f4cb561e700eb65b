/*
 * Checks how a fish takes damage, is netted, freezes, cycles its speed, is reused and enters the
 * island's collection. Most tests build a FishWorld, add a fish and call Settle so that its first
 * activation runs; only then do they overwrite its fields. After that they either call one method
 * directly or step the host by frames of 1/64 second. The last test runs a DiveWorld instead and
 * reads the outcome from the static GameData.
 */
using System.Numerics;
using Pawfathom.Game.Data;
using Pawfathom.Game.FishAndHooks.Fish;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Tests.FishAndHooks;

public sealed class FishLifeTests
{
    /// <summary>
    /// A carrier with nothing but the point a dead fish follows; tests that only look at damage
    /// leave that point null.
    /// </summary>
    private sealed class Hook : IFishCarrier
    {
        public SceneObject? pointFish { get; set; }
    }

    /// <summary>
    /// OnHealth returns damage minus health. 30 against 20 gives 10 for the hook to go on with, 30
    /// against 30 gives 0 and still kills, and 29 against 30 gives -1, so a negative result means
    /// the fish lives.
    /// </summary>
    [Theory]
    [InlineData(30, 20f, 10f, true)]
    [InlineData(30, 30f, 0f, true)]
    [InlineData(30, 50f, -20f, false)]
    [InlineData(29, 30f, -1f, false)]
    public void A_hook_spends_its_damage_on_the_fish_and_keeps_what_is_left(int damage, float health, float left, bool dies)
    {
        var world = new FishWorld();
        var fish = world.Add<MoveNormal>(FishId.Nemo, Vector2.Zero);
        FishWorld.Settle(fish);
        fish.health = health;
        var hook = new Hook();

        Assert.Equal(left, fish.OnHealth(damage, hook));
        Assert.Equal(dies, fish.isDead);
        Assert.Equal(!dies, fish._col!.Enabled);
        Assert.Equal(dies ? hook : null, fish._moneo);
        // Health is not clamped at zero: 30 damage on 20 health leaves -10.
        Assert.Equal(health - damage, fish.health);
    }

    /// <summary>
    /// The net's limit is inclusive: strength 100 takes a fish of health 100 but not one of 101.
    /// The switched-off collider is what shows that it was taken, since health and isDead stay as
    /// they were.
    /// </summary>
    [Theory]
    [InlineData(100f, false)]
    [InlineData(101f, true)]
    public void The_net_takes_a_fish_it_can_hold_without_killing_it(float health, bool stillTouches)
    {
        var world = new FishWorld();
        var fish = world.Add<MoveNormal>(FishId.Nemo, Vector2.Zero);
        FishWorld.Settle(fish);
        fish.health = health;
        fish.OnHealthNet(100);
        Assert.Equal(stillTouches, fish._col!.Enabled);
        Assert.False(fish.isDead);
        Assert.Equal(health, fish.health);
    }

    [Fact]
    public void A_dead_fish_rides_its_hook_and_ignores_its_status()
    {
        var world = new FishWorld();
        var fish = world.Add<MoveNormal>(FishId.Nemo, Vector2.Zero);
        FishWorld.Settle(fish);
        var point = new SceneObject("point") { LocalPosition = new Vector2(2f, -1f) };
        // Add gave the fish 10 health, so 50 damage kills it. The freeze comes after the death; if
        // it still counted, the fish would not follow the point.
        fish.OnHealth(50, new Hook { pointFish = point });
        fish.OnEventSnow();
        world.Host.Step();
        Assert.Equal(new Vector2(2f, -1f), fish.SceneObject.Position);
        // The second move shows that the fish follows the point frame by frame and is not just
        // placed on it once.
        point.LocalPosition = new Vector2(3f, 0f);
        world.Host.Step();
        Assert.Equal(new Vector2(3f, 0f), fish.SceneObject.Position);
    }

    [Fact]
    public void The_speed_cycle_slows_to_five_turning_the_other_way_then_climbs_back_to_cruise()
    {
        var world = new FishWorld();
        var fish = world.Add<MoveTunadum>(FishId.Tunadum, Vector2.Zero);
        FishWorld.Settle(fish);
        // Settle steps by zero seconds, so a real frame has to pass before the direct calls below
        // have a frame time to work with.
        world.Host.Step();
        float dt = FishWorld.Frame;

        // With the clock at zero and the fish at cruising speed, the first call only switches to
        // the slow phase and draws a new time; the speed changes from the second call on.
        fish.m_Spawn = 0f;
        fish.SlowDownSpeed();
        Assert.True(fish.slow);
        Assert.InRange(fish.m_Spawn, 10f, 40f);
        Assert.Equal(10f, fish.speedFish);

        fish.SlowDownSpeed();
        Assert.Equal(10f - dt, fish.speedFish, 4);
        Assert.Equal(-5f, fish.eulerFish);

        // Five is the floor: the call made there ends the slow phase, and the next one adds a
        // frame time and brings back the table's turn of 20.
        fish.speedFish = 5f;
        fish.SlowDownSpeed();
        Assert.False(fish.slow);

        fish.SlowDownSpeed();
        Assert.Equal(5f + dt, fish.speedFish, 4);
        Assert.Equal(20f, fish.eulerFish);
    }

    [Theory]
    [InlineData(CatSkinId.Default, 15f, 2)]  // small fish: its own cycle inside the small-fish steps as well
    [InlineData(CatSkinId.Chens, 15f, 1)]    // Chens waiting: only the species steps
    public void A_small_fish_runs_the_speed_cycle_twice_a_frame_unless_the_chens_cat_waits(CatSkinId cat, float chensClock, int cycles)
    {
        var world = new FishWorld();
        world.Shooter.SkinCat = cat;
        world.Shooter.m_TimeChens = chensClock;
        var fish = world.Add<MoveNormal>(FishId.Nemo, Vector2.Zero);
        var large = world.Add<MoveTunadum>(FishId.Tunadum, new Vector2(0f, 2f));
        FishWorld.Settle(fish);
        // Seven lies between the floor of 5 and the cruise of 10, so each run of the cycle adds a
        // full 1/64: two runs give 7.03125, one gives 7.015625.
        fish.speedFish = large.speedFish = 7f;
        world.Host.Step();

        Assert.Equal(7f + cycles * FishWorld.Frame, fish.speedFish, 4);
        Assert.Equal(7f + (cat == CatSkinId.Chens ? 0 : 1) * FishWorld.Frame, large.speedFish, 4);
    }

    [Fact]
    public void A_reused_fish_keeps_its_slowed_speed_and_first_activation_values_but_gets_its_health_and_flags_back()
    {
        var world = new FishWorld();
        var fish = world.Add<MoveNormal>(FishId.Nemo, Vector2.Zero);
        FishWorld.Settle(fish);
        fish.speedFish = 5f;
        fish.OnEventSnow();
        fish.SceneObject.LocalScale = new Vector2(1f, -1f);
        fish.left = false;
        // Switching off and on is how a pooled fish returns. No step follows, so the flags and the
        // scale must be reset inside SetActive itself, while the speed of 5 is not reloaded from
        // the table's 10.
        fish.SceneObject.SetActive(false);
        fish.SceneObject.SetActive(true);

        Assert.Equal(5f, fish.speedFish);
        Assert.False(fish._snow);
        Assert.True(fish.left);
        Assert.Equal(Vector2.One, fish.SceneObject.LocalScale);
    }

    [Fact]
    public void A_freeze_that_ends_in_a_frame_still_holds_that_frame()
    {
        var world = new FishWorld();
        var fish = world.Add<MoveNormal>(FishId.Nemo, Vector2.Zero);
        FishWorld.Settle(fish);
        fish.OnEventSnow();
        // Half a frame is left, so the freeze runs out during the next step. That step must still
        // skip both the movement and the speed cycle, which would have drawn a new m_Spawn.
        fish.m_TimeSnow = FishWorld.Frame / 2f;
        var before = fish.BodyPosition;
        world.Host.Step();
        Assert.False(fish._snow);
        Assert.Equal(0f, fish.m_Spawn);
        Assert.Equal(before, fish.BodyPosition);
        world.Host.Step();
        Assert.NotEqual(before, fish.BodyPosition);
    }

    [Fact]
    public void Light_bullets_on_a_frozen_fish_make_it_creep_at_a_fifth_of_a_unit_per_second_without_slowing_the_rig()
    {
        var world = new FishWorld();
        var fish = world.Add<MoveNormal>(FishId.Nemo, Vector2.Zero);
        FishWorld.Settle(fish);
        world.Host.Step();
        // A value other than 1 makes any change of the rig's speed by the two events visible.
        fish.FishRig!.TimeScale = 0.7f;
        fish.OnEventSnow();
        fish.OnEventLightBullet();
        Assert.Equal(0.7f, fish.FishRig.TimeScale);
        Assert.True(fish.FXLightBullets!.ActiveSelf);

        var start = fish.BodyPosition;
        fish.SceneObject.LocalRotation = 0f;
        // 64 frames of 1/64 make one second, so the distance covered equals the speed of 0.2.
        world.Host.Step(64);
        var moved = fish.BodyPosition - start;
        Assert.Equal(-0.2f, moved.X, 3); // heading left
        Assert.Equal(0f, moved.Y, 3);
    }

    [Fact]
    public void Every_fish_that_enters_counts_the_islands_clownfish_caught_unless_it_is_big_and_shows_the_badge_over_unseen_species()
    {
        var dive = new Pawfathom.Tests.Dive.DiveWorld(Pawfathom.Tests.Dive.DiveWorld.Waves(2, 4));
        const string island = "Test Reef";
        GameData.SetStateFishCollection(island, FishId.Tang, CollectionState.Appear);
        dive.Start();
        Assert.Equal(CollectionState.Caught, GameData.GetStateFishCollection(island, FishId.Nemo));
        foreach (var fish in dive.Dive.Fishes)
        {
            var move = fish.GetComponent<MoveBase>()!;
            Assert.False(move.NewFish!.ActiveSelf); // Nemo is caught now and Tang was seen
        }

        // Entering the water records Caught, so a species already at BigCaught must not be lowered
        // when a fish is activated again.
        GameData.SetStateFishCollection(island, FishId.Nemo, CollectionState.BigCaught);
        var again = dive.Dive.Fishes[0];
        again.SetActive(false);
        again.SetActive(true);
        Assert.Equal(CollectionState.BigCaught, GameData.GetStateFishCollection(island, FishId.Nemo));
    }
}
