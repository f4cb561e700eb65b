/*
 * Translates raylib's keyboard keys into the game's own through one table, built once when the
 * class is first used and never changed afterwards. Callers can walk the listened-to keys and pass
 * each to the lookup, which answers from the same table, so the two cannot disagree. Several
 * keyboard keys may share one game key, so the table cannot be reversed to a single keyboard key.
 */
using Pawfathom.Platform.Input;
using Raylib_cs;

namespace Pawfathom.Desktop.Windowing;

/// <summary>The keyboard keys the game can hear, and what each one is to the game (the keypad's digits and Enter are the main ones).</summary>
public static class KeyMap
{
    private static readonly (KeyboardKey Key, Key GameKey)[] Map = Build();

    /// <summary>
    /// Must stay below Map: static fields are initialised in textual order, and above it this would
    /// convert a null array and throw.
    /// </summary>
    private static readonly KeyboardKey[] AllKeys = Array.ConvertAll(Map, entry => entry.Key);

    /// <summary>Every keyboard key the game listens to.</summary>
    public static ReadOnlySpan<KeyboardKey> Keys => AllKeys;

    /// <summary>
    /// Scans the table from the top and returns the first match, or null for a key the game does
    /// not listen to.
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

    private static (KeyboardKey, Key)[] Build()
    {
        var map = new List<(KeyboardKey, Key)>
        {
            (KeyboardKey.Escape, Key.Escape),
            (KeyboardKey.Enter, Key.Enter),
            (KeyboardKey.KpEnter, Key.Enter),
            (KeyboardKey.Space, Key.Space),
            (KeyboardKey.Tab, Key.Tab),
            (KeyboardKey.Backspace, Key.Backspace),
            (KeyboardKey.LeftShift, Key.LeftShift),
            (KeyboardKey.RightShift, Key.RightShift),
            (KeyboardKey.LeftControl, Key.LeftControl),
            (KeyboardKey.RightControl, Key.RightControl),
            (KeyboardKey.LeftAlt, Key.LeftAlt),
            (KeyboardKey.RightAlt, Key.RightAlt),
            (KeyboardKey.Left, Key.Left),
            (KeyboardKey.Right, Key.Right),
            (KeyboardKey.Up, Key.Up),
            (KeyboardKey.Down, Key.Down),
            (KeyboardKey.Comma, Key.Comma),
            (KeyboardKey.Period, Key.Period),
            (KeyboardKey.Slash, Key.Slash),
            (KeyboardKey.Semicolon, Key.Semicolon),
            (KeyboardKey.Apostrophe, Key.Apostrophe),
            (KeyboardKey.LeftBracket, Key.LeftBracket),
            (KeyboardKey.RightBracket, Key.RightBracket),
            (KeyboardKey.Minus, Key.Minus),
            (KeyboardKey.Equal, Key.Equal),
            (KeyboardKey.Backslash, Key.Backslash),
            (KeyboardKey.Grave, Key.Grave),
            (KeyboardKey.Insert, Key.Insert),
            (KeyboardKey.Delete, Key.Delete),
            (KeyboardKey.Home, Key.Home),
            (KeyboardKey.End, Key.End),
            (KeyboardKey.PageUp, Key.PageUp),
            (KeyboardKey.PageDown, Key.PageDown),
        };
        // Adding an offset works only while both enums number A to Z consecutively; i = 2 pairs
        // the third letter of each.
        for (int i = 0; i < 26; i++)
        {
            map.Add((KeyboardKey.A + i, Key.A + i));
        }

        // The top row and the keypad land on the same game digit: with i = 7, both sevens become
        // Digit0 + 7.
        for (int i = 0; i < 10; i++)
        {
            map.Add((KeyboardKey.Zero + i, Key.Digit0 + i));
            map.Add((KeyboardKey.Kp0 + i, Key.Digit0 + i));
        }

        for (int i = 0; i < 12; i++)
        {
            map.Add((KeyboardKey.F1 + i, Key.F1 + i));
        }

        return map.ToArray();
    }
}
