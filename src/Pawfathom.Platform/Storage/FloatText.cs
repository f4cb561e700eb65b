using System.Globalization;
using System.Text.Json;

namespace Pawfathom.Platform.Storage;

/// <summary>
/// How a float value is spelled in the preference file. Finite values are JSON numbers in the
/// shortest form that reads back to the same bits (negative zero included); NaN and the two
/// infinities, which JSON has no number for, are the strings "NaN", "Infinity" and "-Infinity".
/// </summary>
internal static class FloatText
{
    private const string NaNText = "NaN";
    private const string PositiveInfinityText = "Infinity";
    private const string NegativeInfinityText = "-Infinity";

    public static void Write(Utf8JsonWriter writer, float value)
    {
        if (float.IsNaN(value))
        {
            writer.WriteStringValue(NaNText);
        }
        else if (float.IsPositiveInfinity(value))
        {
            writer.WriteStringValue(PositiveInfinityText);
        }
        else if (float.IsNegativeInfinity(value))
        {
            writer.WriteStringValue(NegativeInfinityText);
        }
        else
        {
            // Formatted in place: a save writes every float, and the writer makes no garbage for them.
            Span<byte> text = stackalloc byte[32];
            value.TryFormat(text, out int length, "R", CultureInfo.InvariantCulture);
            writer.WriteRawValue(text[..length], skipInputValidation: true);
        }
    }

    public static bool TryRead(JsonElement element, out float value)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Number:
                // Parsing the written digits ourselves keeps the exact bits, -0 included.
                return float.TryParse(element.GetRawText(), NumberStyles.Float, CultureInfo.InvariantCulture, out value)
                    && float.IsFinite(value);
            case JsonValueKind.String:
                switch (element.GetString())
                {
                    case NaNText:
                        value = float.NaN;
                        return true;
                    case PositiveInfinityText:
                        value = float.PositiveInfinity;
                        return true;
                    case NegativeInfinityText:
                        value = float.NegativeInfinity;
                        return true;
                }

                break;
        }

        value = 0f;
        return false;
    }
}
