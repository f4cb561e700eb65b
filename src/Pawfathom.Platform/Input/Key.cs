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
}
