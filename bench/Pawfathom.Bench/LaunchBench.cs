using System.Diagnostics;
using System.Globalization;

namespace Pawfathom.Bench;

/// <summary>
/// The launch of the game as shipped, to its first shown frame and to the first home frame that
/// takes a click, with empty caches and then with warm ones, read from the game's own log.
/// </summary>
public static class LaunchBench
{
    private const int WarmStarts = 3;
    private const int Terminate = 15;

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int SendSignal(int pid, int signal);

    /// <summary>Launches the game as a player would (a fresh data folder, then the same again) and reads its log for the first shown frame and the moment the home takes clicks.</summary>
    public static int Run(TextWriter output)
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
                $"start-up: first frame {RenderBench.Median(warm.Select(w => w.First).ToList()):F0} ms, home {RenderBench.Median(warm.Select(w => w.Home).ToList()):F0} ms"));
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
}
