using System.Numerics;
using Pawfathom.Desktop.Rendering;
using Pawfathom.Platform.Diagnostics;
using Pawfathom.Platform.Hosting;
using Pawfathom.Platform.Rendering;
using SkiaSharp;

namespace Pawfathom.Desktop.Text;

/// <summary>
/// The game's two typefaces (rounded display, plain body), baked at a small and a large size with
/// every letter of English and Vietnamese. Each face borrows the few letters it lacks from the
/// other (the display face from the bold body face). Measures and lays out text without allocating.
/// </summary>
public sealed class FontService : IDisposable, Pawfathom.Platform.UI.ITextMeasurer
{
    /// <summary>Pixel sizes the letters are baked at; a text uses the nearest one at or above its size.</summary>
    public static readonly float[] BakedSizes = { 32f, 80f };

    private readonly FontFaceSet _display;
    private readonly FontFaceSet _body;
    private readonly SKTypeface _bodyBold;
    private readonly HashSet<int> _reportedMissing = new();
    private TextLine[] _lines = new TextLine[16];

    private FontService(FontFaceSet display, FontFaceSet body, SKTypeface bodyBold, SpriteAtlas atlas)
    {
        _display = display;
        _body = body;
        _bodyBold = bodyBold;
        Outlines = new OutlinedGlyphs(atlas);
    }

    /// <summary>The letters with their outlines baked in, made as texts ask for them.</summary>
    public OutlinedGlyphs Outlines { get; }

    public const string DisplayFile = "fonts/Comfortaa-Bold.ttf";
    public const string BodyFile = "fonts/NotoSans-Regular.ttf";
    public const string BodyBoldFile = "fonts/NotoSans-Bold.ttf";

    /// <summary>The font files the game's text is drawn with.</summary>
    public static IReadOnlyList<string> Files { get; } = new[] { DisplayFile, BodyFile, BodyBoldFile };

    /// <summary>Loads and bakes the fonts (through the disk cache); null, with the reason logged, when a font file is missing or broken.</summary>
    public static FontService? Load(IAssetSource assets, SpriteAtlas atlas, RasterCache cache)
    {
        var display = OpenTypeface(assets, DisplayFile);
        var body = OpenTypeface(assets, BodyFile);
        var bodyBold = OpenTypeface(assets, BodyBoldFile);
        if (display is null || body is null || bodyBold is null)
        {
            display?.Typeface.Dispose();
            body?.Typeface.Dispose();
            bodyBold?.Typeface.Dispose();
            return null;
        }

        var displaySet = new FontFaceSet("Comfortaa Bold", display.Value.Typeface, BakedSizes.Length) { Fallback = bodyBold.Value.Typeface };
        var bodySet = new FontFaceSet("Noto Sans", body.Value.Typeface, BakedSizes.Length) { Fallback = display.Value.Typeface };
        var points = TextCoverage.CodePoints;
        var faces = new[] { displaySet, bodySet };
        var pages = new FontPageCache(cache, new[] { display.Value.Bytes, body.Value.Bytes, bodyBold.Value.Bytes }, points, BakedSizes);
        if (!pages.TryRestore(atlas, faces))
        {
            var missing = BakeAll(cache, display.Value, body.Value, bodyBold.Value, points, atlas, displaySet, bodySet, pages.Placed);
            FontBaker.LogMissing(displaySet.Name, missing[0]);
            FontBaker.LogMissing(bodySet.Name, missing[1]);
            pages.Save(atlas, faces, missing);
        }

        return new FontService(displaySet, bodySet, bodyBold.Value.Typeface, atlas);
    }

    /// <summary>Draws and places every letter of both faces at every size; returns the letters each face still lacks.</summary>
    private static IReadOnlyList<int>[] BakeAll(RasterCache cache, (SKTypeface Typeface, byte[] Bytes) display, (SKTypeface Typeface, byte[] Bytes) body,
        (SKTypeface Typeface, byte[] Bytes) bodyBold, IReadOnlyList<int> points, SpriteAtlas atlas, FontFaceSet displaySet, FontFaceSet bodySet,
        Action<Glyph, byte[]> placed)
    {
        var missing = new IReadOnlyList<int>[] { Array.Empty<int>(), Array.Empty<int>() };
        for (int size = 0; size < BakedSizes.Length; size++)
        {
            float pixels = BakedSizes[size];
            var displayGlyphs = Bake(cache, display, pixels, points);
            FontBaker.Place(displayGlyphs, atlas, displaySet.Glyphs[size], placed);
            var borrowed = Bake(cache, bodyBold, pixels, displayGlyphs.Missing);
            FontBaker.Place(borrowed, atlas, displaySet.Glyphs[size], placed);

            var bodyGlyphs = Bake(cache, body, pixels, points);
            FontBaker.Place(bodyGlyphs, atlas, bodySet.Glyphs[size], placed);
            // The body face has no arrows or minus sign; the display face lends them.
            var lent = Bake(cache, display, pixels, bodyGlyphs.Missing);
            FontBaker.Place(lent, atlas, bodySet.Glyphs[size], placed);
            if (size == 0)
            {
                missing[0] = borrowed.Missing;
                missing[1] = lent.Missing;
            }
        }

        return missing;
    }

    private static BakedGlyphs Bake(RasterCache cache, (SKTypeface Typeface, byte[] Bytes) font, float pixels, IReadOnlyList<int> points)
    {
        if (points.Count == 0)
        {
            return new BakedGlyphs();
        }

        uint hash = 2166136261;
        foreach (int point in points)
        {
            hash = (hash ^ (uint)point) * 16777619;
        }

        string key = RasterCache.KeyFor(font.Bytes, $"glyphs-v1 {pixels} {points.Count} {hash:x8}");
        var cached = BakedGlyphs.Deserialize(cache.ReadBlob(key));
        if (cached is not null)
        {
            return cached;
        }

        var made = FontBaker.Render(font.Typeface, pixels, points);
        cache.WriteBlob(key, made.Serialize());
        return made;
    }

    private static (SKTypeface Typeface, byte[] Bytes)? OpenTypeface(IAssetSource assets, string file)
    {
        var bytes = assets.ReadBytes(file);
        if (bytes is null)
        {
            Log.Error($"Font {file} is missing under {assets.Root}.");
            return null;
        }

        using var data = SKData.CreateCopy(bytes);
        var typeface = SKTypeface.FromData(data);
        if (typeface is null)
        {
            Log.Error($"Font {file} could not be read.");
            return null;
        }

        return (typeface, bytes);
    }

    public FontFaceSet Face(FontFace face) => face == FontFace.Display ? _display : _body;

    /// <summary>Index into <see cref="BakedSizes"/> for text drawn this many pixels tall.</summary>
    public static int SizeIndexFor(float pixelSize)
    {
        for (int i = 0; i < BakedSizes.Length; i++)
        {
            if (BakedSizes[i] >= pixelSize * 0.9f)
            {
                return i;
            }
        }

        return BakedSizes.Length - 1;
    }

    /// <summary>The glyph for a code point, or the question mark (reported once) when the game used a letter nobody baked.</summary>
    public Glyph GetGlyph(FontFaceSet face, int sizeIndex, int codePoint)
    {
        var table = face.Glyphs[sizeIndex];
        if (table.TryGetValue(codePoint, out var glyph))
        {
            return glyph;
        }

        if (_reportedMissing.Add(codePoint))
        {
            Log.Error($"Text uses U+{codePoint:X4}, a letter the fonts were not baked with.");
        }

        return table.TryGetValue('?', out var fallback) ? fallback : default;
    }

    /// <summary>The size of a text drawn at <paramref name="size"/> (same units), on one line or as wrapped by its newlines.</summary>
    public Vector2 Measure(string text, FontFace face, float size) => MeasureText(text, face, size);

    public Vector2 MeasureText(string text, FontFace face, float size)
    {
        if (string.IsNullOrEmpty(text) || size <= 0f)
        {
            return Vector2.Zero;
        }

        var set = Face(face);
        int count = Layout(TextNormalizer.Compose(text), set, size, SizeIndexFor(size), 0f, out var lines);
        float width = 0f;
        for (int i = 0; i < count; i++)
        {
            width = MathF.Max(width, lines[i].Width);
        }

        return new Vector2(width, count * set.LineHeight * size);
    }

    /// <summary>
    /// Splits a composed text into lines at its newlines and, when <paramref name="maxWidth"/> is
    /// above zero, at spaces so no line is wider. The lines live in a buffer reused by the next call.
    /// </summary>
    public int Layout(string text, FontFaceSet face, float size, int sizeIndex, float maxWidth, out TextLine[] lines)
    {
        float scale = size / BakedSizes[sizeIndex];
        int count = 0;
        int lineStart = 0;
        float width = 0f;
        int lastSpace = -1;
        float widthAtSpace = 0f;

        for (int i = 0; i < text.Length;)
        {
            int codePoint = ReadCodePoint(text, i, out int length);
            if (codePoint == '\n')
            {
                AddLine(ref count, lineStart, i, width);
                i += length;
                lineStart = i;
                width = 0f;
                lastSpace = -1;
                continue;
            }

            float advance = GetGlyph(face, sizeIndex, codePoint).Advance * scale;
            if (codePoint == ' ')
            {
                lastSpace = i;
                widthAtSpace = width;
            }
            else if (maxWidth > 0f && width + advance > maxWidth && lastSpace > lineStart)
            {
                AddLine(ref count, lineStart, lastSpace, widthAtSpace);
                lineStart = lastSpace + 1;
                width = MeasureRange(text, face, sizeIndex, scale, lineStart, i);
                lastSpace = -1;
            }

            width += advance;
            i += length;
        }

        AddLine(ref count, lineStart, text.Length, width);
        lines = _lines;
        return count;
    }

    private float MeasureRange(string text, FontFaceSet face, int sizeIndex, float scale, int start, int end)
    {
        float width = 0f;
        for (int i = start; i < end;)
        {
            int codePoint = ReadCodePoint(text, i, out int length);
            width += GetGlyph(face, sizeIndex, codePoint).Advance * scale;
            i += length;
        }

        return width;
    }

    private void AddLine(ref int count, int start, int end, float width)
    {
        if (count == _lines.Length)
        {
            Array.Resize(ref _lines, _lines.Length * 2);
        }

        _lines[count++] = new TextLine { Start = start, End = end, Width = width };
    }

    public static int ReadCodePoint(string text, int index, out int length)
    {
        char c = text[index];
        if (char.IsHighSurrogate(c) && index + 1 < text.Length && char.IsLowSurrogate(text[index + 1]))
        {
            length = 2;
            return char.ConvertToUtf32(c, text[index + 1]);
        }

        length = 1;
        return c;
    }

    public void Dispose()
    {
        Outlines.Dispose();
        _display.Dispose();
        _body.Dispose();
        _bodyBold.Dispose();
    }
}
