/*
 * Turns one good JSON text into many labelled damaged byte arrays for tests of readers. Of picks
 * the family by name and yields copies lazily; the families that replace values go through
 * Swapped, which lists the places with Paths, puts a marker in one of them and exchanges the
 * marker for a raw token in the written text. SameKind drops swaps that would leave a valid file.
 * The good text must be a JSON object with at least one property, because some families look up
 * its first key or its first colon.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Pawfathom.Tests.Services;

/// <summary>
/// Damaged copies of a good JSON file, one family at a time: cut short at every length, each value
/// swapped for one of the wrong type, numbers past any range, NaN and Infinity written out,
/// nesting deeper than a reader allows, other encodings and byte order marks, empty files and a
/// repeated key. Every copy is labelled with what was done to it, for the failure message.
/// </summary>
internal static class DamagedJson
{
    /// <summary>
    /// Each name must have a case in Of, which throws for a name it does not know.
    /// </summary>
    public static readonly string[] Kinds = ["cut", "types", "huge", "nan", "nesting", "encoding", "empty", "duplicate"];

    /// <summary>
    /// A JsonNode cannot hold tokens such as NaN, so this legal string takes the place first and is
    /// replaced in the text. It has no characters that the writer escapes, and it must not occur in
    /// the good file.
    /// </summary>
    private const string Placeholder = "@@damage@@";

    /// <summary>
    /// Several kinds are listed so that an original of any kind meets some that differ from it;
    /// SameKind removes the matching ones.
    /// </summary>
    private static readonly string[] WrongTypes = ["[]", "{}", "null", "\"text\"", "12", "true", "-1.5", "\"\""];

    /// <summary>
    /// 2147483648 is one more than the largest int, so it counts as damage even where a number
    /// stood. The two long strings are used only where the original is not a string.
    /// </summary>
    private static readonly string[] HugeValues =
    [
        "1e400", "-1e400", "1e-400", "99999999999999999999999999", "-99999999999999999999999999", "2147483648",
        "\"" + new string('9', 4000) + "\"", "\"" + new string('x', 200_000) + "\"",
    ];

    /// <summary>
    /// The bare words are not JSON, so they go into every place; the quoted ones are skipped where
    /// a string stood.
    /// </summary>
    private static readonly string[] NotNumbers = ["NaN", "Infinity", "-Infinity", "\"NaN\"", "\"Infinity\"", "nan", "inf"];

    /// <summary>
    /// As an iterator it runs only while being enumerated, so an unknown kind throws at the first
    /// step of the loop and not at the call.
    /// </summary>
    public static IEnumerable<(string What, byte[] Bytes)> Of(string good, string kind)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(good);
        switch (kind)
        {
            case "cut":
                // Starts with the empty file and stops one byte short, so the undamaged text is
                // never returned.
                for (int length = 0; length < bytes.Length; length++)
                {
                    yield return ($"cut at {length}", bytes[..length]);
                }

                break;
            case "types":
                foreach (var item in Swapped(good, WrongTypes))
                {
                    yield return item;
                }

                break;
            case "huge":
                foreach (var item in Swapped(good, HugeValues))
                {
                    yield return item;
                }

                break;
            case "nan":
                foreach (var item in Swapped(good, NotNumbers))
                {
                    yield return item;
                }

                break;
            case "nesting":
                // These two are never closed, so a reader has to stop on depth or on the end of
                // the text.
                yield return ("100000 open brackets", Encoding.ASCII.GetBytes(new string('[', 100_000)));
                yield return ("5000 nested objects", Encoding.ASCII.GetBytes(string.Concat(Enumerable.Repeat("{\"a\":", 5000))));
                // Here the brackets do match, so depth is the only damage: 70 levels pass the
                // default limit of 64 in System.Text.Json. SameKind fails to parse them for the
                // same reason, so they replace arrays and objects too.
                foreach (var item in Swapped(good, [new string('[', 70) + new string(']', 70), string.Concat(Enumerable.Repeat("{\"a\":", 70)) + "1" + new string('}', 70)]))
                {
                    yield return item;
                }

                break;
            case "encoding":
                yield return ("UTF-8 mark", [0xEF, 0xBB, 0xBF, .. bytes]);
                yield return ("two UTF-8 marks", [0xEF, 0xBB, 0xBF, 0xEF, 0xBB, 0xBF, .. bytes]);
                // GetBytes does not write a byte order mark, so the preamble is put in front by
                // hand.
                yield return ("UTF-16 LE with mark", [.. Encoding.Unicode.GetPreamble(), .. Encoding.Unicode.GetBytes(good)]);
                yield return ("UTF-16 BE with mark", [.. Encoding.BigEndianUnicode.GetPreamble(), .. Encoding.BigEndianUnicode.GetBytes(good)]);
                yield return ("UTF-16 LE without mark", Encoding.Unicode.GetBytes(good));
                yield return ("UTF-32 with mark", [.. Encoding.UTF32.GetPreamble(), .. Encoding.UTF32.GetBytes(good)]);
                yield return ("mark only", [0xEF, 0xBB, 0xBF]);
                yield return ("Latin-1 byte in a string", Latin1InFirstString(bytes));
                yield return ("every byte", Enumerable.Range(0, 256).Select(i => (byte)i).ToArray());
                break;
            case "empty":
                foreach (string text in new[] { "", " ", "\n\n", "\0", "null", "[]", "\"\"", "0", "true" })
                {
                    yield return ($"'{text}'", Encoding.UTF8.GetBytes(text));
                }

                break;
            case "duplicate":
                // With {"a":1} the copies are {"a": [], "a":1} and {"a":1, "a": []}, so a reader
                // that keeps either the first or the last value meets the wrong type in one of
                // them.
                string first = JsonNode.Parse(good)!.AsObject().First().Key;
                yield return ("repeated key, wrong type first", Encoding.UTF8.GetBytes($"{{\"{first}\": [], " + good.TrimStart()[1..]));
                yield return ("repeated key, wrong type last", Encoding.UTF8.GetBytes(good.TrimEnd()[..^1] + $", \"{first}\": []}}"));
                break;
            default:
                throw new ArgumentException("No such damage: " + kind);
        }
    }

    /// <summary>The good file with one value at a time (every value, at every depth) replaced by each raw JSON token.</summary>
    private static IEnumerable<(string What, byte[] Bytes)> Swapped(string good, string[] tokens)
    {
        // Counted once; an index stays valid for every later parse because the same text gives the
        // same places in the same order.
        int count = Paths(JsonNode.Parse(good)!).Count;
        for (int p = 0; p < count; p++)
        {
            foreach (string token in tokens)
            {
                // Parsed again for each token, since setting the marker changes the tree and would
                // otherwise carry over into the next copy.
                var root = JsonNode.Parse(good)!;
                var (parent, key, index) = Paths(root)[p];
                if (SameKind(key is not null ? parent.AsObject()[key] : parent.AsArray()[index], token))
                {
                    continue;
                }

                if (key is not null)
                {
                    parent.AsObject()[key] = Placeholder;
                }
                else
                {
                    parent.AsArray()[index] = Placeholder;
                }

                string text = root.ToJsonString().Replace("\"" + Placeholder + "\"", token, StringComparison.Ordinal);
                string where = key ?? $"[{index}]";
                // Tokens can be 200,000 characters long, so the label keeps only the first 40.
                yield return ($"{where} = {(token.Length > 40 ? token[..40] + "..." : token)}", Encoding.UTF8.GetBytes(text));
            }
        }
    }

    /// <summary>
    /// True when the token is just another value of the original's kind (other text, another
    /// flag, another list, a whole number for a whole number): a valid file, not a damaged one.
    /// </summary>
    private static bool SameKind(JsonNode? original, string token)
    {
        JsonNode? swapped;
        try
        {
            swapped = JsonNode.Parse(token);
        }
        catch (JsonException)
        {
            // A token that does not parse cannot be a valid value, so it always counts as damage.
            return false;
        }

        // JsonNode gives a JSON null as a null reference, which has no kind to ask for.
        var kind = original?.GetValueKind() ?? JsonValueKind.Null;
        var swappedKind = swapped?.GetValueKind() ?? JsonValueKind.Null;
        // For an original 5, the token 12 is a valid replacement and is skipped, while -1.5 and
        // 2147483648 do not fit an int and are kept. An original 1.5 is no int either, so there
        // even 12 is kept.
        return (kind, swappedKind) switch
        {
            (JsonValueKind.String, JsonValueKind.String) or (JsonValueKind.Array, JsonValueKind.Array) => true,
            (JsonValueKind.True or JsonValueKind.False, JsonValueKind.True or JsonValueKind.False) => true,
            (JsonValueKind.Number, JsonValueKind.Number) => original!.AsValue().TryGetValue<int>(out _) && swapped!.AsValue().TryGetValue<int>(out _),
            _ => false,
        };
    }

    /// <summary>Every value below the root with its container, in document order.</summary>
    private static List<(JsonNode Parent, string? Key, int Index)> Paths(JsonNode root)
    {
        // A container is listed before its contents: {"a":[1]} gives (root, "a", -1) and then
        // (array, null, 0). A null Key therefore means that Index is the one to use. Null values
        // are listed but not walked into.
        var paths = new List<(JsonNode, string?, int)>();
        void Walk(JsonNode node)
        {
            if (node is JsonObject obj)
            {
                foreach (var (key, child) in obj)
                {
                    paths.Add((obj, key, -1));
                    if (child is not null)
                    {
                        Walk(child);
                    }
                }
            }
            else if (node is JsonArray array)
            {
                for (int i = 0; i < array.Count; i++)
                {
                    paths.Add((array, null, i));
                    if (array[i] is { } child)
                    {
                        Walk(child);
                    }
                }
            }
        }

        Walk(root);
        return paths;
    }

    /// <summary>
    /// Overwrites the byte after the first quote that follows the first colon: in {"a":"bc"} the b
    /// becomes 0xE9. In UTF-8 that byte opens a three-byte sequence, so plain text after it makes
    /// the file invalid. There must be a colon, because the second search throws when started at
    /// -1.
    /// </summary>
    private static byte[] Latin1InFirstString(byte[] bytes)
    {
        byte[] copy = (byte[])bytes.Clone();
        int colon = Array.IndexOf(copy, (byte)':');
        int quote = Array.IndexOf(copy, (byte)'"', colon);
        if (quote >= 0 && quote + 1 < copy.Length)
        {
            copy[quote + 1] = 0xE9;
        }

        return copy;
    }
}
