using System.Text.Json;
using System.Text.Json.Nodes;
using Pawfathom.Platform.Diagnostics;
using Pawfathom.Platform.Hosting;
using Pawfathom.Platform.Services;
using Pawfathom.Platform.Input;

namespace Pawfathom.Desktop.Setup;

/// <summary>
/// What the desktop remembers between runs outside the game's progress: the window's size and
/// place, full screen, the music and effects volumes, whether losing focus pauses the game, how
/// quickly scenes load, the player's controls (bindings, aiming, aim speed, pointer emulation)
/// and the comfort choices (text size, shake, flashes, relaxed dives). A damaged or odd file
/// falls back to defaults value by value (a binding action by action) and is rewritten on the
/// next save.
/// </summary>
public sealed class DesktopSettings
{
    public const int MinWidth = 640;
    public const int MinHeight = 360;
    public const int MaxSide = 16384;

    public int Width { get; set; } = 1280;

    public int Height { get; set; } = 720;

    /// <summary>Top-left corner on the desktop; null lets the system place the window.</summary>
    public int? X { get; set; }

    public int? Y { get; set; }

    public bool Fullscreen { get; set; }

    public const int MaxVolume = 100;

    /// <summary>0..100; the music switch of the settings still mutes it.</summary>
    public int MusicVolume { get; set; } = MaxVolume;

    /// <summary>0..100; the sound switch of the settings still mutes them.</summary>
    public int EffectsVolume { get; set; } = MaxVolume;

    /// <summary>Pause and mute while the window is not focused.</summary>
    public bool PauseWhenUnfocused { get; set; } = true;

    /// <summary>"house": the game's own sponsor cards pay for the video rewards; "none": no video rewards at all.</summary>
    public string Ads { get; set; } = HouseAds;

    public const string HouseAds = "house";
    public const string NoAds = "none";

    public bool HasHouseAds => Ads == HouseAds;

    /// <summary>How scene loads wait: "quick" (the default) or "paced".</summary>
    public LoadingPace LoadingPace { get; set; } = LoadingPace.Quick;

    /// <summary>1, 1.25 or 1.5: how large the game's texts are drawn.</summary>
    public float TextScale { get; set; } = TextScales.Normal;

    public bool ScreenShake { get; set; } = true;

    /// <summary>Flashes and pulses: the low-oxygen throb, the badges' breathing, the counters' bounce.</summary>
    public bool Flashes { get; set; } = true;

    /// <summary>Oxygen lasts half as long again and the continue offer waits twice as long; off by default.</summary>
    public bool RelaxedDives { get; set; }

    /// <summary>The bindings and aiming choices; the world reads them and the settings dialog changes them.</summary>
    public InputOptions Input { get; } = new();

    public static DesktopSettings Load(string path)
    {
        var settings = new DesktopSettings();
        string text;
        try
        {
            if (!File.Exists(path))
            {
                return settings;
            }

            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Window settings {path} could not be read ({e.Message}); using defaults.");
            return settings;
        }

        return Parse(text, path);
    }

    public static DesktopSettings Parse(string text, string source)
    {
        var settings = new DesktopSettings();
        JsonObject? root;
        try
        {
            // A key given twice is damage like any other, not a crash when the settings are read.
            root = JsonNode.Parse(text, documentOptions: new JsonDocumentOptions { AllowDuplicateProperties = false }) as JsonObject;
        }
        catch (JsonException e)
        {
            Log.Warning($"Window settings {source} are damaged ({e.Message}); using defaults.");
            return settings;
        }

        if (root is null)
        {
            Log.Warning($"Window settings {source} are not an object; using defaults.");
            return settings;
        }

        int? width = ReadInt(root, "width");
        int? height = ReadInt(root, "height");
        if (width is >= MinWidth and <= MaxSide && height is >= MinHeight and <= MaxSide)
        {
            settings.Width = width.Value;
            settings.Height = height.Value;
        }

        int? x = ReadInt(root, "x");
        int? y = ReadInt(root, "y");
        if (x is > -MaxSide and < MaxSide && y is > -MaxSide and < MaxSide)
        {
            settings.X = x;
            settings.Y = y;
        }

        settings.Fullscreen = ReadBool(root, "fullscreen") ?? settings.Fullscreen;
        settings.MusicVolume = ReadInt(root, "musicVolume") is int music and >= 0 and <= MaxVolume ? music : settings.MusicVolume;
        settings.EffectsVolume = ReadInt(root, "effectsVolume") is int effects and >= 0 and <= MaxVolume ? effects : settings.EffectsVolume;
        settings.PauseWhenUnfocused = ReadBool(root, "pauseWhenUnfocused") ?? settings.PauseWhenUnfocused;
        if (root["ads"] is JsonValue ads && ads.GetValueKind() == JsonValueKind.String)
        {
            string kind = ads.GetValue<string>().Trim().ToLowerInvariant();
            if (kind is HouseAds or NoAds)
            {
                settings.Ads = kind;
            }
            else
            {
                Log.Warning($"Window settings {source}: \"ads\" is '{kind}', neither \"{HouseAds}\" nor \"{NoAds}\"; using \"{HouseAds}\".");
            }
        }

        settings.LoadingPace = ReadPace(root, source) ?? settings.LoadingPace;
        settings.TextScale = ReadTextScale(root, source) ?? settings.TextScale;
        settings.ScreenShake = ReadSwitch(root, "screenShake", source) ?? settings.ScreenShake;
        settings.Flashes = ReadSwitch(root, "flashes", source) ?? settings.Flashes;
        settings.RelaxedDives = ReadSwitch(root, "relaxedDives", source) ?? settings.RelaxedDives;
        ControlsFile.Read(root, settings.Input, source);
        return settings;
    }

    public string ToJson()
    {
        var root = new JsonObject
        {
            ["width"] = Width,
            ["height"] = Height,
            ["fullscreen"] = Fullscreen,
            ["musicVolume"] = Math.Clamp(MusicVolume, 0, MaxVolume),
            ["effectsVolume"] = Math.Clamp(EffectsVolume, 0, MaxVolume),
            ["pauseWhenUnfocused"] = PauseWhenUnfocused,
            ["ads"] = Ads,
            ["loadingPace"] = PaceName(LoadingPace),
            ["textScale"] = TextScales.IsOffered(TextScale) ? TextScale : TextScales.Normal,
            ["screenShake"] = ScreenShake,
            ["flashes"] = Flashes,
            ["relaxedDives"] = RelaxedDives,
        };
        ControlsFile.Write(root, Input);
        if (X is not null && Y is not null)
        {
            root["x"] = X.Value;
            root["y"] = Y.Value;
        }

        return root.ToJsonString(new JsonSerializerOptions { WriteIndented = true });
    }

    /// <summary>Writes through a temporary file so a crash mid-write leaves the old settings.</summary>
    public bool Save(string path)
    {
        string temporary = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            File.WriteAllText(temporary, ToJson());
            File.Move(temporary, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Window settings could not be saved to {path}: {e.Message}");
            return false;
        }
    }

    private static int? ReadInt(JsonObject root, string name)
    {
        if (root[name] is JsonValue value && value.GetValueKind() == JsonValueKind.Number && value.TryGetValue(out double number)
            && number == Math.Floor(number) && number is >= int.MinValue and <= int.MaxValue)
        {
            return (int)number;
        }

        return null;
    }

    public static string PaceName(LoadingPace pace) => pace == LoadingPace.Paced ? "paced" : "quick";

    private static LoadingPace? ReadPace(JsonObject root, string source)
    {
        var node = root["loadingPace"];
        if (node is null)
        {
            return null;
        }

        string? text = node is JsonValue value && value.GetValueKind() == JsonValueKind.String ? value.GetValue<string>() : null;
        switch (text)
        {
            case "quick":
                return LoadingPace.Quick;
            case "paced":
                return LoadingPace.Paced;
            default:
                Log.Warning($"Window settings {source}: \"loadingPace\" is {node.ToJsonString()}, not \"quick\" or \"paced\"; using \"quick\".");
                return null;
        }
    }

    private static float? ReadTextScale(JsonObject root, string source)
    {
        var node = root["textScale"];
        if (node is null)
        {
            return null;
        }

        if (node is JsonValue value && value.GetValueKind() == JsonValueKind.Number && value.TryGetValue(out double number)
            && TextScales.IsOffered((float)number))
        {
            return (float)number;
        }

        Log.Warning($"Window settings {source}: \"textScale\" is {node.ToJsonString()}, not 1, 1.25 or 1.5; using 1.");
        return null;
    }

    /// <summary>A true/false setting; anything else is logged and leaves the default.</summary>
    private static bool? ReadSwitch(JsonObject root, string name, string source)
    {
        var node = root[name];
        if (node is null)
        {
            return null;
        }

        bool? value = ReadBool(root, name);
        if (value is null)
        {
            Log.Warning($"Window settings {source}: \"{name}\" is {node.ToJsonString()}, not true or false; using the default.");
        }

        return value;
    }

    private static bool? ReadBool(JsonObject root, string name) =>
        root[name] is JsonValue value && value.GetValueKind() is JsonValueKind.True or JsonValueKind.False
            ? value.GetValue<bool>()
            : null;
}
