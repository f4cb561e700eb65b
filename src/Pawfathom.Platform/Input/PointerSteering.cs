using System.Numerics;

namespace Pawfathom.Platform.Input;

/// <summary>
/// How far keys and a stick move the pointer in a frame: held arrow keys at a steady pace, the
/// stick faster the further it leans, nothing inside its dead zone.
/// </summary>
public static class PointerSteering
{
    /// <summary>Design pixels a second while a direction key is held.</summary>
    public const float KeySpeed = 900f;

    /// <summary>Design pixels a second with the stick leaned all the way.</summary>
    public const float StickSpeed = 1400f;

    /// <summary>Stick lean below which it counts as resting (pads seldom rest at exactly 0).</summary>
    public const float DeadZone = 0.2f;

    public static Vector2 Step(bool left, bool right, bool up, bool down, Vector2 stick, float deltaTime)
    {
        var keys = new Vector2((right ? 1f : 0f) - (left ? 1f : 0f), (up ? 1f : 0f) - (down ? 1f : 0f));
        if (keys != Vector2.Zero)
        {
            keys = Vector2.Normalize(keys) * KeySpeed;
        }

        return (keys + StickVelocity(stick)) * Math.Max(0f, deltaTime);
    }

    private static Vector2 StickVelocity(Vector2 stick)
    {
        float lean = Math.Min(1f, stick.Length());
        if (float.IsNaN(lean) || lean < DeadZone)
        {
            return Vector2.Zero;
        }

        // Past the dead zone the lean grows from 0 again, squared so small leans aim finely.
        float reach = (lean - DeadZone) / (1f - DeadZone);
        return Vector2.Normalize(stick) * (reach * reach * StickSpeed);
    }
}
