using System.Numerics;

namespace Pawfathom.Platform.Physics;

/// <summary>A circle; its world radius grows with the largest of the object's two scale factors.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set => _radius = value > 0f && float.IsFinite(value) ? value : 0f;
    }

    /// <summary>The radius in world units with the object's scale applied.</summary>
    public float WorldRadius
    {
        get
        {
            var scale = SceneObject.LossyScale;
            return _radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        }
    }

    internal override ColliderShape BuildShape() =>
        ColliderShape.Circle(Vector2.Transform(Offset, SceneObject.WorldMatrix), WorldRadius);
}
