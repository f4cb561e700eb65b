/*
 * Draws poses in the order given, so later ones cover earlier ones, taking each picture from the
 * shared cache.
 */
using SkiaSharp;

namespace Pawfathom.ArtPreview.Rigs;

/// <summary>Draws posed slots: world units (y up) become pixels (y down), 100 pixels a unit.</summary>
public static class RigDrawer
{
    private static readonly SKMatrix WorldToPixels = SKMatrix.CreateScale(100, -100);

    public static SKMatrix PixelMatrix(RigPose pose, SvgPicture pic)
    {
        // PreConcat makes the last step act first: centre the picture, turn pixels into units,
        // apply the pose, go back to pixels. With an identity pose, the corner (0, 0) of a 200 by
        // 100 picture goes to (-100, -50), then (-1, 0.5), then (-100, -50).
        var m = WorldToPixels
            .PreConcat(pose.Matrix)
            .PreConcat(SKMatrix.CreateScale(0.01f, -0.01f))
            .PreConcat(SKMatrix.CreateTranslation(-pic.Width / 2, -pic.Height / 2));
        return m;
    }

    public static void Draw(SKCanvas canvas, IEnumerable<RigPose> poses, PictureCache pictures)
    {
        foreach (var pose in poses)
        {
            if (pose.Color.A <= 0.001f) continue;
            var pic = pictures.Get(pose.Sprite);
            canvas.Save();
            canvas.Concat(PixelMatrix(pose, pic));
            using var paint = new SKPaint();
            var c = pose.Color;
            // Each row scales one channel by the pose's colour, so white leaves the picture
            // unchanged.
            paint.ColorFilter = SKColorFilter.CreateColorMatrix(new[]
            {
                c.R, 0, 0, 0, 0,
                0, c.G, 0, 0, 0,
                0, 0, c.B, 0, 0,
                0, 0, 0, c.A, 0,
            });
            canvas.DrawPicture(pic.Picture, paint);
            canvas.Restore();
        }
    }
}
