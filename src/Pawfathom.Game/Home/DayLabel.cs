/*
 * Setting the day, enabling the label and a language change all end in one refresh, which rewrites
 * the Text on the same object from the stored day.
 */
using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Home;

/// <summary>A calendar cell's "Day N", in the current language and following changes.</summary>
public sealed class DayLabel : Behaviour
{
    public const string Key = "daily.day";

    private int _day;

    public int Day
    {
        get => _day;
        set
        {
            _day = value;
            Refresh();
        }
    }

    protected override void OnEnable()
    {
        Localization.LanguageChanged += Refresh;
        Refresh();
    }

    protected override void OnDisable() => Localization.LanguageChanged -= Refresh;

    private void Refresh()
    {
        // Until every condition holds, the text stays as it is; the day is kept, so a later
        // refresh can still write it.
        if (IsCreated && _day > 0 && Localization.CurrentLanguage.Length > 0 && SceneObject.GetComponent<Text>() is { } text)
        {
            text.Value = Localization.Format(Key, _day);
        }
    }
}
