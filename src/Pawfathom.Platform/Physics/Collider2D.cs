using System.Numerics;
using Pawfathom.Platform.Collections;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Platform.Physics;

/// <summary>
/// Base of the trigger shapes. A collider takes part in contacts and queries while it is live
/// (enabled, on an object active in the hierarchy); its layer is its object's layer. Physics
/// reads its place from the object's transform, so an object moved by hand is seen where it is.
/// </summary>
public abstract class Collider2D : EngineComponent, ILiveSetMember
{
    /// <summary>Triggers report contacts; two colliders that are both solid never touch (there is no solid response).</summary>
    public bool IsTrigger { get; set; } = true;

    /// <summary>Centre of the shape in the object's own space.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>The object's physics layer, 0..31 (anything else counts as layer 0).</summary>
    public int Layer
    {
        get
        {
            int layer = SceneObject.Layer;
            return (uint)layer < LayerMask.LayerCount ? layer : 0;
        }
    }

    /// <summary>The world rectangle around the shape as the object stands now.</summary>
    public Bounds2D Bounds => BuildShape().Bounds;

    /// <summary>Changes each time the collider becomes live, so a contact from an earlier life never carries over.</summary>
    internal int ContactId { get; private set; }

    int ILiveSetMember.LiveSlot { get; set; } = -1;

    public bool OverlapPoint(Vector2 point) => BuildShape().Contains(point);

    /// <summary>The point of the shape nearest to <paramref name="point"/> (the point itself when inside).</summary>
    public Vector2 ClosestPoint(Vector2 point) => BuildShape().ClosestPoint(point);

    internal abstract ColliderShape BuildShape();

    protected sealed override void Live()
    {
        var physics = SceneObject.World.Physics;
        ContactId = physics.NextContactId();
        physics.Register(this);
    }

    protected sealed override void Dormant() => SceneObject.World.Physics.Unregister(this);
}
