using System.Globalization;
using Pawfathom.Platform.Input;

namespace Pawfathom.Game.Toolkit.Controls;

/// <summary>How keys, pad buttons and an action's bindings are written for the player, in the current language.</summary>
public static class KeyNames
{
    /// <summary>A key as a player reads it on the keyboard or the pad: "J", "1", "F11", "Space", "Pad A".</summary>
    public static string Of(Key key)
    {
        if (key is >= Key.Digit0 and <= Key.Digit9)
        {
            return ((int)(key - Key.Digit0)).ToString(CultureInfo.InvariantCulture);
        }

        return key switch
        {
            Key.Space => Localization.Get("key.space"),
            Key.Enter => Localization.Get("key.enter"),
            Key.Left => Localization.Get("key.left"),
            Key.Right => Localization.Get("key.right"),
            Key.Up => Localization.Get("key.up"),
            Key.Down => Localization.Get("key.down"),
            Key.PadUp => Localization.Get("key.pad_up"),
            Key.PadDown => Localization.Get("key.pad_down"),
            Key.PadLeft => Localization.Get("key.pad_left"),
            Key.PadRight => Localization.Get("key.pad_right"),
            Key.Escape => "Esc",
            Key.Backspace => "Backspace",
            Key.LeftShift => "L-Shift",
            Key.RightShift => "R-Shift",
            Key.LeftControl => "L-Ctrl",
            Key.RightControl => "R-Ctrl",
            Key.LeftAlt => "L-Alt",
            Key.RightAlt => "R-Alt",
            Key.Comma => ",",
            Key.Period => ".",
            Key.Slash => "/",
            Key.Semicolon => ";",
            Key.Apostrophe => "'",
            Key.LeftBracket => "[",
            Key.RightBracket => "]",
            Key.Minus => "-",
            Key.Equal => "=",
            Key.Backslash => "\\",
            Key.Grave => "`",
            Key.PageUp => "PgUp",
            Key.PageDown => "PgDn",
            Key.Delete => "Del",
            Key.Insert => "Ins",
            Key.PadA => "Pad A",
            Key.PadB => "Pad B",
            Key.PadX => "Pad X",
            Key.PadY => "Pad Y",
            Key.PadLeftShoulder => "Pad LB",
            Key.PadRightShoulder => "Pad RB",
            Key.PadLeftTrigger => "Pad LT",
            Key.PadRightTrigger => "Pad RT",
            Key.PadStart => "Pad Start",
            Key.PadBack => "Pad Back",
            _ => key.ToString(),
        };
    }

    /// <summary>The keyboard keys of an action ("Space", "J / K"), or its pad button when it has no key.</summary>
    public static string Keyboard(Bindings bindings, InputAction action)
    {
        var keys = bindings.KeysOf(action);
        if (keys.Count == 0)
        {
            return bindings.PadOf(action) is { } pad ? Of(pad) : Localization.Get("key.none");
        }

        return keys.Count == 1 ? Of(keys[0]) : Of(keys[0]) + " / " + Of(keys[1]);
    }

    /// <summary>The label of an action in the controls page ("Fire", "Aim left").</summary>
    public static string ActionLabelKey(InputAction action) => "controls." + Bindings.NameOf(action);
}
