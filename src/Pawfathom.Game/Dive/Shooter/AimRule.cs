using System.Numerics;

namespace Pawfathom.Game.Dive.Shooter;

/// <summary>
/// Where the gun may point. Touches right of the boat aim where they are; touches over or behind
/// the boat snap to a steep shot up or down on the side of the touch, and a touch exactly level
/// with the water line there keeps the previous aim.
/// </summary>
public static class AimRule
{
    /// <summary>Touches at or left of this x are behind the gun.</summary>
    public const float MinX = -6f;

    public static readonly Vector2 SnapUp = new(-5.6f, 3.5f);
    public static readonly Vector2 SnapDown = new(-5.6f, -3.5f);

    /// <summary>The aim for a touch at <paramref name="touch"/>; false when the previous aim stays.</summary>
    public static bool TryAim(Vector2 touch, out Vector2 aim)
    {
        if (touch.X > MinX)
        {
            aim = touch;
            return true;
        }

        if (touch.Y < 0f)
        {
            aim = SnapDown;
            return true;
        }

        if (touch.Y > 0f)
        {
            aim = SnapUp;
            return true;
        }

        aim = default;
        return false;
    }
}
