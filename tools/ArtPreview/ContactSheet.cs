/*
 * Draws the SVG files below a folder into one PNG, sorted by ordinal path so the order does not
 * depend on the file system or culture.
 */
using SkiaSharp;

namespace Pawfathom.ArtPreview;

/// <summary>Lays every SVG of a folder (and its subfolders) out in a grid of equal cells.</summary>
public static class ContactSheet
{
    public static int Write(string folder, string outPath, int cell)
    {
        var files = Directory.GetFiles(folder, "*.svg", SearchOption.AllDirectories)
            .OrderBy(f => f, StringComparer.Ordinal).ToList();
        if (files.Count == 0) throw new IOException("no SVG files in " + folder);
        // The factor 1.6 makes the grid wider than tall: 40 files give 8 columns and 5 rows. There
        // are at least 4 columns unless there are fewer files.
        int columns = Math.Min(files.Count, Math.Max(4, (int)Math.Ceiling(Math.Sqrt(files.Count * 1.6))));
        int rows = (files.Count + columns - 1) / columns;
        using var surface = SKSurface.Create(new SKImageInfo(columns * cell, rows * cell));
        var canvas = surface.Canvas;
        Backdrop.Checker(canvas, columns * cell, rows * cell, 16);
        for (int i = 0; i < files.Count; i++)
        {
            using var picture = SvgPicture.Load(files[i]);
            var box = SKRect.Create(i % columns * cell + 4, i / columns * cell + 4, cell - 8, cell - 8);
            // The picture is fitted into a box with a 4 pixel margin. Max with 1 avoids dividing
            // by zero for a picture without size, and the next line limits enlargement to twice.
            float scale = Math.Min(box.Width / Math.Max(1, picture.Width), box.Height / Math.Max(1, picture.Height));
            scale = Math.Min(scale, 2f);
            canvas.Save();
            canvas.Translate(box.MidX - picture.Width * scale / 2, box.MidY - picture.Height * scale / 2);
            canvas.Scale(scale);
            canvas.DrawPicture(picture.Picture);
            canvas.Restore();
        }
        Png.Save(surface, outPath);
        return files.Count;
    }
}
