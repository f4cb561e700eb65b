using System.Numerics;
using Pawfathom.Platform.Hosting;
using Pawfathom.Platform.Input;
using Raylib_cs;

namespace Pawfathom.Desktop.Windowing;

/// <summary>
/// Hands the mouse and the game's keys to the world each frame. The mouse is mapped from the
/// window into the design picture; a press on a letterbox bar touches nothing, but a release
/// always arrives so an aim held over a bar still lets go.
/// </summary>
public sealed class DesktopInput
{
    private static readonly (KeyboardKey Key, Key GameKey)[] Keys =
    {
        (KeyboardKey.Escape, Key.Escape),
        (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Space, Key.Space),
        (KeyboardKey.F11, Key.F11),
        (KeyboardKey.LeftAlt, Key.LeftAlt),
        (KeyboardKey.RightAlt, Key.RightAlt),
        (KeyboardKey.One, Key.Digit1),
        (KeyboardKey.Two, Key.Digit2),
        (KeyboardKey.Three, Key.Digit3),
        (KeyboardKey.Kp1, Key.Digit1),
        (KeyboardKey.Kp2, Key.Digit2),
        (KeyboardKey.Kp3, Key.Digit3),
        (KeyboardKey.M, Key.M),
        (KeyboardKey.P, Key.P),
    };

    private bool _pressed;
    private Vector2 _lastWindowPosition = new(float.NaN, float.NaN);

    /// <summary>True when this frame's keys asked for the full-screen toggle (F11 or Alt+Enter).</summary>
    public bool FullscreenRequested { get; private set; }

    public void Pump(InputState input, Letterbox box)
    {
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        bool altEnter = alt && (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter));
        FullscreenRequested = Raylib.IsKeyPressed(KeyboardKey.F11) || altEnter;

        foreach (var (key, gameKey) in Keys)
        {
            if (Raylib.IsKeyPressed(key) && !(altEnter && gameKey == Key.Enter))
            {
                input.QueueKey(gameKey, true);
            }
            else if (Raylib.IsKeyReleased(key))
            {
                input.QueueKey(gameKey, false);
            }
        }

        var window = Raylib.GetMousePosition();
        bool inside = Raylib.IsCursorOnScreen() && box.Contains(window);
        input.PointerInside = inside;
        var design = box.ToDesign(window);
        if (window != _lastWindowPosition && (inside || _pressed))
        {
            input.QueuePointerMove(design);
        }

        _lastWindowPosition = window;
        if (Raylib.IsMouseButtonPressed(MouseButton.Left) && inside)
        {
            input.QueuePointerDown(design);
            _pressed = true;
        }

        if (_pressed && (Raylib.IsMouseButtonReleased(MouseButton.Left) || !Raylib.IsMouseButtonDown(MouseButton.Left)))
        {
            input.QueuePointerUp(design);
            _pressed = false;
        }

        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f && inside)
        {
            input.QueueScroll(wheel);
        }
    }

    /// <summary>The window lost focus: nothing stays held.</summary>
    public void ReleaseAll(InputState input)
    {
        _pressed = false;
        input.ReleaseAll();
    }
}
