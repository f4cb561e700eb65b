/*
 * Finds the assets folder by climbing from the working directory, then from the program's own
 * directory, and maps sprite names to SVG paths inside it.
 */
namespace Pawfathom.ArtPreview;

/// <summary>Finds the repository's assets folder from the working directory upwards.</summary>
public static class AssetFolder
{
    public static string Find()
    {
        foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
        {
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            {
                string candidate = Path.Combine(dir.FullName, "assets");
                // The art subfolder must exist too, so another folder named assets does not end
                // the climb.
                if (Directory.Exists(Path.Combine(candidate, "art"))) return candidate;
            }
        }
        throw new IOException("no assets/art folder above the working directory");
    }

    public static string PicturePath(string assets, string sprite) =>
        Path.Combine(assets, "art", sprite.Replace('/', Path.DirectorySeparatorChar) + ".svg");
}
