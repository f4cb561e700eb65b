using System.Buffers.Binary;
using System.Globalization;

namespace Pawfathom.Game.Data;

/// <summary>
/// Whether a font file is a whole TrueType or OpenType font, told cheaply without drawing a
/// letter: the table directory fits the file, the tables a face cannot do without are there, the
/// head table carries its magic number, and every table's checksum holds (so random bytes, a
/// file cut short and a damaged block inside are all caught).
/// </summary>
internal static class FontFileCheck
{
    private const uint TrueTypeVersion = 0x00010000;
    private const uint AppleTrueType = 0x74727565; // 'true'
    private const uint OpenTypeCff = 0x4F54544F; // 'OTTO'
    private const uint HeadMagic = 0x5F0F3CF5;
    private const int HeaderBytes = 12;
    private const int RecordBytes = 16;
    private const int MaxTables = 256;

    private static readonly string[] Needed = { "cmap", "head", "hhea", "hmtx", "maxp" };

    /// <summary>Null when <paramref name="font"/> reads as a whole font; otherwise what is wrong with it.</summary>
    public static string? Problem(ReadOnlySpan<byte> font)
    {
        if (font.Length < HeaderBytes)
        {
            return "is not a font (too short for a font header)";
        }

        uint version = BinaryPrimitives.ReadUInt32BigEndian(font);
        if (version is not (TrueTypeVersion or AppleTrueType or OpenTypeCff))
        {
            return "is not a TrueType or OpenType font";
        }

        int tables = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
        if (tables == 0 || tables > MaxTables || HeaderBytes + (long)tables * RecordBytes > font.Length)
        {
            return string.Create(CultureInfo.InvariantCulture, $"has a damaged table directory ({tables} tables)");
        }

        var present = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < tables; i++)
        {
            var record = font.Slice(HeaderBytes + i * RecordBytes, RecordBytes);
            string tag = TagOf(record[..4]);
            uint checksum = BinaryPrimitives.ReadUInt32BigEndian(record[4..]);
            long offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            long length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if (offset + length > font.Length)
            {
                return $"is cut short (its '{tag}' table ends past the file)";
            }

            var table = font.Slice((int)offset, (int)length);
            bool head = tag == "head";
            if (head && (length < 54 || BinaryPrimitives.ReadUInt32BigEndian(table[12..]) != HeadMagic))
            {
                return "has a damaged 'head' table";
            }

            if (Checksum(table, head) != checksum)
            {
                return $"is damaged (its '{tag}' table does not match its checksum)";
            }

            present.Add(tag);
        }

        foreach (string tag in Needed)
        {
            if (!present.Contains(tag))
            {
                return $"lacks the '{tag}' table every font needs";
            }
        }

        bool outlines = (present.Contains("glyf") && present.Contains("loca")) || present.Contains("CFF ") || present.Contains("CFF2");
        return outlines ? null : "has no letter outlines (no 'glyf' or 'CFF ' table)";
    }

    private static string TagOf(ReadOnlySpan<byte> tag)
    {
        Span<char> letters = stackalloc char[4];
        for (int i = 0; i < 4; i++)
        {
            letters[i] = tag[i] is >= 0x20 and < 0x7F ? (char)tag[i] : '?';
        }

        return new string(letters);
    }

    // The sum of the table as big-endian words, the last one padded with zeros; the head table's
    // own word for the whole file's sum (bytes 8 to 11) counts as zero.
    private static uint Checksum(ReadOnlySpan<byte> table, bool head)
    {
        uint sum = 0;
        int whole = table.Length & ~3;
        for (int i = 0; i < whole; i += 4)
        {
            if (!(head && i == 8))
            {
                sum = unchecked(sum + BinaryPrimitives.ReadUInt32BigEndian(table[i..]));
            }
        }

        uint last = 0;
        for (int i = whole; i < table.Length; i++)
        {
            last |= (uint)table[i] << (24 - 8 * (i - whole));
        }

        return unchecked(sum + last);
    }
}
