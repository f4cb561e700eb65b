using System.Globalization;
using System.Text;
using Pawfathom.Game.Data;

namespace Pawfathom.Game.Bots.Curve;

/// <summary>
/// The unlock minutes of several seeded runs per spending style, as a table: for each unlock its
/// target and, per style, the median and range over the seeds (a run that never got there counts
/// as later than any that did).
/// </summary>
public static class CurveTable
{
    /// <summary>Kelp Forest within this many minutes of dive time.</summary>
    public const double SecondIslandTarget = 15;

    /// <summary>Stormy Trench within this many minutes.</summary>
    public const double ThirdIslandTarget = 60;

    /// <summary>Every album page fillable and every cat and gun affordable within this many minutes.</summary>
    public const double EverythingTarget = 480;

    /// <summary>Never longer than this without something new to buy, open or claim.</summary>
    public const double WaitTarget = 20;

    /// <summary>One row: what, its target in minutes (or none), and per run the minute (or null: not reached).</summary>
    public sealed record Row(string Label, double? Target, Func<CurveRun, double?> Minute);

    /// <summary>The rows for the islands, cats and guns of <paramref name="catalog"/> (the cats and guns a player can come to own).</summary>
    public static List<Row> Rows(IReadOnlyList<CurveRun> runs, Catalog catalog) => Rows(runs,
        catalog.Island.Islands.Select(i => i.Name).ToList(),
        catalog.Cat.inputCatList.Where(c => c.Id != CatSkinId.Default).Select(c => c.Id.ToString()).ToList(),
        catalog.Weapon.GunInfos.Where(g => g.Id != GunSkinId.Default).Select(g => g.Id.ToString()).ToList());

    /// <summary>The rows for the unlocks these runs can have: islands, boats, cats, guns, album pages, the "all" rows and the longest wait.</summary>
    public static List<Row> Rows(IReadOnlyList<CurveRun> runs, IReadOnlyList<string> islands, IReadOnlyList<string> cats, IReadOnlyList<string> guns)
    {
        var rows = new List<Row>();
        for (int i = 1; i < islands.Count; i++)
        {
            string name = islands[i];
            double? target = i == 1 ? SecondIslandTarget : i == 2 ? ThirdIslandTarget : null;
            rows.Add(new Row("island " + name, target, r => r.When("island", name)));
        }

        foreach (var cat in cats)
        {
            rows.Add(new Row("cat " + cat, null, r => r.When("cat", cat)));
        }

        foreach (var gun in guns)
        {
            rows.Add(new Row("gun " + gun, null, r => r.When("gun", gun)));
        }

        foreach (var island in islands)
        {
            rows.Add(new Row("album page " + island, null, r => r.When("album", island)));
        }

        rows.Add(new Row("all cats", EverythingTarget, r => Last(r, "cat", cats)));
        rows.Add(new Row("all guns", EverythingTarget, r => Last(r, "gun", guns)));
        rows.Add(new Row("all album pages", EverythingTarget, r => Last(r, "album", islands)));
        // Once every island, cat, gun and page is had, what is left (the levels of what it does not
        // dive with) is no wall: the waits are counted up to that minute.
        rows.Add(new Row("longest wait for something new", WaitTarget, r => r.LongestWait(OwnedAll(r, islands, cats, guns))));
        return rows;
    }

    /// <summary>The table as Markdown: one column per spending style.</summary>
    public static string Markdown(IReadOnlyList<CurveRun> runs, IReadOnlyList<Row> rows)
    {
        var styles = runs.Select(r => r.Style).Distinct().ToList();
        var text = new StringBuilder();
        text.Append("| Unlock (minutes of dive time) | target |");
        foreach (var style in styles)
        {
            int seeds = runs.Count(r => r.Style == style);
            text.Append(CultureInfo.InvariantCulture, $" {style}: median (range), {seeds} seeds |");
        }

        text.AppendLine();
        text.Append("| --- | --- |");
        foreach (var _ in styles)
        {
            text.Append(" --- |");
        }

        text.AppendLine();
        foreach (var row in rows)
        {
            text.Append("| ").Append(row.Label).Append(" | ").Append(row.Target is { } t ? "≤ " + Whole(t) : "").Append(" |");
            foreach (var style in styles)
            {
                var minutes = runs.Where(r => r.Style == style).Select(r => row.Minute(r)).ToList();
                text.Append(' ').Append(Cell(minutes, runs.Where(r => r.Style == style).Select(r => r.Minutes).DefaultIfEmpty(0).Min())).Append(" |");
            }

            text.AppendLine();
        }

        return text.ToString();
    }

    /// <summary>The median over the seeds, null when more than half never got there.</summary>
    public static double? Median(IReadOnlyList<double?> minutes)
    {
        if (minutes.Count == 0)
        {
            return null;
        }

        var sorted = minutes.Select(m => m ?? double.PositiveInfinity).OrderBy(m => m).ToList();
        double middle = sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
        return double.IsPositiveInfinity(middle) ? null : middle;
    }

    /// <summary>The minute the run had every island past the first, every cat, gun and album page, or null.</summary>
    private static double? OwnedAll(CurveRun run, IReadOnlyList<string> islands, IReadOnlyList<string> cats, IReadOnlyList<string> guns)
    {
        var all = new[] { Last(run, "island", islands.Skip(1).ToList()), Last(run, "cat", cats), Last(run, "gun", guns), Last(run, "album", islands) };
        return all.Any(m => m is null) ? null : all.Max();
    }

    private static double? Last(CurveRun run, string kind, IReadOnlyList<string> names)
    {
        double last = 0;
        foreach (var name in names)
        {
            if (run.When(kind, name) is not { } at)
            {
                return null;
            }

            last = Math.Max(last, at);
        }

        return last;
    }

    private static string Cell(IReadOnlyList<double?> minutes, double covered)
    {
        int reached = minutes.Count(m => m is not null);
        if (reached == 0)
        {
            return "not in " + Whole(covered);
        }

        var got = minutes.Where(m => m is not null).Select(m => m!.Value).ToList();
        string median = Median(minutes) is { } m ? Whole(m) : "> " + Whole(covered);
        string range = Whole(got.Min()) + "–" + (reached < minutes.Count ? "> " + Whole(covered) : Whole(got.Max()));
        return median + " (" + range + ")";
    }

    private static string Whole(double minutes) => Math.Round(minutes).ToString(CultureInfo.InvariantCulture);
}
