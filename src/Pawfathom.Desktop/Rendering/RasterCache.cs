using System.Security.Cryptography;
using System.Text;
using Pawfathom.Platform.Diagnostics;
using Pawfathom.Platform.Hosting;

namespace Pawfathom.Desktop.Rendering;

/// <summary>
/// Rasterised pictures kept on disk, named by a hash of what made them (the SVG text and the
/// size), so a second start reads pixels instead of drawing vectors. Every entry carries its size,
/// length and a checksum (<see cref="CacheEntry"/>); one that disagrees with what was asked for,
/// with its file or with its contents is drawn again and overwritten.
/// </summary>
public sealed class RasterCache
{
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

    /// <summary>The folder the entries are kept in; null when the cache is off.</summary>
    public string? Folder => _folder;

    /// <summary>The entries this run read or wrote, by file name.</summary>
    public IReadOnlyCollection<string> EntriesUsed
    {
        get
        {
            lock (_used)
            {
                return _used.ToArray();
            }
        }
    }

    private readonly HashSet<string> _used = new(StringComparer.Ordinal);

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

    /// <summary>Entries found damaged and drawn again.</summary>
    public int Rejected { get; private set; }

    /// <summary>The cached pixels of a <paramref name="width"/> x <paramref name="height"/> picture, or the producer's (then stored) on a miss.</summary>
    public RasterImage? GetOrCreate(string key, int width, int height, Func<RasterImage?> produce)
    {
        var cached = TryRead(key, width, height);
        if (cached is not null)
        {
            Hits++;
            return cached;
        }

        Misses++;
        var made = produce();
        if (made is not null)
        {
            TryWrite(key, made);
        }

        return made;
    }

    /// <summary>Extra bytes stored beside the pictures (a font's glyph table); null when missing or damaged.</summary>
    public byte[]? ReadBlob(string key)
    {
        string? path = ExistingEntry(key + ".bin");
        if (path is null)
        {
            return null;
        }

        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
            Span<byte> header = stackalloc byte[CacheEntry.HeaderSize];
            if (stream.ReadAtLeast(header, CacheEntry.HeaderSize, throwOnEndOfStream: false) != CacheEntry.HeaderSize
                || !CacheEntry.IsPlausibleBlob(header, stream.Length, out int length))
            {
                return Damaged(key + ".bin");
            }

            var data = GC.AllocateUninitializedArray<byte>(length);
            return stream.ReadAtLeast(data, length, throwOnEndOfStream: false) == length && CacheEntry.ContentsMatch(header, data)
                ? data
                : Damaged(key + ".bin");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public void WriteBlob(string key, byte[] data)
    {
        var file = new byte[CacheEntry.HeaderSize + data.Length];
        CacheEntry.WriteBlobHeader(file, data);
        data.CopyTo(file, CacheEntry.HeaderSize);
        WriteFile(key + ".bin", file);
    }

    /// <summary>Reads the header, then the pixels straight into the image's own buffer (a picture is megabytes; no second copy).</summary>
    private RasterImage? TryRead(string key, int width, int height)
    {
        string? path = ExistingEntry(key + ".px");
        if (path is null)
        {
            return null;
        }

        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
            Span<byte> header = stackalloc byte[CacheEntry.HeaderSize];
            if (stream.ReadAtLeast(header, CacheEntry.HeaderSize, throwOnEndOfStream: false) != CacheEntry.HeaderSize
                || !CacheEntry.IsPlausiblePicture(header, stream.Length, width, height, out int length))
            {
                return Damaged<RasterImage>(key + ".px");
            }

            var pixels = GC.AllocateUninitializedArray<byte>(length);
            return stream.ReadAtLeast(pixels, length, throwOnEndOfStream: false) == length && CacheEntry.ContentsMatch(header, pixels)
                ? new RasterImage(width, height, pixels)
                : Damaged<RasterImage>(key + ".px");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private void TryWrite(string key, RasterImage image)
    {
        var data = new byte[CacheEntry.HeaderSize + image.Pixels.Length];
        CacheEntry.WritePictureHeader(data, image.Width, image.Height, image.Pixels);
        image.Pixels.CopyTo(data, CacheEntry.HeaderSize);
        WriteFile(key + ".px", data);
    }

    private string? ExistingEntry(string name)
    {
        if (_folder is null)
        {
            return null;
        }

        string path = Path.Combine(_folder, name);
        if (!File.Exists(path))
        {
            return null;
        }

        lock (_used)
        {
            _used.Add(name);
        }

        return path;
    }

    /// <summary>An entry that failed its checks: counted, the first one named in the log; the caller draws it again, which overwrites it.</summary>
    private T? Damaged<T>(string name)
        where T : class
    {
        if (Rejected++ == 0)
        {
            Log.Warning($"Picture cache entry {name} is damaged or from another version; it and any others like it are made again.");
        }

        return null;
    }

    private byte[]? Damaged(string name) => Damaged<byte[]>(name);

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
            File.WriteAllBytes(temporary, data);
            File.Move(temporary, path, overwrite: true);
            lock (_used)
            {
                _used.Add(name);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Picture cache entry {name} not written: {e.Message}");
        }
    }
}
