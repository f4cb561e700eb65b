using Pawfathom.Platform.Animation;
using Pawfathom.Platform.Rendering;

namespace Pawfathom.ArtPreview.Rigs;

/// <summary>Reads assets/rigs/&lt;name&gt;.json with the engine's rig reader.</summary>
public static class RigFile
{
    public static string PathOf(string assets, string name) =>
        Path.Combine(assets, SkeletonDataCache.PathOf(name).Replace('/', Path.DirectorySeparatorChar));

    /// <param name="pictures">Where the attachments' pictures are looked up; null leaves them unresolved (the tool draws the SVGs itself).</param>
    public static SkeletonData Load(string assets, string name, IAssetSource? pictures = null)
    {
        string path = PathOf(assets, name);
        if (!File.Exists(path)) throw new IOException("missing rig " + path);
        try
        {
            return SkeletonDataParser.Parse(name, File.ReadAllText(path), pictures);
        }
        catch (RigFormatException e)
        {
            throw new InvalidDataException($"rig {name}: {e.Message}", e);
        }
    }
}
