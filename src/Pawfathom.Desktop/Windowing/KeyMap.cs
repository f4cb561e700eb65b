/*
 * Translates raylib keyboard keys to the game's keys through one table, which also supplies the
 * list of keys whose releases are polled when there is no event tap.
 */
using Pawfathom.Platform.Input;
using Raylib_cs;

namespace Pawfathom.Desktop.Windowing;

/// <summary>The keyboard keys the game listens to, and what each one is to the game.</summary>
public static class KeyMap
{
    /// <summary>
    /// Several keyboard keys may share a game key, as Left and A do, so a game key does not tell
    /// which keyboard key is down. Each keyboard key is listed once, since ToGame stops at the
    /// first match.
    /// </summary>
    private static readonly (KeyboardKey Key, Key GameKey)[] Map =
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
        (KeyboardKey.Left, Key.Left),
        (KeyboardKey.A, Key.Left),
        (KeyboardKey.Right, Key.Right),
        (KeyboardKey.D, Key.Right),
        (KeyboardKey.Up, Key.Up),
        (KeyboardKey.W, Key.Up),
        (KeyboardKey.Down, Key.Down),
        (KeyboardKey.S, Key.Down),
    };

    /// <summary>
    /// Must stay below Map: static fields are initialised in textual order, and Map would still be
    /// null here.
    /// </summary>
    private static readonly KeyboardKey[] AllKeys = Array.ConvertAll(Map, entry => entry.Key);

    /// <summary>Every keyboard key the game listens to.</summary>
    public static ReadOnlySpan<KeyboardKey> Keys => AllKeys;

    /// <summary>
    /// Null means the game does not listen to the key.
    /// </summary>
    public static Key? ToGame(KeyboardKey key)
    {
        foreach (var (keyboard, game) in Map)
        {
            if (keyboard == key)
            {
                return game;
            }
        }

        return null;
    }
}
