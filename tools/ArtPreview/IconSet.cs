using System.Buffers.Binary;
using SkiaSharp;

namespace Pawfathom.ArtPreview;

/// <summary>
/// Renders the game's icon from its SVG to the PNG sizes the desktops ask for, and packs them into
/// a Windows .ico and a macOS .icns. Both containers hold the PNGs as they are, which every
/// current Windows and macOS reads.
/// </summary>
public static class IconSet
{
    public static readonly int[] Sizes = { 16, 24, 32, 48, 64, 128, 256, 512 };

    /// <summary>The .icns entry type of each size it has a PNG slot for.</summary>
    private static readonly (int Size, string Type)[] IcnsTypes =
    {
        (16, "icp4"), (32, "icp5"), (64, "icp6"), (128, "ic07"), (256, "ic08"), (512, "ic09"),
    };

    /// <summary>Writes NAME-SIZE.png for every size into <paramref name="pngFolder"/>, and NAME.ico and NAME.icns into <paramref name="packFolder"/>.</summary>
    public static void Write(string svgPath, string pngFolder, string packFolder)
    {
        string name = Path.GetFileNameWithoutExtension(svgPath);
        using var picture = SvgPicture.Load(svgPath);
        var pngs = new Dictionary<int, byte[]>();
        foreach (int size in Sizes)
        {
            pngs[size] = Render(picture, size);
            Directory.CreateDirectory(pngFolder);
            File.WriteAllBytes(Path.Combine(pngFolder, $"{name}-{size}.png"), pngs[size]);
        }

        Directory.CreateDirectory(packFolder);
        File.WriteAllBytes(Path.Combine(packFolder, name + ".ico"), Ico(Sizes.Where(s => s <= 256).Select(s => (s, pngs[s])).ToList()));
        File.WriteAllBytes(Path.Combine(packFolder, name + ".icns"), Icns(IcnsTypes.Select(t => (t.Type, pngs[t.Size])).ToList()));
    }

    private static byte[] Render(SvgPicture picture, int size)
    {
        using var surface = SKSurface.Create(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(size / picture.Width, size / picture.Height);
        canvas.DrawPicture(picture.Picture);
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>ICONDIR, one ICONDIRENTRY per picture, then the PNGs; a size of 256 is written as 0.</summary>
    private static byte[] Ico(IReadOnlyList<(int Size, byte[] Png)> pictures)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write((ushort)0);
        writer.Write((ushort)1);
        writer.Write((ushort)pictures.Count);
        int offset = 6 + 16 * pictures.Count;
        foreach (var (size, png) in pictures)
        {
            writer.Write((byte)(size >= 256 ? 0 : size));
            writer.Write((byte)(size >= 256 ? 0 : size));
            writer.Write((byte)0);
            writer.Write((byte)0);
            writer.Write((ushort)1);
            writer.Write((ushort)32);
            writer.Write(png.Length);
            writer.Write(offset);
            offset += png.Length;
        }

        foreach (var (_, png) in pictures)
        {
            writer.Write(png);
        }

        return stream.ToArray();
    }

    /// <summary>"icns" and the file's length, then each entry as its type, its length (header included) and its PNG; big-endian.</summary>
    private static byte[] Icns(IReadOnlyList<(string Type, byte[] Png)> entries)
    {
        int length = 8 + entries.Sum(e => 8 + e.Png.Length);
        var bytes = new byte[length];
        "icns"u8.CopyTo(bytes);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(4), length);
        int at = 8;
        foreach (var (type, png) in entries)
        {
            System.Text.Encoding.ASCII.GetBytes(type).CopyTo(bytes, at);
            BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(at + 4), 8 + png.Length);
            png.CopyTo(bytes, at + 8);
            at += 8 + png.Length;
        }

        return bytes;
    }
}
