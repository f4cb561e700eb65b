using System.Numerics;
using Pawfathom.Platform.Collections;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Platform.Physics;

/// <summary>
/// A kinematic body: it never reacts to contacts, it only moves its object in the physics step,
/// either to the point given to <see cref="MovePosition"/> or along its velocity.
/// </summary>
public sealed class Rigidbody2D : EngineComponent, ILiveSetMember
{
    private Vector2 _pendingPosition;
    private bool _hasPendingPosition;
    private float _pendingRotation;
    private bool _hasPendingRotation;

    int ILiveSetMember.LiveSlot { get; set; } = -1;

    /// <summary>World units per second, applied each physics step when no move is pending.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Degrees per second, counterclockwise.</summary>
    public float AngularVelocity { get; set; }

    /// <summary>The object's world position; setting it places the object at once and drops a pending move.</summary>
    public Vector2 Position
    {
        get => SceneObject.Position;
        set
        {
            _hasPendingPosition = false;
            SceneObject.Position = value;
        }
    }

    public float Rotation
    {
        get => SceneObject.Rotation;
        set
        {
            _hasPendingRotation = false;
            SceneObject.Rotation = value;
        }
    }

    /// <summary>Moves the object to a world point at the next physics step.</summary>
    public void MovePosition(Vector2 position)
    {
        _pendingPosition = position;
        _hasPendingPosition = true;
    }

    /// <summary>Turns the object to a world rotation (degrees) at the next physics step.</summary>
    public void MoveRotation(float degrees)
    {
        _pendingRotation = degrees;
        _hasPendingRotation = true;
    }

    internal void Integrate(float deltaTime)
    {
        var target = SceneObject;
        if (_hasPendingPosition)
        {
            _hasPendingPosition = false;
            target.Position = _pendingPosition;
        }
        else if (Velocity != Vector2.Zero)
        {
            target.Position += Velocity * deltaTime;
        }

        if (_hasPendingRotation)
        {
            _hasPendingRotation = false;
            target.Rotation = _pendingRotation;
        }
        else if (AngularVelocity != 0f)
        {
            target.Rotation += AngularVelocity * deltaTime;
        }
    }

    protected override void Live() => SceneObject.World.Physics.Register(this);

    protected override void Dormant()
    {
        _hasPendingPosition = false;
        _hasPendingRotation = false;
        SceneObject.World.Physics.Unregister(this);
    }
}
