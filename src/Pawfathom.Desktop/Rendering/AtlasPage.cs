using Pawfathom.Platform.Hosting;
using Raylib_cs;

namespace Pawfathom.Desktop.Rendering;

/// <summary>
/// One texture holding many pictures (square, or the size of a lone large picture). Each picture goes to the graphics card on its own,
/// as the one rectangle it fills plus the transparent border around it, the moment it is placed:
/// the page keeps no copy of its pixels, never sends the whole page again, and is never cleared
/// as a whole (a texel no picture has reached is never sampled, so a software renderer need not
/// even hold it). Sampled bilinear without mipmaps: pictures are baked at the size they are
/// drawn at (or larger, for big windows), so nothing is drawn far below its size.
/// </summary>
public sealed class AtlasPage : IDisposable
{
    private static byte[] _zeros = Array.Empty<byte>();

    public AtlasPage(int size, int padding)
        : this(size, size, padding)
    {
    }

    public AtlasPage(int width, int height, int padding)
    {
        Width = width;
        Height = height;
        Padding = padding;
        Packer = new ShelfPacker(width, height, padding);
        Texture = CreateBlank(width, height);
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Transparent texels around each picture, written with it.</summary>
    public int Padding { get; }

    public ShelfPacker Packer { get; }

    public Texture2D Texture { get; }

    /// <summary>The pictures placed here (the sprites that carry this page), so a dropped page can send them back to be baked again.</summary>
    public List<Pawfathom.Platform.Rendering.Sprite> Sprites { get; } = new();

    /// <summary>Letters live here: the page is kept for as long as the game runs.</summary>
    public bool HoldsLetters { get; set; }

    /// <summary>The atlas's frame count when a quad last drew from this page (or when it was made).</summary>
    public long LastDrawnFrame { get; set; }

    /// <summary>Bytes sent to the card since the page was made.</summary>
    public long UploadedBytes { get; private set; }

    public unsafe void Write(int x, int y, RasterImage image)
    {
        fixed (byte* pixels = image.Pixels)
        {
            Raylib.UpdateTextureRec(Texture, new Rectangle(x, y, image.Width, image.Height), pixels);
        }

        UploadedBytes += image.Pixels.Length;
        ClearBorder(x, y, image.Width, image.Height);
    }

    /// <summary>The transparent frame around a picture, so filtering at its edge reads nothing but clear texels.</summary>
    private void ClearBorder(int x, int y, int width, int height)
    {
        int left = Math.Max(0, x - Padding), top = Math.Max(0, y - Padding);
        int right = Math.Min(Width, x + width + Padding), bottom = Math.Min(Height, y + height + Padding);
        ClearRect(left, top, right - left, y - top);
        ClearRect(left, y + height, right - left, bottom - (y + height));
        ClearRect(left, y, x - left, height);
        ClearRect(x + width, y, right - (x + width), height);
    }

    private unsafe void ClearRect(int x, int y, int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            return;
        }

        int bytes = width * height * 4;
        if (_zeros.Length < bytes)
        {
            _zeros = new byte[Math.Max(bytes, Math.Max(Width, Height) * Padding * 4)];
        }

        fixed (byte* zeros = _zeros)
        {
            Raylib.UpdateTextureRec(Texture, new Rectangle(x, y, width, height), zeros);
        }

        UploadedBytes += bytes;
    }

    /// <summary>
    /// Fills a square page's top rows with white letters of the given coverage (one byte per texel,
    /// page-wide rows), sent in bands through one small buffer.
    /// </summary>
    public unsafe void WriteCoverageRows(byte[] coverage, int rows)
    {
        const int band = 128;
        var pixels = new byte[Width * band * 4];
        for (int top = 0; top < rows; top += band)
        {
            int count = Math.Min(band, rows - top);
            int texels = count * Width;
            int from = top * Width;
            for (int i = 0; i < texels; i++)
            {
                byte a = coverage[from + i];
                int at = i * 4;
                pixels[at] = a;
                pixels[at + 1] = a;
                pixels[at + 2] = a;
                pixels[at + 3] = a;
            }

            fixed (byte* data = pixels)
            {
                Raylib.UpdateTextureRec(Texture, new Rectangle(0, top, Width, count), data);
            }

            UploadedBytes += texels * 4L;
        }
    }

    /// <summary>A page with no texel sent yet; only what pictures fill (and their borders) is ever written.</summary>
    private static unsafe Texture2D CreateBlank(int width, int height)
    {
        uint id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        var texture = new Texture2D { Id = id, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    public void Dispose() => Raylib.UnloadTexture(Texture);
}
