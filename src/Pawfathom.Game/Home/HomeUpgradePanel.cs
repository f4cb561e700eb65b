using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Home;

/// <summary>
/// The home upgrades: the island, the boat and the oxygen tank.
/// Until it is built, a titled card that says so, with a close button that runs the close action.
/// </summary>
public sealed class HomeUpgradePanel : Behaviour
{
    private Callback? _close;

    public void Initialize()
    {
    }

    /// <summary>Shows the panel; <paramref name="close"/> runs when it closes.</summary>
    public void Enable(Callback? close)
    {
        _close = close;
        SceneObject.SetActive(true);
    }

    /// <summary>Hides the panel without running the close action.</summary>
    public void Disable() => SceneObject.SetActive(false);

    /// <summary>The close button: hides the panel, runs the close action and clicks.</summary>
    public void ButtonClose()
    {
        var close = _close;
        _close = null;
        SceneObject.SetActive(false);
        close?.Invoke();
        AudioManager.Instance?.Play(SoundType.Click);
    }
}
