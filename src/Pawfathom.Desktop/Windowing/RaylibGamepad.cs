/*
 * Takes a snapshot of the pad in slot 0: the left stick as a vector and the held buttons as a bit
 * set. Nothing is remembered between calls, so telling a new press from a held button is left to
 * whoever compares snapshots.
 */
using System.Numerics;
using Pawfathom.Platform.Input;
using Raylib_cs;

namespace Pawfathom.Desktop.Windowing;

/// <summary>Reads the first game pad through raylib (its standard layout: A is the south button).</summary>
public static class RaylibGamepad
{
    private const int Pad = 0;

    private static readonly (GamepadButton Button, Key Key)[] Buttons =
    {
        (GamepadButton.RightFaceDown, Key.PadA),
        (GamepadButton.RightFaceRight, Key.PadB),
        (GamepadButton.RightFaceLeft, Key.PadX),
        (GamepadButton.RightFaceUp, Key.PadY),
        (GamepadButton.LeftTrigger1, Key.PadLeftShoulder),
        (GamepadButton.RightTrigger1, Key.PadRightShoulder),
        (GamepadButton.LeftTrigger2, Key.PadLeftTrigger),
        (GamepadButton.RightTrigger2, Key.PadRightTrigger),
        (GamepadButton.MiddleRight, Key.PadStart),
        (GamepadButton.MiddleLeft, Key.PadBack),
        (GamepadButton.LeftFaceUp, Key.PadUp),
        (GamepadButton.LeftFaceDown, Key.PadDown),
        (GamepadButton.LeftFaceLeft, Key.PadLeft),
        (GamepadButton.LeftFaceRight, Key.PadRight),
    };

    public static GamepadState Read()
    {
        // Without a pad the result is the default state, with a centred stick and no buttons down.
        if (!Raylib.IsGamepadAvailable(Pad))
        {
            return default;
        }

        // Raylib's vertical axis grows downwards, so it is negated to make up positive: a raw -1
        // becomes 1. No dead zone is applied here.
        var stick = new Vector2(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY));
        uint down = 0;
        foreach (var (button, key) in Buttons)
        {
            if (Raylib.IsGamepadButtonDown(Pad, button))
            {
                down |= GamepadState.Bit(key);
            }
        }

        // Pads whose triggers are axes only: past half-way counts as pressed.
        if (Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftTrigger) > 0.5f)
        {
            // A trigger already reported as a button has this bit set, and OR-ing it again changes
            // nothing.
            down |= GamepadState.Bit(Key.PadLeftTrigger);
        }

        if (Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.RightTrigger) > 0.5f)
        {
            down |= GamepadState.Bit(Key.PadRightTrigger);
        }

        return new GamepadState(true, stick, down);
    }
}
