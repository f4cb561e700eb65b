/*
 * Cast first settles a start that already touches, because the helpers below it expect to begin
 * outside. A circle target reduces to a ray against a circle grown by the sweep radius. A box
 * target is solved in the box's own frame, as a plain box for a ray or a rounded one for a circle,
 * and the normal is then turned back to world axes. On a miss, distance is 0 and normal is zero.
 */
using System.Numerics;

namespace Pawfathom.Platform.Physics;

/// <summary>
/// Sweeps a circle (a ray when the radius is 0) from an origin along a unit direction and finds
/// where it first touches a shape. A sweep that starts touching the shape hits it at distance 0.
/// </summary>
internal static class ShapeCast
{
    private const float Parallel = 1e-9f;

    public static bool Cast(in ColliderShape shape, Vector2 origin, Vector2 direction, float radius, float maxDistance, out float distance, out Vector2 normal)
    {
        if (shape.OverlapsCircle(origin, radius))
        {
            distance = 0f;
            // No surface has been crossed, so the normal simply faces back along the sweep.
            normal = -direction;
            return true;
        }

        if (!shape.IsBox)
        {
            return RayCircle(origin - shape.Center, direction, shape.Radius + radius, maxDistance, out distance, out normal);
        }

        var localOrigin = shape.ToLocal(origin);
        var localDirection = shape.LocalDirection(direction);
        bool hit = radius <= 0f
            ? RayBox(localOrigin, localDirection, shape.Half, maxDistance, out distance, out var localNormal)
            : RayRoundedBox(localOrigin, localDirection, shape.Half, radius, maxDistance, out distance, out localNormal);
        normal = hit ? shape.ToWorldDirection(localNormal) : Vector2.Zero;
        return hit;
    }

    /// <summary>A ray from outside against a circle about the local origin.</summary>
    private static bool RayCircle(Vector2 origin, Vector2 direction, float radius, float maxDistance, out float distance, out Vector2 normal)
    {
        distance = 0f;
        normal = Vector2.Zero;
        float b = Vector2.Dot(origin, direction);
        float c = origin.LengthSquared() - radius * radius;
        // Outside the circle (c above 0) and heading away from its centre (b above 0), the ray
        // can't meet it.
        if (b > 0f && c > 0f)
        {
            return false;
        }

        // Solves t² + 2bt + c = 0 and takes the smaller root. From (-5, 0) along (1, 0) at radius
        // 2, b is -5, c is 21 and the discriminant 4, so t is 5 - 2 = 3.
        float discriminant = b * b - c;
        if (discriminant < 0f)
        {
            return false;
        }

        float t = MathF.Max(0f, -b - MathF.Sqrt(discriminant));
        if (t > maxDistance)
        {
            return false;
        }

        distance = t;
        var at = origin + direction * t;
        // The hit point lies one radius from the centre, so this division yields a unit normal.
        normal = radius > 0f ? at / radius : -direction;
        return true;
    }

    /// <summary>A ray from outside against the box of half sizes <paramref name="half"/> about the local origin.</summary>
    private static bool RayBox(Vector2 origin, Vector2 direction, Vector2 half, float maxDistance, out float distance, out Vector2 normal)
    {
        distance = 0f;
        normal = Vector2.Zero;
        float enter = float.NegativeInfinity;
        float exit = float.PositiveInfinity;
        var enterNormal = Vector2.Zero;

        // Intersects the spans of t in which the ray is within each axis's limits. From (-5, 0)
        // along (1, 0) with half (1, 1), x gives 4 to 6 and y adds no limit, so the ray enters at
        // 4 with normal (-1, 0).
        for (int axis = 0; axis < 2; axis++)
        {
            float o = axis == 0 ? origin.X : origin.Y;
            float d = axis == 0 ? direction.X : direction.Y;
            float h = axis == 0 ? half.X : half.Y;
            if (MathF.Abs(d) < Parallel)
            {
                // A ray parallel to this pair of sides never crosses them, so it must already lie
                // between them; skipping the axis also avoids a division by nearly zero.
                if (MathF.Abs(o) > h)
                {
                    return false;
                }

                continue;
            }

            float near = (-MathF.Sign(d) * h - o) / d;
            float far = (MathF.Sign(d) * h - o) / d;
            if (near > enter)
            {
                enter = near;
                enterNormal = axis == 0 ? new Vector2(-MathF.Sign(d), 0f) : new Vector2(0f, -MathF.Sign(d));
            }

            exit = MathF.Min(exit, far);
        }

        // Rejects spans that don't meet, a box behind the origin and an entry beyond the limit.
        if (enter > exit || exit < 0f || enter > maxDistance)
        {
            return false;
        }

        distance = MathF.Max(0f, enter);
        normal = enterNormal;
        return true;
    }

    /// <summary>A circle swept from outside against a box: the box grown by the radius with round corners.</summary>
    private static bool RayRoundedBox(Vector2 origin, Vector2 direction, Vector2 half, float radius, float maxDistance, out float distance, out Vector2 normal)
    {
        // Starts at infinity so that the first finite hit wins in Keep; a miss resets it to 0 at
        // the end.
        distance = float.PositiveInfinity;
        normal = Vector2.Zero;
        bool hit = false;

        if (RayBox(origin, direction, new Vector2(half.X + radius, half.Y), maxDistance, out float t, out var n))
        {
            Keep(t, n, ref hit, ref distance, ref normal);
        }

        if (RayBox(origin, direction, new Vector2(half.X, half.Y + radius), maxDistance, out t, out n))
        {
            Keep(t, n, ref hit, ref distance, ref normal);
        }

        // The two widened boxes leave the corners out, and circles there complete the outline. Bit
        // 0 of the index picks the x side and bit 1 the y side, so corner 1 is (half.X, -half.Y).
        for (int corner = 0; corner < 4; corner++)
        {
            var at = new Vector2((corner & 1) == 0 ? -half.X : half.X, (corner & 2) == 0 ? -half.Y : half.Y);
            if (RayCircle(origin - at, direction, radius, maxDistance, out t, out n))
            {
                Keep(t, n, ref hit, ref distance, ref normal);
            }
        }

        if (!hit)
        {
            distance = 0f;
        }

        return hit;
    }

    private static void Keep(float t, Vector2 n, ref bool hit, ref float best, ref Vector2 bestNormal)
    {
        // On an equal distance the earlier candidate stays, so a flat side wins over a corner.
        if (t < best)
        {
            best = t;
            bestNormal = n;
            hit = true;
        }
    }
}
