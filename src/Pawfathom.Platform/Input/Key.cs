namespace Pawfathom.Platform.Input;

/// <summary>The keys the game listens to; the desktop maps its keyboard onto them.</summary>
public enum Key
{
    Escape,
    Enter,
    Space,
    F11,
    LeftAlt,
    RightAlt,
    Digit1,
    Digit2,
    Digit3,
    M,
    P,

    /// <summary>Arrows, or W A S D: they move the pointer, which is the aim in a dive.</summary>
    Left,
    Right,
    Up,
    Down,

    /// <summary>A pad's Start: pauses a dive, and resumes it from the pause form.</summary>
    Pause,
}
