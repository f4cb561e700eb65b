using System.Numerics;
using Pawfathom.Platform.Rendering;

namespace Pawfathom.Platform.Animation;

/// <summary>
/// A picture that can be put into a slot: drawn at its natural size, centred on its offset from the
/// slot's bone, then scaled and rotated with the bone.
/// </summary>
public sealed class AttachmentData
{
    public AttachmentData(string name, string spriteName, float x, float y, float rotation, float scaleX, float scaleY, Sprite? sprite)
    {
        Name = name;
        SpriteName = spriteName;
        X = x;
        Y = y;
        Rotation = rotation;
        ScaleX = scaleX;
        ScaleY = scaleY;
        Sprite = sprite;
        LocalMatrix = Matrix3x2.CreateScale(scaleX, scaleY)
            * Matrix3x2.CreateRotation(rotation * (MathF.PI / 180f))
            * Matrix3x2.CreateTranslation(x, y);
        Size = sprite?.WorldSize ?? Vector2.Zero;
    }

    public string Name { get; }

    public string SpriteName { get; }

    public float X { get; }

    public float Y { get; }

    public float Rotation { get; }

    public float ScaleX { get; }

    public float ScaleY { get; }

    /// <summary>The picture, or null when the art is missing (the attachment then draws nothing).</summary>
    public Sprite? Sprite { get; }

    /// <summary>Natural size in rig units.</summary>
    public Vector2 Size { get; }

    /// <summary>Maps the picture's centred quad into the bone's space.</summary>
    public Matrix3x2 LocalMatrix { get; }

    public override string ToString() => Name;
}
