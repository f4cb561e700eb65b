using Pawfathom.Platform.Rendering;

namespace Pawfathom.Tests.Data;

public sealed class FileAssetSourceTests : IDisposable
{
    private readonly DirectoryInfo _outer = Directory.CreateTempSubdirectory("pawfathom-assets-");
    private readonly DirectoryInfo _root;

    public FileAssetSourceTests() => _root = _outer.CreateSubdirectory("assets");

    public void Dispose() => _outer.Delete(recursive: true);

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
    [InlineData("/etc/hostname")]
    [InlineData("")]
    public void Paths_that_leave_the_folder_are_refused(string path)
    {
        File.WriteAllText(Path.Combine(_outer.FullName, "secret.txt"), "x");
        var assets = new FileAssetSource(_root.FullName);
        Assert.Null(assets.Resolve(path));
        Assert.False(assets.Exists(path));
        Assert.Null(assets.ReadText(path));
    }

    [Fact]
    public void Files_inside_the_folder_are_read_and_listed()
    {
        Write("catalog/b.json", "{}");
        Write("catalog/a.json", "[]");
        Write("catalog/notes.txt", "-");
        var assets = new FileAssetSource(_root.FullName);
        Assert.Equal("[]", assets.ReadText("catalog/a.json"));
        Assert.Equal(new[] { "catalog/a.json", "catalog/b.json" }, assets.List("catalog", ".json"));
        Assert.Empty(assets.List("nothing", ".json"));
    }

    [Theory]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"120\" height=\"80px\"/>", 120f, 80f)]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 256 128\"/>", 256f, 128f)]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"100%\" viewBox=\"0,0,64,32\"/>", 64f, 32f)]
    public void A_picture_has_the_natural_size_its_svg_gives(string svg, float width, float height)
    {
        Write("art/fish/Nemo.svg", svg);
        var assets = new FileAssetSource(_root.FullName);
        var sprite = assets.GetSprite("fish/Nemo")!;
        Assert.Equal("fish/Nemo", sprite.Name);
        Assert.Equal(width, sprite.Width);
        Assert.Equal(height, sprite.Height);
        Assert.Same(sprite, assets.GetSprite("fish/Nemo"));
    }

    [Theory]
    [InlineData("<!DOCTYPE svg [<!ENTITY e \"x\">]><svg width=\"1\" height=\"1\"/>")]
    [InlineData("<svg width=")]
    [InlineData("<svg/>")]
    public void Damaged_or_unsafe_pictures_give_no_sprite(string svg)
    {
        Write("art/bad.svg", svg);
        var assets = new FileAssetSource(_root.FullName);
        Assert.Null(assets.GetSprite("bad"));
        Assert.Null(assets.GetSprite("missing"));
    }
}
