using System.Numerics;

namespace Pawfathom.Platform.Rendering;

/// <summary>
/// A picture by name ("fish/ClownFish" is assets/art/fish/ClownFish.svg) with its natural size in
/// pixels and its pivot. The desktop renderer fills the atlas fields the first time it draws it.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, float width, float height, Vector2? pivot = null, float pixelsPerUnit = 100f)
    {
        Name = name;
        Width = width;
        Height = height;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        PixelsPerUnit = pixelsPerUnit;
    }

    public string Name { get; }

    /// <summary>Natural width in pixels.</summary>
    public float Width { get; }

    /// <summary>Natural height in pixels.</summary>
    public float Height { get; }

    /// <summary>Point of the picture placed at its object's position, 0..1 from the bottom left.</summary>
    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    /// <summary>Size in world units.</summary>
    public Vector2 WorldSize => new(Width / PixelsPerUnit, Height / PixelsPerUnit);

    /// <summary>Renderer-owned: the atlas page holding the picture, or -1 before it is baked.</summary>
    public int AtlasPage { get; set; } = -1;

    /// <summary>Renderer-owned: the picture's rectangle on its atlas page, in texels.</summary>
    public System.Drawing.RectangleF AtlasRect { get; set; }

    public override string ToString() => Name;
}
