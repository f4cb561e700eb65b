/*
 * Holds a finished set of font pages in memory and converts it to and from one cache block.
 * FontPageCache.Save fills it from the atlas and the faces' tables and stores the result of
 * Serialize; TryRestore passes the stored bytes to Deserialize and copies pages and glyphs back.
 * The block runs in a fixed order: magic, pages, glyphs, missing letters. Deserialize reads the
 * fields in the order Serialize writes them and checks counts and indexes on the way, so both must
 * change together.
 */
using System.Buffers.Binary;
using System.Drawing;

namespace Pawfathom.Desktop.Text;

/// <summary>
/// The font pages as they stood after the letters were baked: each page's rows of packing and
/// its coverage (one byte per texel, down to the last row used), and every letter's place and
/// metrics. Kept in the disk cache so a start with unchanged fonts and letters sends finished
/// pages to the card instead of drawing and packing a thousand letters. Anything damaged or of
/// another size reads as null, and the letters are baked afresh.
/// </summary>
public sealed class FontPages
{
    private const uint Magic = 0x50465031; // "PFP1"

    public sealed class Page
    {
        /// <summary>
        /// The packer's rows, saved beside the pixels and handed back to the atlas with UsedHeight
        /// when the page is restored.
        /// </summary>
        public List<(int Y, int Height, int UsedWidth)> Shelves { get; } = new();

        public int UsedHeight { get; set; }

        /// <summary>Page-wide rows of coverage, <see cref="UsedHeight"/> of them.</summary>
        public byte[] Coverage { get; set; } = Array.Empty<byte>();
    }

    /// <summary>
    /// Face and Size index the faces array and that face's Glyphs array, while the glyph's own Page
    /// indexes Pages, or is -1 for a letter without a picture.
    /// </summary>
    public readonly record struct PlacedGlyph(int Face, int Size, int CodePoint, Glyph Glyph);

    public List<Page> Pages { get; } = new();

    public List<PlacedGlyph> Glyphs { get; } = new();

    /// <summary>Letters neither face could draw, per face (logged at every start, as when baked).</summary>
    public List<int>[] Missing { get; } = { new(), new() };

    public byte[] Serialize()
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write(Magic);
        writer.Write(Pages.Count);
        foreach (var page in Pages)
        {
            writer.Write(page.Shelves.Count);
            foreach (var (y, height, used) in page.Shelves)
            {
                writer.Write(y);
                writer.Write(height);
                writer.Write(used);
            }

            writer.Write(page.UsedHeight);
            // Writing a byte array adds no length of its own, so the length goes first.
            writer.Write(page.Coverage.Length);
            writer.Write(page.Coverage);
        }

        writer.Write(Glyphs.Count);
        foreach (var placed in Glyphs)
        {
            var glyph = placed.Glyph;
            writer.Write(placed.Face);
            writer.Write(placed.Size);
            writer.Write(placed.CodePoint);
            writer.Write(glyph.Page);
            writer.Write(glyph.Rect.X);
            writer.Write(glyph.Rect.Y);
            writer.Write(glyph.Rect.Width);
            writer.Write(glyph.Rect.Height);
            writer.Write(glyph.Left);
            writer.Write(glyph.Bottom);
            writer.Write(glyph.Width);
            writer.Write(glyph.Height);
            writer.Write(glyph.Advance);
        }

        // The number of lists is not written; the reader relies on Missing having the same fixed
        // length.
        foreach (var missing in Missing)
        {
            writer.Write(missing.Count);
            foreach (int codePoint in missing)
            {
                writer.Write(codePoint);
            }
        }

        writer.Flush();
        return stream.ToArray();
    }

    /// <summary>
    /// The page size, face count and size count come from the running program, so a block that does
    /// not fit them gives null instead of glyphs pointing outside its tables.
    /// </summary>
    public static FontPages? Deserialize(byte[]? data, int pageSize, int faces, int sizes)
    {
        // Eight bytes cover the magic and the page count.
        if (data is null || data.Length < 8 || BinaryPrimitives.ReadUInt32LittleEndian(data) != Magic)
        {
            return null;
        }

        // Reading an int or float past the end throws EndOfStreamException, which the catch turns
        // into null, so the single reads need no length checks.
        try
        {
            using var reader = new BinaryReader(new MemoryStream(data, writable: false));
            reader.ReadUInt32();
            var result = new FontPages();
            int pages = reader.ReadInt32();
            if (pages < 0 || pages > 64)
            {
                return null;
            }

            for (int p = 0; p < pages; p++)
            {
                var page = new Page();
                int shelves = reader.ReadInt32();
                if (shelves < 0 || shelves > pageSize)
                {
                    return null;
                }

                for (int i = 0; i < shelves; i++)
                {
                    // C# evaluates tuple elements and arguments from left to right, so these reads
                    // follow the written order of Y, height and used width. The rectangle and
                    // glyph below depend on the same rule.
                    page.Shelves.Add((reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32()));
                }

                page.UsedHeight = reader.ReadInt32();
                int length = reader.ReadInt32();
                // Coverage is whole page-wide rows: with a page size of 1024 and 300 rows used,
                // the length must be 307200. The height is checked first, which keeps the product
                // in range.
                if (page.UsedHeight < 0 || page.UsedHeight > pageSize || length != page.UsedHeight * pageSize)
                {
                    return null;
                }

                page.Coverage = reader.ReadBytes(length);
                // ReadBytes returns a shorter array at the end of the data instead of throwing, so
                // a cut-off page has to be caught here.
                if (page.Coverage.Length != length)
                {
                    return null;
                }

                result.Pages.Add(page);
            }

            int glyphs = reader.ReadInt32();
            // There is no upper limit here; a count larger than the data holds runs into the end
            // of the stream.
            if (glyphs < 0)
            {
                return null;
            }

            for (int i = 0; i < glyphs; i++)
            {
                int face = reader.ReadInt32();
                int size = reader.ReadInt32();
                int codePoint = reader.ReadInt32();
                int page = reader.ReadInt32();
                var rect = new RectangleF(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
                var glyph = new Glyph(page, rect, reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
                // TryRestore indexes the faces and their tables with these values unchecked, so
                // they must be in range here. Page -1 is allowed for blank letters.
                if (face < 0 || face >= faces || size < 0 || size >= sizes || page < -1 || page >= pages)
                {
                    return null;
                }

                result.Glyphs.Add(new PlacedGlyph(face, size, codePoint, glyph));
            }

            foreach (var missing in result.Missing)
            {
                int count = reader.ReadInt32();
                // The shift binds tighter than the comparison, so the limit is 1048576 letters per
                // face.
                if (count < 0 || count > 1 << 20)
                {
                    return null;
                }

                for (int i = 0; i < count; i++)
                {
                    missing.Add(reader.ReadInt32());
                }
            }

            // The data must be used up exactly; trailing bytes mean that the block does not match
            // this layout.
            return reader.BaseStream.Position == data.Length ? result : null;
        }
        catch (EndOfStreamException)
        {
            return null;
        }
    }
}
