using Pawfathom.Platform.Input;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Dive.Shooter;

/// <summary>
/// The desktop's touch for the shooter: pressing the mouse button on the water aims, releasing it
/// fires; a press and a release within one frame aim and fire at once. A press that began on a
/// button belongs to that button and never fires. Keys 1, 2 and 3 work the bait, net and snow
/// buttons exactly as a click on them would. While a dialog, an offer or a card is over the
/// dive, nothing reaches the shooter, and an aim held when one opens is let go without a shot.
/// </summary>
public sealed class ShooterInput : Behaviour
{
    private bool _pressOnWater;

    public ThrowHook? shooter { get; set; }

    protected override void Update()
    {
        var target = shooter ?? ThrowHook.Instance;
        if (target is null)
        {
            return;
        }

        if (World.Ui.IsModalOpen)
        {
            if (_pressOnWater)
            {
                _pressOnWater = false;
                target.CancelAim();
            }

            return;
        }

        var input = World.Input;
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

        if (input.GetKeyDown(Key.Digit1))
        {
            target.ButtonBait();
        }

        if (input.GetKeyDown(Key.Digit2))
        {
            target.ButtonNet();
        }

        if (input.GetKeyDown(Key.Digit3))
        {
            target.ButtonSnow();
        }
    }
}
