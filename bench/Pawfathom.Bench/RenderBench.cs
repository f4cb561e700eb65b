/*
 * Times dive frames in a real window, then runs the launch and save benches and merges the three
 * exit codes. MeasureFrames opens the window, steps a headless host through boot and home into a
 * dive, and then times dive, empty and floor frames in turn. The collected times go to Print,
 * which reduces them through Median and Percentile. The order matters: the window must be open
 * before the renderer is made, and the run-in must end before the timing records are reset.
 */
using Pawfathom.Desktop.Setup;
using System.Diagnostics;
using System.Globalization;
using Pawfathom.Desktop.Rendering;
using Pawfathom.Desktop.Windowing;
using Pawfathom.Game.Bots;
using Pawfathom.Game.Data;
using Pawfathom.Game.Dive;
using Pawfathom.Game.Flow;
using Pawfathom.Game.Scenes;
using Pawfathom.Platform.Diagnostics;
using Pawfathom.Platform.Hosting;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;
using Raylib_cs;

namespace Pawfathom.Bench;

/// <summary>
/// What a player sees, in a real window (under a virtual screen on a machine without one): a dive
/// frame drawn and shown in a window of the design size, interleaved with an empty frame of the
/// same window and with the floor (one full-screen picture and nothing else); where the dive
/// frame's time goes; its slowest frames; the memory it holds; then the launch of the game as
/// shipped (<see cref="LaunchBench"/>) and the save frame (<see cref="SaveBench"/>).
/// </summary>
public static class RenderBench
{
    public static int Run(bool quick, TextWriter output)
    {
        int frames = quick ? 200 : 900;
        int code = MeasureFrames(frames, output);
        int startup = LaunchBench.Run(output);
        int save = SaveBench.Run(quick, output);
        // All three benches run even if an earlier one fails. A failed frame measurement decides
        // the code; otherwise the larger of the other two does.
        return code != 0 ? code : Math.Max(startup, save);
    }

    private static int MeasureFrames(int frames, TextWriter output)
    {
        Log.SetSink(new MemoryLogSink());
        RaylibLog.Install();
        var window = new DesktopWindow(new DesktopSettings { Width = 1920, Height = 1080 });
        // A failed open returns before the temporary folder exists, so there is nothing to clean
        // up on this path.
        if (!window.Open(fullscreenFlag: false))
        {
            output.WriteLine($"rendered frame: not measured, no window ({window.Failure}); run under a virtual screen");
            return 1;
        }

        // A new folder for each run keeps pictures cached by an earlier run from being reused.
        var cacheFolder = Directory.CreateTempSubdirectory("pawfathom-bench-");
        try
        {
            // Every frame is shown as fast as the machine can: no frame pacing, no waiting for the screen.
            Raylib.ClearWindowState(ConfigFlags.VSyncHint);
            // Zero means no frame limit in raylib; a target rate would add its waiting time to
            // each sample.
            Raylib.SetTargetFPS(0);
            var options = new WorldOptions { Seed = 11, Assets = FileAssetSource.BesideProgram() };
            // Declared inside the try so that it is disposed before the finally block closes the
            // window, while the graphics context its textures belong to still exists.
            using var renderer = new DesktopRenderer(options.Assets, new RasterCache(cacheFolder.FullName), options.DesignWidth, options.DesignHeight,
                DesktopWindow.PictureCrispness(options.DesignWidth, options.DesignHeight));
            var host = new HeadlessHost(options);
            if (renderer.Fonts is { } fonts)
            {
                // Set before the scenes boot, so that text is measured with the fonts the renderer
                // draws with.
                host.World.Ui.TextMeasurer = fonts;
            }

            var box = window.Letterbox(renderer.Width, renderer.Height);
            var frame = new TimedDiveFrame(host, new BotPlayer(host, 3), renderer, box);
            GameScenes.Register(host.World);
            GameScenes.Boot(host.World);
            // Being in the home scene is not enough: the loading screen's root must also be
            // inactive before play is started.
            if (!host.StepUntil(() => host.World.Scenes.ActiveScene.Name == LoadingManager.SCENE_HOME && LoadingManager.Instance.root is { ActiveSelf: false }, 60 * 40))
            {
                output.WriteLine("rendered frame: not measured, the home was not reached");
                return 1;
            }

            GameData.SkinGun = DiveBench.Gun;
            RootManager.Instance?.PlayGame(true);
            // Into the dive until fish swim and hooks fly, every frame shown; then measured.
            for (int i = 0; i < 60 * 20; i++)
            {
                frame.Show();
            }

            // Print passes positions in the dive list to frame.Describe, so the frame's own
            // records have to start with the first measured frame.
            frame.Reset();
            var floor = new FloorFrame(renderer);
            var dive = new List<double>(frames);
            var empty = new List<double>(frames);
            var floorTimes = new List<double>(frames);
            var clock = new Stopwatch();
            // Taking one sample of each kind per round spreads any drift in machine speed over all
            // three lists, which keeps their ratios comparable.
            for (int i = 0; i < frames; i++)
            {
                dive.Add(frame.Show());
                clock.Restart();
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Raylib_cs.Color.Black);
                Raylib.EndDrawing();
                empty.Add(clock.Elapsed.TotalMilliseconds);
                floorTimes.Add(floor.Show());
            }

            // Both are read before the extra frames below, which go through the same frame object
            // and would otherwise be mixed into these figures.
            var split = frame.Split();
            var own = frame.SlowestOwnWork();
            // Half as many frames are timed again through the render target, 100 in a quick run
            // and 450 in a full one, to compare with drawing straight to the window.
            renderer.StraightToWindow = false;
            var throughTarget = new List<double>(frames / 2);
            for (int i = 0; i < frames / 2; i++)
            {
                throughTarget.Add(frame.Show());
            }

            renderer.StraightToWindow = true;
            Print(output, renderer, dive, empty, floorTimes, throughTarget, split, own, frame);
            return 0;
        }
        finally
        {
            // Runs on the early return and on exceptions too, so neither the window nor the cache
            // folder outlives the measurement.
            window.Close();
            cacheFolder.Delete(recursive: true);
        }
    }

    private static void Print(TextWriter output, DesktopRenderer renderer, List<double> dive, List<double> empty, List<double> floor,
        List<double> throughTarget, (double Game, double Submit, double Show) split, (double Slowest, double Median, int Index) own, TimedDiveFrame frame)
    {
        double diveMedian = Median(dive);
        double emptyMedian = Median(empty);
        double floorMedian = Median(floor);
        double slowest = dive.Max();
        // Median sorts a copy, so the list is still in frame order and this index names the frame
        // that was slowest, the first one if several tie.
        int slowestAt = dive.IndexOf(slowest);
        // The lower bound of 1e-6 ms keeps the division finite when the median is zero.
        output.WriteLine(Invariant($"rendered frame: {diveMedian:F2} ms, empty frame: {emptyMedian:F2} ms, ratio: {diveMedian / Math.Max(emptyMedian, 1e-6):F2}"));
        output.WriteLine(Invariant(
            $"rendered floor: one full-screen picture {floorMedian:F2} ms, ratio {floorMedian / Math.Max(emptyMedian, 1e-6):F2}; the dive is {diveMedian / Math.Max(floorMedian, 1e-6):F2} times the floor"));
        output.WriteLine(Invariant(
            $"rendered dive split (medians): game step {split.Game:F2} ms, drawing sent {split.Submit:F2} ms, filled and shown {split.Show:F2} ms; {renderer.LastQuadCount} quads, {renderer.LastTextureChanges} texture changes, {renderer.LastCulledCount} quads off-screen left out, {renderer.LastOverdraw:F2} screens of pixels covered, {(renderer.LastFrameHadBackdrop ? "the backdrop drawn without blending" : "no opaque backdrop")}"));
        // With 200 samples the 99th percentile is the sorted value at index 198, so just one
        // sample ranks above it.
        output.WriteLine(Invariant(
            $"rendered dive: {dive.Count} frames straight to the window, {AISpawners.Instance?.Fishes.Count ?? 0} fish, slowest {slowest:F2} ms ({slowest / Math.Max(diveMedian, 1e-6):F1} times the median; {frame.Describe(slowestAt)}), 99th percentile {Percentile(dive, 0.99):F2} ms; through the render target {Median(throughTarget):F2} ms"));
        output.WriteLine(Invariant(
            $"rendered dive, the game's own work (step and drawing sent, without the fill and the swap): median {own.Median:F2} ms, slowest {own.Slowest:F2} ms ({own.Slowest / Math.Max(own.Median, 1e-6):F1} times; {frame.Describe(own.Index)})"));
        // The heap figures describe the latest garbage collection, not this moment.
        var memory = GC.GetGCMemoryInfo();
        // The peak covers the whole life of the process, loading included, and the division drops
        // any part of a megabyte.
        long peakMb = Process.GetCurrentProcess().PeakWorkingSet64 / (1024 * 1024);
        // Page sizes count four bytes a pixel, so a 2048 by 2048 page is 16 MB. The cast to long
        // keeps the product and the sum from overflowing an int.
        output.WriteLine(Invariant(
            $"rendered dive memory: peak {peakMb} MB, now {Environment.WorkingSet / (1024 * 1024)} MB; managed heap {memory.HeapSizeBytes / (1024 * 1024)} MB (peak committed {memory.TotalCommittedBytes / (1024 * 1024)} MB); {renderer.Atlas.BakedCount} pictures at {renderer.Atlas.Crispness:F2} texels a pixel on {renderer.Atlas.Pages.Count} atlas pages ({renderer.Atlas.Pages.Sum(p => (long)p.Width * p.Height * 4) / (1024 * 1024)} MB on the card), {renderer.Atlas.UploadedBytes / (1024 * 1024)} MB sent to them"));
    }

    /// <summary>
    /// Taking a FormattableString delays the formatting until the culture is given, so 1.5 prints
    /// with a point on every machine. A plain string argument would already be formatted.
    /// </summary>
    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// For an even count this is the upper of the two middle values, not their mean: of four values
    /// it returns the third in order.
    /// </summary>
    public static double Median(List<double> values) => Percentile(values, 0.5);

    /// <summary>
    /// Picks an actual sample at index share times count, rounded down. The cap lets a share of 1
    /// return the largest value, and an empty list gives 0. A negative share is not handled.
    /// </summary>
    public static double Percentile(List<double> values, double share)
    {
        var sorted = values.OrderBy(v => v).ToList();
        return sorted.Count == 0 ? 0 : sorted[Math.Min(sorted.Count - 1, (int)(share * sorted.Count))];
    }
}
