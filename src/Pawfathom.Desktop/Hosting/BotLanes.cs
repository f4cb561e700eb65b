using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using Pawfathom.Game.Bots;
using Pawfathom.Desktop.Setup;
using Pawfathom.Platform.Hosting;

namespace Pawfathom.Desktop.Hosting;

/// <summary>
/// A long bot run shared out to programs side by side: each lane is this program again, playing
/// its share of the dives with a seed of its own and a data folder of its own under the run's.
/// Their lines come through with the lane's number in front, and one closing line counts the
/// dives, exceptions and broken invariants of all of them; the run fails when any lane does.
/// </summary>
public static class BotLanes
{
    /// <summary>Runs from this many dives up are shared out by default (random style only).</summary>
    public const int DefaultFromDives = 100;

    // Flags each lane is given anew; the rest of the command line goes to every lane as it stands.
    private static readonly string[] LaneFlags = { "--bot", "--seed", "--data-dir", "--lanes" };

    /// <summary>Lanes for this run: the --lanes flag, else one per core for a long random run, else 1; never more than the dives.</summary>
    public static int Count(CommandLine line, BotStyle style, int dives)
    {
        int lanes = line.Lanes ?? (style == BotStyle.Random && dives >= DefaultFromDives ? Environment.ProcessorCount : 1);
        return Math.Clamp(lanes, 1, dives);
    }

    /// <summary>The dives of lane <paramref name="lane"/> of <paramref name="lanes"/>: an even share, the first lanes taking what is left over.</summary>
    public static int Share(int dives, int lanes, int lane) => dives / lanes + (lane < dives % lanes ? 1 : 0);

    public static int Run(GameSetup setup, int dives, int lanes, TextWriter output)
    {
        var clock = Stopwatch.StartNew();
        var tally = new BotTally();
        var gate = new object();
        string root = Path.Combine(setup.CommandLine.DataDir ?? setup.Folders.Data, "lanes");
        var passed = Environment.GetCommandLineArgs().Skip(1).ToArray();
        var running = new List<Process>();
        for (int lane = 0; lane < lanes; lane++)
        {
            var info = StartInfo(passed, Share(dives, lanes, lane), setup.Seed + (ulong)lane,
                Path.Combine(root, lane.ToString(CultureInfo.InvariantCulture)));
            var process = new Process { StartInfo = info };
            string prefix = string.Create(CultureInfo.InvariantCulture, $"lane {lane}: ");
            process.OutputDataReceived += (_, e) =>
            {
                if (e.Data is { } text)
                {
                    lock (gate)
                    {
                        tally.Read(text);
                        output.WriteLine(prefix + text);
                    }
                }
            };
            process.ErrorDataReceived += (_, e) =>
            {
                if (e.Data is { } text)
                {
                    lock (gate)
                    {
                        Console.Error.WriteLine(prefix + text);
                    }
                }
            };
            process.Start();
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
            running.Add(process);
        }

        foreach (var process in running)
        {
            process.WaitForExit();
            if (process.ExitCode != 0)
            {
                tally.FailedLanes++;
            }

            process.Dispose();
        }

        output.WriteLine(tally.Summary(lanes, clock.Elapsed));
        return tally.Clean ? 0 : 1;
    }

    private static ProcessStartInfo StartInfo(string[] passed, int dives, ulong seed, string dataDir)
    {
        string program = Environment.ProcessPath ?? throw new InvalidOperationException("This program's own path is unknown, so it cannot start its lanes.");
        var info = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };

        // Started through the dotnet host, the lane names the game's assembly first.
        if (Path.GetFileNameWithoutExtension(program) == "dotnet" && Assembly.GetEntryAssembly()?.Location is { Length: > 0 } entry)
        {
            info.ArgumentList.Add(entry);
        }

        for (int i = 0; i < passed.Length; i++)
        {
            string flag = passed[i].Split('=', 2)[0];
            if (LaneFlags.Contains(flag))
            {
                // The flag's value is the next argument unless it came inline.
                i += passed[i].Contains('=') ? 0 : 1;
                continue;
            }

            info.ArgumentList.Add(passed[i]);
        }

        info.ArgumentList.Add("--bot");
        info.ArgumentList.Add(dives.ToString(CultureInfo.InvariantCulture));
        info.ArgumentList.Add("--seed");
        info.ArgumentList.Add(seed.ToString(CultureInfo.InvariantCulture));
        info.ArgumentList.Add("--data-dir");
        info.ArgumentList.Add(dataDir);
        info.ArgumentList.Add("--lanes");
        info.ArgumentList.Add("1");
        return info;
    }
}
