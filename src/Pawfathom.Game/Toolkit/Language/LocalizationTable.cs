/*
 * Turns JSON text into a lookup with ordinal, case-sensitive keys. The constructor is private, so
 * filled tables come from TryParse, which accepts the whole text or fails with a message.
 * Localization caches the result and queries it through TryGet.
 */
using System.Text;
using System.Text.Json;

namespace Pawfathom.Game.Toolkit;

/// <summary>The interface texts of one language: a flat JSON object of key to text.</summary>
public sealed class LocalizationTable
{
    private readonly Dictionary<string, string> _texts;

    private LocalizationTable(Dictionary<string, string> texts) => _texts = texts;

    public static LocalizationTable Empty { get; } = new(new Dictionary<string, string>(StringComparer.Ordinal));

    public int Count => _texts.Count;

    public IEnumerable<string> Keys => _texts.Keys;

    public bool TryGet(string key, out string text) => _texts.TryGetValue(key, out text!);

    /// <summary>Reads a table; texts are brought to composed form so every glyph lookup sees one code point per letter.</summary>
    public static bool TryParse(string json, out LocalizationTable table, out string error)
    {
        // Set first so that each failure path leaves a usable empty table, which Localization
        // stores and answers with the keys themselves.
        table = Empty;
        error = string.Empty;
        try
        {
            // Comments are tolerated, but trailing commas still fail the parse.
            using var document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                error = "the file must hold one object of key to text";
                return false;
            }

            var texts = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var property in document.RootElement.EnumerateObject())
            {
                // A single number, null or nested object rejects the whole table, including texts
                // already read.
                if (property.Value.ValueKind != JsonValueKind.String)
                {
                    error = $"key '{property.Name}' does not hold a text";
                    return false;
                }

                // Assigning through the indexer lets the last of duplicate keys win, where Add
                // would throw.
                texts[property.Name] = property.Value.GetString()!.Normalize(NormalizationForm.FormC);
            }

            table = new LocalizationTable(texts);
            return true;
        }
        catch (JsonException exception)
        {
            // LineNumber counts from zero, hence the + 1.
            error = $"not valid JSON (line {exception.LineNumber + 1}): {exception.Message}";
            return false;
        }
    }
}
