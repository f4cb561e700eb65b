using System.Globalization;

namespace Pawfathom.Game.Bots.Curve;

/// <summary>One seeded run of the curve: its spending style, seed, samples, unlocks and changes; written and read as lines of text.</summary>
public sealed class CurveRun
{
    public CurveRun(string style, ulong seed, IReadOnlyList<CurveSample> samples, IReadOnlyList<CurveUnlock> unlocks, IReadOnlyList<double> changes)
    {
        Style = style;
        Seed = seed;
        Samples = samples;
        Unlocks = unlocks;
        Changes = changes;
    }

    public string Style { get; }

    public ulong Seed { get; }

    public IReadOnlyList<CurveSample> Samples { get; }

    public IReadOnlyList<CurveUnlock> Unlocks { get; }

    public IReadOnlyList<double> Changes { get; }

    /// <summary>Minutes of dive time the run covered.</summary>
    public double Minutes => Samples.Count == 0 ? 0 : Samples[^1].Minutes;

    public static CurveRun From(string style, ulong seed, CurveRecorder recorder) =>
        new(style, seed, recorder.Samples.ToList(), recorder.Unlocks.ToList(), recorder.Changes.ToList());

    /// <summary>The run cut at <paramref name="minutes"/> of dive time.</summary>
    public CurveRun Until(double minutes) => new(Style, Seed,
        Samples.Where(s => s.Minutes <= minutes).ToList(), Unlocks.Where(u => u.Minutes <= minutes).ToList(), Changes.Where(c => c <= minutes).ToList());

    /// <summary>The minute <paramref name="kind"/> <paramref name="name"/> first came, or null if it never did.</summary>
    public double? When(string kind, string name)
    {
        foreach (var unlock in Unlocks)
        {
            if (unlock.Kind == kind && unlock.Name == name)
            {
                return unlock.Minutes;
            }
        }

        return null;
    }

    /// <summary>
    /// The longest stretch of dive time without anything new bought, opened or claimed, up to
    /// <paramref name="until"/> (the minute the run owned every island, cat, gun and album page:
    /// after that only levels are left and the progression is over rather than stalled), or to the
    /// run's end when it never got there.
    /// </summary>
    public double LongestWait(double? until = null)
    {
        double end = until ?? Minutes;
        double last = 0, longest = 0;
        foreach (double change in Changes)
        {
            if (change > end)
            {
                break;
            }

            longest = Math.Max(longest, change - last);
            last = change;
        }

        return Math.Max(longest, end - last);
    }

    public void Write(TextWriter output)
    {
        output.WriteLine(Line("run", Style, Seed.ToString(CultureInfo.InvariantCulture)));
        foreach (var s in Samples)
        {
            output.WriteLine(Line("sample", Number(s.Minutes), s.CoinsHeld.ToString(CultureInfo.InvariantCulture), s.CoinsEarned.ToString(CultureInfo.InvariantCulture)));
        }

        foreach (var u in Unlocks)
        {
            output.WriteLine(Line("unlock", u.Kind, u.Name, Number(u.Minutes)));
        }

        foreach (double c in Changes)
        {
            output.WriteLine(Line("change", Number(c)));
        }
    }

    public static CurveRun Read(TextReader input)
    {
        string style = string.Empty;
        ulong seed = 0;
        var samples = new List<CurveSample>();
        var unlocks = new List<CurveUnlock>();
        var changes = new List<double>();
        while (input.ReadLine() is { } line)
        {
            var f = line.Split('\t');
            switch (f[0])
            {
                case "run":
                    style = f[1];
                    seed = ulong.Parse(f[2], CultureInfo.InvariantCulture);
                    break;
                case "sample":
                    samples.Add(new CurveSample(Parse(f[1]), int.Parse(f[2], CultureInfo.InvariantCulture), long.Parse(f[3], CultureInfo.InvariantCulture)));
                    break;
                case "unlock":
                    unlocks.Add(new CurveUnlock(f[1], f[2], Parse(f[3])));
                    break;
                case "change":
                    changes.Add(Parse(f[1]));
                    break;
            }
        }

        return new CurveRun(style, seed, samples, unlocks, changes);
    }

    private static string Line(params string[] fields) => string.Join('\t', fields);

    private static string Number(double value) => value.ToString("R", CultureInfo.InvariantCulture);

    private static double Parse(string text) => double.Parse(text, CultureInfo.InvariantCulture);
}
