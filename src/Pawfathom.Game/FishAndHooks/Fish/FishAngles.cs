using System.Numerics;
using Pawfathom.Platform.Mathematics;

namespace Pawfathom.Game.FishAndHooks.Fish;

/// <summary>
/// Angle helpers for fish. A fish swims along its own −x axis, so angle 0 heads left and 180
/// heads right; angles are kept in [0, 360).
/// </summary>
public static class FishAngles
{
    /// <summary><paramref name="degrees"/> brought into [0, 360).</summary>
    public static float Normalize(float degrees)
    {
        float z = degrees % 360f;
        if (z < 0f)
        {
            z += 360f;
        }

        return z >= 360f ? 0f : z;
    }

    /// <summary>The shorter signed turn from <paramref name="from"/> to <paramref name="to"/>, in (−180, 180].</summary>
    public static float DeltaAngle(float from, float to)
    {
        float d = Normalize(to - from);
        return d > 180f ? d - 360f : d;
    }

    /// <summary>Turns <paramref name="from"/> the fraction <paramref name="t"/> (clamped to 0..1) of the shorter way to <paramref name="to"/>.</summary>
    public static float TurnTowards(float from, float to, float t) => Normalize(from + DeltaAngle(from, to) * Mathf.Clamp01(t));

    /// <summary>The angle at which a fish at <paramref name="position"/> heads straight for <paramref name="target"/>.</summary>
    public static float HeadingTo(Vector2 position, Vector2 target) =>
        MathF.Atan2(position.Y - target.Y, position.X - target.X) * Mathf.Rad2Deg;

    /// <summary>The direction a fish at angle <paramref name="z"/> swims in.</summary>
    public static Vector2 Heading(float z)
    {
        float r = z * Mathf.Deg2Rad;
        return new Vector2(-MathF.Cos(r), -MathF.Sin(r));
    }

    /// <summary>Heading leftwards: [310, 360] or [0, 50].</summary>
    public static bool InRegionA(float z) => (z >= 310f && z <= 360f) || (z >= 0f && z <= 50f);

    /// <summary>Heading rightwards: strictly between 130 and 240.</summary>
    public static bool InRegionB(float z) => z > 130f && z < 240f;
}
