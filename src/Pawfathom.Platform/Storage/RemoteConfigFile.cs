using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Pawfathom.Platform.Diagnostics;
using Pawfathom.Platform.Services;

namespace Pawfathom.Platform.Storage;

/// <summary>
/// The remote settings on the desktop: a JSON object in the config folder ("remote.json"), one
/// key per setting, read when the game starts. No file is a failed fetch (the defaults stay);
/// a damaged file is logged and fails the same way.
/// </summary>
public sealed class RemoteConfigFile : IRemoteConfigSource
{
    public const string FileName = "remote.json";

    private readonly string _path;

    public RemoteConfigFile(string path) => _path = path;

    public bool TryFetch(out IReadOnlyDictionary<string, string> values)
    {
        values = new Dictionary<string, string>();
        string text;
        try
        {
            if (Directory.Exists(_path))
            {
                Log.Warning($"Remote settings {_path} is a folder, not a file; the defaults apply.");
                return false;
            }

            if (!File.Exists(_path))
            {
                Log.Info($"No remote settings file ({_path}); the defaults apply.");
                return false;
            }

            text = File.ReadAllText(_path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Remote settings {_path} could not be read ({e.Message}); the defaults apply.");
            return false;
        }

        return TryParse(text, _path, out values);
    }

    /// <summary>Every value of the top-level object as text: strings as they are, numbers and true/false written out.</summary>
    public static bool TryParse(string text, string source, out IReadOnlyDictionary<string, string> values)
    {
        var read = new Dictionary<string, string>(StringComparer.Ordinal);
        values = read;
        JsonObject? root;
        try
        {
            // A key written twice leaves its value in doubt: the file counts as damaged.
            root = JsonNode.Parse(text, documentOptions: new JsonDocumentOptions { AllowDuplicateProperties = false }) as JsonObject;
        }
        catch (JsonException e)
        {
            Log.Warning($"Remote settings {source} are damaged ({e.Message}); the defaults apply.");
            return false;
        }

        if (root is null)
        {
            Log.Warning($"Remote settings {source} are not an object; the defaults apply.");
            return false;
        }

        var skipped = new List<string>();
        foreach (var (key, node) in root)
        {
            if (node is not JsonValue value)
            {
                skipped.Add(key);
                continue;
            }

            read[key] = value.GetValueKind() switch
            {
                JsonValueKind.String => value.GetValue<string>(),
                JsonValueKind.Number => value.GetValue<double>().ToString(CultureInfo.InvariantCulture),
                JsonValueKind.True => "1",
                JsonValueKind.False => "0",
                _ => string.Empty,
            };
        }

        if (skipped.Count > 0)
        {
            Log.Warning($"Remote settings {source}: '{string.Join("', '", skipped)}' not plain values; skipped, the rest applies.");
        }

        return true;
    }
}
