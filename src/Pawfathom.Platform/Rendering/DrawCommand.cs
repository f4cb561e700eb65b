using System.Numerics;
using Pawfathom.Platform.Mathematics;

namespace Pawfathom.Platform.Rendering;

/// <summary>
/// One thing to draw, in the space of its list (world units for the world, design pixels with y up
/// for a canvas). A quad is the rectangle from -Pivot*Size to (1-Pivot)*Size mapped by
/// <see cref="Transform"/>; <see cref="Uv"/> picks the part of the sprite shown (flips swap its
/// edges). The desktop renderer only reads these.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public Sprite? Sprite;
    public Matrix3x2 Transform;
    public Vector2 Size;
    public Vector2 Pivot;

    /// <summary>Normalised sprite rectangle (x0, y0, x1, y1), origin bottom left.</summary>
    public Vector4 Uv;
    public Color Color;

    public FillMethod Fill;
    public float FillAmount;
    public int FillOrigin;

    /// <summary>Nine-slice borders in sprite pixels (left, bottom, right, top); zero for a plain stretch.</summary>
    public Vector4 Slice;

    // Text
    public string? Text;
    public FontFace Font;
    public float FontSize;
    public TextAlign Align;
    public Color OutlineColor;
    public float OutlineWidth;

    // Line (points live in the producer's buffer; only the first PointCount are used)
    public Vector2[]? Points;
    public int PointCount;
    public float Width;

    /// <summary>Width at the last point; zero keeps <see cref="Width"/> all along.</summary>
    public float EndWidth;

    /// <summary>Texture repeats every this many units along a line; 0 stretches it once.</summary>
    public float TileLength;

    public static readonly Vector4 FullUv = new(0f, 0f, 1f, 1f);
}
