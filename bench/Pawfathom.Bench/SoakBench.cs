using System.Diagnostics;
using System.Globalization;
using Pawfathom.Desktop.Rendering;
using Pawfathom.Desktop.Setup;
using Pawfathom.Desktop.Windowing;
using Pawfathom.Game.Bots;
using Pawfathom.Platform.Diagnostics;
using Pawfathom.Platform.Hosting;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;
using Raylib_cs;

namespace Pawfathom.Bench;

/// <summary>
/// Long play in a real window (under a virtual screen as large as 3840 x 2160): the random bot
/// plays dive after dive, every frame drawn and shown, while the window is resized every few
/// seconds to a random size from 100 x 100 to 3840 x 2160 and now and then minimised and
/// restored. The resident size is sampled every 30 s; the last line is
/// <c>soak: start &lt;MB&gt;, end &lt;MB&gt;, peak &lt;MB&gt;</c>, the start being the first
/// sample (30 s in, the first dive under way).
/// </summary>
public static class SoakBench
{
    private const double SampleSeconds = 30;
    private const double ResizeSeconds = 4;

    /// <summary>Keeps no line: a long run must not grow its own log in memory.</summary>
    private sealed class DroppedLog : ILogSink
    {
        public void Write(LogLevel level, string message)
        {
        }
    }

    public static int Run(double minutes, TextWriter output)
    {
        Log.SetSink(new DroppedLog());
        RaylibLog.Install();
        var window = new DesktopWindow(new DesktopSettings());
        if (!window.Open(fullscreenFlag: false))
        {
            output.WriteLine($"soak: not run, no window ({window.Failure}); run under a virtual screen");
            return 1;
        }

        var cacheFolder = Directory.CreateTempSubdirectory("pawfathom-soak-");
        try
        {
            using var renderer = DrawnHost.Make(cacheFolder.FullName, seed: 5, out var host);

            var soak = new Soak(window, renderer, host, TimeSpan.FromMinutes(minutes), output);
            host.Draw = soak.Frame;
            var lines = new SoakLines(output);
            try
            {
                // The bot plays on until the time is up; the frame then stops the run where it stands.
                DiveBot.Run(host, int.MaxValue, lines, island: null, BotStyle.Random);
            }
            catch (TimeUp)
            {
            }

            soak.Finish(lines.Dives);
            return lines.Troubled ? 1 : 0;
        }
        finally
        {
            window.Close();
            cacheFolder.Delete(recursive: true);
        }
    }

    /// <summary>Thrown from the frame once the soak's time is up, to end the bot's run of dives.</summary>
    private sealed class TimeUp : Exception
    {
    }

    /// <summary>The bot's lines: dives counted, a line that is not a dive's (trouble, a broken rule) passed on.</summary>
    private sealed class SoakLines : TextWriter
    {
        private readonly TextWriter _output;

        public SoakLines(TextWriter output) => _output = output;

        public int Dives { get; private set; }

        public bool Troubled { get; private set; }

        public override System.Text.Encoding Encoding => System.Text.Encoding.UTF8;

        public override void WriteLine(string? value)
        {
            if (value?.StartsWith("dive ", StringComparison.Ordinal) == true)
            {
                Dives++;
                return;
            }

            Troubled |= value?.StartsWith("bot: ", StringComparison.Ordinal) == true && !value.StartsWith("bot: dives=", StringComparison.Ordinal);
            _output.WriteLine("soak, the bot: " + value);
        }
    }

    /// <summary>The soak's frame, drawn inside each step of the bot's run: shown, resized on its schedule, sampled.</summary>
    private sealed class Soak
    {
        private readonly DesktopWindow _window;
        private readonly DesktopRenderer _renderer;
        private readonly World _world;
        private readonly TimeSpan _length;
        private readonly TextWriter _output;
        private readonly BakeLeftovers _leftovers;
        private readonly ResizeLeftovers _resized = new();
        private readonly Stopwatch _clock = Stopwatch.StartNew();
        private readonly List<long> _samples = new();
        private readonly Random _random = new(5);
        private double _nextSample = SampleSeconds;
        private double _nextResize = ResizeSeconds;
        private bool _minimised;
        private long _frames;
        private int _resizes;

        public Soak(DesktopWindow window, DesktopRenderer renderer, HeadlessHost host, TimeSpan length, TextWriter output)
        {
            _window = window;
            _renderer = renderer;
            _world = host.World;
            _length = length;
            _output = output;
            _leftovers = new BakeLeftovers(renderer.Atlas);
        }

        public bool Over => _clock.Elapsed >= _length;

        public void Frame()
        {
            if (Over)
            {
                throw new TimeUp();
            }

            _frames++;
            _renderer.ToWindow = true;
            _renderer.WindowBox = _window.Letterbox(_renderer.Width, _renderer.Height);
            Raylib.BeginDrawing();
            _renderer.Render(_world);
            Raylib.EndDrawing();
            _leftovers.AfterFrame();
            _resized.AfterFrame(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            double seconds = _clock.Elapsed.TotalSeconds;
            if (seconds >= _nextResize)
            {
                _nextResize += ResizeSeconds;
                Change();
            }

            if (seconds >= _nextSample)
            {
                _nextSample += SampleSeconds;
                long mb = Process.GetCurrentProcess().WorkingSet64 / (1024 * 1024);
                _samples.Add(mb);
                _output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"soak: {seconds:F0} s, {mb} MB resident, managed heap {GC.GetTotalMemory(false) / (1024 * 1024)} MB, {_renderer.Atlas.BakedCount} pictures on {_renderer.Atlas.Pages.Count} atlas pages ({_renderer.Atlas.Pages.Sum(p => (long)p.Width * p.Height * 4) / (1024 * 1024)} MB; {_renderer.Atlas.DroppedPages} dropped so far), {_frames} frames, {_resizes} window changes, in {_world.Scenes.ActiveScene.Name}"));
            }
        }

        /// <summary>A new random size, or a minimise, or the restore after one.</summary>
        private void Change()
        {
            _resizes++;
            if (_minimised)
            {
                Raylib.RestoreWindow();
                _minimised = false;
                return;
            }

            if (_random.Next(5) == 0)
            {
                Raylib.MinimizeWindow();
                _minimised = true;
                return;
            }

            Raylib.SetWindowSize(_random.Next(100, 3841), _random.Next(100, 2161));
        }

        public void Finish(int dives)
        {
            if (_samples.Count == 0)
            {
                _samples.Add(Process.GetCurrentProcess().WorkingSet64 / (1024 * 1024));
            }

            long start = _samples[0], end = _samples[^1], peak = _samples.Max();
            _output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"soak: start {start} MB, end {end} MB, peak {peak} MB; {_clock.Elapsed.TotalMinutes:F1} minutes, {dives} dives, {_frames} frames, {_resizes} window changes; the end is {100.0 * (end - start) / Math.Max(1, start):F0} % above the start"));
        }
    }
}
