/*
 * Plays a whole dive on each island in the real dive scene, without drawing, and checks the
 * controller's rules on the way. The game boots, the largest tank is fitted and the dive runs
 * frame by frame until wave 8. The callback given to StepUntil does the work: it checks counts and
 * species, and acts as a hook that kills and lands fish. The test's own tally is then compared
 * with the controller's, and the oxygen is taken away to see the end logged.
 */
using Pawfathom.Game.Data;
using Pawfathom.Game.Dive;
using Pawfathom.Game.FishAndHooks.Fish;
using Pawfathom.Game.Flow;
using Pawfathom.Game.Scenes.Dive;
using Pawfathom.Platform.Scenes;
using Pawfathom.Tests.Flow;

namespace Pawfathom.Tests.Dive;

public sealed class HeadlessDiveTests
{
    /// <summary>
    /// A carrier with no point to hang the fish on; the kill needs one only as an argument.
    /// </summary>
    private sealed class Hook : IFishCarrier
    {
        public SceneObject? pointFish => null;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_dive_runs_its_eight_waves_with_the_islands_species_within_the_counts_and_counts_what_is_landed(int islandIndex)
    {
        var game = new GameFixture(seed: (ulong)(11 + islandIndex));
        game.World.Scenes.Register(LoadingManager.SCENE_GAME, DiveScene.Build);
        game.BootToHome();
        var control = GameControl.Instance!;
        control.CurrentIsland = islandIndex;
        var island = control.Islands[islandIndex];
        GameData.OxyTank = control.inputOxygen.OxyTanks.Count - 1; // the biggest tank outlasts the eight waves
        // A tank has one price per upgrade, so the number of prices is also its highest level.
        GameData.SetLevelOxyTank(control.OxyTank.Name, control.OxyTank.Prices.Count);

        RootManager.Instance!.PlayGame(true);
        Assert.True(game.Host.StepUntil(() => AISpawners.Instance is { State: GameState.Playing }, 60 * 30), "the dive never started");
        var dive = AISpawners.Instance!;
        Assert.Equal(0, dive.Day);
        Assert.Equal(Math.Min(control.GetStartCountWave(0), control.GetMaxCountWave(0)), dive.Fishes.Count);

        var expected = new Dictionary<FishId, int>();
        // Starts with the opening fish, so the species check below covers those that arrive later.
        var seen = new HashSet<SceneObject>(dive.Fishes);
        var wavesSeen = new HashSet<int> { 0 };
        MoveBase? reeling = null;
        int frame = 0;
        bool ok = game.Host.StepUntil(() =>
        {
            frame++;
            Assert.True(dive.Fishes.Count <= control.GetMaxCountWave(dive.Day), $"wave {dive.Day}: {dive.Fishes.Count} live fish");
            // A wave draws from the first Number species of the island's list: with Number 2, only
            // the first two may arrive.
            var allowed = island.Fishes.Take(island.Waves[dive.Day].Number).ToHashSet();
            foreach (var fish in dive.Fishes)
            {
                // Species are checked on arrival only, since a fish left over from an earlier wave
                // need not fit the present wave's list.
                if (seen.Add(fish))
                {
                    var id = fish.GetComponent<MoveBase>()!.id;
                    Assert.Contains(id, allowed);
                }
            }

            // True only on the first frame of a new wave. The start count is checked before the
            // hook below can take a fish away.
            if (wavesSeen.Add(dive.Day))
            {
                Assert.True(dive.Fishes.Count >= Math.Min(control.GetStartCountWave(dive.Day), control.GetMaxCountWave(dive.Day)));
            }

            // A hook's work, every two seconds: kill a fish, then land it on the next frame.
            if (reeling is not null)
            {
                // Landing takes three steps: collect, put the fish away, then RemoveFish, which
                // adds it to caughtFished. The test's own tally goes up beside it.
                dive.CollectFish(reeling);
                reeling.SceneObject.SetActive(false);
                dive.RemoveFish(reeling);
                expected[reeling.id] = expected.GetValueOrDefault(reeling.id) + 1;
                reeling = null;
            }
            else if (frame % 120 == 0 && dive.Fishes.Count > 0)
            {
                reeling = dive.Fishes[0].GetComponent<MoveBase>()!;
                // The damage is far above any fish's health, so one hit kills. CaughtFish then
                // takes it off the live list, and the next frame lands it.
                reeling.OnHealth(100000, new Hook());
                dive.CaughtFish(reeling);
            }

            return dive.Day == 8;
        }, 60 * 200);

        Assert.True(ok, $"the dive stopped at wave {dive.Day}");
        // Nine values, 0 to 8: no wave was skipped between frames.
        Assert.Equal(Enumerable.Range(0, 9), wavesSeen.Order());
        Assert.Equal(GameState.Playing, dive.State);
        // Without this, two empty tallies would pass the comparison below.
        Assert.NotEmpty(expected);
        Assert.Equal(expected.OrderBy(e => e.Key), dive.caughtFished.OrderBy(e => e.Key));

        dive.SetOxygen(0f);
        game.Host.StepSeconds(4.5f);
        Assert.Equal(GameState.Over, dive.State);
        string name = island.Name.Trim().Replace(' ', '_').ToUpperInvariant();
        // Both numbers in the log count from one: island index 0 gives 001, and day 8 gives
        // WAVE_9.
        Assert.True(game.Lines.Contains($"END_WAVE_{name}_{islandIndex + 1:D3}_WAVE_9"));
    }
}
