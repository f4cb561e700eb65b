/*
 * Carries the player's controls between the settings' JSON object and an InputOptions, in both
 * directions. DesktopSettings calls Read while parsing and Write while building its JSON, and both
 * use the same four keys. Read judges each key by itself and assigns only what it accepts, so one
 * bad value does not cost the player the others. Bindings go through ReadBindings, action by
 * action.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Pawfathom.Platform.Diagnostics;
using Pawfathom.Platform.Input;

namespace Pawfathom.Desktop.Setup;

/// <summary>
/// The controls' part of <c>desktop.json</c>: <c>"bindings"</c> (an action's name, then a list of
/// its keys and pad button by name, e.g. <c>{"fire": ["J"], "booster1": ["Z"]}</c>), <c>"aim"</c>
/// (<c>"hold"</c> or <c>"click"</c>), <c>"aimSpeed"</c> (percent of the designed speed) and
/// <c>"pointerEmulation"</c>. A damaged or unknown entry is logged and leaves its own default.
/// </summary>
public static class ControlsFile
{
    /// <summary>
    /// Changes the options in place. A refused value is simply not assigned, so the options should
    /// come in holding their defaults, or the warnings would name a value that is not in use. A key
    /// that is absent or null is skipped without a warning.
    /// </summary>
    public static void Read(JsonObject root, InputOptions options, string source)
    {
        ReadBindings(root["bindings"], options.Bindings, source);

        if (root["aim"] is { } aimNode)
        {
            // The kind is checked first because GetValue would throw on a number or an object.
            // Those become null and land in the default case, as does "Hold", since case counts.
            string? aim = aimNode is JsonValue value && value.GetValueKind() == JsonValueKind.String ? value.GetValue<string>() : null;
            switch (aim)
            {
                case "hold":
                    options.Aim = AimMode.Hold;
                    break;
                case "click":
                    options.Aim = AimMode.Click;
                    break;
                default:
                    Log.Warning($"Window settings {source}: \"aim\" is {aimNode.ToJsonString()}, not \"hold\" or \"click\"; using \"hold\".");
                    break;
            }
        }

        if (root["aimSpeed"] is { } speedNode)
        {
            // Read as a double so that a whole number written as 1e2 counts as 100, while 99.5
            // fails the Floor test. The range check comes before the cast, which therefore cannot
            // overflow.
            if (speedNode is JsonValue speed && speed.GetValueKind() == JsonValueKind.Number && speed.TryGetValue(out double percent)
                && percent == Math.Floor(percent) && percent is >= InputOptions.MinAimSpeed and <= InputOptions.MaxAimSpeed)
            {
                options.AimSpeed = (int)percent;
            }
            else
            {
                Log.Warning($"Window settings {source}: \"aimSpeed\" is {speedNode.ToJsonString()}, not a whole number from "
                    + $"{InputOptions.MinAimSpeed} to {InputOptions.MaxAimSpeed}; using {InputOptions.DefaultAimSpeed}.");
            }
        }

        if (root["pointerEmulation"] is { } emulation)
        {
            if (emulation is JsonValue flag && flag.GetValueKind() is JsonValueKind.True or JsonValueKind.False)
            {
                options.PointerEmulation = flag.GetValue<bool>();
            }
            else
            {
                Log.Warning($"Window settings {source}: \"pointerEmulation\" is {emulation.ToJsonString()}, not true or false; using false.");
            }
        }
    }

    /// <summary>
    /// Every action is written, changed or not, and an unknown name met while reading is not kept,
    /// so it is gone after the next save.
    /// </summary>
    public static void Write(JsonObject root, InputOptions options)
    {
        var bindings = new JsonObject();
        foreach (var action in Bindings.Actions)
        {
            var names = new JsonArray();
            foreach (string name in options.Bindings.NamesOf(action))
            {
                names.Add(name);
            }

            bindings[Bindings.NameOf(action)] = names;
        }

        root["bindings"] = bindings;
        root["aim"] = InputOptions.AimName(options.Aim);
        root["aimSpeed"] = options.AimSpeed;
        root["pointerEmulation"] = options.PointerEmulation;
    }

    private static void ReadBindings(JsonNode? node, Bindings bindings, string source)
    {
        if (node is null)
        {
            return;
        }

        if (node is not JsonObject entries)
        {
            Log.Warning($"Window settings {source}: \"bindings\" is not an object; every action keeps its own keys.");
            return;
        }

        foreach (var (name, value) in entries)
        {
            if (Bindings.ActionNamed(name) is not { } action)
            {
                Log.Warning($"Window settings {source}: the binding \"{name}\" is for no action of this game; it is left out.");
                continue;
            }

            var names = new List<string?>();
            bool list = value is JsonArray;
            if (value is JsonArray array)
            {
                foreach (var item in array)
                {
                    // Once one item is not a string, list stays false and the rest are added as
                    // null: ["J", 5, "K"] gives J, null, null, and the whole entry is refused.
                    list &= item is JsonValue text && text.GetValueKind() == JsonValueKind.String;
                    names.Add(list ? item!.GetValue<string>() : null);
                }
            }

            string? problem = list ? null : "not a list of key names";
            if (!list || !bindings.TrySet(action, names, out problem))
            {
                // A proper list has already been through TrySet, which gave the reason. Another
                // value has not, so it is sent with no names, and that call's reason is dropped to
                // keep "not a list of key names" in the warning.
                if (!list)
                {
                    bindings.TrySet(action, Array.Empty<string?>(), out _);
                }

                Log.Warning($"Window settings {source}: the binding \"{name}\" is damaged ({problem}); it keeps its own keys "
                    + $"({string.Join(", ", bindings.NamesOf(action))}).");
            }
        }
    }
}
