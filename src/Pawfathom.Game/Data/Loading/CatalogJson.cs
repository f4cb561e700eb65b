using System.Text.Json;
using System.Text.Json.Serialization;

namespace Pawfathom.Game.Data;

/// <summary>How catalog files are read: names as written, identifiers by name, unknown fields refused.</summary>
internal static class CatalogJson
{
    public static readonly JsonSerializerOptions Options = Create();

    private static JsonSerializerOptions Create()
    {
        var options = new JsonSerializerOptions
        {
            ReadCommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
            RespectNullableAnnotations = true,
            WriteIndented = true,
        };
        options.Converters.Add(new JsonStringEnumConverter(namingPolicy: null, allowIntegerValues: false));
        options.Converters.Add(new Vector2JsonConverter());
        return options;
    }
}
