/*
 * Pairs a pixel buffer with its size and rejects a buffer whose length does not match.
 */
namespace Pawfathom.Desktop.Rendering;

/// <summary>A rasterised picture: premultiplied RGBA rows, top row first.</summary>
public sealed class RasterImage
{
    public RasterImage(int width, int height, byte[] pixels)
    {
        if (pixels.Length != width * height * 4)
        {
            throw new ArgumentException("Pixel buffer does not match the size.", nameof(pixels));
        }

        Width = width;
        Height = height;
        // The array is kept, not copied, so later writes to it show here.
        Pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Pixels { get; }
}
