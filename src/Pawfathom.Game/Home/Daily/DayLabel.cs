using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Home.Daily;

/// <summary>A "Day N" of the calendar (a cell's, or the roster's for a cat the calendar gives), in the current language and following changes.</summary>
public sealed class DayLabel : Behaviour
{
    public const string Key = "daily.day";

    private int _day;

    /// <summary>The text with the day in it; the calendar cell's own by default.</summary>
    public string TextKey { get; set; } = Key;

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
        if (IsCreated && _day > 0 && Localization.CurrentLanguage.Length > 0 && SceneObject.GetComponent<Text>() is { } text)
        {
            text.Value = Localization.Format(TextKey, _day);
        }
    }
}
