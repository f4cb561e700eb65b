namespace Pawfathom.Platform.Input;

/// <summary>
/// Turns what a game pad does into the game's input: the left stick moves the pointer (the aim in
/// a dive), the south button (A) or the right trigger is the finger, the left shoulder, right
/// shoulder and left trigger are keys 1, 2 and 3 (the boosters), and Start pauses.
/// </summary>
public sealed class GamepadMapper
{
    private GamepadState _previous;

    /// <summary>True while the pad holds the pointer down.</summary>
    public bool HoldsPointer { get; private set; }

    public void Apply(in GamepadState now, InputState input, float deltaTime)
    {
        var pad = now.Connected ? now : default;
        var nudge = PointerSteering.Step(false, false, false, false, pad.LeftStick, deltaTime);
        if (nudge != System.Numerics.Vector2.Zero)
        {
            input.QueuePointerNudge(nudge);
        }

        bool finger = pad.South || pad.RightTrigger;
        if (finger != HoldsPointer)
        {
            HoldsPointer = finger;
            input.QueuePointerPress(finger);
        }

        Edge(input, _previous.LeftShoulder, pad.LeftShoulder, Key.Digit1);
        Edge(input, _previous.RightShoulder, pad.RightShoulder, Key.Digit2);
        Edge(input, _previous.LeftTrigger, pad.LeftTrigger, Key.Digit3);
        Edge(input, _previous.Start, pad.Start, Key.Pause);
        _previous = pad;
    }

    private static void Edge(InputState input, bool before, bool now, Key key)
    {
        if (before != now)
        {
            input.QueueKey(key, now);
        }
    }
}
