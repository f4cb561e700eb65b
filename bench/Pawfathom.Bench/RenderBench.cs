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
/// What a player sees, in a real window (under a virtual screen on a machine without one): the
/// home at rest beside the floor, at the design size and the default window size; then a dive
/// frame drawn and shown in a window of the design size and then of the game's default size,
/// each interleaved with an empty frame of the same window and with the floor (one full-window
/// picture and nothing else); where the dive frame's time goes; its slowest frames; the frame at
/// three window sizes against the design size's floor; the memory it holds; then the launch of
/// the game as shipped (<see cref="LaunchBench"/>) and the save frame (<see cref="SaveBench"/>).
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
        if (!window.Open(fullscreenFlag: false))
        {
            output.WriteLine($"rendered frame: not measured, no window ({window.Failure}); run under a virtual screen");
            return 1;
        }

        var cacheFolder = Directory.CreateTempSubdirectory("pawfathom-bench-");
        try
        {
            using var renderer = DrawnHost.Make(cacheFolder.FullName, seed: 11, out var host);

            var player = new BotPlayer(host, 3);
            var frame = new TimedDiveFrame(host, player, renderer, window.Letterbox(renderer.Width, renderer.Height));
            GameScenes.Register(host.World);
            GameScenes.Boot(host.World);
            if (!host.StepUntil(() => host.World.Scenes.ActiveScene.Name == LoadingManager.SCENE_HOME && LoadingManager.Instance.root is { ActiveSelf: false }, 60 * 40))
            {
                output.WriteLine("rendered frame: not measured, the home was not reached");
                return 1;
            }

            var floor = new FloorFrame(renderer);
            foreach (var (width, height) in new[] { (1920, 1080), (DefaultWidth, DefaultHeight) })
            {
                Resize(width, height);
                output.WriteLine(HomeFrame(frames / 2, renderer, host, player, floor, window.Letterbox(renderer.Width, renderer.Height), $"{width}x{height}"));
            }

            Resize(1920, 1080);
            GameData.SkinGun = DiveBench.Gun;
            RootManager.Instance?.PlayGame(true);
            // Into the dive until fish swim and hooks fly, every frame shown; then measured.
            for (int i = 0; i < 60 * 20; i++)
            {
                frame.Show();
            }

            // The design size first, then the window a player starts with: the same lines for each.
            foreach (var (width, height) in new[] { (1920, 1080), (DefaultWidth, DefaultHeight) })
            {
                Resize(width, height);
                var box = window.Letterbox(renderer.Width, renderer.Height);
                MeasureSize(frames, output, renderer, host, player, floor, box, $"{width}x{height}");
            }

            output.WriteLine(WindowSizes(frames, renderer, host, player, floor, window));
            PrintMemory(output, renderer);
            return 0;
        }
        finally
        {
            window.Close();
            cacheFolder.Delete(recursive: true);
        }
    }

    private const int DefaultWidth = 1280;
    private const int DefaultHeight = 720;

    /// <summary>Dive frames beside empty frames and the floor in a window of one size, then the same dive through the render target.</summary>
    private static void MeasureSize(int frames, TextWriter output, DesktopRenderer renderer, HeadlessHost host, BotPlayer player, FloorFrame floor, Letterbox box, string size)
    {
        var frame = new TimedDiveFrame(host, player, renderer, box);
        for (int i = 0; i < 60; i++)
        {
            frame.Show();
        }

        frame.Reset();
        var dive = new List<double>(frames);
        var empty = new List<double>(frames);
        var floorTimes = new List<double>(frames);
        var clock = new Stopwatch();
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

        var split = frame.Split();
        var own = frame.SlowestOwnWork();
        renderer.StraightToWindow = false;
        var throughTarget = new List<double>(frames / 2);
        for (int i = 0; i < frames / 2; i++)
        {
            throughTarget.Add(frame.Show());
        }

        renderer.StraightToWindow = true;
        Print(output, size, renderer, dive, empty, floorTimes, throughTarget, split, own, frame);
    }

    /// <summary>The home at rest (its idle animations running) beside the floor, frame for frame.</summary>
    private static string HomeFrame(int frames, DesktopRenderer renderer, HeadlessHost host, BotPlayer player, FloorFrame floor, Letterbox box, string size)
    {
        var frame = new TimedDiveFrame(host, player, renderer, box);
        for (int i = 0; i < 60; i++)
        {
            frame.Show();
        }

        var home = new List<double>(frames);
        var floorTimes = new List<double>(frames);
        for (int i = 0; i < frames; i++)
        {
            home.Add(frame.Show());
            floorTimes.Add(floor.Show());
        }

        double homeMedian = Median(home), floorMedian = Math.Max(Median(floorTimes), 1e-6);
        return Invariant(
            $"rendered home at {size}: {homeMedian:F2} ms, the floor {floorMedian:F2} ms, ratio {homeMedian / floorMedian:F2}; {renderer.LastQuadCount} quads, {renderer.LastTextureChanges} texture changes");
    }

    /// <summary>
    /// The dive frame at three window sizes against the floor at the design size, measured in
    /// rounds (each size a block of frames, the floor between), so a change in the machine's load
    /// falls on every size alike.
    /// </summary>
    private static string WindowSizes(int frames, DesktopRenderer renderer, HeadlessHost host, BotPlayer player, FloorFrame floor, DesktopWindow window)
    {
        var sizes = new[] { (DefaultWidth, DefaultHeight), (1920, 1080), (2560, 1440) };
        var times = sizes.Select(_ => new List<double>()).ToArray();
        var floorTimes = new List<double>();
        const int Rounds = 3;
        for (int round = 0; round < Rounds; round++)
        {
            for (int s = 0; s < sizes.Length; s++)
            {
                Resize(sizes[s].Item1, sizes[s].Item2);
                var frame = new TimedDiveFrame(host, player, renderer, window.Letterbox(renderer.Width, renderer.Height));
                for (int i = 0; i < 30; i++)
                {
                    frame.Show();
                }

                for (int i = 0; i < frames / Rounds; i++)
                {
                    times[s].Add(frame.Show());
                }

                if (sizes[s] == (1920, 1080))
                {
                    for (int i = 0; i < frames / Rounds; i++)
                    {
                        floorTimes.Add(floor.Show());
                    }
                }
            }
        }

        double floorMedian = Math.Max(Median(floorTimes), 1e-6);
        var parts = sizes.Select((size, s) => Invariant($"{size.Item1}x{size.Item2} {Median(times[s]):F2} ms ({Median(times[s]) / floorMedian:F2})"));
        return Invariant($"window sizes: dive frame {string.Join(", ", parts)}; in parentheses the times of the 1920x1080 floor ({floorMedian:F2} ms)");
    }

    /// <summary>The window made this size; waits the frames the display takes to report it.</summary>
    private static void Resize(int width, int height)
    {
        Raylib.SetWindowSize(width, height);
        for (int i = 0; i < 120 && (Raylib.GetScreenWidth() != width || Raylib.GetScreenHeight() != height); i++)
        {
            Raylib.BeginDrawing();
            Raylib.EndDrawing();
        }
    }

    private static void Print(TextWriter output, string size, DesktopRenderer renderer, List<double> dive, List<double> empty, List<double> floor,
        List<double> throughTarget, (double Game, double Submit, double Show) split, (double Slowest, double Median, int Index) own, TimedDiveFrame frame)
    {
        double diveMedian = Median(dive);
        double emptyMedian = Median(empty);
        double floorMedian = Median(floor);
        double slowest = dive.Max();
        int slowestAt = dive.IndexOf(slowest);
        output.WriteLine(Invariant($"rendered frame at {size}: {diveMedian:F2} ms, empty frame: {emptyMedian:F2} ms, ratio: {diveMedian / Math.Max(emptyMedian, 1e-6):F2}"));
        output.WriteLine(Invariant(
            $"rendered floor at {size}: one full-window picture {floorMedian:F2} ms, ratio {floorMedian / Math.Max(emptyMedian, 1e-6):F2}; the dive is {diveMedian / Math.Max(floorMedian, 1e-6):F2} times the floor"));
        output.WriteLine(Invariant(
            $"rendered dive split at {size} (medians): game step {split.Game:F2} ms, drawing sent {split.Submit:F2} ms, filled and shown {split.Show:F2} ms; {renderer.LastQuadCount} quads, {renderer.LastTextureChanges} texture changes, {renderer.LastCulledCount} quads off-screen left out, {renderer.LastOverdraw:F2} screens of pixels covered, {(renderer.LastFrameHadBackdrop ? renderer.LastBackdropCopied ? "the backdrop copied texel for pixel" : "the backdrop drawn without blending" : "no opaque backdrop")}"));
        output.WriteLine(Invariant(
            $"rendered dive at {size}: {dive.Count} frames straight to the window, {AISpawners.Instance?.Fishes.Count ?? 0} fish, slowest {slowest:F2} ms ({slowest / Math.Max(diveMedian, 1e-6):F1} times the median; {frame.Describe(slowestAt)}), 99th percentile {Percentile(dive, 0.99):F2} ms; through the render target {Median(throughTarget):F2} ms"));
        output.WriteLine(Invariant(
            $"rendered dive at {size}, the game's own work (step and drawing sent, without the fill and the swap): median {own.Median:F2} ms, slowest {own.Slowest:F2} ms ({own.Slowest / Math.Max(own.Median, 1e-6):F1} times; {frame.Describe(own.Index)})"));
    }

    private static void PrintMemory(TextWriter output, DesktopRenderer renderer)
    {
        var memory = GC.GetGCMemoryInfo();
        long peakMb = Process.GetCurrentProcess().PeakWorkingSet64 / (1024 * 1024);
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
