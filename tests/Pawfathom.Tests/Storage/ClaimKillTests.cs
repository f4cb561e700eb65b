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
/// depends on timing.
/// </summary>
public sealed class ClaimKillTests : IDisposable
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

    [Fact]
    public void A_kill_at_any_step_of_the_calendar_never_loses_or_doubles_a_gift()
    {
        // The first visit, on disk before any step: what every claim adds to.
        var (loaded, _) = RunAndKill(previous: 0, lastKind: -1, KillAt.Saved);
        Assert.Equal(0, loaded);
        var start = Reopen();
        Assert.Equal(_script.Expected(start, 0), start);

        int saved = 0;
        int kills = 1;
        while (saved < _script.Steps)
        {
            // Every kill point meets every kind of step: the kills cycle, and each run ends on the next kind of step in turn.
            var (killAt, save) = KillPoints[(kills - 1) % KillPoints.Length];
            int lastKind = (kills - 1) / KillPoints.Length % DailyClaimScript.StepsPerDay;
            (loaded, int done) = RunAndKill(saved, lastKind, killAt, save);
            // Each step before the last was seen saved; the last one too when the kill waited for it.
            int seenSaved = killAt == KillAt.Saved || done == loaded ? done : done - 1;
            var state = Reopen();
            int found = DailyClaimScript.StepsDone(state);
            Assert.True(found == seenSaved || found == done, $"found {found} steps after {seenSaved} saved and {done} done");
            Assert.Equal(_script.Expected(start, found), state);
            saved = found;
            Assert.True(++kills < 120, "the calendar did not advance");
        }

        Assert.True(Reopen() is { CatGiven: true, GunGiven: true } end && end.Collected == _script.Gifts.Count, "the calendar was not claimed to its end");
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
