using Pawfathom.Game;
using System.Diagnostics;
using System.Globalization;
using Pawfathom.Game.Data;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Storage;
using Pawfathom.SaveChild;

namespace Pawfathom.Tests.Storage;

/// <summary>
/// Kills a program in the middle of the player's purchases, again and again until its whole
/// script of purchases is done, and checks after each kill that the progress on disk is exactly
/// the state of a whole number of purchases: the last one it reported saved or the one it was
/// busy with. A purchase is never found paid and not granted, and an island opened by the boat
/// stays open. Each kill lands after a seeded number of steps; no run depends on timing.
/// </summary>
public sealed class PurchaseKillTests : IDisposable
{
    private const int PadChars = 3_000_000;

    private readonly StorageFolder _folder = new();
    private readonly LogCapture _log = new();

    private enum KillAt
    {
        /// <summary>As soon as the action has returned: its save may not have started.</summary>
        Bought,

        /// <summary>While the save's temporary file is being written.</summary>
        Writing,

        /// <summary>Once the child has seen its save on disk.</summary>
        Saved,
    }

    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void A_kill_during_any_purchase_leaves_the_state_before_it_or_after_it()
    {
        string[] expected = ExpectedStates();
        var seeded = new Random(20261224);
        int saved = 0;
        int runs = 0;
        while (saved < PurchaseScript.Steps.Length)
        {
            var killAt = (KillAt)seeded.Next(0, 3);
            int steps = seeded.Next(1, 4);
            int bought = RunAndKill(saved, steps, killAt);
            // Every step before the last was seen saved; the last one too when the kill waited for it.
            int seenSaved = killAt == KillAt.Saved ? bought : bought - 1;
            int found = CheckFile(expected, seenSaved, bought);
            Assert.True(killAt != KillAt.Saved || found == bought, $"a purchase seen saved was lost: {found} of {bought}");
            saved = found;
            Assert.True(++runs < 60, "the script did not advance");
        }
    }

    [Fact]
    public void The_island_a_boat_opens_is_open_after_a_reload()
    {
        // Killed once the boat's save is on disk: the second step of the script is the boat.
        int bought = RunAndKill(previous: 0, steps: 2, KillAt.Saved);
        Assert.Equal(2, bought);

        var (_, control) = Reopen();
        Assert.Equal(1, GameData.Boat);
        Assert.True(GameData.GetStateIsland(control.Islands[1].Name), "the boat's island was lost");
        Assert.False(GameData.GetStateIsland(control.Islands[2].Name));
        Assert.Equal(PurchaseScript.Describe(control), ExpectedStates()[2]);
    }

    /// <summary>The state after each whole number of steps, from the same steps run in memory.</summary>
    private static string[] ExpectedStates()
    {
        var world = new World(new WorldOptions { Assets = FileAssetSource.BesideProgram() });
        var control = PurchaseChild.Start(world);
        var states = new string[PurchaseScript.Steps.Length + 1];
        states[0] = PurchaseScript.Describe(control);
        for (int i = 0; i < PurchaseScript.Steps.Length; i++)
        {
            Assert.True(PurchaseScript.Run(control, i), "the script's purse does not cover " + PurchaseScript.Steps[i]);
            states[i + 1] = PurchaseScript.Describe(control);
        }

        Assert.Equal(states.Length, states.Distinct().Count());
        return states;
    }

    /// <summary>Runs up to <paramref name="steps"/> purchases and kills the child at the last; returns how many it reported bought.</summary>
    private int RunAndKill(int previous, int steps, KillAt killAt)
    {
        using var child = StartChild(killAt == KillAt.Writing ? PadChars : 0);
        var errors = child.StandardError.ReadToEndAsync();
        Task reading = Task.CompletedTask;
        int bought = previous;
        try
        {
            Assert.Equal($"loaded {previous}", ChildProcess.ReadLine(child, errors));
            steps = Math.Min(steps, PurchaseScript.Steps.Length - previous);
            for (int i = 1; i <= steps; i++)
            {
                bool last = i == steps;
                if (last && killAt == KillAt.Writing)
                {
                    reading = ChildProcess.SendUntilWriting(child, _folder.Root, "buy");
                    bought++;
                    break;
                }

                child.StandardInput.WriteLine("buy");
                Assert.Equal($"bought {++bought}", ChildProcess.ReadLine(child, errors));
                if (last && killAt == KillAt.Bought)
                {
                    break;
                }

                Assert.Equal($"saved {bought}", ChildProcess.ReadLine(child, errors));
            }
        }
        finally
        {
            child.Kill();
            child.WaitForExit();
            reading.Wait();
        }

        return bought;
    }

    /// <summary>Checks the file holds the state of a whole number of steps between the two given; returns that number.</summary>
    private int CheckFile(string[] expected, int saved, int bought)
    {
        var (store, control) = Reopen();
        int found = MyPref.GetInt(PurchaseChild.StepKey, 0);
        Assert.True(found == saved || found == bought, $"found {found} steps after {saved} saved and {bought} bought");
        Assert.Equal(expected[found], PurchaseScript.Describe(control));
        Assert.Empty(store.LoadReport.SetAside);
        return found;
    }

    private (PreferenceFileStore Store, GameControl Control) Reopen()
    {
        var store = _folder.Open();
        var world = new World(new WorldOptions { Preferences = store, Assets = FileAssetSource.BesideProgram() });
        return (store, PurchaseChild.Start(world));
    }

    private Process StartChild(int padChars) => ChildProcess.StartSaveProgram("purchases", _folder.Root, padChars);
}
