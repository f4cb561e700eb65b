/*
 * Carries letter pictures between drawing and placing, and packs them into one little-endian byte
 * block for the disk cache. FontBaker.Render fills Entries and Missing, Serialize flattens them,
 * and Deserialize rebuilds an equal set when FontService finds a cached block. The block is a
 * 12-byte header, then the missing code points, then the entries, each followed by its coverage.
 * Writer and reader spell out the same offsets by hand, so a change to one must be made in the
 * other.
 */
using System.Buffers.Binary;

namespace Pawfathom.Desktop.Text;

/// <summary>
/// The letters of one typeface at one size, drawn but not yet placed on a page: each with its
/// coverage (one byte per texel) and metrics. Kept in the disk cache between starts.
/// </summary>
public sealed class BakedGlyphs
{
    private const uint Magic = 0x50464731; // "PFG1"

    /// <summary>
    /// Left and Bottom are pixel offsets from the pen position on the baseline, with up positive,
    /// so a Bottom of -2 reaches two pixels below it. Coverage holds Width * Height bytes row by
    /// row, top row first, and is null for a letter with nothing to draw, such as a space, which
    /// still has an Advance.
    /// </summary>
    public readonly record struct Entry(int CodePoint, float Left, float Bottom, int Width, int Height, float Advance, byte[]? Coverage);

    public List<Entry> Entries { get; } = new();

    /// <summary>Code points the typeface has no letter for.</summary>
    public List<int> Missing { get; } = new();

    public byte[] Serialize()
    {
        // The exact size is summed first because the array is filled by offset: two missing
        // letters and one 10 by 12 entry take 12 + 8 + 28 + 120 = 168 bytes.
        int size = 12 + Missing.Count * 4;
        foreach (var entry in Entries)
        {
            size += 28 + (entry.Coverage?.Length ?? 0);
        }

        var data = new byte[size];
        var span = data.AsSpan();
        BinaryPrimitives.WriteUInt32LittleEndian(span, Magic);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], Entries.Count);
        BinaryPrimitives.WriteInt32LittleEndian(span[8..], Missing.Count);
        int at = 12;
        foreach (int codePoint in Missing)
        {
            BinaryPrimitives.WriteInt32LittleEndian(span[at..], codePoint);
            at += 4;
        }

        foreach (var entry in Entries)
        {
            BinaryPrimitives.WriteInt32LittleEndian(span[at..], entry.CodePoint);
            BinaryPrimitives.WriteSingleLittleEndian(span[(at + 4)..], entry.Left);
            BinaryPrimitives.WriteSingleLittleEndian(span[(at + 8)..], entry.Bottom);
            BinaryPrimitives.WriteInt32LittleEndian(span[(at + 12)..], entry.Width);
            BinaryPrimitives.WriteInt32LittleEndian(span[(at + 16)..], entry.Height);
            BinaryPrimitives.WriteSingleLittleEndian(span[(at + 20)..], entry.Advance);
            int length = entry.Coverage?.Length ?? 0;
            BinaryPrimitives.WriteInt32LittleEndian(span[(at + 24)..], length);
            at += 28;
            entry.Coverage?.CopyTo(data, at);
            at += length;
        }

        return data;
    }

    /// <summary>Null for anything damaged or of another format.</summary>
    public static BakedGlyphs? Deserialize(byte[]? data)
    {
        if (data is null || data.Length < 12 || BinaryPrimitives.ReadUInt32LittleEndian(data) != Magic)
        {
            return null;
        }

        var span = data.AsSpan();
        int count = BinaryPrimitives.ReadInt32LittleEndian(span[4..]);
        int missing = BinaryPrimitives.ReadInt32LittleEndian(span[8..]);
        // The sum is done in long so that a huge count cannot wrap round and pass the test.
        if (count < 0 || missing < 0 || 12L + missing * 4L > data.Length)
        {
            return null;
        }

        var result = new BakedGlyphs();
        int at = 12;
        for (int i = 0; i < missing; i++, at += 4)
        {
            result.Missing.Add(BinaryPrimitives.ReadInt32LittleEndian(span[at..]));
        }

        for (int i = 0; i < count; i++)
        {
            // The entry count has no upper limit of its own; a count too large for the data ends
            // here when the bytes run out.
            if (at + 28 > data.Length)
            {
                return null;
            }

            int codePoint = BinaryPrimitives.ReadInt32LittleEndian(span[at..]);
            float left = BinaryPrimitives.ReadSingleLittleEndian(span[(at + 4)..]);
            float bottom = BinaryPrimitives.ReadSingleLittleEndian(span[(at + 8)..]);
            int width = BinaryPrimitives.ReadInt32LittleEndian(span[(at + 12)..]);
            int height = BinaryPrimitives.ReadInt32LittleEndian(span[(at + 16)..]);
            float advance = BinaryPrimitives.ReadSingleLittleEndian(span[(at + 20)..]);
            int length = BinaryPrimitives.ReadInt32LittleEndian(span[(at + 24)..]);
            at += 28;
            // Coverage must fill its box exactly, since Place later builds an image of that width
            // and height from it.
            if (length < 0 || at + (long)length > data.Length || (length > 0 && length != (long)width * height))
            {
                return null;
            }

            byte[]? coverage = length > 0 ? span.Slice(at, length).ToArray() : null;
            at += length;
            result.Entries.Add(new Entry(codePoint, left, bottom, width, height, advance, coverage));
        }

        // Bytes left over after the last entry also make the block invalid.
        return at == data.Length ? result : null;
    }
}
