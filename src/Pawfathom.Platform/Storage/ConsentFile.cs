using System.Text.Json;
using System.Text.Json.Nodes;
using Pawfathom.Platform.Diagnostics;
using Pawfathom.Platform.Services;

namespace Pawfathom.Platform.Storage;

/// <summary>
/// The consent strings on the desktop: "consent.json" in the config folder, holding the consent
/// framework's four strings under their usual keys and whether the player has answered. No file
/// means not asked yet; a file that is not what it should be is damaged, which means no consent.
/// </summary>
public sealed class ConsentFile : IConsentStore
{
    public const string FileName = "consent.json";
    public const string DecidedKey = "decided";

    private static readonly string[] Keys =
    {
        "IABTCF_PurposeConsents", "IABTCF_VendorConsents", "IABTCF_VendorLegitimateInterests", "IABTCF_PurposeLegitimateInterests",
    };

    private readonly string _path;

    public ConsentFile(string path) => _path = path;

    public ConsentRecord Read()
    {
        string text;
        try
        {
            if (Directory.Exists(_path))
            {
                throw new ConsentStoreException($"{_path} is a folder, not a file");
            }

            if (!File.Exists(_path))
            {
                return ConsentRecord.Empty;
            }

            text = File.ReadAllText(_path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ConsentStoreException($"{_path} could not be read: {e.Message}", e);
        }

        return Parse(text, _path);
    }

    public static ConsentRecord Parse(string text, string source)
    {
        JsonObject? root;
        try
        {
            // A key written twice leaves its value in doubt: the file counts as damaged.
            root = JsonNode.Parse(text, documentOptions: new JsonDocumentOptions { AllowDuplicateProperties = false }) as JsonObject;
        }
        catch (JsonException e)
        {
            throw new ConsentStoreException($"{source} is not valid JSON: {e.Message}", e);
        }

        if (root is null)
        {
            throw new ConsentStoreException($"{source} is not an object");
        }

        var strings = new string[Keys.Length];
        for (int i = 0; i < Keys.Length; i++)
        {
            strings[i] = ReadBits(root, Keys[i], source);
        }

        bool decided = ReadDecided(root, source);
        return new ConsentRecord(strings[0], strings[1], strings[2], strings[3], decided);
    }

    public bool Write(ConsentRecord record)
    {
        var root = new JsonObject
        {
            [Keys[0]] = record.PurposeConsents,
            [Keys[1]] = record.VendorConsents,
            [Keys[2]] = record.VendorLegitimateInterests,
            [Keys[3]] = record.PurposeLegitimateInterests,
            [DecidedKey] = record.Decided,
        };
        string temporary = _path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(_path))!);
            File.WriteAllText(temporary, root.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
            File.Move(temporary, _path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The consent answer could not be saved to {_path}: {e.Message}");
            return false;
        }
    }

    // A missing answer is no answer; anything but true or false is a damaged file.
    private static bool ReadDecided(JsonObject root, string source)
    {
        if (!root.TryGetPropertyValue(DecidedKey, out var node))
        {
            return false;
        }

        return node?.GetValueKind() switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw new ConsentStoreException($"{source}: '{DecidedKey}' is not true or false"),
        };
    }

    // A missing key reads as no bits; anything but a string of 0s and 1s (null too) is a damaged file.
    private static string ReadBits(JsonObject root, string key, string source)
    {
        if (!root.TryGetPropertyValue(key, out var node))
        {
            return string.Empty;
        }

        if (node is not JsonValue value || value.GetValueKind() != JsonValueKind.String)
        {
            throw new ConsentStoreException($"{source}: '{key}' is not a string");
        }

        string bits = value.GetValue<string>();
        foreach (char c in bits)
        {
            if (c is not ('0' or '1'))
            {
                throw new ConsentStoreException($"{source}: '{key}' holds something other than 0s and 1s");
            }
        }

        return bits;
    }
}
