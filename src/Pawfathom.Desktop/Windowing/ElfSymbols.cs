/*
 * Finds the addresses of named functions in the raw bytes of an ELF library. Parse checks the
 * header, walks the section table to the first full symbol table, follows its link to the matching
 * name table and keeps only the wanted functions. Callers then ask TryGetFunction for each one,
 * because a successful parse does not mean that every wanted name was found.
 */
using System.Buffers.Binary;
using System.Text;

namespace Pawfathom.Desktop.Windowing;

/// <summary>
/// Reads the full symbol table of a 64-bit little-endian ELF shared library, private functions
/// included, so a function the library does not export can still be found by name.
/// </summary>
public sealed class ElfSymbols
{
    /// <summary>
    /// The section type of the full symbol table; the table of exported symbols has another type,
    /// so it is passed over.
    /// </summary>
    private const uint SymbolTable = 2;
    private readonly Dictionary<string, ulong> _functions = new(StringComparer.Ordinal);

    private ElfSymbols()
    {
    }

    /// <summary>The function's offset from the library's load address, if the table lists it.</summary>
    public bool TryGetFunction(string name, out ulong offset) => _functions.TryGetValue(name, out offset);

    /// <summary>Null when the bytes are no 64-bit little-endian ELF image or carry no symbol table (a stripped library).</summary>
    public static ElfSymbols? Parse(ReadOnlySpan<byte> image, params string[] wanted)
    {
        // 64 bytes is the size of the ELF header; after the magic, byte 4 being 2 means 64-bit and
        // byte 5 being 1 means little-endian.
        if (image.Length < 64 || image[0] != 0x7F || image[1] != (byte)'E' || image[2] != (byte)'L' || image[3] != (byte)'F'
            || image[4] != 2 || image[5] != 1)
        {
            return null;
        }

        // The header fields for the section table's file offset, the size of one entry and the
        // number of entries.
        ulong sectionsAt = BinaryPrimitives.ReadUInt64LittleEndian(image[0x28..]);
        int sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(image[0x3A..]);
        int sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(image[0x3C..]);
        if (sectionSize < 64 || sectionsAt + (ulong)(sectionSize * sectionCount) > (ulong)image.Length)
        {
            return null;
        }

        var wantedNames = new HashSet<string>(wanted, StringComparer.Ordinal);
        var symbols = new ElfSymbols();
        for (int i = 0; i < sectionCount; i++)
        {
            var section = image.Slice((int)sectionsAt + i * sectionSize, sectionSize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(section[4..]) != SymbolTable)
            {
                continue;
            }

            var table = Slice(image, section);
            // For a symbol table, the link field holds the index of the section with its names.
            int linked = (int)BinaryPrimitives.ReadUInt32LittleEndian(section[40..]);
            if (table.IsEmpty || linked >= sectionCount)
            {
                return null;
            }

            var names = Slice(image, image.Slice((int)sectionsAt + linked * sectionSize, sectionSize));
            // A 64-bit symbol entry is 24 bytes; a shorter remainder at the end is ignored.
            for (int at = 0; at + 24 <= table.Length; at += 24)
            {
                var symbol = table.Slice(at, 24);
                // The low four bits are the symbol's type, 2 being a function, and the high four
                // its binding. A local function (0x02) and a global one (0x12) both pass.
                bool function = (symbol[4] & 0xF) == 2;
                ulong value = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
                if (!function || value == 0)
                {
                    continue;
                }

                string name = Name(names, (int)BinaryPrimitives.ReadUInt32LittleEndian(symbol));
                if (wantedNames.Contains(name))
                {
                    // Local functions in different source files may share a name; the first one
                    // listed is kept.
                    symbols._functions.TryAdd(name, value);
                }
            }

            return symbols;
        }

        return null;
    }

    /// <summary>
    /// Gives the section's bytes from its offset and size fields, or an empty span when they reach
    /// past the image, which Parse treats as no table.
    /// </summary>
    private static ReadOnlySpan<byte> Slice(ReadOnlySpan<byte> image, ReadOnlySpan<byte> section)
    {
        ulong offset = BinaryPrimitives.ReadUInt64LittleEndian(section[24..]);
        ulong size = BinaryPrimitives.ReadUInt64LittleEndian(section[32..]);
        return offset + size <= (ulong)image.Length ? image.Slice((int)offset, (int)size) : ReadOnlySpan<byte>.Empty;
    }

    private static string Name(ReadOnlySpan<byte> names, int at)
    {
        if ((uint)at >= (uint)names.Length)
        {
            return string.Empty;
        }

        // Names are zero-terminated; one without a terminator runs to the end of the table.
        var rest = names[at..];
        int end = rest.IndexOf((byte)0);
        return Encoding.ASCII.GetString(end < 0 ? rest : rest[..end]);
    }
}
