/*
 * Drives a dive controller frame by frame through a small headless world and checks how oxygen,
 * waves, spawning, catches and the end of the dive change its state. Each world-based test builds
 * its own DiveWorld, calls Start to open the dive and set its clocks going, then forces a field or
 * steps the host and reads the controller and the recording display. A frame lasts 1/64 s, so a
 * drain of 64 takes exactly one unit per frame. The two static helpers, IntToTime and Pick, are
 * checked by their results alone.
 */
using Pawfathom.Game.Data;
using Pawfathom.Game.Dive;
using Pawfathom.Game.FishAndHooks.Fish;

namespace Pawfathom.Tests.Dive;

public sealed class DiveControllerTests
{
    [Fact]
    public void Oxygen_that_reaches_exactly_zero_opens_the_continue_offer_in_that_frame_and_a_second_exhaustion_ends_the_dive()
    {
        var dive = new DiveWorld(DiveWorld.Waves(2, 4), oxygen: 1000f, drain: 64f);
        dive.Start();
        dive.Dive.SetOxygen(1f); // one frame of drain left: 1 − 64 × 1/64 = 0
        dive.Host.Step();

        Assert.Equal(0f, dive.Dive._curTimeOxi);
        Assert.Equal(GameState.Continue, dive.Dive.State);
        Assert.Equal(1, dive.Hud.ContinueOffers);
        Assert.Equal("00%", dive.Hud.OxygenText);
        Assert.Equal(0f, dive.Hud.OxygenFill);

        // A bought continue: a quarter of the reserve, and back to play.
        dive.Dive.RefillOxygen(250f);
        // The refill alone is not relied on to resume play: the state is set by hand, as the
        // display would after a purchase. The next step then proves that 250 units do not trigger
        // exhaustion again.
        dive.Dive.State = GameState.Playing;
        dive.Host.Step();
        Assert.Equal(GameState.Playing, dive.Dive.State);

        // The offer is made once per dive, so this second exhaustion goes straight to Over and
        // ContinueOffers stays at 1.
        dive.Dive.SetOxygen(-5f); // a shock pushed it below zero
        dive.Host.Step();
        Assert.Equal(GameState.Over, dive.Dive.State);
        Assert.Equal(1, dive.Hud.ContinueOffers);
    }

    [Fact]
    public void While_the_continue_offer_is_open_every_clock_stands_still_and_turning_it_down_ends_the_dive()
    {
        var dive = new DiveWorld(DiveWorld.Waves(1, 4), oxygen: 1000f, drain: 64f);
        dive.Start();
        dive.Host.Step(10);
        // Half a unit is less than one frame's drain of 64/64 = 1, so the very next step exhausts
        // the tank.
        dive.Dive.SetOxygen(0.5f);
        dive.Host.Step();
        Assert.Equal(GameState.Continue, dive.Dive.State);
        var frozen = (dive.Dive._curTimeOxi, dive.Dive.m_TimeDay, dive.Dive._timeSpawn, dive.Dive.Fishes.Count);

        // 300 frames are about 4.7 s, longer than the 2 s spawn interval of these waves, so a
        // clock that still ran would show up in the tuple.
        dive.Host.Step(300);
        Assert.Equal(frozen, (dive.Dive._curTimeOxi, dive.Dive.m_TimeDay, dive.Dive._timeSpawn, dive.Dive.Fishes.Count));

        dive.Hud.Closed!();
        Assert.Equal(GameState.Over, dive.Dive.State);
        dive.Host.StepSeconds(4.1f);
        Assert.Equal(1, dive.Hud.Results);
    }

    /// <summary>
    /// With a start count of 6 and a maximum of 3, the dive opens with 3 fish, and being full sets
    /// _instanceFish and holds the spawn clock at 0.
    /// </summary>
    [Fact]
    public void A_start_count_above_the_maximum_fills_to_the_maximum_and_only_a_landed_fish_restarts_spawning()
    {
        var dive = new DiveWorld(DiveWorld.Waves(start: 6, max: 3, duration: 0.5f, time: 100f));
        dive.Start();
        var spawners = dive.Dive;
        Assert.Equal(3, spawners.Fishes.Count);
        Assert.True(spawners._instanceFish);
        Assert.Equal(0f, spawners._timeSpawn);

        // A fish that leaves the water on its own does not restart the clock.
        var gone = spawners.Fishes[0];
        gone.SetActive(false);
        spawners.Fishes.Remove(gone);
        // Three seconds are six spawn intervals of 0.5 s, yet the free place stays empty because
        // nothing was landed.
        dive.Host.StepSeconds(3f);
        Assert.Equal(2, spawners.Fishes.Count);

        var landed = spawners.Fishes[0].GetComponent<MoveBase>()!;
        // The order follows a real catch: CaughtFish takes the fish off Fishes, CollectFish closes
        // the kill, and only RemoveFish counts it and restarts spawning. The count goes 2, then 1,
        // then back to 2 with the immediate replacement.
        spawners.CaughtFish(landed);
        spawners.CollectFish(landed);
        landed.SceneObject.SetActive(false);
        spawners.RemoveFish(landed);

        Assert.False(spawners._instanceFish);
        Assert.Equal(2, spawners.Fishes.Count); // one out by the catch, one in at once
        Assert.Equal(0.5f, spawners._timeSpawn);
        Assert.Equal(1, dive.Hud.NumberFish);
        Assert.Equal(1, spawners.caughtFished[landed.id]);
    }

    /// <summary>
    /// Waves are indexed from 0 and last 1 s here, so 8.5 s pass eight changes and reach index 8,
    /// the last of the nine entries. The huge oxygen reserve keeps exhaustion from ending the dive
    /// first.
    /// </summary>
    [Fact]
    public void After_wave_seven_the_dive_stays_in_wave_eight_with_its_start_count_and_the_bar_keeps_its_last_fill()
    {
        var waves = DiveWorld.Waves(start: 1, max: 9, duration: 50f, time: 1f);
        waves[8].StartCount = 5;
        var dive = new DiveWorld(waves, oxygen: 100000f, drain: 1f);
        dive.Start();
        dive.Host.StepSeconds(8.5f);

        Assert.Equal(8, dive.Dive.Day);
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8 }, dive.Hud.Days);
        Assert.True(dive.Dive.Fishes.Count >= 5);
        int fills = dive.Hud.WaveFills.Count;
        float last = dive.Hud.WaveFills[^1];
        // Three more wave lengths must change neither the day nor the number of fill reports,
        // since the last wave has no successor to count down to.
        dive.Host.StepSeconds(3f);
        Assert.Equal(8, dive.Dive.Day);
        Assert.Equal(fills, dive.Hud.WaveFills.Count);
        Assert.True(last <= 0f);
    }

    /// <summary>
    /// Ties go to the even neighbour, so 2.5 gives 02 while 3.5 gives 04, and -0.2 rounds to zero
    /// without showing a minus sign.
    /// </summary>
    [Theory]
    [InlineData(100f, "100%")]
    [InlineData(7.4f, "07%")]
    [InlineData(0f, "00%")]
    [InlineData(2.5f, "02%")]
    [InlineData(3.5f, "04%")]
    [InlineData(-0.2f, "00%")]
    public void The_oxygen_read_out_rounds_halves_to_even_and_keeps_two_digits(float percent, string text) =>
        Assert.Equal(text, AISpawners.IntToTime(percent));

    [Fact]
    public void The_last_point_of_a_spawn_list_is_never_drawn_and_a_single_point_always_is()
    {
        var dive = new DiveWorld(DiveWorld.Waves(0, 4));
        // The four spawn points have different positions, so the number of distinct positions
        // equals the number of points drawn; 400 draws give each eligible point ample chance to
        // appear.
        var drawn = Enumerable.Range(0, 400).Select(_ => AISpawners.Pick(dive.Dive.WaypointsSpawn)).ToHashSet();
        Assert.Equal(3, drawn.Count);
        Assert.DoesNotContain(dive.Dive.WaypointsSpawn[^1].Position, drawn);

        var single = dive.Dive.WaypointsSpawn.Take(1).ToList();
        Assert.Equal(single[0].Position, AISpawners.Pick(single));
    }

    /// <summary>
    /// ButterflyAttack fires for each kill, but ButterflyCancel fires only when a collection
    /// empties the list of killed fish. Nothing enters caughtFished because RemoveFish is not
    /// called.
    /// </summary>
    [Fact]
    public void Killing_and_landing_raise_the_butterfly_events_and_only_a_landed_fish_is_counted()
    {
        var dive = new DiveWorld(DiveWorld.Waves(2, 4));
        dive.Start();
        int attacks = 0, cancels = 0;
        dive.Dive.ButterflyAttack.Add(() => attacks++);
        dive.Dive.ButterflyCancel.Add(() => cancels++);
        var a = dive.Dive.Fishes[0].GetComponent<MoveBase>()!;
        var b = dive.Dive.Fishes[1].GetComponent<MoveBase>()!;

        dive.Dive.CaughtFish(a);
        dive.Dive.CaughtFish(b);
        Assert.Equal(2, attacks);
        Assert.Empty(dive.Dive.Fishes);

        dive.Dive.CollectFish(a);
        Assert.Equal(0, cancels);
        dive.Dive.CollectFish(b);
        Assert.Equal(1, cancels);
        dive.Dive.CollectFish(b); // not listed any more: nothing to cancel
        Assert.Equal(1, cancels);
        Assert.Empty(dive.Dive.caughtFished);
    }

    [Fact]
    public void The_end_of_the_dive_stops_the_cat_and_logs_the_wave_reached()
    {
        var dive = new DiveWorld(DiveWorld.Waves(1, 4));
        var shooter = new TestShooter { SkinCat = CatSkinId.Default };
        dive.Dive.shooter = shooter;
        dive.Start();
        // The sequence runs up to its first wait at once, so the state and the cat change
        // immediately, while the result screen follows about four seconds later.
        dive.Dive.StartSequence(dive.Dive.EndGame());
        Assert.Equal(GameState.Over, dive.Dive.State);
        Assert.True(shooter.Ended);
        Assert.Equal(0, dive.Hud.Results);
        dive.Host.StepSeconds(4.05f);
        Assert.Equal(1, dive.Hud.Results);
        // The island name is trimmed, upper-cased and joined with underscores; island index 0
        // becomes 001, whereas the wave number is used as given.
        Assert.Equal("END_WAVE_TEST_REEF_001_WAVE_1", DiveEvents.EndWave(" Test Reef ", 0, 1));
    }

    [Fact]
    public void A_dive_plays_the_island_of_its_setup_and_never_needs_the_catalogs_selection()
    {
        var deep = new Island
        {
            Name = "Deep Test",
            OxyRate = 32f,
            Fishes = { FishId.Bob, FishId.Zippy },
            Waves = DiveWorld.Waves(start: 4, max: 6, duration: 0.25f).ToList(),
        };
        var dive = new DiveWorld(DiveWorld.Waves(1, 2), oxygen: 1000f, island: deep);
        string selected = dive.Control.IslandName;

        dive.Start();
        dive.Host.Step(64);

        // The catalog object was never asked to select an island, and the dive did not either.
        Assert.Equal(string.Empty, selected);
        Assert.Equal(string.Empty, dive.Control.IslandName);
        // The deep island starts with 4 fish and spawns every 0.25 s up to 6, so one second of
        // play leaves 5 or 6.
        Assert.InRange(dive.Dive.Fishes.Count, 5, 6);
        Assert.All(dive.Dive.Fishes, f => Assert.Contains(f.GetComponent<MoveBase>()!.id, deep.Fishes));
        // A second of the deep island's drain, not the selected island's 10 a second.
        Assert.Equal(1000f - 32f, dive.Dive._curTimeOxi, 1);
    }
}
