using Pawfathom.Platform.Input;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Dive.Shooter;

/// <summary>
/// The desktop's touch for the shooter. Held aiming (the default): pressing the mouse button on
/// the water, or the fire key, aims, and letting go fires; a press and a release within one frame
/// aim and fire at once. Click aiming: a click (or a press of the fire key) starts the aim and the
/// next one fires, nothing held. A press that began on a button belongs to that button and never
/// fires. The aim keys and a pad's stick move the aim while the dive is in play; the booster keys
/// (as bound) are clicks on the bait, net and snow buttons. While a dialog, an offer or a card is
/// over the dive, nothing reaches the shooter, and an aim held when one opens, or when the window
/// loses focus, is let go without a shot.
/// </summary>
public sealed class ShooterInput : Behaviour
{
    private static readonly InputAction[] BoosterActions = { InputAction.Booster1, InputAction.Booster2, InputAction.Booster3 };

    /// <summary>The top of the screen the aim keys leave free: the oxygen, wave and coin plates and half the marker under them.</summary>
    public const float AimTopMargin = 0.17f;

    private bool _aiming;
    private bool _aimByKey;

    /// <summary>The cat this input drives; the shooter's builder hands it in.</summary>
    public ThrowHook? shooter { get; set; }

    protected override void OnDisable() => World.Input.AimSteering = false;

    protected override void Update()
    {
        var target = shooter;
        var input = World.Input;
        if (target is null)
        {
            input.AimSteering = false;
            return;
        }

        if (World.Ui.IsModalOpen || input.FocusLost)
        {
            // An aim let go because the window lost focus is no shot either.
            input.AimSteering = false;
            if (_aiming)
            {
                _aiming = false;
                target.CancelAim();
            }

            return;
        }

        // The aim keys are the aim only while the cat plays; before and after, they are the menus' again.
        input.AimSteering = target.gameState == Data.GameStateCat.Playing;
        input.AimTopMargin = AimTopMargin;
        bool clicks = input.Options.Aim == AimMode.Click;
        var transitions = input.PointerTransitions;
        for (int i = 0; i < transitions.Length; i++)
        {
            bool onWater = !World.Ui.TransitionOnUi(i);
            if (transitions[i].Pressed)
            {
                if (onWater)
                {
                    Press(target, clicks, byKey: false);
                }
            }
            else if (_aiming && !clicks && !_aimByKey)
            {
                Release(target);
            }
        }

        if (input.GetActionDown(InputAction.Fire))
        {
            Press(target, clicks, byKey: true);
        }
        else if (input.GetActionUp(InputAction.Fire) && _aiming && !clicks && _aimByKey)
        {
            Release(target);
        }

        for (int i = 0; i < BoosterActions.Length; i++)
        {
            if (input.GetActionDown(BoosterActions[i]))
            {
                PressBooster(target, i);
            }
        }
    }

    /// <summary>A press starts the aim; with click aiming, a press while aiming fires.</summary>
    private void Press(ThrowHook target, bool clicks, bool byKey)
    {
        if (!target.TakesAim)
        {
            // Still dropping in (or landed by this very press, a skip): its release fires nothing.
            return;
        }

        if (_aiming && clicks)
        {
            Release(target);
            return;
        }

        if (!_aiming)
        {
            _aiming = true;
            _aimByKey = byKey;
            target.InputDown();
        }
    }

    private void Release(ThrowHook target)
    {
        _aiming = false;
        target.PointerUp();
    }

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
