/*
 * Feeds DesktopSettings text and bytes that are damaged in many ways and requires usable settings
 * each time. Text cases go through Read, which parses, checks that sizes and volumes lie within
 * their limits, and hands the settings back for closer checks. The last test goes through Load
 * with a real file, so that reading the bytes is covered too.
 */
using Pawfathom.Desktop.Setup;
using System.Text;
using Pawfathom.Platform.Diagnostics;

namespace Pawfathom.Tests.Desktop;

/// <summary>desktop.json fed damage of every kind: the window settings never throw and fall back to what can be read.</summary>
public sealed class DamagedDesktopSettingsTests
{
    /// <summary>
    /// The sound text that gets damaged. Its length sets the number of cases, so a key added here
    /// is covered as well.
    /// </summary>
    private const string Good = """{ "width": 1600, "height": 900, "x": 40, "y": 30, "fullscreen": false, "pauseWhenUnfocused": true, "musicVolume": 70, "effectsVolume": 80, "loadingPace": "paced" }""";

    [Fact]
    public void Every_cut_and_every_changed_character_is_read_without_a_throw()
    {
        using (var sink = new LogCapture())
        {
            const string swaps = "{}[]\":,0-e\\\u00ff";
            for (int i = 0; i < Good.Length; i++)
            {
                // Keeps the first i characters, so the first round parses an empty text.
                Read(Good[..i], sink);
                // Replaces one character and keeps the rest. The twelve swaps take turns by
                // position, so position 13 gets the second one, a closing brace.
                Read(Good[..i] + swaps[i % swaps.Length] + Good[(i + 1)..], sink);
            }
        }
    }

    /// <summary>
    /// Each row must end at the default width of 1280. The repeated key therefore yields neither
    /// 1600 nor 800, and 1e400, too large for a double, does not become a size.
    /// </summary>
    public static TheoryData<string, string> OddFiles => new()
    {
        { "a key twice", """{ "width": 1600, "width": 800, "height": 900 }""" },
        { "deep nesting", new string('[', 5000) + new string(']', 5000) },
        { "huge numbers", """{ "width": 1e400, "height": -1e400, "musicVolume": 99999999999999999999 }""" },
        { "zeros", new string('\0', 64) },
        { "a bare value", "42" },
    };

    [Theory]
    [MemberData(nameof(OddFiles))]
    public void Odd_files_give_usable_settings(string what, string text)
    {
        using (var sink = new LogCapture())
        {
            var settings = Read(text, sink);
            // Assert.True is used because it takes a message, here the name of the failing row.
            Assert.True(settings.Width == 1280, what);
        }
    }

    [Fact]
    public void A_file_of_bytes_that_are_not_text_is_read_as_damaged()
    {
        string path = Path.Combine(Path.GetTempPath(), "pawfathom-desktop-" + Guid.NewGuid().ToString("N") + ".json");
        // Holds each byte value once, in order. The bytes from 128 up do not form valid UTF-8 in
        // this order.
        File.WriteAllBytes(path, Enumerable.Range(0, 256).Select(i => (byte)i).ToArray());
        using var sink = new LogCapture();
        try
        {
            var settings = DesktopSettings.Load(path);
            Assert.Equal(1280, settings.Width);
            Assert.True(sink.Contains(path));
        }
        finally
        {
            File.Delete(path);
        }
    }

    // Whatever the text, the settings that come back are ones the window can use.
    private static DesktopSettings Read(string text, LogCapture sink)
    {
        // Empties the log so that messages do not pile up over the hundreds of texts one test may
        // read.
        sink.Clear();
        var settings = DesktopSettings.Parse(text, "desktop.json");
        Assert.InRange(settings.Width, DesktopSettings.MinWidth, DesktopSettings.MaxSide);
        Assert.InRange(settings.Height, DesktopSettings.MinHeight, DesktopSettings.MaxSide);
        Assert.InRange(settings.MusicVolume, 0, DesktopSettings.MaxVolume);
        Assert.InRange(settings.EffectsVolume, 0, DesktopSettings.MaxVolume);
        return settings;
    }
}
