using Pawfathom.Desktop.Rendering;
using Pawfathom.Platform.Rendering;
using SkiaSharp;

namespace Pawfathom.Desktop.Text;

/// <summary>
/// Letters with their outline baked in, so an outlined letter is one quad. Each texel holds the
/// fill's coverage in its colour channels and the outline's (fill included) in its alpha; the quad
/// shader paints the first in the text's colour and the rest in the outline's. A letter is baked
/// the first time it is drawn at a baked size with an outline width, the width kept to a quarter
/// of a baked pixel, so texts of any size (the player's text size included) find theirs and a
/// screen only holds the letters it shows.
/// </summary>
public sealed class OutlinedGlyphs : IDisposable
{
    /// <summary>Outline widths, in baked pixels, are rounded to this step.</summary>
    public const float WidthStep = 0.25f;

    /// <summary>The widest outline baked, in steps (wider ones are drawn at this width).</summary>
    public const int MaxSteps = 160;

    private readonly Dictionary<(FontFace Face, int Size, int Steps, int CodePoint), Glyph> _glyphs = new();
    private readonly Dictionary<(SKTypeface Typeface, int Size), SKFont> _fonts = new();
    private readonly SpriteAtlas _atlas;
    private readonly SKPaint _fill = new() { Color = SKColors.White, IsAntialias = true, Style = SKPaintStyle.Fill };
    private readonly SKPaint _outline = new()
    {
        Color = SKColors.White, IsAntialias = true, Style = SKPaintStyle.StrokeAndFill,
        StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round,
    };

    public OutlinedGlyphs(SpriteAtlas atlas) => _atlas = atlas;

    /// <summary>Letters baked so far (all widths and sizes).</summary>
    public int Count => _glyphs.Count;

    /// <summary>Steps of <see cref="WidthStep"/> for an outline this many baked pixels wide; 0 draws no outline.</summary>
    public static int StepsFor(float bakedPixels) =>
        float.IsFinite(bakedPixels) ? Math.Clamp((int)MathF.Round(bakedPixels / WidthStep), 0, MaxSteps) : 0;

    /// <summary>
    /// The outlined letter for a code point the face has at this size (the caller resolves missing
    /// ones first); null when neither the face nor the face it borrows from can draw it.
    /// </summary>
    public Glyph? Get(FontFace faceId, FontFaceSet face, int sizeIndex, int steps, int codePoint)
    {
        var key = (faceId, sizeIndex, steps, codePoint);
        if (_glyphs.TryGetValue(key, out var glyph))
        {
            return glyph;
        }

        var baked = Bake(face, sizeIndex, steps * WidthStep, codePoint);
        if (baked is not null)
        {
            _glyphs[key] = baked.Value;
        }

        return baked;
    }

    private Glyph? Bake(FontFaceSet face, int sizeIndex, float width, int codePoint)
    {
        var font = FontFor(face.Typeface, sizeIndex);
        ushort id = font.GetGlyph(codePoint);
        if (id == 0 && face.Fallback is not null)
        {
            font = FontFor(face.Fallback, sizeIndex);
            id = font.GetGlyph(codePoint);
        }

        if (id == 0)
        {
            return null;
        }

        using var path = font.GetGlyphPath(id);
        var bounds = path?.TightBounds ?? SKRect.Empty;
        if (path is null || bounds.IsEmpty)
        {
            return null;
        }

        // Whole pixels around the letter, as for the plain letters, so the fill lands on the same texels.
        int left = (int)MathF.Floor(bounds.Left - width) - 1;
        int top = (int)MathF.Floor(bounds.Top - width) - 1;
        int w = (int)MathF.Ceiling(bounds.Right + width) + 1 - left;
        int h = (int)MathF.Ceiling(bounds.Bottom + width) + 1 - top;
        var fill = FontBaker.Draw(path, _fill, left, top, w, h);
        _outline.StrokeWidth = width * 2f;
        var outline = FontBaker.Draw(path, _outline, left, top, w, h);

        var pixels = new byte[w * h * 4];
        for (int i = 0; i < fill.Length; i++)
        {
            byte f = fill[i];
            pixels[i * 4] = f;
            pixels[i * 4 + 1] = f;
            pixels[i * 4 + 2] = f;
            pixels[i * 4 + 3] = Math.Max(f, outline[i]);
        }

        var (page, rect) = _atlas.PlaceLetter(new RasterImage(w, h, pixels));
        if (page < 0)
        {
            return null;
        }

        // Skia measures down from the baseline; the game's text stands up from it.
        return new Glyph(page, rect, left, -(top + h), w, h, 0f);
    }

    private SKFont FontFor(SKTypeface typeface, int sizeIndex)
    {
        if (!_fonts.TryGetValue((typeface, sizeIndex), out var font))
        {
            font = new SKFont(typeface, FontService.BakedSizes[sizeIndex])
            {
                Edging = SKFontEdging.Antialias,
                Subpixel = true,
                Hinting = SKFontHinting.Slight,
            };
            _fonts[(typeface, sizeIndex)] = font;
        }

        return font;
    }

    public void Dispose()
    {
        foreach (var font in _fonts.Values)
        {
            font.Dispose();
        }

        _fonts.Clear();
        _fill.Dispose();
        _outline.Dispose();
    }
}
