/*
 * Derives centre, size and overlap tests from two stored corners, which must arrive ordered, with
 * Min no greater than Max on each axis.
 */
using System.Numerics;

namespace Pawfathom.Platform.Physics;

/// <summary>An axis-aligned rectangle in world units.</summary>
public readonly record struct Bounds2D(Vector2 Min, Vector2 Max)
{
    public Vector2 Center => (Min + Max) * 0.5f;

    public Vector2 Size => Max - Min;

    public bool Contains(Vector2 point) =>
        point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    /// <summary>
    /// Shared edges count: x spans 0..1 and 1..2 meet, since 1 &lt;= 1.
    /// </summary>
    public bool Intersects(Bounds2D other) =>
        Min.X <= other.Max.X && other.Min.X <= Max.X && Min.Y <= other.Max.Y && other.Min.Y <= Max.Y;
}
