/*
 * Wraps one JSON object together with its path, so that the instrument and music readers can take
 * typed values and report exactly where a bad one sits. A missing key and a JSON null count as the
 * same thing, while a value of the wrong type throws SynthRecipeException and does not fall back.
 * Object and Objects create child nodes with longer paths. Unknown keys are caught only where the
 * caller runs AllowOnly on that node.
 */
using System.Globalization;
using System.Text.Json;

namespace Pawfathom.Platform.Audio.Synthesis;

/// <summary>
/// A JSON object of a sound description, read with checks: every failure names the path of the
/// value ("parts[1].layers[0].wave") and what was wrong, and unknown keys are refused so a typo
/// never passes unnoticed.
/// </summary>
internal readonly struct RecipeNode
{
    /// <summary>
    /// A view into a JsonDocument, which must not be disposed while nodes over it are still being
    /// read.
    /// </summary>
    private readonly JsonElement _element;

    public RecipeNode(JsonElement element, string path)
    {
        // Checked once here because TryGetProperty, which the other reads rely on, throws its own
        // exception on anything but an object.
        if (element.ValueKind != JsonValueKind.Object)
        {
            throw new SynthRecipeException($"{Describe(path)} must be an object");
        }

        _element = element;
        Path = path;
    }

    public string Path { get; }

    public bool Has(string key) => _element.TryGetProperty(key, out var v) && v.ValueKind != JsonValueKind.Null;

    /// <summary>
    /// Names are compared exactly, so "Gain" is refused where "gain" is known, and an unknown key
    /// is refused even when its value is null.
    /// </summary>
    public void AllowOnly(params string[] keys)
    {
        foreach (var property in _element.EnumerateObject())
        {
            if (Array.IndexOf(keys, property.Name) < 0)
            {
                throw new SynthRecipeException($"{Describe(Path)} has an unknown key \"{property.Name}\" (known: {string.Join(", ", keys)})");
            }
        }
    }

    /// <summary>
    /// The fallback is returned without a range check, so a caller may pass one outside the limits
    /// to mean "not given".
    /// </summary>
    public float Number(string key, float fallback, float min, float max)
    {
        if (!_element.TryGetProperty(key, out var value) || value.ValueKind == JsonValueKind.Null)
        {
            return fallback;
        }

        return ToNumber(value, Child(key), min, max);
    }

    /// <summary>
    /// Only a missing or null value gives null; empty text comes back as it is, and so satisfies
    /// RequiredText.
    /// </summary>
    public string? Text(string key)
    {
        if (!_element.TryGetProperty(key, out var value) || value.ValueKind == JsonValueKind.Null)
        {
            return null;
        }

        if (value.ValueKind != JsonValueKind.String)
        {
            throw new SynthRecipeException($"{Child(key)} must be text");
        }

        return value.GetString() ?? string.Empty;
    }

    public string RequiredText(string key) => Text(key) ?? throw new SynthRecipeException($"{Describe(Path)} needs \"{key}\"");

    public bool Flag(string key, bool fallback)
    {
        if (!_element.TryGetProperty(key, out var value) || value.ValueKind == JsonValueKind.Null)
        {
            return fallback;
        }

        return value.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw new SynthRecipeException($"{Child(key)} must be true or false"),
        };
    }

    public JsonElement? Raw(string key) =>
        _element.TryGetProperty(key, out var value) && value.ValueKind != JsonValueKind.Null ? value : null;

    public RecipeNode? Object(string key) => Raw(key) is { } value ? new RecipeNode(value, Child(key)) : null;

    /// <summary>
    /// A missing list comes back empty, leaving the caller to decide whether that is an error.
    /// </summary>
    public List<RecipeNode> Objects(string key)
    {
        var list = new List<RecipeNode>();
        if (Raw(key) is not { } value)
        {
            return list;
        }

        if (value.ValueKind != JsonValueKind.Array)
        {
            throw new SynthRecipeException($"{Child(key)} must be a list");
        }

        int i = 0;
        foreach (var item in value.EnumerateArray())
        {
            list.Add(new RecipeNode(item, $"{Child(key)}[{i++}]"));
        }

        return list;
    }

    /// <summary>
    /// The top entry has an empty path, so its children are plain "gain" and not ".gain".
    /// </summary>
    public string Child(string key) => Path.Length == 0 ? key : $"{Path}.{key}";

    public static float ToNumber(JsonElement value, string path, float min, float max)
    {
        // The finite test catches numbers too large for a double, which can be read as infinity.
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetDouble(out double d) || !double.IsFinite(d))
        {
            throw new SynthRecipeException($"{path} must be a number");
        }

        if (d < min || d > max)
        {
            throw new SynthRecipeException($"{path} is {d.ToString(CultureInfo.InvariantCulture)}, outside {min.ToString(CultureInfo.InvariantCulture)}..{max.ToString(CultureInfo.InvariantCulture)}");
        }

        return (float)d;
    }

    /// <summary>
    /// Ignores case and hyphens, so "low-pass" finds LowPass. Comparing names also refuses digits,
    /// which Enum.Parse would accept.
    /// </summary>
    public static T ParseEnum<T>(string text, string path) where T : struct, Enum
    {
        foreach (var value in Enum.GetValues<T>())
        {
            if (string.Equals(value.ToString(), text.Replace("-", string.Empty, StringComparison.Ordinal), StringComparison.OrdinalIgnoreCase))
            {
                return value;
            }
        }

        var names = string.Join(", ", Enum.GetNames<T>()).ToLowerInvariant();
        throw new SynthRecipeException($"{path} is \"{text}\", not one of {names}");
    }

    /// <summary>
    /// Gives messages a subject when the path is empty.
    /// </summary>
    private static string Describe(string path) => path.Length == 0 ? "the entry" : path;
}
