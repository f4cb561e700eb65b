namespace Pawfathom.Platform.Input;

/// <summary>
/// The keys and pad buttons the game can hear; the desktop maps its keyboard and pad onto them.
/// Their names (<c>ToString()</c>) are the names the bindings are kept under.
/// </summary>
public enum Key
{
    Escape,
    Enter,
    Space,
    Tab,
    Backspace,
    LeftShift,
    RightShift,
    LeftControl,
    RightControl,
    LeftAlt,
    RightAlt,

    /// <summary>The arrow keys.</summary>
    Left,
    Right,
    Up,
    Down,

    Digit0,
    Digit1,
    Digit2,
    Digit3,
    Digit4,
    Digit5,
    Digit6,
    Digit7,
    Digit8,
    Digit9,

    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,

    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,

    Comma,
    Period,
    Slash,
    Semicolon,
    Apostrophe,
    LeftBracket,
    RightBracket,
    Minus,
    Equal,
    Backslash,
    Grave,
    Insert,
    Delete,
    Home,
    End,
    PageUp,
    PageDown,

    /// <summary>A pad's buttons, by the standard layout (A is the south button).</summary>
    PadA,
    PadB,
    PadX,
    PadY,
    PadLeftShoulder,
    PadRightShoulder,
    PadLeftTrigger,
    PadRightTrigger,
    PadStart,
    PadBack,
    PadUp,
    PadDown,
    PadLeft,
    PadRight,
}

/// <summary>What kind of thing a <see cref="Key"/> is.</summary>
public static class Keys
{
    public static bool IsPad(Key key) => key >= Key.PadA;

    /// <summary>The key named <paramref name="name"/> (as <c>ToString()</c> gives it, any case), or null.</summary>
    public static Key? Parse(string? name)
    {
        if (string.IsNullOrWhiteSpace(name) || char.IsDigit(name[0]) && name.Length > 1 || name.Contains(','))
        {
            return null;
        }

        // A single digit is the digit key ("1"), as a player would write it.
        if (name.Length == 1 && char.IsDigit(name[0]))
        {
            return Key.Digit0 + (name[0] - '0');
        }

        return Enum.TryParse<Key>(name.Trim(), ignoreCase: true, out var key) && Enum.IsDefined(key) ? key : null;
    }
}
