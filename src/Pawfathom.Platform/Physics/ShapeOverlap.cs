/*
 * Picks the test by shape kind: if either shape is a circle, the other one answers through
 * OverlapsCircle, and two boxes go through a separating-axis test.
 */
using System.Numerics;

namespace Pawfathom.Platform.Physics;

/// <summary>Whether two placed shapes touch. Touching edges count as overlapping.</summary>
internal static class ShapeOverlap
{
    public static bool Test(in ColliderShape a, in ColliderShape b)
    {
        if (!a.IsBox)
        {
            return b.OverlapsCircle(a.Center, a.Radius);
        }

        if (!b.IsBox)
        {
            return a.OverlapsCircle(b.Center, b.Radius);
        }

        return BoxesOverlap(a, b);
    }

    private static bool BoxesOverlap(in ColliderShape a, in ColliderShape b)
    {
        // Separating axes: the two sides of each box.
        var between = b.Center - a.Center;
        // Opposite sides are parallel, so two axes per box are enough; one axis with a gap proves
        // the boxes apart and ends the test.
        return !Separated(a, b, a.AxisX, between)
            && !Separated(a, b, a.AxisY, between)
            && !Separated(a, b, b.AxisX, between)
            && !Separated(a, b, b.AxisY, between);
    }

    private static bool Separated(in ColliderShape a, in ColliderShape b, Vector2 axis, Vector2 between)
    {
        // Half the length of the box's shadow on the axis: half (1, 1) seen at 45 degrees reaches
        // about 1.41.
        float reachA = a.Half.X * MathF.Abs(Vector2.Dot(a.AxisX, axis)) + a.Half.Y * MathF.Abs(Vector2.Dot(a.AxisY, axis));
        float reachB = b.Half.X * MathF.Abs(Vector2.Dot(b.AxisX, axis)) + b.Half.Y * MathF.Abs(Vector2.Dot(b.AxisY, axis));
        return MathF.Abs(Vector2.Dot(between, axis)) > reachA + reachB;
    }
}
