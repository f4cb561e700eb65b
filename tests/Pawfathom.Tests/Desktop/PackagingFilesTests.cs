/*
 * Reads the desktop entry, the metainfo and the Mac property list, and compares their id, title
 * and version with the constants in GameInfo. Changing one of those constants without the matching
 * file fails here.
 */
using System.Globalization;
using System.Xml.Linq;
using Pawfathom.Game;

namespace Pawfathom.Tests.Desktop;

/// <summary>The files the release archives carry name the game by one id and carry its version.</summary>
public sealed class PackagingFilesTests
{
    /// <summary>
    /// Looks in the "packaging" folder beside the test assembly, so the files must have been copied
    /// to the build output.
    /// </summary>
    private static string Packaged(string name) => Path.Combine(AppContext.BaseDirectory, "packaging", name);

    [Fact]
    public void The_desktop_entry_is_named_by_the_id_and_shows_the_icon_of_that_name()
    {
        string path = Packaged(GameInfo.DesktopId + ".desktop");
        Assert.True(File.Exists(path), $"no desktop entry named {GameInfo.DesktopId}.desktop");
        var lines = File.ReadAllLines(path);
        // The expected text must equal a whole line, so extra spaces around "=" would fail.
        Assert.Contains("Icon=" + GameInfo.DesktopId, lines);
        Assert.Contains("Name=" + GameInfo.Title, lines);
    }

    [Fact]
    public void The_metainfo_has_the_id_the_launchable_and_a_release_of_this_version()
    {
        var component = XDocument.Load(Packaged(GameInfo.DesktopId + ".metainfo.xml")).Root!;
        Assert.Equal(GameInfo.DesktopId, component.Element("id")?.Value);
        Assert.Equal(GameInfo.DesktopId + ".desktop", component.Element("launchable")?.Value);
        // The release may stand anywhere in the list; older ones are passed over.
        var release = component.Element("releases")?.Elements("release")
            .FirstOrDefault(r => r.Attribute("version")?.Value == GameInfo.Version);
        Assert.True(release is not null, $"the metainfo has no <release version=\"{GameInfo.Version}\">");
        // A missing date attribute gives null, which fails to parse and is reported like a
        // malformed date.
        Assert.True(DateOnly.TryParseExact(release!.Attribute("date")?.Value, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out _),
            "the release's date is not yyyy-MM-dd");
    }

    [Fact]
    public void The_mac_bundle_carries_the_id()
    {
        // A property list's dict holds keys and values as alternating siblings, so the value is
        // the element right after its key.
        var keys = XDocument.Load(Packaged("Info.plist")).Root!.Element("dict")!.Elements().ToList();
        int at = keys.FindIndex(e => e.Name == "key" && e.Value == "CFBundleIdentifier");
        Assert.True(at >= 0);
        Assert.Equal(GameInfo.DesktopId, keys[at + 1].Value);
    }
}
