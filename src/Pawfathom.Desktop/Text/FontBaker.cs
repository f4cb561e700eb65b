/*
 * Turns typeface outlines into coverage bitmaps and packs them into the sprite atlas, in two steps
 * so that the drawn letters can be cached between them. Render works only from the typeface and
 * never touches the atlas; Place then finds each letter a spot and fills a face's glyph table.
 * Code points the typeface lacks come back in Missing, which the font service renders from a
 * fallback typeface and places into the same table. No state is kept between calls.
 */
using Pawfathom.Desktop.Rendering;
using Pawfathom.Platform.Diagnostics;
using SkiaSharp;

namespace Pawfathom.Desktop.Text;

/// <summary>Draws a typeface's letters one by one at one pixel size, and places them on atlas pages.</summary>
public static class FontBaker
{
    /// <summary>Draws every code point the typeface has, noting the ones it lacks.</summary>
    public static BakedGlyphs Render(SKTypeface typeface, float pixelSize, IReadOnlyList<int> codePoints)
    {
        var baked = new BakedGlyphs();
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
            // Glyph id 0 is the font's own "missing" shape, so it is reported rather than drawn as
            // a box.
            if (id == 0)
            {
                baked.Missing.Add(codePoint);
                continue;
            }

            glyphIds[0] = id;
            font.GetGlyphWidths(glyphIds, widths, null, paint);
            float advance = widths[0];
            using var path = font.GetGlyphPath(id);
            var bounds = path?.TightBounds ?? SKRect.Empty;
            // A space has no outline but still moves the pen, so it is kept with its advance and
            // null coverage.
            if (path is null || bounds.IsEmpty)
            {
                baked.Entries.Add(new BakedGlyphs.Entry(codePoint, 0f, 0f, 0, 0, advance, null));
                continue;
            }

            // The box grows to whole pixels plus one on each side, leaving room for soft edges. A
            // letter spanning -20.4 to 0.2 vertically gets top -22 and height 24, so its stored
            // bottom is -2.
            int left = (int)MathF.Floor(bounds.Left) - 1;
            int top = (int)MathF.Floor(bounds.Top) - 1;
            int width = (int)MathF.Ceiling(bounds.Right) + 1 - left;
            int height = (int)MathF.Ceiling(bounds.Bottom) + 1 - top;
            // Skia measures down from the baseline; the game's text stands up from it.
            baked.Entries.Add(new BakedGlyphs.Entry(codePoint, left, -(top + height), width, height, advance,
                Draw(path, paint, left, top, width, height)));
        }

        return baked;
    }

    /// <summary>Puts the drawn letters on the atlas and into the glyph table.</summary>
    public static void Place(BakedGlyphs baked, SpriteAtlas atlas, Dictionary<int, Glyph> into, Action<Glyph, byte[]>? placed = null)
    {
        foreach (var entry in baked.Entries)
        {
            // The first glyph placed for a code point wins, and a repeat takes no atlas space.
            if (into.ContainsKey(entry.CodePoint))
            {
                continue;
            }

            if (entry.Coverage is null)
            {
                // Page -1 marks a glyph with nothing to draw; it skips both the atlas and the
                // callback.
                into[entry.CodePoint] = new Glyph(-1, default, 0f, 0f, 0f, 0f, entry.Advance);
                continue;
            }

            // White letters, premultiplied: every channel is the coverage.
            var pixels = new byte[entry.Coverage.Length * 4];
            for (int i = 0; i < entry.Coverage.Length; i++)
            {
                byte a = entry.Coverage[i];
                pixels[i * 4] = a;
                pixels[i * 4 + 1] = a;
                pixels[i * 4 + 2] = a;
                pixels[i * 4 + 3] = a;
            }

            var (page, rect) = atlas.PlaceLetter(new RasterImage(entry.Width, entry.Height, pixels));
            var glyph = new Glyph(page, rect, entry.Left, entry.Bottom, entry.Width, entry.Height, entry.Advance);
            into[entry.CodePoint] = glyph;
            placed?.Invoke(glyph, entry.Coverage);
        }
    }

    /// <summary>The coverage of <paramref name="path"/> painted with <paramref name="paint"/>, one byte a pixel, for the box given.</summary>
    internal static unsafe byte[] Draw(SKPath path, SKPaint paint, int left, int top, int width, int height)
    {
        var info = new SKImageInfo(width, height, SKColorType.Alpha8, SKAlphaType.Premul);
        var coverage = new byte[width * height];
        // Skia draws straight into the array, so it stays pinned until the canvas and bitmap are
        // disposed at the end of this block.
        fixed (byte* data = coverage)
        {
            using var bitmap = new SKBitmap();
            // At one byte a pixel RowBytes equals the width, so rows lie back to back, as Place
            // and the page cache read them.
            bitmap.InstallPixels(info, (IntPtr)data, info.RowBytes);
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear(SKColors.Transparent);
            // Moves the box's top left corner to pixel (0, 0).
            canvas.Translate(-left, -top);
            canvas.DrawPath(path, paint);
            canvas.Flush();
        }

        return coverage;
    }

    public static void LogMissing(string faceName, IReadOnlyList<int> missing)
    {
        if (missing.Count > 0)
        {
            Log.Error($"Font {faceName} lacks {missing.Count} letters the game uses (first U+{missing[0]:X4}).");
        }
    }
}
