using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Home;

/// <summary>
/// A panel of the home, as the popup layer keeps it (<see cref="PopupManager.Register"/>): it is
/// read in as the home loads, opened with the action to run when it closes, closed by Esc in the
/// order the panels were registered, and asked to bring its home button's badge up to date.
/// </summary>
public interface IHomePanel
{
    SceneObject SceneObject { get; }

    /// <summary>Once per home load: reads what the panel shows.</summary>
    void Initialize();

    /// <summary>Shows the panel; <paramref name="close"/> runs when it closes.</summary>
    void Enable(Callback? close);

    /// <summary>
    /// Closes the topmost layer of its own (a popup inside it, a detail view) the way that layer's
    /// button would; false when it has none, and Esc then presses the panel's button named "Close".
    /// </summary>
    bool CloseOnEscape() => false;

    /// <summary>Brings the panel's badge on the home screen up to date; most panels have none.</summary>
    void RefreshBadge()
    {
    }
}
