/*
 * Draws one pose per rig into a grid cell and saves the grid as a PNG. Each rig is measured first,
 * then scaled on its own and centred, with one picture cache serving both passes.
 */
using SkiaSharp;

namespace Pawfathom.ArtPreview.Rigs;

/// <summary>One pose of many rigs in a grid: the cast side by side at the same scale.</summary>
public static class RigGrid
{
    public static void Write(string assets, IReadOnlyList<string> rigNames, string animation, float time, string skin, string outPath, int cell)
    {
        // At most 6 columns: 8 rigs give 6 columns and 2 rows. The list must not be empty, as zero
        // columns would divide by zero below.
        int columns = Math.Min(rigNames.Count, 6);
        int rows = (rigNames.Count + columns - 1) / columns;
        using var surface = SKSurface.Create(new SKImageInfo(columns * cell, rows * cell));
        var canvas = surface.Canvas;
        Backdrop.Checker(canvas, columns * cell, rows * cell, 16);
        using var pictures = new PictureCache(assets);
        for (int i = 0; i < rigNames.Count; i++)
        {
            var rig = RigFile.Load(assets, rigNames[i]);
            var anim = rig.FindAnimation(animation);
            var poses = RigPoser.Pose(rig, anim, time, skin);
            var box = SKRect.Empty;
            foreach (var pose in poses)
            {
                var pic = pictures.Get(pose.Sprite);
                var rect = RigDrawer.PixelMatrix(pose, pic).MapRect(SKRect.Create(0, 0, pic.Width, pic.Height));
                // The first rectangle replaces the empty box, since a union with it could pull in
                // the origin.
                box = box.IsEmpty ? rect : SKRect.Union(box, rect);
            }
            if (box.IsEmpty) continue;
            // The longer side is fitted with 6 pixels free at each end: in a 300 pixel cell a 576
            // pixel rig gets 0.5. Small rigs grow by 1.6 at most.
            float scale = Math.Min(1.6f, (cell - 12) / Math.Max(box.Width, box.Height));
            canvas.Save();
            canvas.Translate(i % columns * cell + cell / 2f, i / columns * cell + cell / 2f);
            canvas.Scale(scale);
            canvas.Translate(-box.MidX, -box.MidY);
            RigDrawer.Draw(canvas, poses, pictures);
            canvas.Restore();
        }
        Png.Save(surface, outPath);
    }
}
