/*
 * Follows the controls through desktop.json: bindings, aim mode, aim speed and pointer emulation
 * are set, written with ToJson and read again with Parse. The other tests hand Parse partial or
 * damaged text and check that each bad entry returns to its default and is logged by name, while
 * the good ones beside it are kept.
 */
using Pawfathom.Desktop.Setup;
using Pawfathom.Platform.Input;

namespace Pawfathom.Tests.Desktop;

/// <summary>The controls in desktop.json: kept and read back, and unknown or damaged entries logged, each falling back alone.</summary>
public sealed class ControlsFileTests
{
    [Fact]
    public void Bindings_aiming_and_its_speed_are_written_and_read_back()
    {
        var settings = new DesktopSettings();
        // The second argument is the slot to replace. Slot 0 holds the first key and slot 2 the
        // pad button, so Fire becomes J and keeps PadA, while Pause keeps P and gains PadY.
        settings.Input.Bindings.Bind(InputAction.Fire, 0, Key.J);
        settings.Input.Bindings.Bind(InputAction.Booster1, 0, Key.Z);
        settings.Input.Bindings.Bind(InputAction.Pause, 2, Key.PadY);
        settings.Input.Aim = AimMode.Click;
        settings.Input.AimSpeed = 150;
        settings.Input.PointerEmulation = true;

        string json = settings.ToJson();
        Assert.Contains("\"fire\": [", json);
        var back = DesktopSettings.Parse(json, "test").Input;

        Assert.Equal(new[] { "J", "PadA" }, back.Bindings.NamesOf(InputAction.Fire));
        Assert.Equal(new[] { "Z", "PadLeftShoulder" }, back.Bindings.NamesOf(InputAction.Booster1));
        Assert.Equal(new[] { "P", "PadY" }, back.Bindings.NamesOf(InputAction.Pause));
        Assert.Equal(AimMode.Click, back.Aim);
        Assert.Equal(150, back.AimSpeed);
        Assert.True(back.PointerEmulation);
    }

    /// <summary>
    /// A list in the file replaces the action's whole binding: "fire" names no pad button, so Fire
    /// ends up with none. Booster2 is not mentioned and keeps its default key.
    /// </summary>
    [Fact]
    public void The_example_of_the_file_binds_fire_to_J_and_the_bait_to_Z()
    {
        var input = DesktopSettings.Parse("""{ "bindings": { "fire": ["J"], "booster1": ["Z"] } }""", "test").Input;
        Assert.Equal(new[] { Key.J }, input.Bindings.KeysOf(InputAction.Fire));
        Assert.Null(input.Bindings.PadOf(InputAction.Fire));
        Assert.Equal(new[] { Key.Z }, input.Bindings.KeysOf(InputAction.Booster1));
        Assert.Equal(new[] { Key.Digit2 }, input.Bindings.KeysOf(InputAction.Booster2));
    }

    [Fact]
    public void Unknown_and_damaged_entries_are_logged_and_fall_back_one_by_one()
    {
        // Sound entries (fire, fullscreen, musicVolume) are mixed with an unknown action, a string
        // in place of a list, an unknown key name, three keys for one action, a number in place of
        // a name, and bad values outside the bindings. The sound ones must survive, whether they
        // come before or after a bad one.
        const string file = """
            {
              "bindings": {
                "fire": ["J"],
                "jump": ["K"],
                "pause": "P",
                "aimUp": ["Nope"],
                "booster2": ["7", "8", "9"],
                "booster3": [3],
                "fullscreen": ["F10"]
              },
              "aim": "sideways",
              "aimSpeed": 999,
              "pointerEmulation": "yes",
              "musicVolume": 40
            }
            """;
        using var log = new LogCapture();
        var settings = DesktopSettings.Parse(file, "desktop.json");
        var bindings = settings.Input.Bindings;

        Assert.Equal(new[] { Key.J }, bindings.KeysOf(InputAction.Fire));
        Assert.Equal(new[] { Key.F10 }, bindings.KeysOf(InputAction.Fullscreen));
        foreach (var fallen in new[] { InputAction.Pause, InputAction.AimUp, InputAction.Booster2, InputAction.Booster3 })
        {
            // Expected values come from the defaults themselves, so changing a default key does
            // not break this loop.
            var (keys, pad) = Bindings.DefaultOf(fallen);
            Assert.Equal(keys, bindings.KeysOf(fallen));
            Assert.Equal(pad, bindings.PadOf(fallen));
        }

        Assert.Equal(AimMode.Hold, settings.Input.Aim);
        Assert.Equal(InputOptions.DefaultAimSpeed, settings.Input.AimSpeed);
        Assert.False(settings.Input.PointerEmulation);
        Assert.Equal(40, settings.MusicVolume);
        // The quotes are part of the search: without them "aim" would also be found in the lines
        // about "aimUp" and "aimSpeed".
        string[] expected = { "\"jump\"", "\"pause\"", "\"aimUp\"", "\"booster2\"", "\"booster3\"", "\"aim\"", "\"aimSpeed\"", "\"pointerEmulation\"" };
        foreach (string name in expected)
        {
            Assert.Contains(log.Messages, line => line.Contains(name, StringComparison.Ordinal));
        }

        // An entry that was accepted must leave no line in the log.
        Assert.DoesNotContain(log.Messages, line => line.Contains("\"fire\"", StringComparison.Ordinal));
    }

    /// <summary>
    /// When "bindings" itself has the wrong type, nothing inside it is used, not even a valid key
    /// name, and one message covers the whole value.
    /// </summary>
    [Fact]
    public void Bindings_that_are_not_an_object_leave_every_action_on_its_keys()
    {
        using var log = new LogCapture();
        var input = DesktopSettings.Parse("""{ "bindings": ["J"] }""", "desktop.json").Input;
        Assert.Equal(new[] { Key.Space }, input.Bindings.KeysOf(InputAction.Fire));
        Assert.Contains(log.Messages, line => line.Contains("\"bindings\" is not an object", StringComparison.Ordinal));
    }
}
