using System.Numerics;

namespace Pawfathom.Platform.Input;

/// <summary>One look at a game pad: the left stick (y up, each axis -1..1) and which of its buttons are down.</summary>
public readonly record struct GamepadState(bool Connected, Vector2 LeftStick, uint Buttons)
{
    /// <summary>A pad with these buttons down.</summary>
    public static GamepadState With(Vector2 stick, params Key[] down)
    {
        uint buttons = 0;
        foreach (var key in down)
        {
            buttons |= Bit(key);
        }

        return new GamepadState(true, stick, buttons);
    }

    public bool IsDown(Key button) => (Buttons & Bit(button)) != 0;

    public static uint Bit(Key button) => Keys.IsPad(button) ? 1u << (button - Key.PadA) : 0u;
}
