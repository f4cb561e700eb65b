/*
 * Keeps loaded SVG pictures by sprite name, so a repeated Get returns the same object. The cache
 * owns them: callers must not dispose what Get returns, nor use it after the cache is disposed.
 */
namespace Pawfathom.ArtPreview.Rigs;

/// <summary>Loads each picture of a rig once.</summary>
public sealed class PictureCache : IDisposable
{
    private readonly string _assets;
    private readonly Dictionary<string, SvgPicture> _pictures = new();

    public PictureCache(string assets) => _assets = assets;

    public SvgPicture Get(string sprite)
    {
        if (!_pictures.TryGetValue(sprite, out var pic))
        {
            pic = SvgPicture.Load(AssetFolder.PicturePath(_assets, sprite));
            _pictures[sprite] = pic;
        }
        return pic;
    }

    public void Dispose()
    {
        foreach (var p in _pictures.Values) p.Dispose();
        _pictures.Clear();
    }
}
