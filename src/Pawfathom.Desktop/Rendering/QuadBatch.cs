using System.Numerics;
using Raylib_cs;
using GameColor = Pawfathom.Platform.Mathematics.Color;

namespace Pawfathom.Desktop.Rendering;

/// <summary>
/// Feeds textured quads to raylib's batcher in target pixels (the window's or the render target's; origin top left, y down).
/// Colours go in premultiplied, to match the premultiplied pictures and the blend mode.
/// Quads of one texture in a row end up in one draw call; a quad wholly outside the target is
/// not sent at all. Counts what each frame cost (quads, texture changes, pixels covered).
/// </summary>
public sealed class QuadBatch
{
    private uint _whiteTexture;
    private uint _lastTexture;
    private float _left = float.MinValue;
    private float _top = float.MinValue;
    private float _right = float.MaxValue;
    private float _bottom = float.MaxValue;

    /// <summary>The texture for plain colour (raylib's one white texel).</summary>
    public uint White => _whiteTexture != 0 ? _whiteTexture : _whiteTexture = Rlgl.GetTextureIdDefault();

    /// <summary>The centre of raylib's white texel, for untextured shapes.</summary>
    public static readonly Vector2 WhiteUv = new(0.5f, 0.5f);

    public int QuadCount { get; private set; }

    /// <summary>Times this frame the texture changed from one quad to the next (each change is a draw call).</summary>
    public int TextureChanges { get; private set; }

    /// <summary>Quads left out this frame because they lay wholly outside the target.</summary>
    public int CulledCount { get; private set; }

    /// <summary>Pixels covered by this frame's quads, overlaps counted each time (the fill work).</summary>
    public double CoveredPixels { get; private set; }

    /// <summary>Starts a frame drawn into a target of this many pixels.</summary>
    public void BeginFrame(int width, int height)
    {
        CullOutside(0f, 0f, width, height);
        QuadCount = 0;
        TextureChanges = 0;
        CulledCount = 0;
        CoveredPixels = 0;
        _lastTexture = 0;
    }

    /// <summary>From now on quads wholly outside this rectangle (the window's letterbox) are left out.</summary>
    public void CullOutside(float left, float top, float right, float bottom)
    {
        _left = left;
        _top = top;
        _right = right;
        _bottom = bottom;
    }

    /// <summary>
    /// A quad with corners in order around it; each corner has its texture coordinate (0..1 over
    /// the texture, v down).
    /// </summary>
    public void Quad(uint texture, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3,
        Vector2 t0, Vector2 t1, Vector2 t2, Vector2 t3, GameColor color) =>
        Quad(texture, p0, p1, p2, p3, t0, t1, t2, t3, color, default);

    /// <summary>
    /// A quad of an outlined letter: <paramref name="outline"/> paints where the texel's alpha
    /// reaches beyond its colour (see <see cref="QuadShader"/>); for anything else it is clear.
    /// </summary>
    public void Quad(uint texture, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3,
        Vector2 t0, Vector2 t1, Vector2 t2, Vector2 t3, GameColor color, GameColor outline)
    {
        float a = Math.Clamp(color.A, 0f, 1f);
        if (a <= 0f)
        {
            return;
        }

        if (Outside(p0, p1, p2, p3))
        {
            CulledCount++;
            return;
        }

        byte r = ToByte(color.R * a);
        byte g = ToByte(color.G * a);
        byte b = ToByte(color.B * a);
        byte alpha = ToByte(a);

        if (texture != _lastTexture)
        {
            TextureChanges++;
            _lastTexture = texture;
        }

        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(r, g, b, alpha);
        var packed = QuadShader.PackOutline(outline.R, outline.G, outline.B, outline.A);
        Rlgl.Normal3f(packed.X, packed.Y, packed.Z);
        Rlgl.TexCoord2f(t0.X, t0.Y);
        Rlgl.Vertex2f(p0.X, p0.Y);
        Rlgl.TexCoord2f(t1.X, t1.Y);
        Rlgl.Vertex2f(p1.X, p1.Y);
        Rlgl.TexCoord2f(t2.X, t2.Y);
        Rlgl.Vertex2f(p2.X, p2.Y);
        Rlgl.TexCoord2f(t3.X, t3.Y);
        Rlgl.Vertex2f(p3.X, p3.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
        QuadCount++;
        // Shoelace area of the four corners: what the card fills for this quad.
        CoveredPixels += 0.5 * MathF.Abs((p0.X * p1.Y - p1.X * p0.Y) + (p1.X * p2.Y - p2.X * p1.Y)
            + (p2.X * p3.Y - p3.X * p2.Y) + (p3.X * p0.Y - p0.X * p3.Y));
    }

    /// <summary>A triangle, sent as a quad with its last corner doubled.</summary>
    public void Triangle(uint texture, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 t0, Vector2 t1, Vector2 t2, GameColor color) =>
        Quad(texture, p0, p1, p2, p2, t0, t1, t2, t2, color);

    /// <summary>All four corners beyond one edge of the frame's rectangle: nothing of the quad can show.</summary>
    private bool Outside(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3) =>
        (p0.X <= _left && p1.X <= _left && p2.X <= _left && p3.X <= _left)
        || (p0.Y <= _top && p1.Y <= _top && p2.Y <= _top && p3.Y <= _top)
        || (p0.X >= _right && p1.X >= _right && p2.X >= _right && p3.X >= _right)
        || (p0.Y >= _bottom && p1.Y >= _bottom && p2.Y >= _bottom && p3.Y >= _bottom);

    private static byte ToByte(float value) => (byte)Math.Clamp((int)(value * 255f + 0.5f), 0, 255);
}
