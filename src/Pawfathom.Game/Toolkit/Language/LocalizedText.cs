/*
 * Setting the key, enabling the component and a language change all end in Refresh, which writes
 * the looked-up string into the Text on the same object.
 */
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Toolkit;

/// <summary>Shows the interface text of <see cref="Key"/> in the current language, and follows changes.</summary>
public sealed class LocalizedText : Behaviour
{
    private readonly Action _refresh;
    private string _key = string.Empty;

    public LocalizedText() => _refresh = Refresh;

    public string Key
    {
        get => _key;
        set
        {
            _key = value;
            Refresh();
        }
    }

    protected override void OnEnable()
    {
        Localization.LanguageChanged += _refresh;
        // Catches up with any language change missed while disabled and unsubscribed.
        Refresh();
    }

    protected override void OnDisable() => Localization.LanguageChanged -= _refresh;

    private void Refresh()
    {
        // With an empty key or no current language, the Text keeps what it already shows.
        if (IsCreated && _key.Length > 0 && Localization.CurrentLanguage.Length > 0 && SceneObject.GetComponent<Text>() is { } text)
        {
            text.Value = Localization.Get(_key);
        }
    }
}
