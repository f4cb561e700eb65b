/*
 * Parses, multiplies and blends colours as immutable values, one channel at a time.
 */
using System.Globalization;

namespace Pawfathom.ArtPreview.Rigs;

/// <summary>A colour in 0..1 channels, parsed from "#RRGGBB" or "#RRGGBBAA".</summary>
public readonly record struct RigColor(float R, float G, float B, float A)
{
    public static readonly RigColor White = new(1, 1, 1, 1);

    public static RigColor Parse(string text)
    {
        string hex = text.StartsWith('#') ? text[1..] : text;
        if (hex.Length != 6 && hex.Length != 8) throw new FormatException("bad colour " + text);
        // Each channel is two hex digits: in "#FF8000" channel 1 reads "80", which is 128 / 255,
        // about 0.5. The length check above keeps these slices inside the text.
        float Channel(int i) => int.Parse(hex.AsSpan(i * 2, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture) / 255f;
        return new RigColor(Channel(0), Channel(1), Channel(2), hex.Length == 8 ? Channel(3) : 1f);
    }

    public RigColor Times(RigColor o) => new(R * o.R, G * o.G, B * o.B, A * o.A);

    /// <summary>
    /// t is not clamped, so values outside 0 to 1 go beyond the two colours.
    /// </summary>
    public static RigColor Lerp(RigColor a, RigColor b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
}
