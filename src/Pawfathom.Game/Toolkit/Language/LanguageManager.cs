using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Toolkit;

/// <summary>
/// Decides the language at start (the stored choice, else the device language on first start),
/// switches it on request and stores the choice.
/// </summary>
public sealed class LanguageManager : Singleton<LanguageManager>
{
    /// <summary>Stored values: 0 not chosen yet, 1 English, 2 Vietnamese.</summary>
    public const string KEY_LANGUAGE = "KEY_LANGUAGE";

    private const int StoredNone = 0;
    private const int StoredEnglish = 1;
    private const int StoredVietnamese = 2;

    private string _english = Localization.English;
    private string _vietnamese = Localization.Vietnamese;

    /// <summary>The language texts built in code pick by; English until decided.</summary>
    public Language Language { get; private set; } = Language.Eng;

    /// <summary>The current language, English when no manager exists.</summary>
    public static Language Current => Instance?.Language ?? Language.Eng;

    /// <summary>The Vietnamese text when the game speaks Vietnamese, else the English one.</summary>
    public static string Pick(string english, string vietnamese) => Current == Language.Vie ? vietnamese : english;

    protected override void Awake()
    {
        base.Awake();
        _english = Localization.English;
        _vietnamese = Localization.Vietnamese;
        switch (MyPref.GetInt(KEY_LANGUAGE, StoredNone))
        {
            case StoredVietnamese:
                ChooseVietnamese();
                break;
            case StoredEnglish:
                ChooseEnglish();
                break;
            case StoredNone:
                if (IsVietnamese(World.Environment.SystemLanguage))
                {
                    MyPref.SetInt(KEY_LANGUAGE, StoredVietnamese);
                    ChooseVietnamese();
                }
                else
                {
                    MyPref.SetInt(KEY_LANGUAGE, StoredEnglish);
                    ChooseEnglish();
                }

                break;
            default:
                // An unknown stored value decides nothing: English in code, no table chosen.
                break;
        }
    }

    public void SetLanguage_English()
    {
        if (Language == Language.Eng)
        {
            return;
        }

        MyPref.SetInt(KEY_LANGUAGE, StoredEnglish);
        ChooseEnglish();
    }

    public void SetLanguage_Vietnamese()
    {
        if (Language == Language.Vie)
        {
            return;
        }

        MyPref.SetInt(KEY_LANGUAGE, StoredVietnamese);
        ChooseVietnamese();
    }

    private void ChooseEnglish()
    {
        Language = Language.Eng;
        Localization.SetLanguage(_english);
    }

    private void ChooseVietnamese()
    {
        Language = Language.Vie;
        Localization.SetLanguage(_vietnamese);
    }

    private static bool IsVietnamese(string systemLanguage) =>
        string.Equals(systemLanguage, Localization.Vietnamese, StringComparison.OrdinalIgnoreCase)
        || (systemLanguage.StartsWith("vi", StringComparison.OrdinalIgnoreCase)
            && (systemLanguage.Length == 2 || !char.IsLetter(systemLanguage[2])));
}
