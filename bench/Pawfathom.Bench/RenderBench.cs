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
/// same window, and the launch of the game as shipped, to its first shown frame and to the first
/// home frame that takes a click, with empty caches and then with warm ones.
/// </summary>
public static class RenderBench
{
    private const int WarmStarts = 3;
    private const int Terminate = 15;

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int SendSignal(int pid, int signal);

    public static int Run(bool quick, TextWriter output)
    {
        int frames = quick ? 200 : 900;
        int code = MeasureFrames(frames, output);
        int startup = MeasureStartup(output);
        return code != 0 ? code : startup;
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
            // Both frames are shown as fast as the machine can: no frame pacing, no waiting for the screen.
            Raylib.ClearWindowState(ConfigFlags.VSyncHint);
            Raylib.SetTargetFPS(0);
            var options = new WorldOptions { Seed = 11, Assets = FileAssetSource.BesideProgram() };
            using var renderer = new DesktopRenderer(options.Assets, new RasterCache(cacheFolder.FullName), options.DesignWidth, options.DesignHeight);
            var host = new HeadlessHost(options);
            if (renderer.Fonts is { } fonts)
            {
                host.World.Ui.TextMeasurer = fonts;
            }

            var box = window.Letterbox(renderer.Width, renderer.Height);
            Action draw = () => renderer.Render(host.World);
            GameScenes.Register(host.World);
            GameScenes.Boot(host.World);
            if (!host.StepUntil(() => host.World.Scenes.ActiveScene.Name == LoadingManager.SCENE_HOME && LoadingManager.Instance.root is { ActiveSelf: false }, 60 * 40))
            {
                output.WriteLine("rendered frame: not measured, the home was not reached");
                return 1;
            }

            GameData.SkinGun = DiveBench.Gun;
            RootManager.Instance?.PlayGame(true);
            var player = new BotPlayer(host, 3);
            // Into the dive until fish swim and hooks fly, every frame shown; then measured.
            for (int i = 0; i < 60 * 20; i++)
            {
                DiveFrame(host, player, renderer, box, draw);
            }

            var (dive, empty) = Interleaved(host, player, renderer, box, draw, frames);
            renderer.StraightToWindow = false;
            var (throughTarget, _) = Interleaved(host, player, renderer, box, draw, frames / 2);
            renderer.StraightToWindow = true;

            double diveMedian = Median(dive);
            double emptyMedian = Median(empty);
            double slowest = dive.Max();
            long peakMb = Process.GetCurrentProcess().PeakWorkingSet64 / (1024 * 1024);
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"rendered frame: {diveMedian:F2} ms, empty frame: {emptyMedian:F2} ms, ratio: {diveMedian / Math.Max(emptyMedian, 1e-6):F2}"));
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"rendered dive: {dive.Count} frames straight to the window, {AISpawners.Instance?.Fishes.Count ?? 0} fish, slowest {slowest:F2} ms ({slowest / Math.Max(diveMedian, 1e-6):F1} times the median), 99th percentile {Percentile(dive, 0.99):F2} ms; through the render target {Median(throughTarget):F2} ms"));
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"rendered dive memory: peak {peakMb} MB; {renderer.Atlas.Pages.Count} atlas pages, {renderer.Atlas.UploadedBytes / (1024 * 1024)} MB sent to them; {renderer.LastQuadCount} quads in the last frame, {(renderer.LastFrameHadBackdrop ? "its backdrop drawn without blending" : "no opaque backdrop")}"));
            return 0;
        }
        finally
        {
            window.Close();
            cacheFolder.Delete(recursive: true);
        }
    }

    /// <summary>A dive frame and an empty frame of the same window, in turn, each timed to the end of its swap.</summary>
    private static (List<double> Dive, List<double> Empty) Interleaved(HeadlessHost host, BotPlayer player, DesktopRenderer renderer, Letterbox box, Action draw, int frames)
    {
        var dive = new List<double>(frames);
        var empty = new List<double>(frames);
        var clock = new Stopwatch();
        for (int i = 0; i < frames; i++)
        {
            clock.Restart();
            DiveFrame(host, player, renderer, box, draw);
            dive.Add(clock.Elapsed.TotalMilliseconds);
            clock.Restart();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            Raylib.EndDrawing();
            empty.Add(clock.Elapsed.TotalMilliseconds);
        }

        return (dive, empty);
    }

    private static void DiveFrame(HeadlessHost host, BotPlayer player, DesktopRenderer renderer, Letterbox box, Action draw)
    {
        if (AISpawners.Instance is { } spawners)
        {
            if (spawners._curTimeOxi < DiveBench.RefillBelow * spawners._oxi)
            {
                spawners.RefillOxygen(spawners._oxi - spawners._curTimeOxi);
            }

            // The water is kept at the wave's live maximum, however fast the player catches.
            if (GameControl.Instance is { } control && spawners.Fishes.Count < control.GetMaxCountWave(spawners.Day))
            {
                spawners.InstanceFish();
            }

            player.Frame(spawners);
        }

        WindowRun.Frame(renderer, box, host.World, host.FrameDelta, draw);
    }

    /// <summary>Launches the game as a player would (a fresh data folder, then the same again) and reads its log for the first shown frame and the moment the home takes clicks.</summary>
    private static int MeasureStartup(TextWriter output)
    {
        string game = Path.Combine(AppContext.BaseDirectory, "Pawfathom.Desktop.dll");
        var data = Directory.CreateTempSubdirectory("pawfathom-bench-start-");
        try
        {
            // A player who has answered the first start's consent question; the question itself waits for a person.
            Directory.CreateDirectory(Path.Combine(data.FullName, "config"));
            new Pawfathom.Platform.Storage.ConsentFile(Path.Combine(data.FullName, "config", Pawfathom.Platform.Storage.ConsentFile.FileName))
                .Write(Pawfathom.Game.Services.ConsentRules.Declined());
            var cold = Launch(game, data.FullName);
            var warm = new List<(double First, double Home)>();
            for (int i = 0; i < WarmStarts && cold is not null; i++)
            {
                if (Launch(game, data.FullName) is { } run)
                {
                    warm.Add(run);
                }
            }

            if (cold is null || warm.Count == 0)
            {
                output.WriteLine("start-up: not measured, the game did not reach its home");
                return 1;
            }

            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"start-up: first frame {Median(warm.Select(w => w.First).ToList()):F0} ms, home {Median(warm.Select(w => w.Home).ToList()):F0} ms"));
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"start-up with empty caches: first frame {cold.Value.First:F0} ms, home {cold.Value.Home:F0} ms (warm: median of {warm.Count})"));
            return 0;
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    private static (double First, double Home)? Launch(string game, string dataDir)
    {
        string log = Path.Combine(dataDir, "state", "pawfathom.log");
        long known = File.Exists(log) ? new FileInfo(log).Length : 0;
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(game);
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(dataDir);
        using var child = Process.Start(start);
        if (child is null)
        {
            return null;
        }

        _ = child.StandardOutput.ReadToEndAsync();
        _ = child.StandardError.ReadToEndAsync();
        double? first = null;
        double? home = null;
        var deadline = Stopwatch.StartNew();
        // The game writes its log as it goes; this run's lines are the ones after what the file held before.
        while (home is null && !child.HasExited && deadline.Elapsed < TimeSpan.FromSeconds(60))
        {
            Thread.Sleep(20);
            foreach (string line in NewLines(log, known))
            {
                first ??= MillisecondsIn(line, "First frame shown ");
                // The home takes clicks once it says so (on a first launch, after the boat has come in).
                if (home is null && line.Contains("Home ready for input", StringComparison.Ordinal) && StampOf(line) is { } stamp)
                {
                    home = (stamp - child.StartTime).TotalMilliseconds;
                }
            }
        }

        // Closed as a player closes it (the game saves and quits on a polite stop), so the next launch finds its progress.
        if (!child.HasExited && (SendSignal(child.Id, Terminate) != 0 || !child.WaitForExit(15000)))
        {
            child.Kill(entireProcessTree: true);
        }

        child.WaitForExit();
        return first is { } f && home is { } h ? (f, h) : null;
    }

    private static IEnumerable<string> NewLines(string log, long from)
    {
        if (!File.Exists(log))
        {
            return Array.Empty<string>();
        }

        using var stream = new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        if (stream.Length <= from)
        {
            return Array.Empty<string>();
        }

        stream.Position = from;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd().Split('\n');
    }

    /// <summary>The local time a log line was written, from its leading stamp.</summary>
    private static DateTime? StampOf(string line) =>
        line.Length >= 23 && DateTime.TryParseExact(line[..23], "yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out var stamp)
            ? stamp
            : null;

    private static double? MillisecondsIn(string line, string marker)
    {
        int at = line.IndexOf(marker, StringComparison.Ordinal);
        if (at < 0)
        {
            return null;
        }

        var rest = line.AsSpan(at + marker.Length);
        int end = rest.IndexOf(' ');
        return double.TryParse(end < 0 ? rest : rest[..end], NumberStyles.Float, CultureInfo.InvariantCulture, out double value) ? value : null;
    }

    private static double Median(List<double> values) => Percentile(values, 0.5);

    private static double Percentile(List<double> values, double share)
    {
        var sorted = values.OrderBy(v => v).ToList();
        return sorted.Count == 0 ? 0 : sorted[Math.Min(sorted.Count - 1, (int)(share * sorted.Count))];
    }
}
