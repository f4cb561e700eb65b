using Pawfathom.Platform.Input;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Dive.Shooter;

/// <summary>
/// The desktop's touch for the shooter: pressing the mouse button on the water aims, releasing it
/// fires; a press and a release within one frame aim and fire at once. A press that began on a
/// button belongs to that button and never fires. Keys 1, 2 and 3 (a pad's shoulders) are clicks
/// on the bait, net and snow buttons. While a dialog, an offer or a card is over the dive,
/// nothing reaches the shooter, and an aim held when one opens, or when the window loses focus,
/// is let go without a shot.
/// </summary>
public sealed class ShooterInput : Behaviour
{
    private bool _pressOnWater;

    /// <summary>The cat this input drives; the shooter's builder hands it in.</summary>
    public ThrowHook? shooter { get; set; }

    protected override void Update()
    {
        var target = shooter;
        if (target is null)
        {
            return;
        }

        var input = World.Input;
        if (World.Ui.IsModalOpen || input.FocusLost)
        {
            // An aim let go because the window lost focus is no shot either.
            if (_pressOnWater)
            {
                _pressOnWater = false;
                target.CancelAim();
            }

            return;
        }

        var transitions = input.PointerTransitions;
        for (int i = 0; i < transitions.Length; i++)
        {
            if (transitions[i].Pressed)
            {
                _pressOnWater = !World.Ui.TransitionOnUi(i);
                if (_pressOnWater)
                {
                    target.InputDown();
                }
            }
            else if (_pressOnWater)
            {
                _pressOnWater = false;
                target.PointerUp();
            }
        }

        for (int i = 0; i < BoosterKeys.Length; i++)
        {
            if (input.GetKeyDown(BoosterKeys[i]))
            {
                PressBooster(target, i);
            }
        }
    }

    private static readonly Key[] BoosterKeys = { Key.Digit1, Key.Digit2, Key.Digit3 };

    /// <summary>A booster key is a click on its button: nothing while the button is hidden or switched off.</summary>
    private static void PressBooster(ThrowHook target, int index)
    {
        var buttons = target.boosterPanel?.listBtn;
        if (buttons is not null && index < buttons.Count && buttons[index].GetComponent<Button>() is { } button)
        {
            if (button.SceneObject.ActiveInHierarchy && button.IsInteractable())
            {
                button.OnClick.Invoke();
            }

            return;
        }

        switch (index)
        {
            case 0:
                target.ButtonBait();
                break;
            case 1:
                target.ButtonNet();
                break;
            default:
                target.ButtonSnow();
                break;
        }
    }
}
