using System.Buffers.Binary;
using System.Numerics;
using System.Runtime.InteropServices;

namespace Pawfathom.Platform.Hosting;

/// <summary>
/// The header of an entry in the desktop's picture cache, and the checks an entry must pass
/// before it is used: the right mark, a picture no larger than an atlas page and of the size the
/// caller asked for, a length that matches both the picture and the file, and a checksum of the
/// contents. The cache folder is outside the game's hands (a full disk, another program, a
/// damaged copy), so nothing in a header is believed until it agrees with everything else; an
/// entry that fails is drawn again and overwritten.
/// </summary>
public static class CacheEntry
{
    /// <summary>Mark, width, height, length of the contents, checksum of the contents.</summary>
    public const int HeaderSize = 24;

    /// <summary>The longest side of a cached picture (an atlas page's side).</summary>
    public const int MaxSide = 4096;

    /// <summary>The most bytes of extra data kept beside the pictures (a font's letter pages).</summary>
    public const int MaxBlobLength = 256 * 1024 * 1024;

    /// <summary>"PFR2": entries with the old 16-byte header are rebuilt once.</summary>
    public const uint PictureMark = 0x32524650;

    /// <summary>"PFB2": a blob (bytes without a picture size).</summary>
    public const uint BlobMark = 0x32424650;

    /// <summary>Writes the header of a picture of this size and contents.</summary>
    public static void WritePictureHeader(Span<byte> header, int width, int height, ReadOnlySpan<byte> pixels) =>
        Write(header, PictureMark, width, height, pixels);

    /// <summary>Writes the header of a blob of these contents.</summary>
    public static void WriteBlobHeader(Span<byte> header, ReadOnlySpan<byte> contents) => Write(header, BlobMark, 0, 0, contents);

    /// <summary>
    /// True when a picture header is one to read the contents for: the size asked for, within the
    /// limits, and a length agreeing with the size and the file's length. The contents must still
    /// pass <see cref="ContentsMatch"/>.
    /// </summary>
    public static bool IsPlausiblePicture(ReadOnlySpan<byte> header, long fileLength, int width, int height, out int length)
    {
        length = 0;
        if (header.Length < HeaderSize || BinaryPrimitives.ReadUInt32LittleEndian(header) != PictureMark
            || width <= 0 || height <= 0 || width > MaxSide || height > MaxSide)
        {
            return false;
        }

        int storedWidth = BinaryPrimitives.ReadInt32LittleEndian(header[4..]);
        int storedHeight = BinaryPrimitives.ReadInt32LittleEndian(header[8..]);
        length = BinaryPrimitives.ReadInt32LittleEndian(header[12..]);
        return storedWidth == width && storedHeight == height && length == width * height * 4 && fileLength == HeaderSize + (long)length;
    }

    /// <summary>True when a blob header is one to read the contents for: its mark and a length within the limit and the file's.</summary>
    public static bool IsPlausibleBlob(ReadOnlySpan<byte> header, long fileLength, out int length)
    {
        length = 0;
        if (header.Length < HeaderSize || BinaryPrimitives.ReadUInt32LittleEndian(header) != BlobMark
            || BinaryPrimitives.ReadInt32LittleEndian(header[4..]) != 0 || BinaryPrimitives.ReadInt32LittleEndian(header[8..]) != 0)
        {
            return false;
        }

        length = BinaryPrimitives.ReadInt32LittleEndian(header[12..]);
        return length is >= 0 and <= MaxBlobLength && fileLength == HeaderSize + (long)length;
    }

    /// <summary>The contents read are the ones the header was written for.</summary>
    public static bool ContentsMatch(ReadOnlySpan<byte> header, ReadOnlySpan<byte> contents) =>
        header.Length >= HeaderSize && BinaryPrimitives.ReadUInt64LittleEndian(header[16..]) == Checksum(contents);

    /// <summary>
    /// A fast 64-bit checksum (eight bytes a step, four lanes, mixed at the end): it finds torn
    /// writes, flipped bits and foreign files; it is no defence against someone forging entries.
    /// </summary>
    public static ulong Checksum(ReadOnlySpan<byte> data)
    {
        const ulong Prime1 = 0x9E3779B185EBCA87UL;
        const ulong Prime2 = 0xC2B2AE3D27D4EB4FUL;
        ulong a = Prime1, b = Prime2, c = 0x165667B19E3779F9UL, d = 0x27D4EB2F165667C5UL;
        var words = MemoryMarshal.Cast<byte, ulong>(data);
        int i = 0;
        for (; i + 4 <= words.Length; i += 4)
        {
            a = BitOperations.RotateLeft(a + words[i] * Prime2, 31) * Prime1;
            b = BitOperations.RotateLeft(b + words[i + 1] * Prime2, 31) * Prime1;
            c = BitOperations.RotateLeft(c + words[i + 2] * Prime2, 31) * Prime1;
            d = BitOperations.RotateLeft(d + words[i + 3] * Prime2, 31) * Prime1;
        }

        ulong hash = BitOperations.RotateLeft(a, 1) + BitOperations.RotateLeft(b, 7) + BitOperations.RotateLeft(c, 12) + BitOperations.RotateLeft(d, 18);
        for (; i < words.Length; i++)
        {
            hash = BitOperations.RotateLeft(hash ^ (words[i] * Prime2), 27) * Prime1;
        }

        for (int j = words.Length * 8; j < data.Length; j++)
        {
            hash = BitOperations.RotateLeft(hash ^ (data[j] * Prime1), 11) * Prime2;
        }

        hash ^= (ulong)data.Length;
        hash ^= hash >> 33;
        hash *= Prime2;
        hash ^= hash >> 29;
        return hash;
    }

    private static void Write(Span<byte> header, uint mark, int width, int height, ReadOnlySpan<byte> contents)
    {
        BinaryPrimitives.WriteUInt32LittleEndian(header, mark);
        BinaryPrimitives.WriteInt32LittleEndian(header[4..], width);
        BinaryPrimitives.WriteInt32LittleEndian(header[8..], height);
        BinaryPrimitives.WriteInt32LittleEndian(header[12..], contents.Length);
        BinaryPrimitives.WriteUInt64LittleEndian(header[16..], Checksum(contents));
    }
}
