/*
 * Keeps pictures and loose byte blocks as files in one folder, so work done in an earlier run can
 * be read back. A caller builds a key with KeyFor and passes it to GetOrCreate, which tries the
 * disk, falls back to the producer and stores what that made. Blobs take the same file routines
 * but carry no header. IO and access errors end as a miss or an unwritten entry, so callers need
 * no handling for them. A null folder turns each read into a miss and each write into nothing.
 */
using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using Pawfathom.Platform.Diagnostics;

namespace Pawfathom.Desktop.Rendering;

/// <summary>
/// Rasterised pictures kept on disk, named by a hash of what made them (the SVG text and the
/// size), so a second start reads pixels instead of drawing vectors. A damaged entry is drawn
/// again and overwritten.
/// </summary>
public sealed class RasterCache
{
    private const uint Magic = 0x50465243; // "PFRC"
    private const int HeaderSize = 16;
    private readonly string? _folder;

    /// <summary>A null folder keeps nothing (the cache is off).</summary>
    public RasterCache(string? folder)
    {
        _folder = folder;
        if (folder is not null)
        {
            try
            {
                Directory.CreateDirectory(folder);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Picture cache {folder} unavailable ({e.Message}); pictures are drawn at every start.");
                // From here on the reads and writes return early, so a folder that cannot be made
                // costs one warning, not one per picture.
                _folder = null;
            }
        }
    }

    public int Hits { get; private set; }

    public int Misses { get; private set; }

    public static string KeyFor(string source, int width, int height, string kind)
    {
        // Size and kind go into the hash with the source, so the same SVG at 300x200 and at
        // 600x400 gets two entries. The result is 64 lowercase hex digits, which is valid as a
        // file name.
        var bytes = Encoding.UTF8.GetBytes($"{kind}\n{width}x{height}\n{source}");
        return Convert.ToHexString(SHA256.HashData(bytes)).ToLowerInvariant();
    }

    public static string KeyFor(byte[] source, string detail)
    {
        // Source and detail are fed in one after the other, which avoids building a joined copy of
        // the source array.
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(source);
        hash.AppendData(Encoding.UTF8.GetBytes(detail));
        return Convert.ToHexString(hash.GetHashAndReset()).ToLowerInvariant();
    }

    /// <summary>The cached pixels, or the producer's (then stored) on a miss.</summary>
    public RasterImage? GetOrCreate(string key, Func<RasterImage?> produce)
    {
        var cached = TryRead(key);
        if (cached is not null)
        {
            Hits++;
            return cached;
        }

        // Counted before the producer runs, so a producer that returns null is a miss too. Null is
        // not stored, and the next call with that key tries again.
        Misses++;
        var made = produce();
        if (made is not null)
        {
            TryWrite(key, made);
        }

        return made;
    }

    /// <summary>Extra bytes stored beside an entry (a font's glyph table).</summary>
    public byte[]? ReadBlob(string key) => ReadFile(key + ".bin");

    /// <summary>
    /// No header or length check goes with a blob: ReadBlob hands back whatever bytes the file
    /// holds, so the caller must validate them.
    /// </summary>
    public void WriteBlob(string key, byte[] data) => WriteFile(key + ".bin", data);

    /// <summary>Reads the header, then the pixels straight into the image's own buffer (a picture is megabytes; no second copy).</summary>
    private RasterImage? TryRead(string key)
    {
        if (_folder is null)
        {
            return null;
        }

        string path = Path.Combine(_folder, key + ".px");
        try
        {
            if (!File.Exists(path))
            {
                return null;
            }

            // A buffer size of 1 turns off FileStream's own buffering, so the large read below
            // goes directly into the pixel array.
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
            Span<byte> header = stackalloc byte[HeaderSize];
            if (stream.ReadAtLeast(header, HeaderSize, throwOnEndOfStream: false) != HeaderSize
                || BinaryPrimitives.ReadUInt32LittleEndian(header) != Magic)
            {
                return null;
            }

            int width = BinaryPrimitives.ReadInt32LittleEndian(header[4..]);
            int height = BinaryPrimitives.ReadInt32LittleEndian(header[8..]);
            int length = BinaryPrimitives.ReadInt32LittleEndian(header[12..]);
            // The sizes must agree with each other and with the file: 300x200 needs a length of
            // 240000 and a file of 240016 bytes. The long arithmetic matters, since 40000x40000x4
            // would wrap to 2105032704 as an int and could match a damaged length.
            if (width <= 0 || height <= 0 || (long)width * height * 4 != length || stream.Length != HeaderSize + (long)length)
            {
                return null;
            }

            // Zeroing is skipped because the read overwrites the whole array; a short read returns
            // null, so unfilled bytes never leave this method.
            var pixels = GC.AllocateUninitializedArray<byte>(length);
            return stream.ReadAtLeast(pixels, length, throwOnEndOfStream: false) == length ? new RasterImage(width, height, pixels) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private void TryWrite(string key, RasterImage image)
    {
        // Layout: magic at 0, width at 4, height at 8, pixel byte count at 12, pixels from 16.
        // TryRead uses the same offsets, so change both together, along with Magic, or older files
        // would be read under the new layout.
        var data = new byte[HeaderSize + image.Pixels.Length];
        BinaryPrimitives.WriteUInt32LittleEndian(data, Magic);
        BinaryPrimitives.WriteInt32LittleEndian(data.AsSpan(4), image.Width);
        BinaryPrimitives.WriteInt32LittleEndian(data.AsSpan(8), image.Height);
        BinaryPrimitives.WriteInt32LittleEndian(data.AsSpan(12), image.Pixels.Length);
        image.Pixels.CopyTo(data, HeaderSize);
        WriteFile(key + ".px", data);
    }

    private byte[]? ReadFile(string name)
    {
        if (_folder is null)
        {
            return null;
        }

        string path = Path.Combine(_folder, name);
        try
        {
            return File.Exists(path) ? File.ReadAllBytes(path) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private void WriteFile(string name, byte[] data)
    {
        if (_folder is null)
        {
            return;
        }

        string path = Path.Combine(_folder, name);
        string temporary = path + ".tmp";
        try
        {
            // The data goes to a side file and is then renamed over the entry, so a write that
            // fails midway leaves the previous entry as it was.
            File.WriteAllBytes(temporary, data);
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Picture cache entry {name} not written: {e.Message}");
        }
    }
}
