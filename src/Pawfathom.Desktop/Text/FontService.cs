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
public sealed class FontService : IDisposable
{
    /// <summary>Pixel sizes the letters are baked at; a text uses the nearest one at or above its size.</summary>
    public static readonly float[] BakedSizes = { 32f, 80f };

    private readonly FontFaceSet _display;
    private readonly FontFaceSet _body;
    private readonly HashSet<int> _reportedMissing = new();
    private TextLine[] _lines = new TextLine[16];

    private FontService(FontFaceSet display, FontFaceSet body)
    {
        _display = display;
        _body = body;
    }

    public const string DisplayFile = "fonts/Comfortaa-Bold.ttf";
    public const string BodyFile = "fonts/NotoSans-Regular.ttf";
    public const string BodyBoldFile = "fonts/NotoSans-Bold.ttf";

    /// <summary>Loads and bakes the fonts; null (with the reason logged) when a font file is missing or broken.</summary>
    public static FontService? Load(IAssetSource assets, SpriteAtlas atlas)
    {
        var display = OpenTypeface(assets, DisplayFile);
        var body = OpenTypeface(assets, BodyFile);
        var bodyBold = OpenTypeface(assets, BodyBoldFile);
        if (display is null || body is null || bodyBold is null)
        {
            display?.Dispose();
            body?.Dispose();
            bodyBold?.Dispose();
            return null;
        }

        var displaySet = new FontFaceSet("Comfortaa Bold", display, BakedSizes.Length);
        var bodySet = new FontFaceSet("Noto Sans", body, BakedSizes.Length);
        var points = TextCoverage.CodePoints;
        for (int size = 0; size < BakedSizes.Length; size++)
        {
            var displayMissing = FontBaker.Bake(display, BakedSizes[size], points, atlas, displaySet.Glyphs[size]);
            var stillMissing = FontBaker.Bake(bodyBold, BakedSizes[size], displayMissing, atlas, displaySet.Glyphs[size]);
            var bodyMissing = FontBaker.Bake(body, BakedSizes[size], points, atlas, bodySet.Glyphs[size]);
            // The body face has no arrows or minus sign; the display face lends them.
            bodyMissing = FontBaker.Bake(display, BakedSizes[size], bodyMissing, atlas, bodySet.Glyphs[size]);
            if (size == 0)
            {
                FontBaker.LogMissing(displaySet.Name, stillMissing);
                FontBaker.LogMissing(bodySet.Name, bodyMissing);
            }
        }

        bodyBold.Dispose();
        return new FontService(displaySet, bodySet);
    }

    private static SKTypeface? OpenTypeface(IAssetSource assets, string file)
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
        }

        return typeface;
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
        _display.Dispose();
        _body.Dispose();
    }
}
