using Pawfathom.Platform.Hosting;
using Raylib_cs;

namespace Pawfathom.Desktop.Rendering;

/// <summary>
/// One square texture holding many pictures. Each picture goes to the graphics card on its own,
/// as the one rectangle it fills, the moment it is placed: the page keeps no copy of its pixels
/// and never sends the whole page again. Sampled bilinear without mipmaps: pictures are baked at
/// the size they are drawn at (or larger, for big windows), so nothing is drawn far below its size.
/// </summary>
public sealed class AtlasPage : IDisposable
{
    public AtlasPage(int size, int padding)
    {
        Size = size;
        Packer = new ShelfPacker(size, padding);
        Texture = CreateBlank(size);
    }

    public int Size { get; }

    public ShelfPacker Packer { get; }

    public Texture2D Texture { get; }

    /// <summary>Bytes sent to the card since the page was made.</summary>
    public long UploadedBytes { get; private set; }

    public unsafe void Write(int x, int y, RasterImage image)
    {
        fixed (byte* pixels = image.Pixels)
        {
            Raylib.UpdateTextureRec(Texture, new Rectangle(x, y, image.Width, image.Height), pixels);
        }

        UploadedBytes += image.Pixels.Length;
    }

    private static Texture2D CreateBlank(int size)
    {
        // A page starts transparent; the card holds its only copy from here on.
        var blank = Raylib.GenImageColor(size, size, new Raylib_cs.Color(0, 0, 0, 0));
        var texture = Raylib.LoadTextureFromImage(blank);
        Raylib.UnloadImage(blank);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    public void Dispose() => Raylib.UnloadTexture(Texture);
}
