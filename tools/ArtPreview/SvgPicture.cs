/*
 * Loads an SVG file through Load, the sole way to build one, and reports its size from the
 * picture's cull rectangle.
 */
using SkiaSharp;
using Svg.Skia;

namespace Pawfathom.ArtPreview;

/// <summary>One SVG file turned into a Skia picture with its natural size.</summary>
public sealed class SvgPicture : IDisposable
{
    private readonly SKSvg _svg;

    private SvgPicture(SKSvg svg, SKPicture picture)
    {
        _svg = svg;
        Picture = picture;
    }

    public SKPicture Picture { get; }

    public float Width => Picture.CullRect.Width;

    public float Height => Picture.CullRect.Height;

    public static SvgPicture Load(string path)
    {
        if (!File.Exists(path)) throw new IOException("missing picture " + path);
        var svg = new SKSvg();
        var picture = svg.Load(path) ?? throw new InvalidDataException("unreadable SVG " + path);
        return new SvgPicture(svg, picture);
    }

    /// <summary>
    /// The SKSvg owns the picture, so Picture must not be used after this call.
    /// </summary>
    public void Dispose() => _svg.Dispose();
}
