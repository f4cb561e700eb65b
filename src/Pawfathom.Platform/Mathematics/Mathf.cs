/*
 * Supplies stateless helpers for clamping, blending, stepping towards a target and measuring or
 * turning directions. Angles go in and out in degrees. Lengths or ranges too close to zero to
 * divide by get a fixed answer instead.
 */
using System.Numerics;

namespace Pawfathom.Platform.Mathematics;

/// <summary>Float helpers the game's movement and layout code leans on.</summary>
public static class Mathf
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;
    public const float Epsilon = 1e-6f;

    /// <summary>
    /// Unlike Math.Clamp, this does not throw when min exceeds max; a NaN value passes through
    /// because both comparisons fail.
    /// </summary>
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    public static int Clamp(int value, int min, int max) => value < min ? min : value > max ? max : value;

    public static float Clamp01(float value) => Clamp(value, 0f, 1f);

    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);

    public static float LerpUnclamped(float a, float b, float t) => a + (b - a) * t;

    /// <summary>
    /// A falling range works too: from 10 to 0, the value 2.5 gives 0.75.
    /// </summary>
    public static float InverseLerp(float a, float b, float value) =>
        MathF.Abs(b - a) < Epsilon ? 0f : Clamp01((value - a) / (b - a));

    /// <summary>
    /// Lands exactly on the target once it is within maxDelta, so steps of 2 from 5 towards 0 give
    /// 3, 1, then 0.
    /// </summary>
    public static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;

    public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxDistance)
    {
        var delta = target - current;
        var distance = delta.Length();
        if (distance <= maxDistance || distance < Epsilon)
        {
            return target;
        }

        return current + delta / distance * maxDistance;
    }

    /// <summary>Angle of a direction in degrees, counterclockwise from +x, in -180..180.</summary>
    public static float Angle(Vector2 direction) => MathF.Atan2(direction.Y, direction.X) * Rad2Deg;

    /// <summary>Unsigned angle between two directions in degrees.</summary>
    public static float AngleBetween(Vector2 from, Vector2 to)
    {
        var denominator = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        if (denominator < 1e-15f)
        {
            return 0f;
        }

        // Rounding can push the quotient just past 1 for parallel vectors, and Acos would then
        // return NaN.
        var dot = Clamp(Vector2.Dot(from, to) / denominator, -1f, 1f);
        return MathF.Acos(dot) * Rad2Deg;
    }

    public static Vector2 Normalized(Vector2 v)
    {
        var length = v.Length();
        return length < 1e-5f ? Vector2.Zero : v / length;
    }

    public static Vector2 Rotate(Vector2 v, float degrees)
    {
        var radians = degrees * Deg2Rad;
        var cos = MathF.Cos(radians);
        var sin = MathF.Sin(radians);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }

    /// <summary>
    /// The tolerance grows with the larger magnitude but does not drop below 1e-6: near 1000 it is
    /// about 0.001.
    /// </summary>
    public static bool Approximately(float a, float b) => MathF.Abs(a - b) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), 1e-6f);
}
