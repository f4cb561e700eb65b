using System.Diagnostics;
using System.Globalization;
using Pawfathom.Game.Bots;
using Pawfathom.Game.Dive;
using Pawfathom.Game.Flow;
using Pawfathom.Game.Scenes;
using Pawfathom.Game.Scenes.Dive;
using Pawfathom.Game.Scenes.Dive.Hud;
using Pawfathom.Platform.Diagnostics;
using Pawfathom.Platform.Hosting;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Bench;

/// <summary>
/// The cost of a headless dive frame in steady play at the dive's largest wave (the real scenes,
/// the scripted player shooting, the HUD and effects updating, the oxygen topped up so the dive
/// never ends) beside an empty scene's, and the bytes a dive frame allocates, with and without
/// the shots.
/// </summary>
public static class DiveBench
{
    /// <summary>Share of the reserve at which the bench tops the oxygen up again.</summary>
    public const float RefillBelow = 0.3f;

    private const int MaxFramesToLastWave = 60 * 200;

    private static readonly Action NoDraw = () => { };

    public static int Run(bool quick, TextWriter output) => Run(quick, output, withRegisteredDive: true);

    /// <summary>With <paramref name="withRegisteredDive"/> the dive is the scene the game registers as it is.</summary>
    public static int Run(bool quick, TextWriter output, bool withRegisteredDive)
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
        if (!withRegisteredDive)
        {
            // Until the game registers the full dive, build the dive scene with its display beside it.
            dive.World.Scenes.Register(LoadingManager.SCENE_GAME, scene =>
            {
                DiveScene.Build(scene);
                DiveHudBuilder.Build();
            });
        }
        GameScenes.Boot(dive.World);
        dive.StepUntil(() => dive.World.Scenes.ActiveScene.Name == LoadingManager.SCENE_HOME && LoadingManager.Instance.root is { ActiveSelf: false }, 60 * 40);
        RootManager.Instance?.PlayGame(true);
        if (!dive.StepUntil(() => AISpawners.Instance is { State: Pawfathom.Game.Data.GameState.Playing }, 60 * 30))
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
        int fish = AISpawners.Instance?.Fishes.Count ?? 0;
        // The same dive left alone: fish swimming and the display counting, no shot fired.
        var steady = Measure(dive, null, warmup, frames);
        double ratio = emptyResult.Micro > 0 ? diveResult.Micro / emptyResult.Micro : 0;
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"dive frame: {diveResult.Micro:F1} us, empty frame: {emptyResult.Micro:F1} us, ratio: {ratio:F1}, allocated: {diveResult.Bytes:F0} B per frame"));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"dive: wave {(AISpawners.Instance?.Day ?? 0) + 1}, {fish} fish alive, {shots} shots while measured, {diveResult.Commands} draw commands per frame; without shots {steady.Micro:F1} us and {steady.Bytes:F0} B per frame"));
        return 0;
    }

    private static (double Micro, double Bytes, int Commands) Measure(HeadlessHost host, BotPlayer? player, int warmup, int frames)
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

        long before = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++)
        {
            Frame(host, player, draw);
        }

        clock.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        return (clock.Elapsed.TotalMilliseconds * 1000.0 / frames, (double)bytes / frames, worldList.Count + screenList.Count);
    }

    private static void Frame(HeadlessHost host, BotPlayer? player, Action draw)
    {
        if (AISpawners.Instance is { } spawners)
        {
            // Steady play: the reserve is topped up when it runs low, so the dive never reaches its end.
            if (spawners._curTimeOxi < RefillBelow * spawners._oxi)
            {
                spawners._curTimeOxi = spawners._oxi;
            }

            player?.Frame(spawners);
        }

        host.World.Step(host.FrameDelta, draw);
    }
}
