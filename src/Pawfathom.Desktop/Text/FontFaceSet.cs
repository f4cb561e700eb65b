using SkiaSharp;

namespace Pawfathom.Desktop.Text;

/// <summary>One of the game's typefaces baked at each of the service's sizes, with its line metrics.</summary>
public sealed class FontFaceSet : IDisposable
{
    public FontFaceSet(string name, SKTypeface typeface, int sizeCount)
    {
        Name = name;
        Typeface = typeface;
        Glyphs = new Dictionary<int, Glyph>[sizeCount];
        for (int i = 0; i < sizeCount; i++)
        {
            Glyphs[i] = new Dictionary<int, Glyph>();
        }

        using var font = new SKFont(typeface, 100f);
        var metrics = font.Metrics;
        Ascent = -metrics.Ascent / 100f;
        Descent = metrics.Descent / 100f;
        LineHeight = (metrics.Descent - metrics.Ascent + metrics.Leading) / 100f;
    }

    public string Name { get; }

    /// <summary>The typeface this face borrows the letters it lacks from (not owned).</summary>
    public SKTypeface? Fallback { get; init; }

    public SKTypeface Typeface { get; }

    /// <summary>Per baked size: code point to glyph.</summary>
    public Dictionary<int, Glyph>[] Glyphs { get; }

    /// <summary>Height above the baseline per unit of font size.</summary>
    public float Ascent { get; }

    public float Descent { get; }

    /// <summary>Distance between baselines per unit of font size.</summary>
    public float LineHeight { get; }

    public void Dispose() => Typeface.Dispose();
}
