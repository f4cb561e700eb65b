/*
 * Lists the field paths of a parsed JSON document and changes the tree at one of them. FirstOfEach
 * gathers the paths through Walk; Apply and Set hand a path to Locate, which finds the container
 * of its last step, and then change that container. The caller's own tree is edited, so damage
 * adds up unless each try starts from a newly parsed document. A path must lead below the root,
 * because "$" alone has no container.
 */
using System.Text.Json.Nodes;

namespace Pawfathom.Tests.Data;

/// <summary>Addresses the fields of a JSON file ("$.Boats[0].Skeleton") and damages one at a time.</summary>
internal static class JsonPaths
{
    /// <summary>Left out, null, or a value of another kind.</summary>
    public static readonly string[] Damages = { "remove", "null", "text", "number", "array", "object", "empty" };

    /// <summary>Every field of the document, looking into the first entry of each list.</summary>
    public static List<string> FirstOfEach(JsonNode root)
    {
        var paths = new List<string>();
        Walk(root, "$", paths);
        return paths;
    }

    public static bool Apply(JsonNode root, string path, string damage)
    {
        var (parent, key, index) = Locate(root, path);
        if (parent is JsonObject record)
        {
            switch (damage)
            {
                case "remove":
                    return record.Remove(key!);
                case "empty":
                    // Only a list that has entries can be emptied. For an already empty list or
                    // another kind of value the result is false, which tells the caller that
                    // nothing was changed.
                    if (record[key!] is JsonArray list && list.Count > 0)
                    {
                        list.Clear();
                        return true;
                    }

                    return false;
                default:
                    record[key!] = Replacement(damage);
                    return true;
            }
        }

        // An entry of a list is never emptied, even when it is a list itself; "empty" falls
        // through to false.
        if (parent is JsonArray array && damage != "empty")
        {
            if (damage == "remove")
            {
                array.RemoveAt(index);
            }
            else
            {
                array[index] = Replacement(damage);
            }

            return true;
        }

        return false;
    }

    public static void Set(JsonNode root, string path, JsonNode? value)
    {
        var (parent, key, index) = Locate(root, path);
        if (parent is JsonObject record)
        {
            record[key!] = value;
        }
        else
        {
            ((JsonArray)parent!)[index] = value;
        }
    }

    /// <summary>
    /// Builds a new node on each call, since a JsonNode can have only one parent. "null" takes the
    /// last arm, because a C# null stands for a JSON null inside objects and arrays.
    /// </summary>
    private static JsonNode? Replacement(string damage) => damage switch
    {
        "text" => JsonValue.Create("x"),
        "number" => JsonValue.Create(-3),
        "array" => new JsonArray(),
        "object" => new JsonObject(),
        _ => null,
    };

    private static void Walk(JsonNode node, string path, List<string> paths)
    {
        if (node is JsonObject record)
        {
            foreach (var (key, value) in record)
            {
                // Added before the value is looked at, so a field holding null is listed too, just
                // without anything below it.
                paths.Add(path + "." + key);
                if (value is not null)
                {
                    Walk(value, path + "." + key, paths);
                }
            }
        }
        else if (node is JsonArray { Count: > 0 } array)
        {
            paths.Add(path + "[0]");
            if (array[0] is { } first)
            {
                Walk(first, path + "[0]", paths);
            }
        }
    }

    /// <summary>The container of the last step of <paramref name="path"/>, with its key or index.</summary>
    private static (JsonNode? Parent, string? Key, int Index) Locate(JsonNode root, string path)
    {
        JsonNode? node = root;
        JsonNode? parent = null;
        string? key = null;
        int index = 0;
        // Starts past the "$". For "$.Boats[0].Skeleton" the steps are Boats, entry 0, then
        // Skeleton, which ends with the first boat as parent, key "Skeleton" and index 0.
        int at = 1;
        while (at < path.Length && node is not null)
        {
            parent = node;
            if (path[at] == '.')
            {
                // The name runs to the next '.' or '[', so a key holding either character cannot
                // be addressed.
                int end = at + 1;
                while (end < path.Length && path[end] != '.' && path[end] != '[')
                {
                    end++;
                }

                key = path[(at + 1)..end];
                node = ((JsonObject)node)[key];
                at = end;
            }
            else
            {
                int end = path.IndexOf(']', at);
                index = int.Parse(path[(at + 1)..end], System.Globalization.CultureInfo.InvariantCulture);
                key = null;
                node = ((JsonArray)node)[index];
                at = end + 1;
            }
        }

        return (parent, key, index);
    }
}
