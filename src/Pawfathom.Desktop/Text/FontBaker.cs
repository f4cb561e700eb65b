using Pawfathom.Desktop.Rendering;
using Pawfathom.Platform.Diagnostics;
using SkiaSharp;

namespace Pawfathom.Desktop.Text;

/// <summary>Draws a typeface's letters one by one into atlas pages at one pixel size.</summary>
public static class FontBaker
{
    /// <summary>Bakes every code point the typeface has; returns the ones it lacks.</summary>
    public static List<int> Bake(SKTypeface typeface, float pixelSize, IReadOnlyList<int> codePoints,
        SpriteAtlas atlas, Dictionary<int, Glyph> into)
    {
        var missing = new List<int>();
        using var font = new SKFont(typeface, pixelSize)
        {
            Edging = SKFontEdging.Antialias,
            Subpixel = true,
            Hinting = SKFontHinting.Slight,
        };
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true, Style = SKPaintStyle.Fill };
        var glyphIds = new ushort[1];
        var widths = new float[1];

        foreach (int codePoint in codePoints)
        {
            ushort id = font.GetGlyph(codePoint);
            if (id == 0)
            {
                missing.Add(codePoint);
                continue;
            }

            glyphIds[0] = id;
            font.GetGlyphWidths(glyphIds, widths, null, paint);
            float advance = widths[0];
            using var path = font.GetGlyphPath(id);
            var bounds = path?.TightBounds ?? SKRect.Empty;
            if (path is null || bounds.IsEmpty)
            {
                into[codePoint] = new Glyph(-1, default, 0f, 0f, 0f, 0f, advance);
                continue;
            }

            int left = (int)MathF.Floor(bounds.Left) - 1;
            int top = (int)MathF.Floor(bounds.Top) - 1;
            int width = (int)MathF.Ceiling(bounds.Right) + 1 - left;
            int height = (int)MathF.Ceiling(bounds.Bottom) + 1 - top;
            var image = Draw(path, paint, left, top, width, height);
            var (page, rect) = atlas.Place(image);
            // Skia measures down from the baseline; the game's text stands up from it.
            into[codePoint] = new Glyph(page, rect, left, -(top + height), width, height, advance);
        }

        return missing;
    }

    private static unsafe RasterImage Draw(SKPath path, SKPaint paint, int left, int top, int width, int height)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var pixels = new byte[width * height * 4];
        fixed (byte* data = pixels)
        {
            using var bitmap = new SKBitmap();
            bitmap.InstallPixels(info, (IntPtr)data, info.RowBytes);
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear(SKColors.Transparent);
            canvas.Translate(-left, -top);
            canvas.DrawPath(path, paint);
            canvas.Flush();
        }

        return new RasterImage(width, height, pixels);
    }

    public static void LogMissing(string faceName, IReadOnlyList<int> missing)
    {
        if (missing.Count > 0)
        {
            Log.Error($"Font {faceName} lacks {missing.Count} letters the game uses (first U+{missing[0]:X4}).");
        }
    }
}
