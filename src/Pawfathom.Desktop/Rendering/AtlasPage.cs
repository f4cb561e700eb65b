using Pawfathom.Platform.Hosting;
using Raylib_cs;

namespace Pawfathom.Desktop.Rendering;

/// <summary>
/// One square texture holding many pictures. Pictures are copied into a memory copy of the page
/// as they arrive; the page goes to the graphics card once per batch of new pictures, with its
/// mipmaps rebuilt so pictures drawn small stay smooth.
/// </summary>
public sealed class AtlasPage : IDisposable
{
    private readonly byte[] _pixels;

    public AtlasPage(int size, int padding)
    {
        Size = size;
        Packer = new ShelfPacker(size, padding);
        _pixels = new byte[size * size * 4];
        var blank = Raylib.GenImageColor(size, size, new Raylib_cs.Color(0, 0, 0, 0));
        Texture = Raylib.LoadTextureFromImage(blank);
        Raylib.UnloadImage(blank);
        Raylib.SetTextureWrap(Texture, TextureWrap.Clamp);
    }

    public int Size { get; }

    public ShelfPacker Packer { get; }

    public Texture2D Texture { get; private set; }

    /// <summary>Pictures were added since the page was last sent to the card.</summary>
    public bool IsDirty { get; private set; }

    public void Write(int x, int y, RasterImage image)
    {
        int rowBytes = image.Width * 4;
        for (int row = 0; row < image.Height; row++)
        {
            Buffer.BlockCopy(image.Pixels, row * rowBytes, _pixels, ((y + row) * Size + x) * 4, rowBytes);
        }

        IsDirty = true;
    }

    public unsafe void Upload()
    {
        fixed (byte* pixels = _pixels)
        {
            Raylib.UpdateTexture(Texture, pixels);
        }

        var texture = Texture;
        Raylib.GenTextureMipmaps(ref texture);
        Texture = texture;
        Raylib.SetTextureFilter(Texture, TextureFilter.Trilinear);
        IsDirty = false;
    }

    public void Dispose() => Raylib.UnloadTexture(Texture);
}
