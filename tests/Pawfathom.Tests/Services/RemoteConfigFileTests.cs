/*
 * Checks how the desktop build reads its two JSON settings files. RemoteConfigFile turns plain
 * values into strings and reports a failed fetch through its return value, while DesktopSettings
 * falls back to a default for the ads setting.
 */
using Pawfathom.Desktop.Setup;
using Pawfathom.Platform.Storage;

namespace Pawfathom.Tests.Services;

public sealed class RemoteConfigFileTests
{
    [Fact]
    public void Every_plain_value_is_read_as_text_and_other_values_are_skipped()
    {
        const string text = "{ \"Time_ResumeGame\": 12, \"AdSetting_level\": \"2,15\", \"HouseAppOpen\": true, \"odd\": [1] }";

        Assert.True(RemoteConfigFile.TryParse(text, "remote.json", out var values));

        // Numbers keep their digits, strings pass unchanged and true becomes "1". The array has no
        // text form here, so its key is left out without failing the parse.
        Assert.Equal("12", values["Time_ResumeGame"]);
        Assert.Equal("2,15", values["AdSetting_level"]);
        Assert.Equal("1", values["HouseAppOpen"]);
        Assert.False(values.ContainsKey("odd"));
    }

    /// <summary>
    /// The first text breaks off before its value; the second is valid JSON, but its root is a
    /// string and not an object.
    /// </summary>
    [Theory]
    [InlineData("{ \"Time_ResumeGame\": ")]
    [InlineData("\"just text\"")]
    public void A_damaged_file_is_a_failed_fetch(string text)
    {
        Assert.False(RemoteConfigFile.TryParse(text, "remote.json", out _));
    }

    [Fact]
    public void No_file_is_a_failed_fetch()
    {
        // The fresh Guid names a folder that does not exist, so the missing folder as well as the
        // missing file must end in false.
        var file = new RemoteConfigFile(Path.Combine(Path.GetTempPath(), "pawfathom-none-" + Guid.NewGuid().ToString("N"), "remote.json"));

        Assert.False(file.TryFetch(out _));
    }

    /// <summary>
    /// Letter case is ignored, and both an unknown word and a missing key give "house".
    /// </summary>
    [Theory]
    [InlineData("{ \"ads\": \"none\" }", "none")]
    [InlineData("{ \"ads\": \"House\" }", "house")]
    [InlineData("{ \"ads\": \"popups\" }", "house")]
    [InlineData("{}", "house")]
    public void The_desktop_setting_picks_house_cards_or_none(string text, string ads)
    {
        Assert.Equal(ads, DesktopSettings.Parse(text, "desktop.json").Ads);
    }
}
