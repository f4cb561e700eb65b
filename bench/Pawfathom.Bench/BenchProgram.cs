using System.Diagnostics;
using System.Globalization;
using Pawfathom.Platform.Diagnostics;
using Pawfathom.Platform.Hosting;
using Pawfathom.Platform.Rendering;

namespace Pawfathom.Bench;

/// <summary>
/// (With --render, the frames and the launch a player sees instead: see <see cref="RenderBench"/>;
/// with --launch-only, the launch alone; with --soak MINUTES, long play in a window being resized:
/// see <see cref="SoakBench"/>.)
/// Frame cost of a busy scene beside an empty one, each frame stepped headless and its draw
/// commands collected as the renderer would, plus bytes allocated per steady frame and the time
/// it takes to build the busy scene.
/// </summary>
public static class BenchProgram
{
    public static int Run(string[] args)
    {
        bool quick = args.Contains("--quick");
        if (args.Contains("--launch-only"))
        {
            // The launch alone (under a virtual screen): a quick look after a change to start-up.
            return LaunchBench.Run(Console.Out);
        }

        int soak = Array.IndexOf(args, "--soak");
        if (soak >= 0)
        {
            // Long play in a window being resized (under a virtual screen of 3840 x 2160).
            double minutes = soak + 1 < args.Length && double.TryParse(args[soak + 1], NumberStyles.Float, CultureInfo.InvariantCulture, out double m) && m > 0 ? m : 10;
            return SoakBench.Run(minutes, Console.Out);
        }

        if (args.Contains("--render"))
        {
            return RenderBench.Run(quick, Console.Out);
        }

        int warmup = quick ? 60 : 300;
        int frames = quick ? 300 : 3000;
        Log.SetSink(new MemoryLogSink());
        if (args.Contains("--save-only"))
        {
            // The save frame alone: a quick look after a change to how progress is written.
            return SaveBench.Run(quick, Console.Out);
        }

        // Start-up first, while the game's code is still cold.
        var boot = StartupBench.Measure();

        var startup = Stopwatch.StartNew();
        var busy = Build(BusyScene.Build);
        double startupMs = startup.Elapsed.TotalMilliseconds;
        var empty = Build(_ => { });

        var emptyResult = Measure(empty, warmup, frames);
        busy = Build(BusyScene.Build);
        var busyResult = Measure(busy, warmup, frames);

        double ratio = emptyResult.MicrosecondsPerFrame > 0 ? busyResult.MicrosecondsPerFrame / emptyResult.MicrosecondsPerFrame : 0;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"busy frame: {busyResult.MicrosecondsPerFrame:F1} us, empty frame: {emptyResult.MicrosecondsPerFrame:F1} us, ratio: {ratio:F1}, allocated: {busyResult.BytesPerFrame:F0} B per frame"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"busy scene: {BusyScene.Objects} objects, {busyResult.Commands} draw commands per frame; built in {startupMs:F1} ms; empty frame allocated {emptyResult.BytesPerFrame:F0} B"));
        int dive = DiveBench.Run(quick, Console.Out);
        int save = SaveBench.Run(quick, Console.Out);
        HeadlessDiveBench.Run(quick, Console.Out);
        StartupBench.Print(Console.Out, boot);
        return boot.Reached ? Math.Max(dive, save) : 1;
    }

    private static HeadlessHost Build(Action<Pawfathom.Platform.Scenes.Scene> builder)
    {
        var host = new HeadlessHost();
        host.World.Scenes.Register("bench", builder);
        host.World.Scenes.LoadScene("bench");
        return host;
    }

    private static (double MicrosecondsPerFrame, double BytesPerFrame, int Commands) Measure(HeadlessHost host, int warmup, int frames)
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
            world.Step(1f / 60f, draw);
        }

        var clock = new Stopwatch();
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        clock.Start();
        for (int i = 0; i < frames; i++)
        {
            world.Step(1f / 60f, draw);
        }

        clock.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        return (clock.Elapsed.TotalMilliseconds * 1000.0 / frames, (double)bytes / frames, worldList.Count + screenList.Count);
    }
}
