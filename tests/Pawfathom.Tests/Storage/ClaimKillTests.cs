using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;
using Pawfathom.SaveChild;

namespace Pawfathom.Tests.Storage;

/// <summary>
/// Kills the game in the middle of its daily gifts and free packs, again and again until the
/// whole calendar is claimed, and checks after each kill that the progress on disk is exactly the
/// state of a whole number of the player's steps: every day marked claimed paid once with its
/// gift, no gift paid without its day marked, the free pack credited with its taken flag, and a
/// day due stays due. The kill points follow a fixed cycle over the kinds of step; no run
/// depends on timing. The calendar is taken in three parts, one test class each, that run side by
/// side.
/// </summary>
public abstract class ClaimKillTests : IDisposable
{
    private const int PadChars = 3_000_000;

    private readonly StorageFolder _folder = new();
    private readonly LogCapture _log = new();
    private readonly DailyClaimScript _script = new(FileAssetSource.BesideProgram());

    private enum KillAt
    {
        /// <summary>As soon as the step has returned: its save may not have started.</summary>
        Done,

        /// <summary>While the temporary file of the first, second or third save of the step is being written.</summary>
        Writing,

        /// <summary>Once the child has seen the step's save on disk.</summary>
        Saved,
    }

    /// <summary>Where a run is killed: as its last step returns, while the step's first, second or third save is written, or once it is saved.</summary>
    private static readonly (KillAt At, int Save)[] KillPoints =
    [
        (KillAt.Done, 0), (KillAt.Writing, 1), (KillAt.Writing, 2), (KillAt.Writing, 3), (KillAt.Saved, 0),
    ];

    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
    }

    /// <summary>The calendar is killed through in this many parts side by side, each from its own folder.</summary>
    private const int Parts = 3;

    /// <summary>Which third of the calendar this class kills through: 0, 1 or 2.</summary>
    protected abstract int Part { get; }

    [Fact]
    public void A_kill_at_any_step_of_the_calendar_never_loses_or_doubles_a_gift()
    {
        int part = Part;
        // The part's first step, reached by one run that saves every step: what its kills add to.
        int from = _script.Steps * part / Parts;
        int to = _script.Steps * (part + 1) / Parts;
        var start = Advance(from);
        Assert.Equal(_script.Expected(start, from), Reopen());

        int saved = from;
        // Each part starts the cycle of kill points and kinds of step at its own place, so the
        // parts together meet every kill point at every kind of step.
        int kills = part * KillPoints.Length;
        int runs = 0;
        while (saved < to)
        {
            // The kills cycle, and each run ends on the next kind of step in turn.
            var (killAt, save) = KillPoints[kills % KillPoints.Length];
            int lastKind = kills / KillPoints.Length % DailyClaimScript.StepsPerDay;
            var (loaded, done) = RunAndKill(saved, lastKind, killAt, save);
            // Each step before the last was seen saved; the last one too when the kill waited for it.
            int seenSaved = killAt == KillAt.Saved || done == loaded ? done : done - 1;
            var state = Reopen();
            int found = DailyClaimScript.StepsDone(state);
            Assert.True(found == seenSaved || found == done, $"found {found} steps after {seenSaved} saved and {done} done");
            Assert.Equal(_script.Expected(start, found), state);
            saved = found;
            kills++;
            Assert.True(++runs < 60, "the calendar did not advance");
        }

        if (to == _script.Steps)
        {
            Assert.True(Reopen() is { CatGiven: true, GunGiven: true } end && end.Collected == _script.Gifts.Count, "the calendar was not claimed to its end");
        }
    }

    /// <summary>
    /// The first visit, then <paramref name="steps"/> steps each seen saved, in one run that ends
    /// with its input; returns the state of the first visit, as it was on disk before any step.
    /// </summary>
    private CalendarState Advance(int steps)
    {
        using var child = ChildProcess.StartSaveProgram("claims", _folder.Root, 0);
        var errors = child.StandardError.ReadToEndAsync();
        CalendarState start;
        try
        {
            Assert.Equal("loaded 0", ChildProcess.ReadLine(child, errors));
            start = Reopen();
            Assert.Equal(_script.Expected(start, 0), start);
            for (int done = 1; done <= steps; done++)
            {
                child.StandardInput.WriteLine("step");
                Assert.Equal($"done {done}", ChildProcess.ReadLine(child, errors));
                Assert.Equal($"saved {done}", ChildProcess.ReadLine(child, errors));
            }
        }
        finally
        {
            child.Kill();
            child.WaitForExit();
        }

        return start;
    }

    /// <summary>
    /// Starts the child on the progress of <paramref name="previous"/> steps and runs one to three
    /// more, up to the next step of kind <paramref name="lastKind"/> (none for -1: it only starts),
    /// killing it at that last one (while its <paramref name="save"/>-th save is written, for
    /// <see cref="KillAt.Writing"/>); returns the steps it had on disk when it started and the
    /// steps it reported done.
    /// </summary>
    private (int Loaded, int Done) RunAndKill(int previous, int lastKind, KillAt killAt, int save = 1)
    {
        using var child = ChildProcess.StartSaveProgram("claims", _folder.Root, killAt == KillAt.Writing ? PadChars : 0);
        var errors = child.StandardError.ReadToEndAsync();
        Task reading = Task.CompletedTask;
        int loaded;
        int done;
        try
        {
            string first = ChildProcess.ReadLine(child, errors);
            Assert.StartsWith("loaded ", first);
            loaded = int.Parse(first["loaded ".Length..], System.Globalization.CultureInfo.InvariantCulture);
            // A restart on a day whose home load was lost makes that load again as it starts.
            Assert.InRange(loaded, previous, previous + 1);
            done = loaded;
            int perDay = DailyClaimScript.StepsPerDay;
            int steps = lastKind < 0 ? 0 : Math.Min(((lastKind - loaded) % perDay + perDay) % perDay + 1, _script.Steps - loaded);
            for (int i = 1; i <= steps; i++)
            {
                bool last = i == steps;
                if (last && killAt == KillAt.Writing)
                {
                    reading = ChildProcess.SendUntilWriting(child, _folder.Root, "step", save);
                    done++;
                    break;
                }

                child.StandardInput.WriteLine("step");
                Assert.Equal($"done {++done}", ChildProcess.ReadLine(child, errors));
                if (last && killAt == KillAt.Done)
                {
                    break;
                }

                Assert.Equal($"saved {done}", ChildProcess.ReadLine(child, errors));
            }
        }
        finally
        {
            child.Kill();
            child.WaitForExit();
            reading.Wait();
        }

        return (loaded, done);
    }

    private CalendarState Reopen()
    {
        var store = _folder.Open();
        _ = new World(new WorldOptions { Preferences = store, Assets = FileAssetSource.BesideProgram() });
        Assert.Empty(store.LoadReport.SetAside);
        return _script.Read();
    }
}
