using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Toolkit;

/// <summary>
/// A text worked out anew whenever the language changes: a catalog name, a shop pack's title. A
/// panel left open over a language switch then reads in the new language at once.
/// </summary>
public sealed class LanguageText : Behaviour
{
    private readonly Action _refresh;
    private Func<string>? _make;

    public LanguageText() => _refresh = Refresh;

    /// <summary>Writes <paramref name="make"/>'s text into <paramref name="text"/> now and at every language change.</summary>
    public static void Show(Text? text, Func<string> make)
    {
        if (text is null)
        {
            return;
        }

        var follower = text.SceneObject.GetComponent<LanguageText>() ?? text.SceneObject.AddComponent<LanguageText>();
        follower._make = make;
        text.Value = make();
    }

    /// <summary>Shows a catalog name in the current language, and follows changes.</summary>
    public static void ShowName(Text? text, string kind, string name) => Show(text, () => CatalogText.Shown(kind, name));

    protected override void OnEnable()
    {
        Localization.LanguageChanged += _refresh;
        Refresh();
    }

    protected override void OnDisable() => Localization.LanguageChanged -= _refresh;

    private void Refresh()
    {
        if (IsCreated && _make is not null && SceneObject.GetComponent<Text>() is { } text)
        {
            text.Value = _make();
        }
    }
}
