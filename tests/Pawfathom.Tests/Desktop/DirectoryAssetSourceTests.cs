/*
 * Runs DirectoryAssetSource over a small folder of pictures and text in the temp directory. xUnit
 * creates the class anew for each test, so the constructor builds a fresh folder and Dispose
 * removes it. The log sink is set statically through Log, so the constructor installs one to read
 * from and Dispose takes it out again.
 */
using System.Numerics;
using Pawfathom.Platform.Diagnostics;
using Pawfathom.Platform.Hosting;

namespace Pawfathom.Tests.Desktop;

public sealed class DirectoryAssetSourceTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "pawfathom-assets-" + Guid.NewGuid().ToString("N"));
    private readonly MemoryLogSink _log = new();

    public DirectoryAssetSourceTests()
    {
        Directory.CreateDirectory(Path.Combine(_root, "art", "fish"));
        // The width has a unit and the height has none; both must read as plain numbers, 240 and
        // 150.
        File.WriteAllText(Path.Combine(_root, "art", "fish", "Clown.svg"),
            """<svg xmlns="http://www.w3.org/2000/svg" width="240px" height="150" data-pivot="0.3 0.5"><rect width="10" height="10"/></svg>""");
        // Has no width, height or pivot, so the size must come from the last two viewBox numbers,
        // 64 and 32, and the pivot falls to the centre.
        File.WriteAllText(Path.Combine(_root, "art", "fish", "Boxed.svg"),
            """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 64 32"></svg>""");
        File.WriteAllText(Path.Combine(_root, "art", "fish", "Broken.svg"), "<svg width=");
        File.WriteAllText(Path.Combine(_root, "art", "fish", "notes.txt"), "not art");
        // Really exists one level above the root, so a null for it means the name was refused and
        // not that the file was absent.
        File.WriteAllText(Path.Combine(Path.GetTempPath(), "pawfathom-outside.txt"), "secret");
        Log.SetSink(_log);
    }

    public void Dispose()
    {
        Log.SetSink(null);
        Directory.Delete(_root, recursive: true);
    }

    [Fact]
    public void Pictures_take_their_size_and_pivot_from_the_svg_and_are_shared()
    {
        var assets = new DirectoryAssetSource(_root);
        var clown = assets.GetSprite("fish/Clown");
        Assert.NotNull(clown);
        Assert.Equal((240f, 150f), (clown!.Width, clown.Height));
        Assert.Equal(new Vector2(0.3f, 0.5f), clown.Pivot);
        // Asking again returns the same object, so callers share one sprite per name.
        Assert.Same(clown, assets.GetSprite("fish/Clown"));

        var boxed = assets.GetSprite("fish/Boxed");
        Assert.Equal((64f, 32f), (boxed!.Width, boxed.Height));
        Assert.Equal(new Vector2(0.5f, 0.5f), boxed.Pivot);
    }

    [Fact]
    public void Missing_and_broken_pictures_are_null_and_logged()
    {
        var assets = new DirectoryAssetSource(_root);
        Assert.Null(assets.GetSprite("fish/Nobody"));
        Assert.Null(assets.GetSprite("fish/Broken"));
        Assert.True(_log.Contains("fish/Nobody"));
        Assert.True(_log.Contains("Broken.svg"));
    }

    /// <summary>
    /// Leaves the root in three ways: straight up, down one folder and up two, and by an absolute
    /// path.
    /// </summary>
    [Theory]
    [InlineData("../pawfathom-outside.txt")]
    [InlineData("art/../../pawfathom-outside.txt")]
    [InlineData("/etc/hostname")]
    public void Names_that_leave_the_folder_are_refused(string name)
    {
        var assets = new DirectoryAssetSource(_root);
        // Each way in is tried, since a check in only one of them would leave the others open.
        Assert.Null(assets.Resolve(name));
        Assert.False(assets.Exists(name));
        Assert.Null(assets.ReadText(name));
    }

    [Fact]
    public void Listing_filters_by_extension_and_gives_relative_paths()
    {
        var assets = new DirectoryAssetSource(_root);
        // The paths are relative to the root, use forward slashes and come in name order.
        // Broken.svg is listed because the filter looks at the extension and not at the content.
        Assert.Equal(new[] { "art/fish/Boxed.svg", "art/fish/Broken.svg", "art/fish/Clown.svg" }, assets.List("art/fish", ".svg"));
        // A folder that does not exist gives an empty list, not an exception.
        Assert.Empty(assets.List("art/none", ".svg"));
        Assert.Equal("not art", assets.ReadText("art/fish/notes.txt"));
    }
}
