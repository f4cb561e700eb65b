using SkiaSharp;

namespace Pawfathom.ArtPreview;

/// <summary>A soft checker so both light and dark art read against it.</summary>
public static class Backdrop
{
    public static void Checker(SKCanvas canvas, int width, int height, int square)
    {
        canvas.Clear(new SKColor(0x9F, 0xB8, 0xC8));
        using var paint = new SKPaint { Color = new SKColor(0x8A, 0xA6, 0xB8) };
        for (int y = 0; y < height; y += square)
            for (int x = (y / square) % 2 * square; x < width; x += square * 2)
                canvas.DrawRect(x, y, square, square, paint);
    }
}
