/*
 * Checks how a cache entry is accepted in two steps: the header is first judged against the file
 * length and, for pictures, the requested size, and then the contents are compared with what the
 * header recorded. The tests build a valid header through CacheEntry, confirm that it passes, and
 * then spoil one thing at a time. Pixels and PictureHeader make the valid starting point, and
 * Rewritten overwrites the size and length fields in place. Pictures and blobs share the header
 * layout and differ by the mark at its start.
 */
using System.Buffers.Binary;
using Pawfathom.Platform.Hosting;

namespace Pawfathom.Tests.Desktop;

/// <summary>
/// A picture-cache entry is used only when its header agrees with what was asked for, with its
/// file and with its contents. A header that is merely consistent with itself (a 16384 x 32767
/// entry of the matching length) once made a start read gigabytes and lose every picture.
/// </summary>
public sealed class CacheEntryTests
{
    /// <summary>
    /// Width and height differ on purpose: swapping them keeps the 96-byte length, so a swapped
    /// header can be refused for its dimensions alone.
    /// </summary>
    private const int Width = 6;
    private const int Height = 4;

    private static byte[] Pixels(int width = Width, int height = Height)
    {
        var pixels = new byte[width * height * 4];
        for (int i = 0; i < pixels.Length; i++)
        {
            // The odd factor 37 gives 256 different bytes before the pattern repeats, so the 96
            // bytes of the default picture are all distinct.
            pixels[i] = (byte)(i * 37 + 11);
        }

        return pixels;
    }

    private static byte[] PictureHeader(byte[] pixels, int width = Width, int height = Height)
    {
        var header = new byte[CacheEntry.HeaderSize];
        CacheEntry.WritePictureHeader(header, width, height, pixels);
        return header;
    }

    [Fact]
    public void A_sound_picture_entry_is_used()
    {
        var pixels = Pixels();
        var header = PictureHeader(pixels);
        Assert.True(CacheEntry.IsPlausiblePicture(header, CacheEntry.HeaderSize + pixels.Length, Width, Height, out int length));
        Assert.Equal(pixels.Length, length);
        Assert.True(CacheEntry.ContentsMatch(header, pixels));
    }

    /// <summary>
    /// Where a row changes the size or length, the file length is usually changed to match, so just
    /// one disagreement is left. In the third row the header and the file both say 92 bytes while 6
    /// x 4 x 4 is 96. The huge row's length, 2147418112, still fits an int, and its file length is
    /// added up as a long.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>, long> DamagedPictureHeaders => new()
    {
        // A header consistent with itself, for a picture far larger than any page and than the one asked for.
        { "huge but self-consistent", h => Rewritten(h, 16384, 32767, 16384 * 32767 * 4), CacheEntry.HeaderSize + 16384L * 32767 * 4 },
        { "another size than asked", h => Rewritten(h, Height, Width, Width * Height * 4), CacheEntry.HeaderSize + Width * Height * 4 },
        { "a length that is not the size's", h => Rewritten(h, Width, Height, Width * Height * 4 - 4), CacheEntry.HeaderSize + Width * Height * 4 - 4 },
        { "a file cut short", h => h, CacheEntry.HeaderSize + Width * Height * 4 - 1 },
        { "a file with bytes after", h => h, CacheEntry.HeaderSize + Width * Height * 4 + 1 },
        { "a negative length", h => Rewritten(h, Width, Height, -1), CacheEntry.HeaderSize - 1 },
        { "another mark (the old format)", h => { BinaryPrimitives.WriteUInt32LittleEndian(h, 0x50465243); return h; }, CacheEntry.HeaderSize + Width * Height * 4 },
        { "a blob's mark", h => { BinaryPrimitives.WriteUInt32LittleEndian(h, CacheEntry.BlobMark); return h; }, CacheEntry.HeaderSize + Width * Height * 4 },
    };

    [Theory]
    [MemberData(nameof(DamagedPictureHeaders))]
    public void A_picture_header_that_disagrees_is_refused_before_the_contents_are_read(string damage, Func<byte[], byte[]> change, long fileLength)
    {
        // A fresh header is built for each row because the changes write into the array they are
        // given.
        var header = change(PictureHeader(Pixels()));
        Assert.False(CacheEntry.IsPlausiblePicture(header, fileLength, Width, Height, out _), damage);
    }

    [Fact]
    public void A_picture_larger_than_a_page_is_never_read_even_when_asked_for()
    {
        // Header, request and file length all agree on a picture one pixel too wide, which leaves
        // the side limit as the reason to refuse it.
        const int side = CacheEntry.MaxSide + 1;
        var header = new byte[CacheEntry.HeaderSize];
        CacheEntry.WritePictureHeader(header, side, 1, new byte[side * 4]);
        Assert.False(CacheEntry.IsPlausiblePicture(header, CacheEntry.HeaderSize + side * 4L, side, 1, out _));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(95)]
    public void Contents_changed_after_the_header_was_written_are_refused(int flipped)
    {
        var pixels = Pixels();
        var header = PictureHeader(pixels);
        // Flipping one bit always changes the byte; indexes 0 and 95 are the first and last of the
        // 96, so a check that skipped either end would fail here.
        pixels[flipped] ^= 0x10;
        Assert.False(CacheEntry.ContentsMatch(header, pixels));
    }

    [Fact]
    public void Blobs_are_checked_the_same_way()
    {
        // 57 of the 60 bytes are kept, so the length is not a multiple of four: a blob need not
        // hold whole pixels.
        var contents = Pixels(5, 3).AsSpan(0, 57).ToArray();
        var header = new byte[CacheEntry.HeaderSize];
        CacheEntry.WriteBlobHeader(header, contents);
        Assert.True(CacheEntry.IsPlausibleBlob(header, CacheEntry.HeaderSize + contents.Length, out int length));
        Assert.Equal(contents.Length, length);
        Assert.True(CacheEntry.ContentsMatch(header, contents));

        Assert.False(CacheEntry.IsPlausibleBlob(header, CacheEntry.HeaderSize + contents.Length + 1, out _), "file longer than the header says");
        // The length field and the file length agree here, so the refusal rests on the mark.
        Assert.False(CacheEntry.IsPlausibleBlob(PictureHeader(Pixels()), CacheEntry.HeaderSize + Width * Height * 4, out _), "a picture's mark");
        // The clone keeps the first header intact for the contents check at the end.
        var huge = (byte[])header.Clone();
        BinaryPrimitives.WriteInt32LittleEndian(huge.AsSpan(12), CacheEntry.MaxBlobLength + 1);
        Assert.False(CacheEntry.IsPlausibleBlob(huge, CacheEntry.HeaderSize + CacheEntry.MaxBlobLength + 1L, out _), "beyond the limit");
        contents[^1] ^= 1;
        Assert.False(CacheEntry.ContentsMatch(header, contents), "a changed last byte");
    }

    /// <summary>
    /// Writes little-endian fields at offsets 4, 8 and 12 and leaves the mark and the bytes after
    /// offset 15 as they were. It returns the same array, not a copy, so that it can serve as a
    /// one-expression change in the table.
    /// </summary>
    private static byte[] Rewritten(byte[] header, int width, int height, int length)
    {
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(4), width);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(8), height);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(12), length);
        return header;
    }
}
