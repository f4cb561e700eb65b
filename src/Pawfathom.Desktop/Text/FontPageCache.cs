using System.Security.Cryptography;
using System.Text;
using Pawfathom.Desktop.Rendering;

namespace Pawfathom.Desktop.Text;

/// <summary>
/// Keeps the finished font pages between starts, keyed by a hash of the font files, the letters
/// and the page layout: when none of them changed, the pages are read back whole.
/// </summary>
public sealed class FontPageCache
{
    private const string Version = "font-pages-v1";
    private readonly Dictionary<int, byte[]> _coverage = new();
    private readonly RasterCache _cache;
    private readonly string _key;

    public FontPageCache(RasterCache cache, IReadOnlyList<byte[]> fonts, IReadOnlyList<int> points, IReadOnlyList<float> sizes)
    {
        _cache = cache;
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(Encoding.UTF8.GetBytes($"{Version} {SpriteAtlas.PageSize} {SpriteAtlas.Padding} {string.Join(',', sizes)}"));
        foreach (var font in fonts)
        {
            hash.AppendData(BitConverter.GetBytes(font.Length));
            hash.AppendData(font);
        }

        foreach (int point in points)
        {
            hash.AppendData(BitConverter.GetBytes(point));
        }

        _key = Convert.ToHexString(hash.GetHashAndReset()).ToLowerInvariant();
    }

    /// <summary>Fills an empty atlas and the faces' tables from the cache; false when there is no sound entry (nothing is changed then).</summary>
    public bool TryRestore(SpriteAtlas atlas, FontFaceSet[] faces)
    {
        if (atlas.Pages.Count != 0)
        {
            return false;
        }

        var pages = FontPages.Deserialize(_cache.ReadBlob(_key), SpriteAtlas.PageSize, faces.Length, faces[0].Glyphs.Length);
        if (pages is null)
        {
            return false;
        }

        foreach (var page in pages.Pages)
        {
            if (!atlas.RestoreLetterPage(page.Shelves, page.UsedHeight, page.Coverage))
            {
                return false;
            }
        }

        foreach (var placed in pages.Glyphs)
        {
            faces[placed.Face].Glyphs[placed.Size][placed.CodePoint] = placed.Glyph;
        }

        for (int face = 0; face < faces.Length && face < pages.Missing.Length; face++)
        {
            FontBaker.LogMissing(faces[face].Name, pages.Missing[face]);
        }

        return true;
    }

    /// <summary>Notes a letter placed on a page (while baking afresh), for <see cref="Save"/>.</summary>
    public void Placed(Glyph glyph, byte[] coverage)
    {
        if (glyph.Page < 0)
        {
            return;
        }

        if (!_coverage.TryGetValue(glyph.Page, out var page))
        {
            page = new byte[SpriteAtlas.PageSize * SpriteAtlas.PageSize];
            _coverage[glyph.Page] = page;
        }

        int width = (int)glyph.Rect.Width;
        for (int row = 0; row < (int)glyph.Rect.Height; row++)
        {
            Buffer.BlockCopy(coverage, row * width, page, ((int)glyph.Rect.Y + row) * SpriteAtlas.PageSize + (int)glyph.Rect.X, width);
        }
    }

    /// <summary>Writes the pages as baked, with every face's letters and the letters each lacks.</summary>
    public void Save(SpriteAtlas atlas, FontFaceSet[] faces, IReadOnlyList<int>[] missing)
    {
        var pages = new FontPages();
        for (int i = 0; i < atlas.Pages.Count; i++)
        {
            var packer = atlas.Pages[i].Packer;
            int used = packer.NextShelfY;
            var coverage = new byte[used * SpriteAtlas.PageSize];
            if (_coverage.TryGetValue(i, out var rows))
            {
                Array.Copy(rows, coverage, coverage.Length);
            }

            var page = new FontPages.Page { UsedHeight = used, Coverage = coverage };
            page.Shelves.AddRange(packer.Shelves);
            pages.Pages.Add(page);
        }

        for (int face = 0; face < faces.Length; face++)
        {
            for (int size = 0; size < faces[face].Glyphs.Length; size++)
            {
                foreach (var (codePoint, glyph) in faces[face].Glyphs[size])
                {
                    pages.Glyphs.Add(new FontPages.PlacedGlyph(face, size, codePoint, glyph));
                }
            }
        }

        for (int face = 0; face < missing.Length && face < pages.Missing.Length; face++)
        {
            pages.Missing[face].AddRange(missing[face]);
        }

        _cache.WriteBlob(_key, pages.Serialize());
        _coverage.Clear();
    }
}
