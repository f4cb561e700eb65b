/*
 * Reads single properties of a rig's JSON records and turns bad input into a RigFormatException
 * that starts with the caller's "where" text. A missing property and an explicit null are treated
 * alike: the caller gets a fallback, null or an undefined element, or an exception if the value is
 * required. Colour, curve and required text all go through OptionalString, so they share its type
 * check.
 */
using System.Text.Json;
using Pawfathom.Platform.Mathematics;

namespace Pawfathom.Platform.Animation;

/// <summary>Reading helpers for rig files that say which record is wrong instead of failing vaguely.</summary>
internal static class RigJson
{
    public static float Float(JsonElement obj, string property, float fallback, string where)
    {
        if (!obj.TryGetProperty(property, out var value) || value.ValueKind == JsonValueKind.Null)
        {
            return fallback;
        }

        // The kind is tested first because TryGetSingle throws on a non-number. The finite test
        // catches numbers too large for a float, such as 1e39, which can parse to infinity.
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetSingle(out float result) || !float.IsFinite(result))
        {
            throw new RigFormatException($"{where}: \"{property}\" must be a number.");
        }

        return result;
    }

    public static string? OptionalString(JsonElement obj, string property, string where)
    {
        if (!obj.TryGetProperty(property, out var value) || value.ValueKind == JsonValueKind.Null)
        {
            return null;
        }

        if (value.ValueKind != JsonValueKind.String)
        {
            throw new RigFormatException($"{where}: \"{property}\" must be a text or null.");
        }

        return value.GetString();
    }

    public static string RequiredString(JsonElement obj, string property, string where)
    {
        var text = OptionalString(obj, property, where);
        // An empty text counts as missing here, though OptionalString lets it through.
        if (string.IsNullOrEmpty(text))
        {
            throw new RigFormatException($"{where}: \"{property}\" is missing.");
        }

        return text;
    }

    public static Color Color(JsonElement obj, string property, Color fallback, string where)
    {
        var text = OptionalString(obj, property, where);
        if (text is null)
        {
            return fallback;
        }

        // The type is qualified because this method's own name hides it in expressions.
        if (!Mathematics.Color.TryParseHex(text, out var color))
        {
            throw new RigFormatException($"{where}: colour \"{text}\" is not #RRGGBB or #RRGGBBAA.");
        }

        return color;
    }

    public static CurveType Curve(JsonElement key, string where)
    {
        var text = OptionalString(key, "curve", where);
        // Matching is case-sensitive, so "Smooth" is rejected; an absent curve means linear.
        return text switch
        {
            null or "linear" => CurveType.Linear,
            "smooth" => CurveType.Smooth,
            "stepped" => CurveType.Stepped,
            _ => throw new RigFormatException($"{where}: curve \"{text}\" is not linear, smooth or stepped."),
        };
    }

    public static JsonElement Array(JsonElement obj, string property, string where, bool required)
    {
        if (!obj.TryGetProperty(property, out var value) || value.ValueKind == JsonValueKind.Null)
        {
            if (required)
            {
                throw new RigFormatException($"{where}: \"{property}\" is missing.");
            }

            // The default element has ValueKind Undefined, and enumerating it throws, so callers
            // must check the kind first.
            return default;
        }

        if (value.ValueKind != JsonValueKind.Array)
        {
            throw new RigFormatException($"{where}: \"{property}\" must be a list.");
        }

        return value;
    }

    public static JsonElement Object(JsonElement obj, string property, string where)
    {
        if (!obj.TryGetProperty(property, out var value) || value.ValueKind == JsonValueKind.Null)
        {
            // Undefined again, even for an explicit null; reading a property from it throws.
            return default;
        }

        if (value.ValueKind != JsonValueKind.Object)
        {
            throw new RigFormatException($"{where}: \"{property}\" must be an object.");
        }

        return value;
    }

    /// <summary>
    /// Call this before the readers above: TryGetProperty throws InvalidOperationException on
    /// anything but an object, which would lose the record's name.
    /// </summary>
    public static void RequireObject(JsonElement value, string where)
    {
        if (value.ValueKind != JsonValueKind.Object)
        {
            throw new RigFormatException($"{where} must be an object.");
        }
    }
}
