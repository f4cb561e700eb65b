/*
 * Checks that window settings survive Save followed by Load, and what comes back when the file is
 * missing or wrong. A text that is not a JSON object gives defaults and a log entry. A readable
 * object is judged value by value, so one bad entry leaves the good ones standing.
 */
using Pawfathom.Desktop.Setup;
using Pawfathom.Platform.Diagnostics;

namespace Pawfathom.Tests.Desktop;

public sealed class DesktopSettingsTests
{
    [Fact]
    public void Saved_settings_read_back()
    {
        // The folder in this path does not exist yet, so Save has to create it.
        string path = Path.Combine(Path.GetTempPath(), "pawfathom-settings-" + Guid.NewGuid().ToString("N"), "desktop.json");
        try
        {
            // Width, height, position and the pause flag differ from their defaults, so one that
            // was not saved would show up. The volume of 0 must come back as 0.
            var settings = new DesktopSettings
            {
                Width = 1600, Height = 900, X = 40, Y = 30, Fullscreen = true, PauseWhenUnfocused = false, MusicVolume = 35, EffectsVolume = 0,
            };
            Assert.True(settings.Save(path));
            var loaded = DesktopSettings.Load(path);
            Assert.Equal((1600, 900, 40, 30, true, false, 35, 0),
                (loaded.Width, loaded.Height, loaded.X, loaded.Y, loaded.Fullscreen, loaded.PauseWhenUnfocused, loaded.MusicVolume, loaded.EffectsVolume));
            // No temporary file may be left beside the saved one.
            Assert.False(File.Exists(path + ".tmp"));
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);
        }
    }

    [Fact]
    public void A_missing_file_gives_defaults_with_pause_on()
    {
        var loaded = DesktopSettings.Load(Path.Combine(Path.GetTempPath(), "no-such-" + Guid.NewGuid().ToString("N") + ".json"));
        // The cast gives the tuple element a type, which a bare null does not have.
        Assert.Equal((1280, 720, (int?)null, true), (loaded.Width, loaded.Height, loaded.X, loaded.PauseWhenUnfocused));
    }

    /// <summary>
    /// Covers broken syntax, valid JSON of the wrong shape, and no text at all.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("")]
    public void A_damaged_file_gives_defaults_and_says_so(string text)
    {
        using (var sink = new LogCapture())
        {
            var loaded = DesktopSettings.Parse(text, "desktop.json");
            Assert.Equal(1280, loaded.Width);
            Assert.True(sink.Contains("desktop.json"));
        }
    }

    [Fact]
    public void Odd_values_fall_back_one_by_one()
    {
        var loaded = DesktopSettings.Parse("""
            { "width": 99999, "height": "tall", "x": 10, "y": 2.5, "fullscreen": "yes", "pauseWhenUnfocused": false, "musicVolume": 140, "effectsVolume": 60 }
            """, "t");
        // The oversized width goes back to 1280 and is not cut to the largest size allowed, while
        // a volume of 140 comes back as 100.
        Assert.Equal((1280, 720), (loaded.Width, loaded.Height));
        Assert.Equal((100, 60), (loaded.MusicVolume, loaded.EffectsVolume));
        // The x of 10 is fine alone, but y is not a whole number, and x is dropped with it.
        Assert.Null(loaded.X);
        Assert.False(loaded.Fullscreen);
        Assert.False(loaded.PauseWhenUnfocused);
    }
}
