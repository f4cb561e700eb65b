/*
 * Geometry shared by the physics queries, the sweep casts and the pair tests. The two factories
 * are the way in: each stores the placement and works out the axis-aligned bounds from it once.
 * Box tests turn a world point into the box's own frame with ToLocal, where the box is a plain
 * interval per axis, while circle tests compare distances from the centre. ClosestPoint underlies
 * DistanceSquaredTo, which in turn decides circle overlap for boxes.
 */
using System.Numerics;

namespace Pawfathom.Platform.Physics;

/// <summary>
/// A collider's shape placed in the world: a circle, or a box with its own unit axes and half
/// sizes. Built from the object's transform whenever physics looks at the collider.
/// </summary>
internal readonly struct ColliderShape
{
    private ColliderShape(bool isBox, Vector2 center, float radius, Vector2 axisX, Vector2 axisY, Vector2 half, Bounds2D bounds)
    {
        IsBox = isBox;
        Center = center;
        Radius = radius;
        AxisX = axisX;
        AxisY = axisY;
        Half = half;
        Bounds = bounds;
    }

    public bool IsBox { get; }

    public Vector2 Center { get; }

    public float Radius { get; }

    public Vector2 AxisX { get; }

    public Vector2 AxisY { get; }

    public Vector2 Half { get; }

    public Bounds2D Bounds { get; }

    public static ColliderShape Circle(Vector2 center, float radius)
    {
        var extent = new Vector2(radius, radius);
        return new ColliderShape(false, center, radius, Vector2.UnitX, Vector2.UnitY, extent, new Bounds2D(center - extent, center + extent));
    }

    public static ColliderShape Box(Vector2 center, Vector2 axisX, Vector2 axisY, Vector2 half)
    {
        // Half the width and height of the upright rectangle around a turned box. With half (2, 1)
        // turned 90 degrees, axisX is (0, 1) and axisY is (-1, 0), which gives (1, 2).
        var extent = new Vector2(
            MathF.Abs(axisX.X) * half.X + MathF.Abs(axisY.X) * half.Y,
            MathF.Abs(axisX.Y) * half.X + MathF.Abs(axisY.Y) * half.Y);
        return new ColliderShape(true, center, 0f, axisX, axisY, half, new Bounds2D(center - extent, center + extent));
    }

    /// <summary>
    /// Dot products give true coordinates only because the axes are expected to be perpendicular
    /// and of unit length.
    /// </summary>
    public Vector2 ToLocal(Vector2 point)
    {
        var d = point - Center;
        return new Vector2(Vector2.Dot(d, AxisX), Vector2.Dot(d, AxisY));
    }

    public Vector2 LocalDirection(Vector2 direction) => new(Vector2.Dot(direction, AxisX), Vector2.Dot(direction, AxisY));

    public Vector2 ToWorldDirection(Vector2 local) => AxisX * local.X + AxisY * local.Y;

    /// <summary>The point of the shape nearest to <paramref name="point"/>; the point itself when inside.</summary>
    public Vector2 ClosestPoint(Vector2 point)
    {
        if (!IsBox)
        {
            var d = point - Center;
            float length = d.Length();
            // The zero test avoids dividing by zero at the centre when Radius is negative.
            return length <= Radius || length == 0f ? point : Center + d * (Radius / length);
        }

        var local = ToLocal(point);
        // Math.Clamp throws when its minimum exceeds its maximum, so Half must not be negative.
        var clamped = new Vector2(Math.Clamp(local.X, -Half.X, Half.X), Math.Clamp(local.Y, -Half.Y, Half.Y));
        return Center + ToWorldDirection(clamped);
    }

    public float DistanceSquaredTo(Vector2 point) => Vector2.DistanceSquared(ClosestPoint(point), point);

    public bool Contains(Vector2 point)
    {
        if (!IsBox)
        {
            return Vector2.DistanceSquared(point, Center) <= Radius * Radius;
        }

        var local = ToLocal(point);
        return MathF.Abs(local.X) <= Half.X && MathF.Abs(local.Y) <= Half.Y;
    }

    /// <summary>True when a circle touches or overlaps the shape.</summary>
    public bool OverlapsCircle(Vector2 center, float radius)
    {
        if (!IsBox)
        {
            float reach = Radius + radius;
            return Vector2.DistanceSquared(center, Center) <= reach * reach;
        }

        // ClosestPoint rebuilds an inside point through the axes and may round it slightly off, so
        // Contains settles that case even at radius 0.
        return Contains(center) || DistanceSquaredTo(center) <= radius * radius;
    }
}
