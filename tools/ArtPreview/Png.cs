/*
 * Writes a surface's snapshot as a PNG, creating the target folder first because File.Create does
 * not make missing folders.
 */
using SkiaSharp;

namespace Pawfathom.ArtPreview;

public static class Png
{
    public static void Save(SKSurface surface, string path)
    {
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        string? dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (dir != null) Directory.CreateDirectory(dir);
        using var stream = File.Create(path);
        data.SaveTo(stream);
    }
}
