using System.Globalization;
using Pawfathom.Desktop;
using Pawfathom.Game.Bots;
using Pawfathom.Game.Bots.Curve;

namespace Pawfathom.Economy;

/// <summary>One seeded run in a program of its own (the game's statics hold one run at a time): the desktop's headless bot, followed home after home.</summary>
public static class CurveJob
{
    /// <summary>Human-paced dives last well over 45 s; the run stops at its minutes anyway.</summary>
    private const double ShortestDiveMinutes = 0.75;

    public static int RunOne(string[] args)
    {
        string style = args[1];
        ulong seed = ulong.Parse(args[2], CultureInfo.InvariantCulture);
        double minutes = double.Parse(args[3], CultureInfo.InvariantCulture);
        string file = args[4];
        string data = Path.Combine(Path.GetTempPath(), "pawfathom-economy-" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
        if (Directory.Exists(data))
        {
            Directory.Delete(data, true);
        }

        var recorder = new CurveRecorder();
        DiveBot.AfterDiveInEveryWorld = (_, result) =>
        {
            recorder.After(result);
            return recorder.Samples[^1].Minutes < minutes;
        };

        int dives = (int)Math.Ceiling(minutes / ShortestDiveMinutes);
        var quiet = Console.Out;
        Console.SetOut(TextWriter.Null);
        int code;
        try
        {
            code = new DesktopHost().Run(new[]
            {
                "--headless", "--bot", dives.ToString(CultureInfo.InvariantCulture), "--bot-style", "human", "--bot-spend", style,
                "--seed", seed.ToString(CultureInfo.InvariantCulture), "--days-per-dive", "1", "--data-dir", data,
            });
        }
        finally
        {
            Console.SetOut(quiet);
            if (Directory.Exists(data))
            {
                Directory.Delete(data, true);
            }
        }

        using (var output = new StreamWriter(file))
        {
            CurveRun.From(style, seed, recorder).Until(minutes).Write(output);
        }

        return code;
    }
}
