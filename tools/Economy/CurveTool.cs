/*
 * Runs a batch of bot games and reports on them. Run pairs each style with each seed, and RunChild
 * starts this same program again in its "--one" mode for each pair, a limited number at a time.
 * The children hand their results over only through one file each in the runs folder, which is why
 * drawing can also work from files already there. Run then reads the files back, writes the table
 * and the picture, and returns 1 if any child failed.
 */
using System.Diagnostics;
using System.Globalization;
using Pawfathom.Game.Bots.Curve;
using Pawfathom.Game.Data;
using Pawfathom.Platform.Rendering;

namespace Pawfathom.Economy;

/// <summary>Runs the seeded bots side by side, then writes the table and the picture.</summary>
public static class CurveTool
{
    /// <summary>
    /// Each name is handed to the bot as its spending style, starts the run's file name and is
    /// looked up among the colours in CurveSvg.
    /// </summary>
    public static readonly string[] Styles = { "cheapest", "goal" };

    public static int Run(string[] args)
    {
        int seeds = Int(args, "--seeds", 5);
        int first = Int(args, "--first-seed", 1);
        double minutes = Int(args, "--minutes", 480);
        // Defaults to half the processors, held between 1 and 4: 6 processors give 3 jobs, 16 give
        // 4.
        int jobs = Int(args, "--jobs", Math.Max(1, Math.Min(4, Environment.ProcessorCount / 2)));
        string outDir = Text(args, "--out", "economy");
        Directory.CreateDirectory(outDir);
        string work = Path.Combine(outDir, "runs");
        Directory.CreateDirectory(work);

        // This order also fixes the order of the runs read back below, whichever child finishes
        // first.
        var wanted = Styles.SelectMany(style => Enumerable.Range(first, seeds).Select(seed => (style, seed))).ToList();
        var failed = new List<string>();
        // --draw-only draws the runs already in DIR/runs again (a new picture of an earlier catalog).
        bool drawOnly = args.Contains("--draw-only");
        Parallel.ForEach(drawOnly ? [] : wanted, new ParallelOptions { MaxDegreeOfParallelism = jobs }, job =>
        {
            string file = Path.Combine(work, job.style + "-" + job.seed.ToString(CultureInfo.InvariantCulture) + ".tsv");
            if (RunChild(job.style, job.seed, minutes, file) != 0)
            {
                // Loop bodies run on several threads and List is not thread-safe. After the loop
                // has returned, reading needs no lock.
                lock (failed)
                {
                    failed.Add($"{job.style} seed {job.seed}");
                }
            }
        });

        var runs = wanted.Select(job =>
        {
            // The name must be built exactly as in the loop above. Failed runs are read as well,
            // since CurveJob writes its file before returning its code; a missing file throws
            // before any output is written.
            using var reader = new StreamReader(Path.Combine(work, job.style + "-" + job.seed.ToString(CultureInfo.InvariantCulture) + ".tsv"));
            return CurveRun.Read(reader);
        }).ToList();

        var catalog = CatalogLoader.Load(new FileAssetSource(Path.Combine(AppContext.BaseDirectory, "assets"))).Catalog;
        var rows = CurveTable.Rows(runs, catalog);
        string table = CurveTable.Markdown(runs, rows);
        File.WriteAllText(Path.Combine(outDir, "curve.md"), table);
        File.WriteAllText(Path.Combine(outDir, "curve.svg"), CurveSvg.Draw(runs, minutes));
        Console.Write(table);
        foreach (var f in failed)
        {
            Console.Error.WriteLine("economy: the run of " + f + " did not end well");
        }

        return failed.Count == 0 ? 0 : 1;
    }

    private static int RunChild(string style, int seed, double minutes, string file)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Economy.dll"));
        // The order must match the positions CurveJob.RunOne reads, and the invariant format
        // matches its parsing.
        foreach (var a in new[] { "--one", style, seed.ToString(CultureInfo.InvariantCulture), minutes.ToString(CultureInfo.InvariantCulture), file })
        {
            info.ArgumentList.Add(a);
        }

        using var child = Process.Start(info)!;
        // Errors are drained in the background while output is read to its end; otherwise a child
        // that filled the unread pipe would block and both programs would wait forever.
        var errors = child.StandardError.ReadToEndAsync();
        child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        if (child.ExitCode != 0)
        {
            Console.Error.Write(errors.Result);
        }

        return child.ExitCode;
    }

    private static int Int(string[] args, string flag, int fallback)
    {
        int at = Array.IndexOf(args, flag);
        // The fallback covers an absent flag, a flag with nothing after it and a value that is not
        // a whole number.
        return at >= 0 && at + 1 < args.Length && int.TryParse(args[at + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : fallback;
    }

    private static string Text(string[] args, string flag, string fallback)
    {
        int at = Array.IndexOf(args, flag);
        return at >= 0 && at + 1 < args.Length ? args[at + 1] : fallback;
    }
}
