/*
 * Converts between the stored values and the JSON body that follows the header line in the
 * preference file. Write turns a snapshot into bytes: format name, version, then one object per
 * type. TryRead parses such bytes and passes the root to Fill, which checks name and version
 * before FillSection loads ints, floats and strings in that order. One entry of the wrong type
 * rejects the whole body, and the loader then sets the file aside.
 */
using System.Buffers;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Pawfathom.Platform.Storage;

/// <summary>
/// The readable part of the preference file: indented JSON with one object per value type,
/// keys in a fixed order so the same progress always gives the same bytes. Letters outside
/// ASCII are written as they are so a player can read Vietnamese names in any text editor.
/// </summary>
internal static class PreferenceJsonBody
{
    /// <summary>
    /// These names are part of the file format: FillSection rejects a body lacking one, so renaming
    /// any makes existing files unreadable.
    /// </summary>
    private const string IntsName = "ints";
    private const string FloatsName = "floats";
    private const string StringsName = "strings";

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>
    /// Write nests two objects deep, root and section, so 8 leaves room; deeper input raises
    /// JsonException, which TryRead reports as a problem.
    /// </summary>
    private static readonly JsonDocumentOptions ReaderOptions = new()
    {
        AllowTrailingCommas = false,
        CommentHandling = JsonCommentHandling.Disallow,
        MaxDepth = 8,
    };

    /// <summary>A writer of bodies, reused from save to save; <see cref="Write"/> points it at its output.</summary>
    public static Utf8JsonWriter NewWriter(IBufferWriter<byte> output) => new(output, WriterOptions);

    /// <summary>Appends the body of a sorted snapshot to <paramref name="output"/>.</summary>
    public static void Write(PreferenceSnapshot snapshot, Utf8JsonWriter writer, IBufferWriter<byte> output)
    {
        // Reset also clears state left by a write that threw halfway, so a reused writer starts at
        // the root again.
        writer.Reset(output);
        {
            writer.WriteStartObject();
            writer.WriteString("format", PreferenceFileHeader.FormatName);
            writer.WriteNumber("version", PreferenceFileHeader.Version);

            writer.WriteStartObject(IntsName);
            foreach (var (key, value) in snapshot.Ints)
            {
                writer.WriteNumber(key, value);
            }

            writer.WriteEndObject();

            writer.WriteStartObject(FloatsName);
            foreach (var (key, value) in snapshot.Floats)
            {
                writer.WritePropertyName(key);
                FloatText.Write(writer, value);
            }

            writer.WriteEndObject();

            writer.WriteStartObject(StringsName);
            foreach (var (key, value) in snapshot.Strings)
            {
                writer.WriteString(key, value);
            }

            writer.WriteEndObject();
            writer.WriteEndObject();
            // The writer buffers, so flush before the line break is added directly to the output;
            // otherwise the break would land ahead of buffered JSON.
            writer.Flush();
        }

        output.GetSpan(1)[0] = (byte)'\n';
        output.Advance(1);
    }

    /// <summary>
    /// An empty problem means success. On false the table may hold the entries read before the bad
    /// one, so callers must drop it.
    /// </summary>
    public static bool TryRead(ReadOnlyMemory<byte> body, out PreferenceTable table, out string problem)
    {
        table = new PreferenceTable();
        try
        {
            // Names and strings are copied out as .NET strings, so the table outlives the disposed
            // document.
            using var document = JsonDocument.Parse(body, ReaderOptions);
            problem = Fill(document.RootElement, table);
        }
        catch (JsonException e)
        {
            problem = "the content is not valid JSON: " + e.Message;
        }

        return problem.Length == 0;
    }

    private static string Fill(JsonElement root, PreferenceTable table)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            return "the content is not a JSON object";
        }

        if (!root.TryGetProperty("format", out var format) || format.ValueKind != JsonValueKind.String
            || format.GetString() != PreferenceFileHeader.FormatName)
        {
            return "the content does not name the preference format";
        }

        if (!root.TryGetProperty("version", out var version) || !version.TryGetInt32(out int v)
            || v != PreferenceFileHeader.Version)
        {
            return "the content has an unknown format version";
        }

        // Null moves on to the next section and the first message ends the chain. A key in two
        // sections keeps its later type: "a" as 3 in ints and "x" in strings ends as the string.
        return FillSection(root, IntsName, table, static (t, key, value) =>
               {
                   // TryGetInt32 throws on anything but a number, hence the kind check first; 1.5
                   // and 3000000000 return false.
                   if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out int number))
                   {
                       return false;
                   }

                   t.SetInt(key, number);
                   return true;
               })
            ?? FillSection(root, FloatsName, table, static (t, key, value) =>
               {
                   if (!FloatText.TryRead(value, out float number))
                   {
                       return false;
                   }

                   t.SetFloat(key, number);
                   return true;
               })
            ?? FillSection(root, StringsName, table, static (t, key, value) =>
               {
                   // JSON null is refused here, so GetString cannot return null below.
                   if (value.ValueKind != JsonValueKind.String)
                   {
                       return false;
                   }

                   t.SetString(key, value.GetString()!);
                   return true;
               })
            ?? string.Empty;
    }

    /// <summary>Reads one type's object; null when every entry was taken, else what was wrong.</summary>
    private static string? FillSection(
        JsonElement root, string name, PreferenceTable table, Func<PreferenceTable, string, JsonElement, bool> take)
    {
        // An empty object passes, a missing one does not.
        if (!root.TryGetProperty(name, out var section) || section.ValueKind != JsonValueKind.Object)
        {
            return $"the content has no \"{name}\" object";
        }

        // A key repeated within a section keeps its last value, since each set replaces the one
        // before.
        foreach (var entry in section.EnumerateObject())
        {
            if (!take(table, entry.Name, entry.Value))
            {
                return $"the value of \"{entry.Name}\" in \"{name}\" has the wrong type";
            }
        }

        return null;
    }
}
