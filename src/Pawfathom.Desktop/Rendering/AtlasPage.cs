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
    /// <param name="outsideFrame">No frame is being drawn, so the page may be cleared on the card.</param>
    public AtlasPage(int size, int padding, bool outsideFrame = false)
    {
        Size = size;
        Packer = new ShelfPacker(size, padding);
        Texture = CreateBlank(size, outsideFrame);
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

    /// <summary>
    /// Fills the page's top rows with white letters of the given coverage (one byte per texel,
    /// page-wide rows), sent in bands through one small buffer.
    /// </summary>
    public unsafe void WriteCoverageRows(byte[] coverage, int rows)
    {
        const int band = 128;
        var pixels = new byte[Size * band * 4];
        for (int top = 0; top < rows; top += band)
        {
            int count = Math.Min(band, rows - top);
            int texels = count * Size;
            int from = top * Size;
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
                Raylib.UpdateTextureRec(Texture, new Rectangle(0, top, Size, count), data);
            }

            UploadedBytes += texels * 4L;
        }
    }

    /// <summary>
    /// A transparent page. Outside a frame the card clears it itself (a page of zeros need not
    /// cross the bus); inside one, where the frame's own target is bound, zeros are sent.
    /// </summary>
    private static unsafe Texture2D CreateBlank(int size, bool outsideFrame)
    {
        Texture2D texture;
        if (outsideFrame && ClearedOnCard(size) is { } cleared)
        {
            texture = cleared;
        }
        else
        {
            var blank = Raylib.GenImageColor(size, size, new Raylib_cs.Color(0, 0, 0, 0));
            texture = Raylib.LoadTextureFromImage(blank);
            Raylib.UnloadImage(blank);
        }

        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    private static unsafe Texture2D? ClearedOnCard(int size)
    {
        uint id = Rlgl.LoadTexture(null, size, size, PixelFormat.UncompressedR8G8B8A8, 1);
        if (id == 0)
        {
            return null;
        }

        uint framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.FramebufferAttach(framebuffer, id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        bool complete = framebuffer != 0 && Rlgl.FramebufferComplete(framebuffer);
        if (complete)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableFramebuffer(framebuffer);
            Rlgl.ClearColor(0, 0, 0, 0);
            Rlgl.ClearScreenBuffers();
            Rlgl.DisableFramebuffer();
        }

        Rlgl.UnloadFramebuffer(framebuffer);
        if (!complete)
        {
            Rlgl.UnloadTexture(id);
            return null;
        }

        return new Texture2D { Id = id, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    public void Dispose() => Raylib.UnloadTexture(Texture);
}
