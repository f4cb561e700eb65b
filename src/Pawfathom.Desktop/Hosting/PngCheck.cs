/*
 * Decodes a picture, measures how varied its colours are and returns 0 for a real picture, or 1
 * for a blank one, an unreadable one or a path that is turned down.
 */
using Pawfathom.Desktop.Setup;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pawfathom.Desktop.Hosting;

/// <summary>The smoke test's judge: is this PNG a real picture or a blank one?</summary>
public static class PngCheck
{
    public static int Run(string path, TextWriter output)
    {
        if (PictureCheck.PathProblem(path) is { } problem)
        {
            output.WriteLine("check-png: " + problem);
            return 1;
        }

        using var bitmap = SKBitmap.Decode(path);
        if (bitmap is null)
        {
            output.WriteLine($"check-png: {path} is not a readable picture.");
            return 1;
        }

        // The cast below reads one uint per pixel, so the pixels must first be four bytes each.
        using var rgba = bitmap.Copy(SKColorType.Rgba8888);
        var pixels = MemoryMarshal.Cast<byte, uint>(rgba.GetPixelSpan());
        var (distinct, dominant) = PictureCheck.Measure(pixels);
        // Either sign alone means blank; a value exactly on a limit passes.
        bool blank = distinct < PictureCheck.MinDistinctColours || dominant > PictureCheck.MaxDominantShare;
        output.WriteLine($"check-png: {path}: {bitmap.Width}x{bitmap.Height}, {distinct} colours, the commonest covers {dominant:P1}: {(blank ? "BLANK" : "ok")}.");
        return blank ? 1 : 0;
    }
}
