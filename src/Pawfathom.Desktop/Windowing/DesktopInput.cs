using System.Numerics;
using Pawfathom.Platform.Hosting;
using Pawfathom.Platform.Input;
using Raylib_cs;

namespace Pawfathom.Desktop.Windowing;

/// <summary>
/// Hands the mouse, the keyboard and a game pad to the world each frame. Every button and key
/// event heard since the last frame is passed on in order (see <see cref="WindowEventTap"/>). The
/// mouse is mapped from the window into the design picture; a press on a letterbox bar touches
/// nothing, but a release always arrives so an aim held over a bar still lets go. Keys and pad
/// buttons go to the world as they are (the world reads them through the player's bindings); when
/// the keys or the stick moved the pointer, the mouse cursor goes with it.
/// </summary>
public sealed class DesktopInput
{
    private readonly WindowEvent[] _events = new WindowEvent[512];
    private readonly GamepadMapper _pad = new();
    private bool _pressed;
    private bool _altHeld;
    private Vector2 _lastWindowPosition = new(float.NaN, float.NaN);

    /// <summary>How often this frame's keys asked for the full-screen toggle (as bound, F11 at first, or Alt+Enter), once per press.</summary>
    public int FullscreenRequests { get; private set; }

    public void Pump(InputState input, Letterbox box, float deltaTime)
    {
        FullscreenRequests = 0;
        if (WindowEventTap.IsInstalled)
        {
            foreach (var e in WindowEventTap.Drain(_events))
            {
                Apply(input, box, e);
            }
        }
        else
        {
            Poll(input, box);
        }

        var window = Raylib.GetMousePosition();
        bool inside = Raylib.IsCursorOnScreen() && box.Contains(window);
        input.PointerInside = inside;
        if (window != _lastWindowPosition && (inside || _pressed))
        {
            input.QueuePointerMove(box.ToDesign(window));
        }

        _lastWindowPosition = window;
        _pad.Apply(RaylibGamepad.Read(), input, deltaTime);
        if (input.Bindings.PadOf(InputAction.Fullscreen) is { } button && (_pad.Pressed & GamepadState.Bit(button)) != 0)
        {
            FullscreenRequests++;
        }
    }

    /// <summary>After a frame whose keys or stick moved the pointer, the mouse cursor follows it.</summary>
    public void FollowPointer(InputState input, Letterbox box)
    {
        if (!input.PointerNudged)
        {
            return;
        }

        var window = box.ToWindow(input.PointerPosition);
        Raylib.SetMousePosition((int)MathF.Round(window.X), (int)MathF.Round(window.Y));
        _lastWindowPosition = Raylib.GetMousePosition();
    }

    /// <summary>The window lost focus: nothing stays held, and what came meanwhile is forgotten.</summary>
    public void ReleaseAll(InputState input)
    {
        _pressed = false;
        _altHeld = false;
        WindowEventTap.Clear();
        input.ReleaseAll();
    }

    /// <summary>One event from the window, in the order it came.</summary>
    public void Apply(InputState input, Letterbox box, in WindowEvent e)
    {
        switch (e.Kind)
        {
            case WindowEventKind.MouseButton when e.Code == (int)MouseButton.Left:
                if (e.Action == WindowAction.Press && box.Contains(e.Mouse))
                {
                    input.QueuePointerDown(box.ToDesign(e.Mouse));
                    _pressed = true;
                }
                else if (e.Action == WindowAction.Release && _pressed)
                {
                    input.QueuePointerUp(box.ToDesign(e.Mouse));
                    _pressed = false;
                }

                break;
            case WindowEventKind.Key when e.Action != WindowAction.Repeat:
                KeyEvent(input, (KeyboardKey)e.Code, e.Action == WindowAction.Press);
                break;
            case WindowEventKind.Wheel when e.Wheel != 0f && box.Contains(e.Mouse):
                input.QueueScroll(e.Wheel);
                break;
        }
    }

    private void KeyEvent(InputState input, KeyboardKey key, bool pressed)
    {
        if (key is KeyboardKey.LeftAlt or KeyboardKey.RightAlt)
        {
            _altHeld = pressed;
        }

        bool enter = key is KeyboardKey.Enter or KeyboardKey.KpEnter;
        bool fullscreenKey = KeyMap.ToGame(key) is { } bound && input.Bindings.IsBound(InputAction.Fullscreen, bound);
        if (pressed && (fullscreenKey || (enter && _altHeld)))
        {
            FullscreenRequests++;
            if (enter)
            {
                // Alt+Enter is the window's, not the game's Enter.
                return;
            }
        }

        if (KeyMap.ToGame(key) is { } gameKey)
        {
            input.QueueKey(gameKey, pressed);
        }
    }

    /// <summary>Without the event tap: raylib's state once a frame, with its queue of key presses so a quick tap still counts.</summary>
    private void Poll(InputState input, Letterbox box)
    {
        var window = Raylib.GetMousePosition();
        for (int key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            Apply(input, box, new WindowEvent(WindowEventKind.Key, key, WindowAction.Press, window));
            if (!Raylib.IsKeyDown((KeyboardKey)key))
            {
                Apply(input, box, new WindowEvent(WindowEventKind.Key, key, WindowAction.Release, window));
            }
        }

        foreach (var key in KeyMap.Keys)
        {
            if (Raylib.IsKeyReleased(key))
            {
                Apply(input, box, new WindowEvent(WindowEventKind.Key, (int)key, WindowAction.Release, window));
            }
        }

        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            Apply(input, box, new WindowEvent(WindowEventKind.MouseButton, (int)MouseButton.Left, WindowAction.Press, window));
        }

        if (_pressed && (Raylib.IsMouseButtonReleased(MouseButton.Left) || !Raylib.IsMouseButtonDown(MouseButton.Left)))
        {
            Apply(input, box, new WindowEvent(WindowEventKind.MouseButton, (int)MouseButton.Left, WindowAction.Release, window));
        }

        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f)
        {
            Apply(input, box, new WindowEvent(WindowEventKind.Wheel, 0, WindowAction.Press, window, wheel));
        }
    }
}
