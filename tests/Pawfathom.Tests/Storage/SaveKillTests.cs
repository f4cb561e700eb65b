using System.Diagnostics;
using System.Globalization;
using Pawfathom.Platform.Storage;
using Pawfathom.SaveChild;

namespace Pawfathom.Tests.Storage;

/// <summary>
/// Kills a saving program during a save and checks that the progress on disk is always whole:
/// the last save it reported or the one it was busy with, never defaults, never a torn file.
/// The program saves once per line it is sent, so each kill lands after a seeded number of
/// finished saves, inside the next one; no run depends on timing.
/// </summary>
public sealed class SaveKillTests : IDisposable
{
    private const int BigPadChars = 8_000_000;

    private readonly StorageFolder _folder = new();
    private readonly LogCapture _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void A_kill_during_a_save_leaves_the_last_reported_save_or_the_one_in_progress()
    {
        var seeded = new Random(20261223);
        int counter = 0;

        // Killed as soon as the next save is asked for: anywhere from before it starts to after it ends.
        for (int run = 0; run < 4; run++)
        {
            counter = RunAndKill(padChars: 0, counter, finishedSaves: seeded.Next(0, 30), killWhileWriting: false);
        }

        // Killed while a save of several megabytes is writing its temporary file.
        for (int run = 0; run < 3; run++)
        {
            counter = RunAndKill(BigPadChars, counter, finishedSaves: seeded.Next(0, 3), killWhileWriting: true);
        }
    }

    /// <summary>Lets the program finish some saves, kills it during the next, checks the file; returns the counter found.</summary>
    private int RunAndKill(int padChars, int previous, int finishedSaves, bool killWhileWriting)
    {
        using var child = StartChild(padChars);
        var errors = child.StandardError.ReadToEndAsync();
        Task reading = Task.CompletedTask;
        try
        {
            var expectedSource = previous == 0 ? PreferenceLoadSource.Defaults : PreferenceLoadSource.MainFile;
            Assert.Equal($"loaded {previous} {expectedSource}", ChildProcess.ReadLine(child, errors));
            for (int i = 1; i <= finishedSaves; i++)
            {
                child.StandardInput.WriteLine("save");
                Assert.Equal($"saving {previous + i}", ChildProcess.ReadLine(child, errors));
                Assert.Equal($"saved {previous + i}", ChildProcess.ReadLine(child, errors));
            }

            if (killWhileWriting)
            {
                reading = ChildProcess.SendUntilWriting(child, _folder.Root, "save");
            }
            else
            {
                child.StandardInput.WriteLine("save");
            }
        }
        finally
        {
            child.Kill();
            child.WaitForExit();
            reading.Wait();
        }

        return CheckFile(previous + finishedSaves, padChars);
    }

    private int CheckFile(int lastReported, int padChars)
    {
        var store = _folder.Open();
        int counter = store.GetInt(SaveChildProgram.CounterKey, 0);
        Assert.True(counter == lastReported || counter == lastReported + 1, $"read {counter} after the program reported {lastReported}");

        // Defaults only when nothing was ever saved; a kill never sends the game to its backup.
        Assert.Equal(counter == 0 ? PreferenceLoadSource.Defaults : PreferenceLoadSource.MainFile, store.LoadReport.Source);
        Assert.Empty(store.LoadReport.SetAside);
        if (counter > 0)
        {
            Assert.Equal(counter.ToString(CultureInfo.InvariantCulture), store.GetString(SaveChildProgram.EchoKey));
            Assert.Equal(counter / 2f, store.GetFloat(SaveChildProgram.HalfKey, -1f));
        }

        if (padChars > 0 && store.HasKey(SaveChildProgram.PadKey))
        {
            Assert.Equal(SaveChildProgram.Pad(counter, padChars), store.GetString(SaveChildProgram.PadKey));
        }

        // Opening cleared the half-written temporary file, if the kill left one.
        Assert.All(_folder.Entries(), name => Assert.Contains(name, new[] { "prefs.json", "prefs.backup.json" }));
        return counter;
    }

    private Process StartChild(int padChars) => ChildProcess.StartSaveProgram(null, _folder.Root, padChars);
}
