using System.Numerics;
using Raylib_cs;
using GameColor = Pawfathom.Platform.Mathematics.Color;

namespace Pawfathom.Desktop.Rendering;

/// <summary>
/// Feeds textured quads to raylib's batcher in render-target pixels (origin top left, y down).
/// Colours go in premultiplied, to match the premultiplied pictures and the blend mode.
/// Quads of one texture in a row end up in one draw call.
/// </summary>
public sealed class QuadBatch
{
    private uint _whiteTexture;

    /// <summary>The texture for plain colour (raylib's one white texel).</summary>
    public uint White => _whiteTexture != 0 ? _whiteTexture : _whiteTexture = Rlgl.GetTextureIdDefault();

    /// <summary>The centre of raylib's white texel, for untextured shapes.</summary>
    public static readonly Vector2 WhiteUv = new(0.5f, 0.5f);

    public int QuadCount { get; private set; }

    public void BeginFrame() => QuadCount = 0;

    /// <summary>
    /// A quad with corners in order around it; each corner has its texture coordinate (0..1 over
    /// the texture, v down).
    /// </summary>
    public void Quad(uint texture, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3,
        Vector2 t0, Vector2 t1, Vector2 t2, Vector2 t3, GameColor color)
    {
        float a = Math.Clamp(color.A, 0f, 1f);
        if (a <= 0f)
        {
            return;
        }

        byte r = ToByte(color.R * a);
        byte g = ToByte(color.G * a);
        byte b = ToByte(color.B * a);
        byte alpha = ToByte(a);

        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(r, g, b, alpha);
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
    }

    /// <summary>A triangle, sent as a quad with its last corner doubled.</summary>
    public void Triangle(uint texture, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 t0, Vector2 t1, Vector2 t2, GameColor color) =>
        Quad(texture, p0, p1, p2, p2, t0, t1, t2, t2, color);

    private static byte ToByte(float value) => (byte)Math.Clamp((int)(value * 255f + 0.5f), 0, 255);
}
