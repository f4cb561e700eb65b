/*
 * Turns a list of finished runs into one SVG string. Draw first derives the two coin scales from
 * the largest values in the runs, then appends grid, axes, targets, curves, unlock lanes and
 * legend to a single StringBuilder; SVG paints in document order, so later pieces lie over earlier
 * ones. Horizontal positions in the plot come from X, which keeps both coin panels and the lanes
 * aligned on one time axis. Axis and Points must get the same top, height and scale for a panel,
 * or its labels stop matching its curves. Numbers are written with the invariant culture because a
 * decimal comma would break SVG coordinates.
 */
using System.Globalization;
using System.Text;
using Pawfathom.Game.Bots.Curve;

namespace Pawfathom.Economy;

/// <summary>
/// The curve as an SVG picture: coins earned and held against minutes of dive time (one line per
/// seed, a colour per spending style, each on its own scale) above lanes of unlocks (islands, boats, cats, guns, album
/// pages: a tick per seed, a bar at the median), with the targets drawn in.
/// </summary>
public static class CurveSvg
{
    /// <summary>
    /// Layout in SVG units, with y growing downwards: the coins panel spans 90 to 350, the held
    /// panel 390 to 520, and the lanes start at 560. Moving or stretching one panel means shifting
    /// those below it.
    /// </summary>
    private const int Width = 1400;
    private const int Left = 220;
    private const int Right = 60;
    private const int CoinsTop = 90;
    private const int CoinsHeight = 260;
    private const int HeldTop = 390;
    private const int HeldHeight = 130;
    private const int LanesTop = 560;
    private const int LaneHeight = 34;

    /// <summary>
    /// Sets the order of the lanes and, through its length, the picture's height. The strings are
    /// compared with each unlock's Kind, so a kind missing here is not drawn.
    /// </summary>
    private static readonly string[] Kinds = { "island", "boat", "cat", "gun", "album" };
    private static readonly Dictionary<string, string> Colours = new() { ["cheapest"] = "#d9822b", ["goal"] = "#2b7bd9" };

    public static string Draw(IReadOnlyList<CurveRun> runs, double minutes)
    {
        var styles = runs.Select(r => r.Style).Distinct().ToList();
        // Five kinds and two styles give 560 + 10 * 34 + 90 = 990; the last 90 hold the minute
        // labels and the axis caption.
        int height = LanesTop + Kinds.Length * styles.Count * LaneHeight + 90;
        // DefaultIfEmpty keeps Max from throwing when there are no samples, and the floor of 1
        // keeps the scale above zero, since Points divides by it.
        long top = Nice(Math.Max(1, runs.SelectMany(r => r.Samples).Select(s => s.CoinsEarned).DefaultIfEmpty(1).Max()));
        long held = Nice(Math.Max(1, runs.SelectMany(r => r.Samples).Select(s => (long)s.CoinsHeld).DefaultIfEmpty(1).Max()));
        var svg = new StringBuilder();
        svg.Append(CultureInfo.InvariantCulture, $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{Width}\" height=\"{height}\" viewBox=\"0 0 {Width} {height}\" font-family=\"sans-serif\" font-size=\"14\">\n");
        svg.Append(CultureInfo.InvariantCulture, $"<rect width=\"{Width}\" height=\"{height}\" fill=\"#ffffff\"/>\n");
        svg.Append("<text x=\"20\" y=\"32\" font-size=\"20\" font-weight=\"bold\">Coins earned, coins held and unlocks against minutes of dive time (human-paced bots, one line per seed)</text>\n");

        // Grid and axes.
        for (int m = 0; m <= minutes; m += 60)
        {
            double x = X(m, minutes);
            svg.Append(CultureInfo.InvariantCulture, $"<line x1=\"{x:F1}\" y1=\"{CoinsTop}\" x2=\"{x:F1}\" y2=\"{height - 60}\" stroke=\"#e4e4e4\"/>\n");
            svg.Append(CultureInfo.InvariantCulture, $"<text x=\"{x:F1}\" y=\"{height - 40}\" text-anchor=\"middle\">{m}</text>\n");
        }

        svg.Append(CultureInfo.InvariantCulture, $"<text x=\"{X(minutes / 2, minutes):F1}\" y=\"{height - 16}\" text-anchor=\"middle\">minutes of dive time</text>\n");
        Axis(svg, CoinsTop, CoinsHeight, top, "coins earned");
        Axis(svg, HeldTop, HeldHeight, held, "coins held");

        // Targets.
        int row = 0;
        foreach (var (at, label) in new[] { (CurveTable.SecondIslandTarget, "Kelp Forest"), (CurveTable.ThirdIslandTarget, "Stormy Trench"), (CurveTable.EverythingTarget, "every cat, gun, page") })
        {
            // A target past the drawn minutes is left out, because X would clamp it to the right
            // edge and show it at the wrong time. Only drawn targets advance row, so the labels
            // stack 16 units apart without gaps.
            if (at <= minutes)
            {
                double x = X(at, minutes);
                double y = CoinsTop - 30 + row * 16;
                // Inside this guard the test holds only when the target equals minutes. Its line
                // is then on the right edge, so the label runs leftwards from it.
                string anchor = at >= minutes ? "end" : "start";
                double tx = at >= minutes ? x - 4 : x + 4;
                svg.Append(CultureInfo.InvariantCulture, $"<line x1=\"{x:F1}\" y1=\"{y - 12:F1}\" x2=\"{x:F1}\" y2=\"{height - 60}\" stroke=\"#c0392b\" stroke-dasharray=\"6 4\" stroke-width=\"1.5\"/>\n");
                svg.Append(CultureInfo.InvariantCulture, $"<text x=\"{tx:F1}\" y=\"{y:F1}\" text-anchor=\"{anchor}\" fill=\"#c0392b\">target: {label} ≤ {at:F0} min</text>\n");
                row++;
            }
        }

        foreach (var run in runs)
        {
            string colour = Colours.GetValueOrDefault(run.Style, "#555555");
            svg.Append(CultureInfo.InvariantCulture, $"<polyline fill=\"none\" stroke=\"{colour}\" stroke-opacity=\"0.7\" stroke-width=\"1.5\" points=\"{Points(run, s => s.CoinsEarned, top, CoinsTop, CoinsHeight, minutes)}\"/>\n");
            svg.Append(CultureInfo.InvariantCulture, $"<polyline fill=\"none\" stroke=\"{colour}\" stroke-opacity=\"0.7\" stroke-width=\"1\" points=\"{Points(run, s => s.CoinsHeld, held, HeldTop, HeldHeight, minutes)}\"/>\n");
        }

        // Unlock lanes: a tick per seed, the median as a bar.
        int lane = 0;
        foreach (var kind in Kinds)
        {
            foreach (var style in styles)
            {
                double y = LanesTop + lane * LaneHeight;
                string colour = Colours.GetValueOrDefault(style, "#555555");
                svg.Append(CultureInfo.InvariantCulture, $"<text x=\"{Left - 8}\" y=\"{y + 20:F1}\" text-anchor=\"end\" fill=\"{colour}\">{Name(kind)} ({style})</text>\n");
                svg.Append(CultureInfo.InvariantCulture, $"<line x1=\"{Left}\" y1=\"{y + 15:F1}\" x2=\"{Width - Right}\" y2=\"{y + 15:F1}\" stroke=\"#cccccc\"/>\n");
                var ofStyle = runs.Where(r => r.Style == style).ToList();
                foreach (var run in ofStyle)
                {
                    foreach (var unlock in run.Unlocks.Where(u => u.Kind == kind))
                    {
                        double x = X(unlock.Minutes, minutes);
                        // Ticks are mostly transparent, so seeds that unlock at about the same
                        // minute add up to a darker mark.
                        svg.Append(CultureInfo.InvariantCulture, $"<line x1=\"{x:F1}\" y1=\"{y + 6:F1}\" x2=\"{x:F1}\" y2=\"{y + 24:F1}\" stroke=\"{colour}\" stroke-opacity=\"0.35\" stroke-width=\"2\"/>\n");
                    }
                }

                // Names are gathered over all seeds of the style, so an unlock reached by a single
                // seed is considered too.
                foreach (var name in ofStyle.SelectMany(r => r.Unlocks).Where(u => u.Kind == kind).Select(u => u.Name).Distinct())
                {
                    // One value per run of the style goes into the median, not just those of runs
                    // that have the unlock; a null median draws no bar.
                    if (CurveTable.Median(ofStyle.Select(r => r.When(kind, name)).ToList()) is { } median)
                    {
                        double x = X(median, minutes);
                        svg.Append(CultureInfo.InvariantCulture, $"<rect x=\"{x - 2:F1}\" y=\"{y + 2:F1}\" width=\"4\" height=\"26\" fill=\"{colour}\"><title>{name}: median {median:F0} min</title></rect>\n");
                    }
                }

                // Advances even when a lane stays empty, which keeps the lane count equal to the
                // one used for the height.
                lane++;
            }
        }

        int legend = 0;
        foreach (var style in styles)
        {
            string colour = Colours.GetValueOrDefault(style, "#555555");
            // Entries start at 980 and 1160 for two styles; a third would begin at 1340, the
            // plot's right edge.
            double x = Width - Right - 360 + legend * 180;
            svg.Append(CultureInfo.InvariantCulture, $"<rect x=\"{x:F1}\" y=\"{CoinsTop + 8}\" width=\"14\" height=\"14\" fill=\"{colour}\"/><text x=\"{x + 20:F1}\" y=\"{CoinsTop + 20}\">spends {style}</text>\n");
            legend++;
        }

        svg.Append("</svg>\n");
        return svg.ToString();
    }

    private static string Name(string kind) => kind switch
    {
        "island" => "islands",
        "boat" => "boats",
        "cat" => "cats",
        "gun" => "guns",
        _ => "album pages",
    };

    /// <summary>
    /// Maps a minute onto the 1120 units between the margins: minute 60 of 480 gives 220 + 0.125 *
    /// 1120 = 360. Times beyond the range stick to the edges. The total must be above zero, as it
    /// is the divisor.
    /// </summary>
    private static double X(double minute, double minutes) => Left + Math.Clamp(minute / minutes, 0, 1) * (Width - Left - Right);

    private static void Axis(StringBuilder svg, int panelTop, int panelHeight, long top, string caption)
    {
        for (int k = 0; k <= 4; k++)
        {
            double y = panelTop + panelHeight - k * panelHeight / 4.0;
            // Multiplying before dividing makes the last label equal top: 30 gives 0, 7, 15, 22,
            // 30, while dividing first would end at 28.
            long value = top * k / 4;
            svg.Append(CultureInfo.InvariantCulture, $"<line x1=\"{Left}\" y1=\"{y:F1}\" x2=\"{Width - Right}\" y2=\"{y:F1}\" stroke=\"#e4e4e4\"/>\n");
            svg.Append(CultureInfo.InvariantCulture, $"<text x=\"{Left - 8}\" y=\"{y + 5:F1}\" text-anchor=\"end\">{value:N0}</text>\n");
        }

        svg.Append(CultureInfo.InvariantCulture, $"<text x=\"{Left - 80}\" y=\"{panelTop + panelHeight / 2.0:F1}\" text-anchor=\"end\" font-weight=\"bold\">{caption}</text>\n");
    }

    private static string Points(CurveRun run, Func<CurveSample, long> value, long top, int panelTop, int panelHeight, double minutes)
    {
        var points = new StringBuilder();
        // Starts the line on the baseline at minute zero, ahead of the first sample.
        points.Append(CultureInfo.InvariantCulture, $"{X(0, minutes):F1},{panelTop + panelHeight}");
        foreach (var s in run.Samples)
        {
            // The cast avoids whole-number division, which would drop every value below top to the
            // baseline. In the coins panel 1500 of 3000 lands at 350 - 130 = 220.
            double y = panelTop + panelHeight - (double)value(s) / top * panelHeight;
            points.Append(CultureInfo.InvariantCulture, $" {X(s.Minutes, minutes):F1},{y:F1}");
        }

        return points.ToString();
    }

    /// <summary>
    /// Rounds up to a multiple of the largest power of ten not above the value: 2345 has step 1000
    /// and becomes 3000, while 1000 stays 1000. Expects at least 1, which Draw ensures.
    /// </summary>
    private static long Nice(long value)
    {
        long step = 1;
        while (step * 10 <= value)
        {
            step *= 10;
        }

        return (value + step - 1) / step * step;
    }
}
