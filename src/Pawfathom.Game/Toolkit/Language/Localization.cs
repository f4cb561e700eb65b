using Pawfathom.Platform.Diagnostics;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Toolkit;

/// <summary>
/// The localization facility: the current language by name ("English", "Vietnamese") and the
/// interface texts of assets/i18n/. A key the table lacks shows as the key itself, reported once.
/// </summary>
public static class Localization
{
    public const string English = "English";
    public const string Vietnamese = "Vietnamese";

    // Each world's language, tables and reported keys: a world starts with no language set.
    private static readonly WorldLocal<Texts> OfWorld = new(static () => new Texts());

    private static Texts State => OfWorld.Get();

    // Outside any world (a tool reading a text) there is no language: every key reads as itself.
    private static Texts? StateIfRunning => World.CurrentOrNull is { } world ? OfWorld.Of(world) : null;

    /// <summary>The language whose texts are shown, empty until one is set.</summary>
    public static string CurrentLanguage => OfWorld.Value?.Language ?? string.Empty;

    /// <summary>Raised after the language changed; localized texts refresh themselves on it.</summary>
    public static event Action? LanguageChanged
    {
        add => State.Changed += value;
        remove => State.Changed -= value;
    }

    /// <summary>The asset file of a language name, or null for a language the game does not have.</summary>
    public static string? FileOf(string languageName) => languageName switch
    {
        English => "i18n/en.json",
        Vietnamese => "i18n/vi.json",
        _ => null,
    };

    public static void SetLanguage(string languageName)
    {
        var state = State;
        var table = TableOf(state, languageName);
        if (table is null)
        {
            Log.Error($"Language '{languageName}' is not available; the texts stay in '{state.Language}'.");
            return;
        }

        state.Table = table;
        state.Language = languageName;
        state.Changed?.Invoke();
    }

    /// <summary>The text of <paramref name="key"/> in the current language, or the key when there is none.</summary>
    public static string Get(string key)
    {
        var state = StateIfRunning;
        if (state is null)
        {
            return key;
        }

        if (state.Table.TryGet(key, out var text))
        {
            return text;
        }

        if (state.ReportedMissing.Add(state.Language + "/" + key))
        {
            Log.Warning($"No '{state.Language}' text for '{key}'; the key is shown instead.");
        }

        return key;
    }

    /// <summary>The text with {0}, {1}... filled in.</summary>
    public static string Format(string key, params object[] values) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, Get(key), values);

    public static bool Has(string key) => StateIfRunning?.Table.TryGet(key, out _) ?? false;

    private static LocalizationTable? TableOf(Texts state, string languageName)
    {
        if (state.Tables.TryGetValue(languageName, out var cached))
        {
            return cached;
        }

        var file = FileOf(languageName);
        if (file is null)
        {
            return null;
        }

        var assets = World.Current.Assets;
        var json = assets.ReadText(file);
        LocalizationTable table;
        if (json is null)
        {
            Log.Error($"{file}: missing under {assets.Root}; texts show their keys.");
            table = LocalizationTable.Empty;
        }
        else if (!LocalizationTable.TryParse(json, out table, out var error))
        {
            Log.Error($"{file}: {error}; texts show their keys.");
        }

        state.Tables[languageName] = table;
        return table;
    }

    private sealed class Texts
    {
        public Dictionary<string, LocalizationTable> Tables { get; } = new(StringComparer.Ordinal);

        public HashSet<string> ReportedMissing { get; } = new(StringComparer.Ordinal);

        public LocalizationTable Table { get; set; } = LocalizationTable.Empty;

        public string Language { get; set; } = string.Empty;

        public Action? Changed { get; set; }
    }
}
