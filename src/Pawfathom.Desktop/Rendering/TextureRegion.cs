using System.Numerics;

namespace Pawfathom.Desktop.Rendering;

/// <summary>
/// Where a sprite lives on its page, as a map from the picture's own coordinates (0..1, origin
/// bottom left) to texture coordinates (0..1 over the page, v down).
/// </summary>
public readonly struct TextureRegion
{
    public readonly uint Texture;
    private readonly float _u0;
    private readonly float _vTop;
    private readonly float _du;
    private readonly float _dv;

    public TextureRegion(uint texture, float x, float y, float width, float height, float pageWidth, float pageHeight)
    {
        Texture = texture;
        _u0 = x / pageWidth;
        _vTop = y / pageHeight;
        _du = width / pageWidth;
        _dv = height / pageHeight;
    }

    /// <summary>A region that samples one white texel everywhere (plain colour).</summary>
    public static TextureRegion Plain(uint whiteTexture) => new(whiteTexture, 0.5f, 0.5f, 0f, 0f, 1f, 1f);

    public Vector2 Map(float x, float y) => new(_u0 + x * _du, _vTop + (1f - y) * _dv);
}
