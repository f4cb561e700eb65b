using Pawfathom.Platform.Rendering;

namespace Pawfathom.ArtPreview.Rigs;

/// <summary>
/// Stands in for the game's pictures while a rig is read: notes every picture the rig asks for that
/// has no SVG under assets/art, and answers with a stand-in so the reader stays quiet about it.
/// </summary>
public sealed class PictureRecorder : IAssetSource
{
    private readonly string _assets;

    public PictureRecorder(string assets) => _assets = assets;

    public List<string> Missing { get; } = new();

    public string Root => _assets;

    public bool Exists(string relativePath) => File.Exists(Path.Combine(_assets, relativePath));

    public string? ReadText(string relativePath) => Exists(relativePath) ? File.ReadAllText(Path.Combine(_assets, relativePath)) : null;

    public byte[]? ReadBytes(string relativePath) => Exists(relativePath) ? File.ReadAllBytes(Path.Combine(_assets, relativePath)) : null;

    public IReadOnlyList<string> List(string relativeFolder, string extension) => Array.Empty<string>();

    public Sprite? GetSprite(string name)
    {
        if (!File.Exists(AssetFolder.PicturePath(_assets, name))) Missing.Add(name);
        return new Sprite(name, 1, 1);
    }
}
