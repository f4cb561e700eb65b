using System.Numerics;
using System.Runtime.CompilerServices;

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

    /// <summary>Lengths at or below this have no direction.</summary>
    private const float NormalizeFloor = 1e-5f;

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
    /// One time step of a rope: <see cref="Integrate"/>, then <see cref="Passes"/> relaxation passes
    /// with the ends pinned to <paramref name="start"/> and <paramref name="end"/>.
    /// </summary>
    public static void Solve(Span<RopeSegment> points, float step, Vector2 start, Vector2 end, float restLength)
    {
        Integrate(points, step);
        for (int pass = 0; pass < Passes; pass++)
        {
            Relax(points, start, end, restLength);
        }
    }

    /// <summary>
    /// One relaxation pass: pins the ends to <paramref name="start"/> and <paramref name="end"/>, then
    /// corrects each neighbour pair toward <paramref name="restLength"/>. The first pair puts the whole
    /// correction on the second point, so the weapon end never moves.
    /// </summary>
    /// <remarks>
    /// Every hook out runs this fifty times a frame, so it is written for speed while keeping each
    /// rounding of the plain form: the pair's distance is also the length that normalizes its
    /// direction (one square root a pair), and the point shared by two pairs stays in a register
    /// between them.
    /// </remarks>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Relax(Span<RopeSegment> points, Vector2 start, Vector2 end, float restLength)
    {
        int n = points.Length;
        if (n == 0)
        {
            return;
        }

        points[0].posNow = start;
        points[n - 1].posNow = end;
        if (n == 1)
        {
            return;
        }

        // The first pair: the gun end stays where it is pinned.
        var a = start;
        var b = points[1].posNow;
        b += Correction(a, b, restLength);
        for (int i = 1; i < n - 1; i++)
        {
            a = b;
            b = points[i + 1].posNow;
            var half = Correction(a, b, restLength) * 0.5f;
            points[i].posNow = a - half;
            b += half;
        }

        points[n - 1].posNow = b;
    }

    /// <summary>How far the second point of a pair moves (the first moves back by as much) to bring the pair to its rest spacing.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector2 Correction(Vector2 a, Vector2 b, float restLength)
    {
        var apart = a - b;
        float distance = apart.Length();
        float error = MathF.Abs(distance - restLength);
        var direction = Vector2.Zero;
        if (distance > restLength)
        {
            direction = distance > NormalizeFloor ? apart / distance : Vector2.Zero;
        }
        else if (distance < restLength)
        {
            // Subtracted afresh rather than negated, so a zero component keeps the sign it always had.
            direction = distance > NormalizeFloor ? (b - a) / distance : Vector2.Zero;
        }

        return direction * error;
    }

    /// <summary>The unit vector along <paramref name="v"/>; the zero vector stays zero.</summary>
    public static Vector2 SafeNormalize(Vector2 v)
    {
        float length = v.Length();
        return length > NormalizeFloor ? v / length : Vector2.Zero;
    }
}
