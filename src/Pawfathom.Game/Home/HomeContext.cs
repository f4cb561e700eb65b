using Pawfathom.Game.Data;
using Pawfathom.Game.Toolkit;
using Pawfathom.Game.Toolkit.Dialogs;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Home;

/// <summary>
/// What the home's behaviours use of the game: the audio, the popup layer, the catalog and
/// progress, and the dialogs. The home scene's builder makes one and hands it to every home
/// behaviour it builds (<see cref="HandTo"/>), as the dive's builder hands the round down.
/// </summary>
public sealed class HomeContext
{
    public AudioManager? Audio { get; init; }

    public PopupManager? Popups { get; init; }

    public GameControl? Control { get; init; }

    public DialogManager? Dialogs { get; init; }

    /// <summary>
    /// The game's managers as the current world has them. The one place the home reads their
    /// static faces: the home scene's builder, and a home behaviour built on its own (a test bench)
    /// when it is first asked.
    /// </summary>
    public static HomeContext FromWorld() => new()
    {
        Audio = AudioManager.Instance,
        Popups = PopupManager.Instance,
        Control = GameControl.Instance,
        Dialogs = DialogManager.Instance,
    };

    /// <summary>Gives this context to every home behaviour under <paramref name="root"/>, hidden ones too.</summary>
    public void HandTo(SceneObject root)
    {
        var behaviours = new List<HomeBehaviour>();
        root.GetComponentsInChildren(behaviours, includeInactive: true);
        foreach (var behaviour in behaviours)
        {
            behaviour.context = this;
        }
    }
}
