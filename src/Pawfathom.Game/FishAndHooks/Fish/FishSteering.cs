using System.Numerics;
using Pawfathom.Platform.Mathematics;

namespace Pawfathom.Game.FishAndHooks.Fish;

/// <summary>The steering rules shared by every swimming fish, free of any scene object.</summary>
public static class FishSteering
{
    /// <summary>True when the fish has strayed to the edge of its roaming box around <paramref name="center"/>.</summary>
    public static bool OutsideBox(SteeringProfile profile, Vector2 position, Vector2 center) =>
        MathF.Abs(position.X - center.X) >= profile.BoxHalfWidth || MathF.Abs(position.Y - center.Y) >= profile.BoxHalfHeight;

    /// <summary>The row that applies at angle <paramref name="z"/> and height <paramref name="y"/>, or null when the fish heads up or down.</summary>
    public static CatTurnRow? RowFor(SteeringProfile profile, float z, float y)
    {
        if (FishAngles.InRegionA(z))
        {
            return y > 0f ? profile.AboveLeft : profile.BelowLeft;
        }

        if (FishAngles.InRegionB(z))
        {
            return y > 0f ? profile.AboveRight : profile.BelowRight;
        }

        return null;
    }

    /// <summary>
    /// Bends angle <paramref name="z"/> away from the line through the cat's boat: once inside the
    /// fish's radius and once more inside the near limit, each with a rate drawn anew.
    /// </summary>
    public static float AvoidCat(SteeringProfile profile, float z, Vector2 position, float distance, float radius, float dt)
    {
        var row = RowFor(profile, z, position.Y);
        if (row is not { } r)
        {
            return z;
        }

        if (distance <= radius)
        {
            z += Rng.Range(r.RadiusMin, r.RadiusMax) * dt;
        }

        if (distance <= r.NearLimit)
        {
            z += Rng.Range(r.NearMin, r.NearMax) * dt;
        }

        return FishAngles.Normalize(z);
    }

    /// <summary>The Chens skill's close turn: away from the boat's line, harder than the usual steering.</summary>
    public static float ChensCloseTurn(float z, float y, float dt)
    {
        if (FishAngles.InRegionA(z))
        {
            return FishAngles.Normalize(z + (y > 0f ? Rng.Range(-80, -60) : Rng.Range(60, 80)) * dt);
        }

        if (FishAngles.InRegionB(z))
        {
            return FishAngles.Normalize(z + (y >= 0f ? Rng.Range(-80, -60) : Rng.Range(60, 80)) * dt);
        }

        return z;
    }

    /// <summary>Whether a fish facing left (<paramref name="left"/>) must mirror at angle <paramref name="z"/>.</summary>
    public static bool NeedsFlip(float z, bool left)
    {
        if (((z > 270f && z < 360f) || (z > 0f && z < 90f)) && !left)
        {
            return true;
        }

        return z > 90f && z < 270f && left;
    }
}
