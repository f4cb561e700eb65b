/*
 * Takes a snapshot of the pad's current state on each call and keeps nothing between calls, so
 * noticing a press or release is left to whoever compares the snapshots.
 */
using System.Numerics;
using Pawfathom.Platform.Input;
using Raylib_cs;

namespace Pawfathom.Desktop.Windowing;

/// <summary>Reads the first game pad through raylib (its standard layout: A is the south button).</summary>
public static class RaylibGamepad
{
    private const int Pad = 0;

    public static GamepadState Read()
    {
        // Without a pad the default state has Connected false, a centred stick and no button down.
        if (!Raylib.IsGamepadAvailable(Pad))
        {
            return default;
        }

        // Raylib reports a stick pushed down as positive Y; the sign is turned so that up is
        // positive.
        var stick = new Vector2(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY));
        // A trigger counts as held through either its button or its axis beyond 0.5, so a pad that
        // reports only one of them still works.
        return new GamepadState(
            Connected: true,
            LeftStick: stick,
            South: Raylib.IsGamepadButtonDown(Pad, GamepadButton.RightFaceDown),
            RightTrigger: Raylib.IsGamepadButtonDown(Pad, GamepadButton.RightTrigger2) || Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.RightTrigger) > 0.5f,
            LeftShoulder: Raylib.IsGamepadButtonDown(Pad, GamepadButton.LeftTrigger1),
            RightShoulder: Raylib.IsGamepadButtonDown(Pad, GamepadButton.RightTrigger1),
            LeftTrigger: Raylib.IsGamepadButtonDown(Pad, GamepadButton.LeftTrigger2) || Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftTrigger) > 0.5f,
            Start: Raylib.IsGamepadButtonDown(Pad, GamepadButton.MiddleRight));
    }
}
