using System.Diagnostics;
using Pawfathom.Desktop.Rendering;
using Pawfathom.Game.Bots;
using Pawfathom.Game.Data;
using Pawfathom.Game.Dive;
using Pawfathom.Platform.Hosting;
using Raylib_cs;

namespace Pawfathom.Bench;

/// <summary>
/// One dive frame shown in the window, as the game's loop shows it, timed in three parts: the
/// game's own step, the drawing sent to the card, and the card filling and showing it. Each
/// frame also notes what happened in it that may make it slow (a collection, a picture baked).
/// </summary>
public sealed class TimedDiveFrame
{
    private readonly HeadlessHost _host;
    private readonly BotPlayer _player;
    private readonly DesktopRenderer _renderer;
    private readonly Letterbox _box;
    private readonly Action _draw;
    private readonly BakeLeftovers _leftovers;
    private readonly Stopwatch _drawClock = new();
    private readonly List<double> _game = new();
    private readonly List<double> _submit = new();
    private readonly List<double> _show = new();
    private readonly List<string> _events = new();

    public TimedDiveFrame(HeadlessHost host, BotPlayer player, DesktopRenderer renderer, Letterbox box)
    {
        _host = host;
        _player = player;
        _renderer = renderer;
        _box = box;
        _leftovers = new BakeLeftovers(renderer.Atlas);
        _draw = () =>
        {
            _drawClock.Start();
            renderer.Render(host.World);
            _drawClock.Stop();
        };
    }

    /// <summary>Shows one frame; returns its whole time in milliseconds.</summary>
    public double Show()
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

            _player.Frame(spawners);
        }

        int gen0 = GC.CollectionCount(0), gen1 = GC.CollectionCount(1), gen2 = GC.CollectionCount(2);
        int baked = _renderer.Atlas.BakedCount;
        var clock = Stopwatch.StartNew();
        _drawClock.Reset();
        _renderer.ToWindow = _renderer.StraightToWindow;
        _renderer.WindowBox = _box;
        if (_renderer.ToWindow)
        {
            Raylib.BeginDrawing();
            _host.World.Step(_host.FrameDelta, _draw);
        }
        else
        {
            _host.World.Step(_host.FrameDelta, _draw);
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            _renderer.Present(_box);
        }

        double stepped = clock.Elapsed.TotalMilliseconds;
        Raylib.EndDrawing();
        _leftovers.AfterFrame();
        double total = clock.Elapsed.TotalMilliseconds;
        _game.Add(stepped - _drawClock.Elapsed.TotalMilliseconds);
        _submit.Add(_drawClock.Elapsed.TotalMilliseconds);
        _show.Add(total - stepped);
        _events.Add(string.Join(", ", new[]
        {
            GC.CollectionCount(2) > gen2 ? "a full collection" : GC.CollectionCount(1) > gen1 ? "a gen-1 collection" : GC.CollectionCount(0) > gen0 ? "a gen-0 collection" : null,
            _renderer.Atlas.BakedCount > baked ? $"{_renderer.Atlas.BakedCount - baked} pictures baked" : null,
        }.Where(e => e is not null)));
        return total;
    }

    /// <summary>Forgets the frames so far (the run-in).</summary>
    public void Reset()
    {
        _game.Clear();
        _submit.Clear();
        _show.Clear();
        _events.Clear();
    }

    /// <summary>Median milliseconds of each part over the frames since the last reset.</summary>
    public (double Game, double Submit, double Show) Split() =>
        (RenderBench.Median(_game), RenderBench.Median(_submit), RenderBench.Median(_show));

    /// <summary>
    /// The slowest frame by the work this process does itself (the game's step and the drawing
    /// sent), beside the median of that work: the swap and the fill are left out, as on a loaded
    /// machine they swing with what the other processes do.
    /// </summary>
    public (double Slowest, double Median, int Index) SlowestOwnWork()
    {
        var own = _game.Zip(_submit, (game, submit) => game + submit).ToList();
        if (own.Count == 0)
        {
            return (0, 0, -1);
        }

        double slowest = own.Max();
        return (slowest, RenderBench.Median(own), own.IndexOf(slowest));
    }

    /// <summary>What the frame with this index (since the last reset) spent and met.</summary>
    public string Describe(int index) =>
        index < 0 || index >= _game.Count
            ? "not recorded"
            : FormattableString.Invariant($"game {_game[index]:F2} ms, drawing {_submit[index]:F2} ms, shown {_show[index]:F2} ms{(_events[index].Length > 0 ? ", " + _events[index] : string.Empty)}");
}
