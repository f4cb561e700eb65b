using Pawfathom.Game.Data;
using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Home;

/// <summary>
/// The fish album: every island's fish, the big catches and their rewards. Until it is built, a
/// titled card that says so, with a close button that runs the close action. It already settles
/// which islands the boat can reach, so the world map reads the real flags.
/// </summary>
public sealed class FishCollectionPanel : Behaviour
{
    private Callback? _close;

    /// <summary>Island 0 is always open; every other one is open once the boat upgrade that reaches it was bought.</summary>
    public void Initialize()
    {
        if (GameControl.Instance is { } control)
        {
            IslandAccess.Refresh(control.Islands);
        }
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
