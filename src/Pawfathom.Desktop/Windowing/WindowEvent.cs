using System.Numerics;

namespace Pawfathom.Desktop.Windowing;

/// <summary>One mouse button, key or wheel event as the window system delivered it, with the mouse's window position at that moment.</summary>
public readonly record struct WindowEvent(WindowEventKind Kind, int Code, WindowAction Action, Vector2 Mouse, float Wheel = 0f);

public enum WindowEventKind : byte
{
    MouseButton,
    Key,
    Wheel,
}

/// <summary>The window system's own numbers: release 0, press 1, repeat 2.</summary>
public enum WindowAction : byte
{
    Release = 0,
    Press = 1,
    Repeat = 2,
}
