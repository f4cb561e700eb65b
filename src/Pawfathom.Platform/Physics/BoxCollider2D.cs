using System.Numerics;

namespace Pawfathom.Platform.Physics;

/// <summary>A rectangle that turns and stretches with its object.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 _size = Vector2.One;

    public Vector2 Size
    {
        get => _size;
        set => _size = new Vector2(Sanitise(value.X), Sanitise(value.Y));
    }

    internal override ColliderShape BuildShape()
    {
        var m = SceneObject.WorldMatrix;
        var rawX = new Vector2(m.M11, m.M12);
        var rawY = new Vector2(m.M21, m.M22);
        float lengthX = rawX.Length();
        float lengthY = rawY.Length();

        // The box keeps square corners: its y side is taken at a right angle to its x side.
        var axisX = lengthX > 1e-12f ? rawX / lengthX : lengthY > 1e-12f ? new Vector2(rawY.Y, -rawY.X) / lengthY : Vector2.UnitX;
        var axisY = new Vector2(-axisX.Y, axisX.X);
        var half = new Vector2(_size.X * 0.5f * lengthX, _size.Y * 0.5f * lengthY);
        return ColliderShape.Box(Vector2.Transform(Offset, m), axisX, axisY, half);
    }

    private static float Sanitise(float value) => value > 0f && float.IsFinite(value) ? value : 0f;
}
