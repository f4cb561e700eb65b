using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Input;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Toolkit.Controls;

/// <summary>
/// A hint that names keys as the player bound them: the text of <see cref="Key"/> with {0}, {1}...
/// filled by the keys of <see cref="Actions"/> (or of <see cref="ClickKey"/> while the player aims by
/// clicks), following the language, every rebinding and the aiming choice.
/// </summary>
public sealed class BoundKeysText : Behaviour
{
    private readonly Action _refresh;
    private int _shownVersion = -1;

    public BoundKeysText() => _refresh = Refresh;

    public string Key { get; set; } = string.Empty;

    /// <summary>The text to show instead while aiming is by clicks; null keeps <see cref="Key"/>.</summary>
    public string? ClickKey { get; set; }

    public InputAction[] Actions { get; set; } = Array.Empty<InputAction>();

    protected override void OnEnable()
    {
        Localization.LanguageChanged += _refresh;
        Refresh();
    }

    protected override void OnDisable() => Localization.LanguageChanged -= _refresh;

    protected override void Update()
    {
        if (World.Input.Options.Version != _shownVersion)
        {
            Refresh();
        }
    }

    private void Refresh()
    {
        if (!IsCreated || Key.Length == 0 || Localization.CurrentLanguage.Length == 0 || SceneObject.GetComponent<Text>() is not { } text)
        {
            return;
        }

        _shownVersion = World.Input.Options.Version;
        var names = new object[Actions.Length];
        for (int i = 0; i < names.Length; i++)
        {
            names[i] = KeyNames.Keyboard(World.Input.Bindings, Actions[i]);
        }

        bool clicks = ClickKey is not null && World.Input.Options.Aim == AimMode.Click;
        text.Value = Localization.Format(clicks ? ClickKey! : Key, names);
    }
}
