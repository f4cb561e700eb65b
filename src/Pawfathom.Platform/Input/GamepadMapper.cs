namespace Pawfathom.Platform.Input;

/// <summary>
/// Turns what a game pad does into the game's input: each button is a key of its own (bound to
/// actions like any key), and the left stick moves the pointer while something steers it with
/// keys (the aim in a dive, or the pointer outside one when the player chose so).
/// </summary>
public sealed class GamepadMapper
{
    private GamepadState _previous;

    /// <summary>The buttons that went down in the last <see cref="Apply"/>, as <see cref="GamepadState.Bit"/>s.</summary>
    public uint Pressed { get; private set; }

    public void Apply(in GamepadState now, InputState input, float deltaTime)
    {
        var pad = now.Connected ? now : default;
        if (input.SteersPointer)
        {
            var nudge = PointerSteering.Step(false, false, false, false, pad.LeftStick, deltaTime) * input.Options.AimSpeedFactor;
            if (nudge != System.Numerics.Vector2.Zero)
            {
                input.QueuePointerNudge(nudge);
            }
        }

        for (var button = Key.PadA; button <= Key.PadRight; button++)
        {
            bool before = _previous.IsDown(button);
            bool down = pad.IsDown(button);
            if (before != down)
            {
                input.QueueKey(button, down);
            }
        }

        Pressed = pad.Buttons & ~_previous.Buttons;
        _previous = pad;
    }
}
