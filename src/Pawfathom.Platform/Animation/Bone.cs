using System.Numerics;

namespace Pawfathom.Platform.Animation;

/// <summary>
/// A posed bone: its local transform (set-up pose plus the animation) and the world transform in
/// skeleton space that <see cref="Skeleton.UpdateWorldTransform"/> computes, parents first.
/// </summary>
public sealed class Bone
{
    private Matrix3x2 _world = Matrix3x2.Identity;

    public Bone(BoneData data, Bone? parent)
    {
        Data = data;
        Parent = parent;
        SetToSetupPose();
    }

    public BoneData Data { get; }

    public Bone? Parent { get; }

    public string Name => Data.Name;

    public float X { get; set; }

    public float Y { get; set; }

    /// <summary>Degrees, counterclockwise, relative to the parent.</summary>
    public float Rotation { get; set; }

    public float ScaleX { get; set; }

    public float ScaleY { get; set; }

    /// <summary>Maps this bone's space into skeleton space (valid after the last world update).</summary>
    public Matrix3x2 WorldMatrix => _world;

    public Vector2 WorldPosition => _world.Translation;

    /// <summary>The direction of the bone's x axis in skeleton space, in degrees.</summary>
    public float WorldRotation => MathF.Atan2(_world.M12, _world.M11) * (180f / MathF.PI);

    public void SetToSetupPose()
    {
        X = Data.X;
        Y = Data.Y;
        Rotation = Data.Rotation;
        ScaleX = Data.ScaleX;
        ScaleY = Data.ScaleY;
    }

    public Matrix3x2 LocalMatrix =>
        Matrix3x2.CreateScale(ScaleX, ScaleY)
        * Matrix3x2.CreateRotation(Rotation * (MathF.PI / 180f))
        * Matrix3x2.CreateTranslation(X, Y);

    internal void UpdateWorldTransform(in Matrix3x2 rootMatrix)
    {
        var local = LocalMatrix;
        _world = Parent is null ? local * rootMatrix : local * Parent._world;
    }

    public Vector2 LocalToWorld(Vector2 local) => Vector2.Transform(local, _world);

    public Vector2 WorldToLocal(Vector2 world) =>
        Matrix3x2.Invert(_world, out var inverse) ? Vector2.Transform(world, inverse) : world - _world.Translation;

    /// <summary>
    /// Moves the bone so its origin lands on a skeleton-space point, through its parent's last
    /// world transform. Meant for aiming from <see cref="SkeletonPose.UpdateLocal"/>.
    /// </summary>
    public void SetPositionFromWorld(Vector2 skeletonPoint, in Matrix3x2 rootMatrix)
    {
        var parentWorld = Parent?._world ?? rootMatrix;
        var local = Matrix3x2.Invert(parentWorld, out var inverse) ? Vector2.Transform(skeletonPoint, inverse) : skeletonPoint;
        X = local.X;
        Y = local.Y;
    }

    public override string ToString() => Name;
}
