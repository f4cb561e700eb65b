using Pawfathom.Game.Toolkit.Dialogs;
using Pawfathom.Platform.Input;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Home.Screen;

/// <summary>
/// Esc on the home closes the topmost thing, as its own close button would: a dialog (the dialog
/// layer sees to those), then the first open panel in the popup layer's Esc order (the shop, the
/// daily gift, the roster, rack or album, then the upgrade panel: the order they were registered). The world map, once the boat has reached it, takes Esc itself (its card first, then the
/// way home). On the idle home screen, and while the cat heads for the boat, Esc does nothing.
/// </summary>
public sealed class HomeKeys : HomeBehaviour
{
    public const string CloseButtonName = "Close";

    private readonly List<Button> _buttons = new();

    protected override void Update()
    {
        var input = World.Input;
        if (!input.BackDown || Context.Dialogs is { IsAnyOpen: true })
        {
            return;
        }

        if (CloseTop())
        {
            input.ConsumeBack();
        }
    }

    /// <summary>Closes the topmost open panel of the home; false when there is none.</summary>
    public bool CloseTop()
    {
        if (Context.Popups is not { } popups)
        {
            return false;
        }

        foreach (var panel in popups.EscOrder)
        {
            if (Close(panel))
            {
                return true;
            }
        }

        return false;
    }

    private bool Close(IHomePanel panel)
    {
        if (panel is not Behaviour behaviour || !IsAlive(behaviour) || !panel.SceneObject.ActiveInHierarchy)
        {
            return false;
        }

        if (panel.CloseOnEscape())
        {
            return true;
        }

        _buttons.Clear();
        panel.SceneObject.GetComponentsInChildren(_buttons);
        foreach (var button in _buttons)
        {
            if (button.SceneObject.Name == CloseButtonName && button.IsInteractable())
            {
                button.OnClick.Invoke();
                return true;
            }
        }

        return false;
    }
}
