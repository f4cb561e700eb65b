/*
 * Parses SVG text with Svg.Skia and draws it through a Skia canvas straight into a managed byte
 * array, which becomes the RasterImage. The drawing is stretched to fill the requested size on
 * each axis separately. Failures come back as null, which RasterCache does not store.
 */
using Pawfathom.Platform.Diagnostics;
using SkiaSharp;
using Svg.Skia;

namespace Pawfathom.Desktop.Rendering;

/// <summary>Turns SVG text into premultiplied pixels at a chosen size.</summary>
public static class SvgRasterizer
{
    /// <summary>Null (with a logged reason) when the SVG cannot be drawn.</summary>
    public static RasterImage? Rasterize(string svgText, int width, int height, string nameForMessages)
    {
        if (width <= 0 || height <= 0)
        {
            return null;
        }

        try
        {
            using var svg = new SKSvg();
            var picture = svg.FromSvg(svgText);
            if (picture is null)
            {
                Log.Error($"Picture '{nameForMessages}' could not be read as SVG.");
                return null;
            }

            var bounds = picture.CullRect;
            var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
            var pixels = new byte[width * height * 4];
            using (var bitmap = new SKBitmap())
            {
                unsafe
                {
                    // Skia writes through a raw pointer, so the array must stay pinned until the
                    // canvas is flushed and disposed.
                    fixed (byte* data = pixels)
                    {
                        bitmap.InstallPixels(info, (IntPtr)data, info.RowBytes);
                        using var canvas = new SKCanvas(bitmap);
                        canvas.Clear(SKColors.Transparent);
                        if (bounds.Width > 0 && bounds.Height > 0)
                        {
                            // Points are moved first and scaled second. With bounds starting at 10
                            // and 100 wide, drawn 200 wide, x = 60 lands on (60 - 10) * 2 = 100.
                            canvas.Scale(width / bounds.Width, height / bounds.Height);
                            canvas.Translate(-bounds.Left, -bounds.Top);
                        }

                        canvas.DrawPicture(picture);
                        canvas.Flush();
                    }
                }
            }

            return new RasterImage(width, height, pixels);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error($"Picture '{nameForMessages}' could not be drawn: {e.Message}");
            return null;
        }
    }
}
