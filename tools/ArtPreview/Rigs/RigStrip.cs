/*
 * Renders an animation, or the still "setup" pose, as a row of equal cells in one PNG. Write first
 * has Bounds pose each frame to find one box around them all, then poses and draws each again at a
 * shared scale, so the figure keeps its size and place between cells. Both passes share one
 * picture cache.
 */
using Pawfathom.Platform.Animation;
using SkiaSharp;

namespace Pawfathom.ArtPreview.Rigs;

/// <summary>Draws evenly spaced frames of one animation side by side.</summary>
public static class RigStrip
{
    public static void Write(string assets, string rigName, string animation, string skin, string outPath, int frames)
    {
        var rig = RigFile.Load(assets, rigName);
        AnimationClip? anim = null;
        if (animation != "setup" && (anim = rig.FindAnimation(animation)) == null)
            throw new InvalidDataException($"rig {rigName} has no animation {animation}");
        var pictures = new PictureCache(assets);
        var bounds = Bounds(rig, anim, skin, frames, pictures);
        // Shrinks the longer side to 420 pixels but never enlarges: 840 by 300 gives scale 0.5
        // and, with 8 pixels of margin per side, a 436 by 166 cell.
        float scale = Math.Min(1f, 420f / Math.Max(bounds.Width, bounds.Height));
        int cellW = (int)Math.Ceiling(bounds.Width * scale) + 16;
        int cellH = (int)Math.Ceiling(bounds.Height * scale) + 16;
        using var surface = SKSurface.Create(new SKImageInfo(cellW * frames, cellH));
        var canvas = surface.Canvas;
        Backdrop.Checker(canvas, cellW * frames, cellH, 16);
        for (int i = 0; i < frames; i++)
        {
            // Divides by frames, so the end time is left out: 2 seconds in 4 frames gives 0, 0.5,
            // 1 and 1.5.
            float t = anim == null ? 0 : anim.Duration * i / frames;
            canvas.Save();
            canvas.Translate(i * cellW + 8, 8);
            canvas.Scale(scale);
            canvas.Translate(-bounds.Left, -bounds.Top);
            RigDrawer.Draw(canvas, RigPoser.Pose(rig, anim, t, skin), pictures);
            canvas.Restore();
        }
        pictures.Dispose();
        Png.Save(surface, outPath);
    }

    private static SKRect Bounds(SkeletonData rig, AnimationClip? anim, string skin, int frames, PictureCache pictures)
    {
        var box = SKRect.Empty;
        for (int i = 0; i < frames; i++)
        {
            // Must match the times used in Write, or drawn poses could fall outside the box.
            float t = anim == null ? 0 : anim.Duration * i / frames;
            foreach (var pose in RigPoser.Pose(rig, anim, t, skin))
            {
                var pic = pictures.Get(pose.Sprite);
                var rect = RigDrawer.PixelMatrix(pose, pic).MapRect(SKRect.Create(0, 0, pic.Width, pic.Height));
                // The first rectangle replaces the empty box, since a union with it would pull in
                // the origin.
                box = box.IsEmpty ? rect : SKRect.Union(box, rect);
            }
        }
        return box.IsEmpty ? SKRect.Create(-50, -50, 100, 100) : box;
    }
}
