using Pawfathom.Game;
using System.Diagnostics;
using System.Globalization;
using Pawfathom.Game.Data;
using Pawfathom.Game.Dive;
using Pawfathom.Game.Flow;
using Pawfathom.Game.Scenes;
using Pawfathom.Platform.Diagnostics;
using Pawfathom.Platform.Hosting;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Services;
using Pawfathom.Platform.Storage;

namespace Pawfathom.Bench;

/// <summary>
/// The cost of a dive frame in which a fish is seen for the first time, the moment play writes
/// progress mid-dive, beside the dive's other frames. The progress lives in a real file in a
/// temporary folder and holds a mid-game player's keys (the whole album of every island), so the
/// save is the size a player's is.
/// </summary>
public static class SaveBench
{
    /// <summary>One frame in this many sees a new fish.</summary>
    private const int SaveEvery = 30;

    public static int Run(bool quick, TextWriter output)
    {
        int saves = quick ? 20 : 60;
        Log.SetSink(new MemoryLogSink());
        string folder = Path.Combine(Path.GetTempPath(), "pawfathom-save-bench", Guid.NewGuid().ToString("N"));
        try
        {
            var clock = new ManualLocalClock(new DateTime(2026, 12, 24, 20, 0, 0, DateTimeKind.Local));
            var store = new PreferenceFileStore(Path.Combine(folder, "prefs.json"), clock);
            var host = new HeadlessHost(new WorldOptions { Seed = 11, Assets = FileAssetSource.BesideProgram(), Preferences = store, LocalClock = clock });
            GameScenes.Register(host.World);
            GameScenes.Boot(host.World);
            host.StepUntil(() => host.World.Scenes.ActiveScene.Name == LoadingManager.SCENE_HOME && LoadingManager.Instance.root is { ActiveSelf: false }, 60 * 40);
            FillAlbum(store);
            RootManager.Instance?.PlayGame(true);
            if (!host.StepUntil(() => AISpawners.Instance is { State: GameState.Playing }, 60 * 30) || GameControl.Instance is not { } control)
            {
                output.WriteLine("save frame: not measured, the dive did not start");
                return 1;
            }

            var result = Measure(host, store, control, saves);
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"save frame: {result.SaveMicro:F1} us with a first sighting written ({result.SaveBytes:F0} B), {result.OtherMicro:F1} us without, over {saves} sightings and {store.Keys.Count} stored keys"));
            return 0;
        }
        finally
        {
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
                // A leftover in the temp folder harms nothing.
            }
        }
    }

    // A player some way into the game: every fish of every island seen, caught and measured.
    private static void FillAlbum(PreferenceFileStore store)
    {
        foreach (var island in GameControl.Instance!.Islands)
        {
            foreach (var fish in Enum.GetValues<FishId>())
            {
                store.SetInt(MyPref.StoredKey(GameData.KeyStateFishCollection(island.Name, fish)), (int)CollectionState.Caught);
                store.SetFloat(MyPref.StoredKey(GameData.KeySizeFishCollection(island.Name, fish)), 31.5f);
                store.SetInt(MyPref.StoredKey(GameData.KeyCaughtFishCollection(island.Name, fish)), 12);
                store.SetInt(MyPref.StoredKey(GameData.KeyStateFishCollectionReward(island.Name, fish)), 0);
            }
        }
    }

    private static (double SaveMicro, double SaveBytes, double OtherMicro) Measure(HeadlessHost host, PreferenceFileStore store, GameControl control, int saves)
    {
        var world = host.World;
        var worldList = new DrawList();
        var screenList = new DrawList();
        Action draw = () =>
        {
            worldList.Clear();
            screenList.Clear();
            world.Rendering.CollectWorld(worldList);
            world.Ui.CollectScreen(screenList);
        };

        FishId fish = control.FishIds[0];
        string stateKey = MyPref.StoredKey(GameData.KeyStateFishCollection(control.IslandName, fish));
        var clock = new Stopwatch();
        double saveTicks = 0, otherTicks = 0;
        long saveBytes = 0;
        int others = 0;

        // The first rounds warm the code up and are not counted.
        int warmup = 5;
        for (int round = 0; round < saves + warmup; round++)
        {
            for (int i = 1; i < SaveEvery; i++)
            {
                clock.Restart();
                world.Step(host.FrameDelta, draw);
                clock.Stop();
                if (round >= warmup)
                {
                    otherTicks += clock.Elapsed.TotalMicroseconds;
                    others++;
                }
            }

            // Hidden again behind the game's back, so the sighting below is a first one.
            store.SetInt(stateKey, (int)CollectionState.Hide);
            long before = GC.GetAllocatedBytesForCurrentThread();
            clock.Restart();
            control.SeeFish(fish);
            world.Step(host.FrameDelta, draw);
            clock.Stop();
            if (round >= warmup)
            {
                saveTicks += clock.Elapsed.TotalMicroseconds;
                saveBytes += GC.GetAllocatedBytesForCurrentThread() - before;
            }
        }

        store.Save();
        return (saveTicks / saves, (double)saveBytes / saves, otherTicks / Math.Max(1, others));
    }
}
