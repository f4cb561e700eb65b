using System.Numerics;

namespace Pawfathom.Game.FishAndHooks.Rope;

/// <summary>
/// The sagging-rope solver shared by the hooks and the free-standing rope: free points keep their
/// velocity and fall a little, then relaxation passes pull neighbours back to their rest spacing
/// while both ends stay pinned. Works in place on the caller's points and allocates nothing.
/// </summary>
public static class RopeStep
{
    /// <summary>Relaxation passes per step.</summary>
    public const int Passes = 50;

    /// <summary>Appends <paramref name="count"/> points hanging straight down from <paramref name="top"/>.</summary>
    public static void Layout(List<RopeSegment> points, Vector2 top, int count, float restLength)
    {
        for (int i = 0; i < count; i++)
        {
            points.Add(new RopeSegment(new Vector2(top.X, top.Y - i * restLength)));
        }
    }

    /// <summary>
    /// Lays the points at rest, evenly spaced on the straight line from <paramref name="start"/> to
    /// <paramref name="end"/>: a fresh shot's rope runs from the gun to the hook, not where the last one hung.
    /// </summary>
    public static void LayStraight(Span<RopeSegment> points, Vector2 start, Vector2 end)
    {
        int last = points.Length - 1;
        for (int i = 0; i <= last; i++)
        {
            var at = last > 0 ? Vector2.Lerp(start, end, (float)i / last) : start;
            points[i] = new RopeSegment(at);
        }
    }

    /// <summary>
    /// Moves every point but the first by its velocity plus a downward pull of <paramref name="step"/>
    /// (gravity of one unit scaled by the step, added straight to the position).
    /// </summary>
    public static void Integrate(Span<RopeSegment> points, float step)
    {
        var fall = new Vector2(0f, -step);
        for (int i = 1; i < points.Length; i++)
        {
            ref var point = ref points[i];
            var velocity = point.posNow - point.posOld;
            point.posOld = point.posNow;
            point.posNow += velocity + fall;
        }
    }

    /// <summary>
    /// One relaxation pass: pins the ends to <paramref name="start"/> and <paramref name="end"/>, then
    /// corrects each neighbour pair toward <paramref name="restLength"/>. The first pair puts the whole
    /// correction on the second point, so the weapon end never moves.
    /// </summary>
    public static void Relax(Span<RopeSegment> points, Vector2 start, Vector2 end, float restLength)
    {
        int n = points.Length;
        if (n == 0)
        {
            return;
        }

        points[0].posNow = start;
        points[n - 1].posNow = end;

        for (int i = 0; i < n - 1; i++)
        {
            ref var a = ref points[i];
            ref var b = ref points[i + 1];
            float distance = Vector2.Distance(a.posNow, b.posNow);
            float error = MathF.Abs(distance - restLength);
            Vector2 direction = Vector2.Zero;
            if (distance > restLength)
            {
                direction = SafeNormalize(a.posNow - b.posNow);
            }
            else if (distance < restLength)
            {
                direction = SafeNormalize(b.posNow - a.posNow);
            }

            var change = direction * error;
            if (i != 0)
            {
                a.posNow -= change * 0.5f;
                b.posNow += change * 0.5f;
            }
            else
            {
                b.posNow += change;
            }
        }
    }

    /// <summary>The unit vector along <paramref name="v"/>; the zero vector stays zero.</summary>
    public static Vector2 SafeNormalize(Vector2 v)
    {
        float length = v.Length();
        return length > 1e-5f ? v / length : Vector2.Zero;
    }
}
