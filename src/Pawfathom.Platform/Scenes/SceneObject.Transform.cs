/*
 * Computes an object's world placement from its own local position, rotation and scale and its
 * parent's, and converts points both ways. Setters store the local value and mark the object and
 * its descendants dirty; the matrix is rebuilt when next read, bringing the parent's up to date
 * first. World rotation and scale bypass that cache and walk up the parent chain on each read.
 */
using System.Numerics;

namespace Pawfathom.Platform.Scenes;

/// <summary>The 2D transform: local position, rotation in degrees about the screen axis, scale.</summary>
public sealed partial class SceneObject
{
    private Vector2 _localPosition;
    private float _localRotation;
    private Vector2 _localScale = Vector2.One;
    private Matrix3x2 _worldMatrix = Matrix3x2.Identity;
    private bool _worldDirty = true;

    public Vector2 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MarkTransformDirty();
        }
    }

    /// <summary>Rotation in degrees, counterclockwise, relative to the parent.</summary>
    public float LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = value;
            MarkTransformDirty();
        }
    }

    public Vector2 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkTransformDirty();
        }
    }

    /// <summary>Position in world units.</summary>
    public Vector2 Position
    {
        get => WorldMatrix.Translation;
        set
        {
            if (_parent is null)
            {
                LocalPosition = value;
                return;
            }

            LocalPosition = _parent.InverseTransformPoint(value);
        }
    }

    /// <summary>World rotation in degrees (the sum of the chain's rotations).</summary>
    public float Rotation
    {
        get => _parent is null ? _localRotation : _parent.Rotation + _localRotation;
        // Angles are not wrapped: under a parent at 350, setting 10 stores -340.
        set => LocalRotation = _parent is null ? value : value - _parent.Rotation;
    }

    /// <summary>The product of the chain's scales.</summary>
    public Vector2 LossyScale => _parent is null ? _localScale : _parent.LossyScale * _localScale;

    public Matrix3x2 WorldMatrix
    {
        get
        {
            if (_worldDirty)
            {
                // Row vectors apply the factors left to right: scale, rotate, move, then the
                // parent's matrix. With scale 2, rotation 90 and position (10, 0), local point (1,
                // 0) becomes (2, 0), (0, 2), then (10, 2) in the parent's space.
                var local = Matrix3x2.CreateScale(_localScale)
                    * Matrix3x2.CreateRotation(_localRotation * (MathF.PI / 180f))
                    * Matrix3x2.CreateTranslation(_localPosition);
                _worldMatrix = _parent is null ? local : local * _parent.WorldMatrix;
                _worldDirty = false;
            }

            return _worldMatrix;
        }
    }

    /// <summary>The object's own +x axis in world space.</summary>
    public Vector2 Right
    {
        get
        {
            var radians = Rotation * (MathF.PI / 180f);
            return new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        }
    }

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    public Vector2 InverseTransformPoint(Vector2 world)
    {
        // A zero scale in the chain leaves no inverse; the fallback then only subtracts the
        // position, ignoring rotation and scale.
        return Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(world, inverse) : world - Position;
    }

    public void Translate(Vector2 delta) => Position += delta;

    internal void MarkTransformDirty()
    {
        // A dirty leaf has nothing to pass on. Otherwise the mark must reach the descendants,
        // since their cached matrices include this one.
        if (_worldDirty && _children.Count == 0)
        {
            return;
        }

        _worldDirty = true;
        for (int i = 0; i < _children.Count; i++)
        {
            _children[i].MarkTransformDirty();
        }
    }
}
