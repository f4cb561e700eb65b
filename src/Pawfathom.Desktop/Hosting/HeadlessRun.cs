/*
 * Runs the game without a window and turns the outcome into an exit code. Run starts the scenes
 * first, then either steps a set number of frames and saves, or hands over to the bot when dives
 * are asked for. RunBot plays on in the host already started, and the random style goes through a
 * tally that also decides the result.
 */
using Pawfathom.Desktop.Setup;
using System.Globalization;
using Pawfathom.Game.Bots;
using Pawfathom.Platform.Hosting;

namespace Pawfathom.Desktop.Hosting;

/// <summary>Steps the scenes on the fixed frame clock without a window, then reports and exits.</summary>
public static class HeadlessRun
{
    public static int Run(GameSetup setup)
    {
        var host = new HeadlessHost(setup.Options(windowed: false, drawn: false));
        if (!setup.StartScenes(host.World))
        {
            Console.Error.WriteLine(setup.UnknownSceneMessage(host.World));
            return CommandLine.UsageExitCode;
        }

        if (setup.CommandLine.BotDives is { } dives)
        {
            int lanes = BotLanes.Count(setup.CommandLine, BotStyles.Parse(setup.CommandLine.BotStyle) ?? BotStyle.Perfect, dives);
            // Several lanes get only the setup; a single lane plays on in the world started above.
            return lanes > 1 ? BotLanes.Run(setup, dives, lanes, Console.Out) : RunBot(setup, host, dives);
        }

        int frames = setup.CommandLine.Frames;
        host.Step(frames);
        host.World.Saves.SaveNow();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"headless: {frames} frames of '{setup.CommandLine.Scene}' ({frames * host.FrameDelta:F1} s of game time), {host.World.LiveBehaviourCount} behaviours live, seed {setup.Seed}."));
        return 0;
    }

    // The scripted player takes over from the boot; the progress it earns is kept like a player's.
    private static int RunBot(GameSetup setup, HeadlessHost host, int dives)
    {
        int? island = setup.CommandLine.HasIsland ? setup.CommandLine.Island : null;
        // These settings are static, so they must be in place before DiveBot.Run starts.
        ComingBackBot.DaysPerDive = setup.CommandLine.DaysPerDive ?? 0;
        HomeSpending.Style = setup.CommandLine.BotSpend == "goal" ? BotSpending.Goal : BotSpending.Cheapest;
        var style = BotStyles.Parse(setup.CommandLine.BotStyle) ?? BotStyle.Perfect;
        if (style != BotStyle.Random)
        {
            int code = DiveBot.Run(host, dives, Console.Out, island, style);
            host.World.Saves.SaveNow();
            return code;
        }

        // The random style counts what its lines report and closes with the run's line.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var output = new TallyWriter(Console.Out);
        int result;
        try
        {
            result = DiveBot.Run(host, dives, output, island, style);
            // Saving inside the try means a failed save is reported like a failed game.
            host.World.Saves.SaveNow();
        }
        catch (Exception e)
        {
            Pawfathom.Platform.Diagnostics.Log.Error($"The random bot's game threw: {e}");
            // Written through the tally, so the exception is read before the summary is made.
            output.WriteLine($"{BotTally.ExceptionPrefix}: {e.GetType().Name}: {e.Message} ({e.StackTrace?.Split('\n')[0].Trim()})");
            result = 1;
        }

        output.WriteLine(output.Tally.Summary(1, clock.Elapsed));
        // A zero from the bot is not enough, the tally must be clean too; any other code, say 2,
        // becomes 1.
        return result == 0 && output.Tally.Clean ? 0 : 1;
    }
}
