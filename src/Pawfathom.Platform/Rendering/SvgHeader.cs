using System.Globalization;
using System.Numerics;
using System.Xml;

namespace Pawfathom.Platform.Rendering;

/// <summary>
/// What a picture's root element says about it: its natural size from width and height (or the
/// view box for whichever is missing) and an optional <c>data-pivot="x y"</c>. Only the root
/// element is read, and a document type is refused rather than expanded.
/// </summary>
public static class SvgHeader
{
    private static readonly char[] NumberSeparators = { ' ', ',', '\t', '\n', '\r' };

    /// <summary>Reads the root element of the SVG behind <paramref name="source"/>; false when it gives no usable size.</summary>
    public static bool TryRead(TextReader source, out float width, out float height, out Vector2? pivot)
    {
        width = height = 0f;
        pivot = null;
        var settings = new XmlReaderSettings
        {
            DtdProcessing = DtdProcessing.Prohibit,
            XmlResolver = null,
            IgnoreComments = true,
        };
        try
        {
            using var reader = XmlReader.Create(source, settings);
            if (reader.MoveToContent() != XmlNodeType.Element || reader.LocalName != "svg")
            {
                return false;
            }

            float? w = ParseLength(reader.GetAttribute("width"));
            float? h = ParseLength(reader.GetAttribute("height"));
            if ((w is null || h is null) && ParseNumbers(reader.GetAttribute("viewBox")) is { Length: 4 } box)
            {
                w ??= box[2];
                h ??= box[3];
            }

            if (ParseNumbers(reader.GetAttribute("data-pivot")) is { Length: 2 } p)
            {
                pivot = new Vector2(p[0], p[1]);
            }

            if (w is > 0f && h is > 0f)
            {
                width = w.Value;
                height = h.Value;
                return true;
            }
        }
        catch (XmlException)
        {
        }

        return false;
    }

    /// <summary>Reads the root element of an SVG held as text.</summary>
    public static bool TryRead(string svg, out float width, out float height, out Vector2? pivot)
    {
        using var source = new StringReader(svg);
        return TryRead(source, out width, out height, out pivot);
    }

    /// <summary>A length in pixels ("120" or "120px"); percentages and other units give none.</summary>
    private static float? ParseLength(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return null;
        }

        text = text.Trim();
        if (text.EndsWith("px", StringComparison.Ordinal))
        {
            text = text[..^2];
        }

        return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && value > 0f ? value : null;
    }

    private static float[]? ParseNumbers(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return null;
        }

        var parts = text.Split(NumberSeparators, StringSplitOptions.RemoveEmptyEntries);
        var values = new float[parts.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            if (!float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out values[i]))
            {
                return null;
            }
        }

        return values;
    }
}
