using Pawfathom.Platform.Hosting;
using Raylib_cs;

namespace Pawfathom.Desktop.Rendering;

/// <summary>One square texture holding many pictures, filled as they are first needed.</summary>
public sealed class AtlasPage : IDisposable
{
    public AtlasPage(int size, int padding)
    {
        Size = size;
        Packer = new ShelfPacker(size, padding);
        var blank = Raylib.GenImageColor(size, size, new Raylib_cs.Color(0, 0, 0, 0));
        Texture = Raylib.LoadTextureFromImage(blank);
        Raylib.UnloadImage(blank);
        Raylib.SetTextureFilter(Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(Texture, TextureWrap.Clamp);
    }

    public int Size { get; }

    public ShelfPacker Packer { get; }

    public Texture2D Texture { get; private set; }

    /// <summary>Pictures were added since the mipmaps were last built.</summary>
    public bool NeedsMipmaps { get; set; }

    public unsafe void Upload(int x, int y, RasterImage image)
    {
        fixed (byte* pixels = image.Pixels)
        {
            Raylib.UpdateTextureRec(Texture, new Rectangle(x, y, image.Width, image.Height), pixels);
        }

        NeedsMipmaps = true;
    }

    /// <summary>Rebuilds the smaller levels so pictures drawn small stay smooth.</summary>
    public void BuildMipmaps()
    {
        var texture = Texture;
        Raylib.GenTextureMipmaps(ref texture);
        Texture = texture;
        Raylib.SetTextureFilter(Texture, TextureFilter.Trilinear);
        NeedsMipmaps = false;
    }

    public void Dispose() => Raylib.UnloadTexture(Texture);
}
