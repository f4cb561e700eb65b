/*
 * Drives DesktopSettings.Parse and ToJson with the comfort choices: text scale, screen shake,
 * flashes and relaxed dives. One test reads an empty object for the defaults, one makes a round
 * trip with every choice moved off its default, and a table feeds damaged values and looks at both
 * the result and the log.
 */
using Pawfathom.Desktop.Setup;
using Pawfathom.Tests.Support;

namespace Pawfathom.Tests.Desktop;

/// <summary>The comfort choices in desktop.json: read, written back, and an odd value falling back on its own.</summary>
public sealed class ComfortSettingsFileTests
{
    [Fact]
    public void A_file_without_them_gives_normal_text_shake_and_flashes_on_and_ordinary_dives()
    {
        var loaded = DesktopSettings.Parse("{}", "t");
        Assert.Equal((1f, true, true, false), (loaded.TextScale, loaded.ScreenShake, loaded.Flashes, loaded.RelaxedDives));
    }

    [Fact]
    public void The_choices_are_written_and_read_back()
    {
        // Each value differs from its default, so a choice lost on the way would come back as the
        // default and fail the comparison.
        var settings = new DesktopSettings { TextScale = 1.25f, ScreenShake = false, Flashes = false, RelaxedDives = true };
        string json = settings.ToJson();
        Assert.Contains("\"textScale\": 1.25", json);
        Assert.Contains("\"relaxedDives\": true", json);
        var loaded = DesktopSettings.Parse(json, "t");
        Assert.Equal((1.25f, false, false, true), (loaded.TextScale, loaded.ScreenShake, loaded.Flashes, loaded.RelaxedDives));
    }

    /// <summary>
    /// A number outside what is accepted (2 or 1.75) falls back just like a value of the wrong
    /// type, such as "1.5" in quotes or 1 for a boolean. Neighbours keep what the file says: in the
    /// third row the scale stays 1.5 while shake returns to true.
    /// </summary>
    public static TheoryData<string, string, float, bool, bool> OddValues => new()
    {
        // file, the key whose line is logged, then the text scale, shake and relaxed dives read
        { """{ "textScale": 2, "screenShake": false }""", "textScale", 1f, false, false },
        { """{ "textScale": "1.5", "relaxedDives": true }""", "textScale", 1f, true, true },
        { """{ "textScale": 1.5, "screenShake": "off" }""", "screenShake", 1.5f, true, false },
        { """{ "textScale": 1.25, "relaxedDives": 1 }""", "relaxedDives", 1.25f, true, false },
        { """{ "textScale": 1.75, "flashes": false }""", "textScale", 1f, true, false },
    };

    [Theory]
    [MemberData(nameof(OddValues))]
    public void An_odd_value_is_logged_and_only_it_falls_back(string text, string key, float scale, bool shake, bool relaxed)
    {
        // The capture must start before Parse, which logs while it reads.
        using var log = new LogCapture();
        var loaded = DesktopSettings.Parse(text, "desktop.json");
        Assert.Equal((scale, shake, relaxed), (loaded.TextScale, loaded.ScreenShake, loaded.RelaxedDives));
        Assert.Contains(log.Messages, line => line.Contains('"' + key + '"') && line.Contains("desktop.json"));
    }
}
