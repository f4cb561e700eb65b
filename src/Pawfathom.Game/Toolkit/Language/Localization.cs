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

    private static readonly Dictionary<string, LocalizationTable> Tables = new(StringComparer.Ordinal);
    private static readonly HashSet<string> ReportedMissing = new(StringComparer.Ordinal);
    private static LocalizationTable _current = LocalizationTable.Empty;
    private static string _currentLanguage = string.Empty;

    static Localization() => WorldStatics.Register(static () =>
    {
        Tables.Clear();
        ReportedMissing.Clear();
        _current = LocalizationTable.Empty;
        _currentLanguage = string.Empty;
        LanguageChanged = null;
    });

    /// <summary>The language whose texts are shown, empty until one is set.</summary>
    public static string CurrentLanguage => _currentLanguage;

    /// <summary>Raised after the language changed; localized texts refresh themselves on it.</summary>
    public static event Action? LanguageChanged;

    /// <summary>The asset file of a language name, or null for a language the game does not have.</summary>
    public static string? FileOf(string languageName) => languageName switch
    {
        English => "i18n/en.json",
        Vietnamese => "i18n/vi.json",
        _ => null,
    };

    public static void SetLanguage(string languageName)
    {
        var table = TableOf(languageName);
        if (table is null)
        {
            Log.Error($"Language '{languageName}' is not available; the texts stay in '{_currentLanguage}'.");
            return;
        }

        _current = table;
        _currentLanguage = languageName;
        LanguageChanged?.Invoke();
    }

    /// <summary>The text of <paramref name="key"/> in the current language, or the key when there is none.</summary>
    public static string Get(string key)
    {
        if (_current.TryGet(key, out var text))
        {
            return text;
        }

        if (ReportedMissing.Add(_currentLanguage + "/" + key))
        {
            Log.Warning($"No '{_currentLanguage}' text for '{key}'; the key is shown instead.");
        }

        return key;
    }

    /// <summary>The text with {0}, {1}... filled in.</summary>
    public static string Format(string key, params object[] values) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, Get(key), values);

    public static bool Has(string key) => _current.TryGet(key, out _);

    private static LocalizationTable? TableOf(string languageName)
    {
        if (Tables.TryGetValue(languageName, out var cached))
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

        Tables[languageName] = table;
        return table;
    }
}
