using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Home;

/// <summary>
/// The daily gift calendar, which opens by itself when a gift is waiting. Until it is built there
/// is no gift to wait for, so it never opens on its own; its card says it is coming and its close
/// button runs the close action.
/// </summary>
public sealed class DailyReward : Behaviour
{
    private Callback? _close;

    public void Initialize()
    {
    }

    /// <summary>Opens the calendar when a gift is waiting; none is, yet.</summary>
    public void FindReward()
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
