using System.Diagnostics;
using System.Globalization;
using Pawfathom.Game.Bots;
using Pawfathom.Game.Data;
using Pawfathom.Game.Dive;
using Pawfathom.Game.Dive.Shooter;
using Pawfathom.Game.Flow;
using Pawfathom.Game.Scenes;
using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Diagnostics;
using Pawfathom.Platform.Hosting;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Bench;

/// <summary>
/// The cost of a headless dive frame in steady play at the dive's largest wave beside an empty
/// scene's, and the bytes a dive frame allocates, with and without the shots. The dive is the
/// game's own scene: the scripted player fires the triple hook (three hooks and ropes out per
/// shot) and now and then a booster, the water is kept at the wave's live maximum of fish, the
/// HUD and effects update, and the oxygen is topped up so the dive never ends.
/// </summary>
public static class DiveBench
{
    /// <summary>Share of the reserve at which the bench tops the oxygen up again.</summary>
    public const float RefillBelow = 0.3f;

    /// <summary>The gun of the measured dive: its fan of three keeps several hooks in flight.</summary>
    public const GunSkinId Gun = GunSkinId.TripleHook;

    private const int MaxFramesToLastWave = 60 * 200;

    private static readonly Action NoDraw = () => { };

    public static int Run(bool quick, TextWriter output)
    {
        int warmup = quick ? 600 : 3000;
        int frames = quick ? 600 : 6000;
        Log.SetSink(new MemoryLogSink());

        var empty = new HeadlessHost();
        empty.World.Scenes.Register("empty", _ => new SceneObject("Camera").AddComponent<Camera>());
        empty.World.Scenes.LoadScene("empty");
        var emptyResult = Measure(empty, null, warmup, frames);

        var dive = new HeadlessHost(new WorldOptions { Seed = 11, Assets = FileAssetSource.BesideProgram() });
        GameScenes.Register(dive.World);
        GameScenes.Boot(dive.World);
        dive.StepUntil(() => dive.World.Scenes.ActiveScene.Name == LoadingManager.SCENE_HOME && LoadingManager.Instance.root is { ActiveSelf: false }, 60 * 40);
        GameData.SkinGun = Gun;
        RootManager.Instance?.PlayGame(true);
        if (!dive.StepUntil(() => AISpawners.Instance is { State: GameState.Playing }, 60 * 30))
        {
            output.WriteLine("dive frame: not measured, the dive scene has no running dive controller yet");
            return 1;
        }

        var player = new BotPlayer(dive, 3);
        // The dive at its largest wave, where the most fish swim at once.
        for (int i = 0; i < MaxFramesToLastWave && AISpawners.Instance is { Day: <= AISpawners.LastTimedWave }; i++)
        {
            Frame(dive, player, NoDraw);
        }

        int shotsBefore = player.Shots;
        var diveResult = Measure(dive, player, warmup, frames);
        int shots = player.Shots - shotsBefore;
        // The same dive left alone: fish swimming and the display counting, no shot fired.
        var steady = Measure(dive, null, warmup, frames);
        double ratio = emptyResult.Micro > 0 ? diveResult.Micro / emptyResult.Micro : 0;
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"dive frame: {diveResult.Micro:F1} us, empty frame: {emptyResult.Micro:F1} us, ratio: {ratio:F1}, allocated: {diveResult.BytesPerFrame:F0} B per frame"));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"dive: wave {(AISpawners.Instance?.Day ?? 0) + 1}, {diveResult.Fish:F1} fish alive and {diveResult.Hooks:F1} hooks out on average, {shots} shots and {diveResult.Bytes} B in {frames} measured frames, {diveResult.Commands} draw commands per frame; without shots {steady.Micro:F1} us and {steady.Bytes} B in {frames} frames"));
        return 0;
    }

    private readonly record struct Result(double Micro, long Bytes, int Frames, int Commands, double Fish, double Hooks)
    {
        public double BytesPerFrame => Frames > 0 ? (double)Bytes / Frames : 0;
    }

    private static Result Measure(HeadlessHost host, BotPlayer? player, int warmup, int frames)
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

        for (int i = 0; i < warmup; i++)
        {
            Frame(host, player, draw);
        }

        long fish = 0;
        long hooks = 0;
        var clock = new Stopwatch();
        long before = GC.GetAllocatedBytesForCurrentThread();
        clock.Start();
        for (int i = 0; i < frames; i++)
        {
            Frame(host, player, draw);
            fish += AISpawners.Instance?.Fishes.Count ?? 0;
            hooks += HooksOut();
        }

        clock.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        return new Result(clock.Elapsed.TotalMilliseconds * 1000.0 / frames, bytes, frames, worldList.Count + screenList.Count,
            (double)fish / frames, (double)hooks / frames);
    }

    private static void Frame(HeadlessHost host, BotPlayer? player, Action draw)
    {
        if (AISpawners.Instance is { } spawners)
        {
            // Steady play: the reserve is topped up when it runs low, so the dive never reaches its end.
            if (spawners._curTimeOxi < RefillBelow * spawners._oxi)
            {
                spawners.RefillOxygen(spawners._oxi - spawners._curTimeOxi);
            }

            // The water is kept at the wave's live maximum, however fast the player catches.
            if (GameControl.Instance is { } control && spawners.Fishes.Count < control.GetMaxCountWave(spawners.Day))
            {
                spawners.InstanceFish();
            }

            player?.Frame(spawners);
        }

        host.World.Step(host.FrameDelta, draw);
    }

    private static int HooksOut()
    {
        var pool = ObjectPoolManager.Instance?.GetPool(GunTable.Of(Gun).Pool);
        if (pool is null)
        {
            return 0;
        }

        int count = 0;
        foreach (var hook in pool.PooledObjects)
        {
            if (hook.ActiveSelf)
            {
                count++;
            }
        }

        return count;
    }
}
