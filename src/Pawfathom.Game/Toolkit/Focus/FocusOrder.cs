using System.Numerics;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Toolkit.Focus;

/// <summary>
/// The order the menus' focus walks: reading order (rows from the top, each from the left; two
/// widgets are in one row when their middles are closer in height than half the smaller one),
/// and for the arrows the nearest widget that way, a step across counting double.
/// </summary>
public static class FocusOrder
{
    /// <summary>Sorts <paramref name="targets"/> (their rectangles in <paramref name="rects"/>, same order) into reading order.</summary>
    public static void Sort(List<UiComponent> targets, List<Rect> rects)
    {
        var pairs = new List<(UiComponent Target, Rect Rect)>(targets.Count);
        for (int i = 0; i < targets.Count; i++)
        {
            pairs.Add((targets[i], rects[i]));
        }

        pairs.Sort((a, b) => b.Rect.Center.Y.CompareTo(a.Rect.Center.Y));
        var ordered = new List<(UiComponent Target, Rect Rect)>(pairs.Count);
        int start = 0;
        while (start < pairs.Count)
        {
            var first = pairs[start].Rect;
            int end = start + 1;
            while (end < pairs.Count && SameRow(first, pairs[end].Rect))
            {
                end++;
            }

            var row = pairs.GetRange(start, end - start);
            row.Sort((a, b) => a.Rect.Center.X.CompareTo(b.Rect.Center.X));
            ordered.AddRange(row);
            start = end;
        }

        targets.Clear();
        rects.Clear();
        foreach (var (target, rect) in ordered)
        {
            targets.Add(target);
            rects.Add(rect);
        }
    }

    /// <summary>The index of the nearest rectangle from <paramref name="from"/> towards <paramref name="way"/> (among <paramref name="allowed"/> when given), or -1.</summary>
    public static int Nearest(List<Rect> rects, int from, Vector2 way, Func<int, bool>? allowed = null)
    {
        var origin = rects[from].Center;
        var across = new Vector2(-way.Y, way.X);
        int best = -1;
        float bestScore = float.MaxValue;
        for (int i = 0; i < rects.Count; i++)
        {
            if (i == from || (allowed is not null && !allowed(i)))
            {
                continue;
            }

            var offset = rects[i].Center - origin;
            float ahead = Vector2.Dot(offset, way);
            if (ahead <= 1f)
            {
                continue;
            }

            float score = ahead + 2f * MathF.Abs(Vector2.Dot(offset, across));
            if (score < bestScore)
            {
                bestScore = score;
                best = i;
            }
        }

        return best;
    }

    /// <summary>True when <paramref name="a"/> comes before <paramref name="b"/> in reading order.</summary>
    public static bool Reads(Rect a, Rect b) => SameRow(a, b) ? a.Center.X < b.Center.X : a.Center.Y > b.Center.Y;

    private static bool SameRow(Rect first, Rect other) =>
        MathF.Abs(first.Center.Y - other.Center.Y) < Math.Min(first.Height, other.Height) / 2f;
}
