using Pawfathom.Platform.Input;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Dive.Shooter;

/// <summary>
/// The desktop's touch for the shooter: pressing the mouse button on the water aims, releasing it
/// fires. A press that began on a button belongs to that button and never fires. Keys 1, 2 and 3
/// work the bait, net and snow buttons.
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

        var input = World.Input;
        if (input.PointerDown)
        {
            _pressOnWater = !World.Ui.PointerCapturedByUi;
            if (_pressOnWater)
            {
                target.InputDown();
            }
        }

        if (input.PointerUp && _pressOnWater)
        {
            _pressOnWater = false;
            target.PointerUp();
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
