/*
 * Tests FileAssetSource against real files in a temporary folder. xUnit builds a new instance of
 * the class for each test case, so the constructor gives each case its own assets folder and
 * Dispose removes it with its parent. Write places files under that folder before a source is
 * opened on it, and LogCapture records what the source reports about pictures.
 */
using System.Numerics;
using Pawfathom.Platform.Diagnostics;
using Pawfathom.Platform.Rendering;

namespace Pawfathom.Tests.Data;

public sealed class FileAssetSourceTests : IDisposable
{
    /// <summary>
    /// Parent of the assets folder, so that a file can lie just outside the root and still be
    /// deleted with it.
    /// </summary>
    private readonly DirectoryInfo _outer = Directory.CreateTempSubdirectory("pawfathom-assets-");
    private readonly DirectoryInfo _root;
    private readonly LogCapture _log = new();

    public FileAssetSourceTests()
    {
        _root = _outer.CreateSubdirectory("assets");
    }

    public void Dispose()
    {
        _log.Dispose();
        _outer.Delete(recursive: true);
    }

    private void Write(string relative, string text)
    {
        var path = Path.Combine(_root.FullName, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    [Theory]
    [InlineData("../secret.txt")]
    [InlineData("catalog/../../secret.txt")]
    [InlineData("catalog\\..\\..\\secret.txt")]
    [InlineData("catalog/../catalog/a.json")]
    [InlineData("/etc/hostname")]
    [InlineData("")]
    public void Paths_that_leave_the_folder_are_refused(string path)
    {
        // The file outside really exists, so a null result comes from the path being refused and
        // not from a missing file. The path through catalog/../catalog ends at a real file inside
        // the root and is refused all the same.
        File.WriteAllText(Path.Combine(_outer.FullName, "secret.txt"), "x");
        Write("catalog/a.json", "{}");
        var assets = new FileAssetSource(_root.FullName);
        Assert.Null(assets.Resolve(path));
        Assert.False(assets.Exists(path));
        Assert.Null(assets.ReadText(path));
        Assert.Null(assets.ReadBytes(path));
    }

    [Fact]
    public void Files_inside_the_folder_are_read_and_listed_by_extension()
    {
        Write("catalog/b.json", "{}");
        Write("catalog/a.json", "[]");
        Write("catalog/C.JSON", "[]");
        Write("catalog/notes.txt", "-");
        Write("top.json", "1");
        var assets = new FileAssetSource(_root.FullName + Path.DirectorySeparatorChar);
        Assert.Equal("[]", assets.ReadText("catalog/a.json"));
        Assert.Equal("-"u8.ToArray(), assets.ReadBytes("catalog/notes.txt"));
        // The extension matches whatever its case, and the order is ordinal, with C (67) ahead of
        // a (97).
        Assert.Equal(new[] { "catalog/C.JSON", "catalog/a.json", "catalog/b.json" }, assets.List("catalog", ".json"));
        // An empty folder name lists the root itself without descending into catalog.
        Assert.Equal(new[] { "top.json" }, assets.List("", ".json"));
        Assert.Empty(assets.List("nothing", ".json"));
        Assert.Empty(assets.List("..", ".json"));
    }

    [Theory]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"120\" height=\"80px\"/>", 120f, 80f, 0.5f, 0.5f)]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 256 128\"/>", 256f, 128f, 0.5f, 0.5f)]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"100%\" viewBox=\"0,0,64,32\"/>", 64f, 32f, 0.5f, 0.5f)]
    [InlineData("<?xml version=\"1.0\"?><!-- drawn by hand --><svg width=\"240px\" height=\"150\" data-pivot=\"0.3 0.5\"><rect/></svg>", 240f, 150f, 0.3f, 0.5f)]
    public void A_picture_has_the_natural_size_and_pivot_its_svg_gives(string svg, float width, float height, float pivotX, float pivotY)
    {
        // Size comes from width and height, with a px suffix dropped, or from the last two viewBox
        // numbers when the width is absent or a percentage. Without data-pivot the pivot is the
        // middle.
        Write("art/fish/Nemo.svg", svg);
        var assets = new FileAssetSource(_root.FullName);
        var sprite = assets.GetSprite("fish/Nemo")!;
        Assert.Equal("fish/Nemo", sprite.Name);
        Assert.Equal((width, height), (sprite.Width, sprite.Height));
        Assert.Equal(new Vector2(pivotX, pivotY), sprite.Pivot);
        Assert.Same(sprite, assets.GetSprite("fish/Nemo"));
        Assert.DoesNotContain(_log.Lines, line => line.Level == LogLevel.Error);
    }

    [Theory]
    [InlineData("<!DOCTYPE svg [<!ENTITY e \"x\">]><svg width=\"1\" height=\"1\"/>")]
    [InlineData("<svg width=")]
    [InlineData("<svg/>")]
    [InlineData("<svg width=\"-4\" height=\"10\"/>")]
    [InlineData("<html width=\"10\" height=\"10\"/>")]
    public void Damaged_or_unsafe_pictures_give_no_sprite_and_are_reported(string svg)
    {
        Write("art/bad.svg", svg);
        var assets = new FileAssetSource(_root.FullName);
        Assert.Null(assets.GetSprite("bad"));
        // A missing picture also gives null instead of throwing, and both names must show up in
        // the log.
        Assert.Null(assets.GetSprite("missing"));
        Assert.True(_log.Contains("art/bad.svg"));
        Assert.True(_log.Contains("'missing'"));
    }
}
