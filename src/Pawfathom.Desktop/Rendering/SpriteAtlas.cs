using System.Drawing;
using Pawfathom.Platform.Diagnostics;
using Pawfathom.Platform.Rendering;
using Sprite = Pawfathom.Platform.Rendering.Sprite;

using GameColor = Pawfathom.Platform.Mathematics.Color;

namespace Pawfathom.Desktop.Rendering;

/// <summary>
/// Bakes the game's SVG pictures into atlas pages the first time each is drawn: rasterised at
/// natural size times <see cref="Crispness"/> (through the disk cache), packed, and sent to the card as its own rectangle. After
/// the first time a sprite carries its page and rectangle, so drawing it looks nothing up. A page
/// of pictures none of which has been drawn for a while (the pictures of places and screens the
/// player has left) is dropped, its sprites sent back to be baked again (from the disk cache) if
/// they are ever drawn again; pages holding letters stay.
/// </summary>
public sealed class SpriteAtlas : IDisposable
{
    /// <summary>
    /// The first page (and any page of letters): big enough that the letters and most pictures of
    /// the home and the dive share it. Each change of page between two quads is a draw call of its
    /// own, and on a software renderer those cost more than the pixels.
    /// </summary>
    public const int PageSize = 4096;

    /// <summary>Pages after the first, for what does not fit it: smaller, so little stays empty.</summary>
    public const int OverflowPageSize = 2048;

    /// <summary>
    /// A picture that would fill more than this share of an overflow page (a full-screen backdrop)
    /// gets a page of exactly its own size instead: the rest of a square page would stay empty
    /// while still taking the card's memory.
    /// </summary>
    public const float LonePictureShare = 0.5f;

    public const int Padding = 4;

    /// <summary>The longest side a picture is baked at (larger ones are baked smaller and drawn stretched).</summary>
    public const int MaxPictureSide = 2048 - 2 * Padding;

    /// <summary>Pages by index (what sprites and letters carry); a dropped page leaves its slot empty for the next new page.</summary>
    private readonly List<AtlasPage?> _pages = new();
    private long _frame;
    private readonly Dictionary<(string Name, float Width, float Height), (int Page, RectangleF Rect)> _baked = new();
    private readonly Dictionary<(string Name, float Width, float Height), (GameColor Top, GameColor Bottom)> _opaque = new();
    private readonly IAssetSource _assets;
    private readonly RasterCache _cache;

    public SpriteAtlas(IAssetSource assets, RasterCache cache, float crispness = DefaultCrispness)
    {
        _assets = assets;
        _cache = cache;
        Crispness = crispness;
    }

    /// <summary>Used where the screen is not known: sharp enough for a window half again the design size.</summary>
    public const float DefaultCrispness = 1.5f;

    /// <summary>Texels per picture pixel: above 1 keeps edges sharp when the window is larger than the design.</summary>
    public float Crispness { get; }

    /// <summary>The pages held now, in index order (until a page is dropped, a page's place here is its index).</summary>
    public IReadOnlyList<AtlasPage> Pages => _pages.Where(page => page is not null).ToList()!;

    public int BakedCount => _baked.Count;

    /// <summary>Pages dropped so far because none of their pictures was being drawn.</summary>
    public int DroppedPages { get; private set; }

    /// <summary>Page marker for a picture that cannot be drawn (missing or broken art).</summary>
    public const int Unavailable = -2;

    /// <summary>Makes sure the sprite is on a page; returns false when it cannot be drawn.</summary>
    public bool Ensure(Sprite sprite)
    {
        if (sprite.AtlasPage >= 0)
        {
            return true;
        }

        if (sprite.AtlasPage == Unavailable)
        {
            return false;
        }

        var key = (sprite.Name, sprite.Width, sprite.Height);
        if (!_baked.TryGetValue(key, out var placed))
        {
            placed = Bake(sprite, out var edges);
            _baked[key] = placed;
            if (edges is { } opaque)
            {
                _opaque[key] = opaque;
            }
        }

        sprite.AtlasPage = placed.Page;
        sprite.AtlasRect = placed.Rect;
        if (placed.Page >= 0)
        {
            _pages[placed.Page]!.Sprites.Add(sprite);
        }

        return placed.Page >= 0;
    }

    /// <summary>The page at an index a sprite or letter carries; noted as drawn from this frame.</summary>
    public AtlasPage Page(int index)
    {
        var page = _pages[index]!;
        page.LastDrawnFrame = _frame;
        return page;
    }

    /// <summary>Counts a frame, the clock pages' idleness is measured by.</summary>
    public void NextFrame() => _frame++;

    /// <summary>
    /// Drops every page of pictures that no quad has drawn from for more than
    /// <paramref name="idleFrames"/> frames: its texture is freed and its sprites go back to
    /// unbaked. Call between frames, never while quads of the frame are still to be sent.
    /// </summary>
    public int DropIdlePages(long idleFrames)
    {
        int dropped = 0;
        for (int i = 0; i < _pages.Count; i++)
        {
            if (_pages[i] is not { HoldsLetters: false } page || _frame - page.LastDrawnFrame <= idleFrames)
            {
                continue;
            }

            foreach (var sprite in page.Sprites)
            {
                sprite.AtlasPage = -1;
                _baked.Remove((sprite.Name, sprite.Width, sprite.Height));
                _opaque.Remove((sprite.Name, sprite.Width, sprite.Height));
            }

            page.Dispose();
            _pages[i] = null;
            dropped++;
        }

        DroppedPages += dropped;
        return dropped;
    }

    /// <summary>The sprite's picture has no transparent texel (a backdrop that can be drawn without blending).</summary>
    public bool IsOpaque(Sprite sprite) => _opaque.ContainsKey((sprite.Name, sprite.Width, sprite.Height));

    /// <summary>The mean colours of an opaque picture's top and bottom rows (what a tall window's bars are filled with).</summary>
    public (GameColor Top, GameColor Bottom) EdgeColours(Sprite sprite) =>
        _opaque.TryGetValue((sprite.Name, sprite.Width, sprite.Height), out var edges) ? edges : (GameColor.Black, GameColor.Black);

    /// <summary>Bytes sent to the card for all pages so far.</summary>
    public long UploadedBytes
    {
        get
        {
            long total = 0;
            foreach (var page in _pages)
            {
                total += page?.UploadedBytes ?? 0;
            }

            return total;
        }
    }

    /// <summary>Adds a page of letters read back from the cache, packed as it was; false (nothing added) when its packing does not fit.</summary>
    public bool RestoreLetterPage(IReadOnlyList<(int Y, int Height, int UsedWidth)> shelves, int usedHeight, byte[] coverage)
    {
        var page = new AtlasPage(PageSize, Padding);
        if (!page.Packer.Restore(shelves, usedHeight) || coverage.Length != usedHeight * PageSize)
        {
            page.Dispose();
            return false;
        }

        page.WriteCoverageRows(coverage, usedHeight);
        page.HoldsLetters = true;
        _pages.Add(page);
        return true;
    }

    /// <summary>Puts a letter on a page as <see cref="Place"/> does; that page is kept from then on.</summary>
    public (int Page, RectangleF Rect) PlaceLetter(RasterImage image)
    {
        var placed = Place(image);
        if (placed.Page >= 0)
        {
            _pages[placed.Page]!.HoldsLetters = true;
        }

        return placed;
    }

    /// <summary>Puts an already rasterised image (a picture, a letter) on the first page with room.</summary>
    public (int Page, RectangleF Rect) Place(RasterImage image)
    {
        for (int i = 0; i < _pages.Count; i++)
        {
            if (_pages[i] is { } open && open.Packer.TryPack(image.Width, image.Height, out int x, out int y))
            {
                open.Write(x, y, image);
                return (i, new RectangleF(x, y, image.Width, image.Height));
            }
        }

        var page = NewPageFor(image);
        page.LastDrawnFrame = _frame;
        int index = _pages.IndexOf(null);
        if (index < 0)
        {
            index = _pages.Count;
            _pages.Add(page);
        }
        else
        {
            _pages[index] = page;
        }

        if (!page.Packer.TryPack(image.Width, image.Height, out int px, out int py))
        {
            Log.Error($"A {image.Width}x{image.Height} picture does not fit an atlas page.");
            return (Unavailable, RectangleF.Empty);
        }

        page.Write(px, py, image);
        return (index, new RectangleF(px, py, image.Width, image.Height));
    }

    private AtlasPage NewPageFor(RasterImage image)
    {
        if (_pages.Count == 0)
        {
            return new AtlasPage(PageSize, Padding);
        }

        int width = image.Width + 2 * Padding, height = image.Height + 2 * Padding;
        bool lone = (long)width * height > LonePictureShare * OverflowPageSize * OverflowPageSize
            && width <= OverflowPageSize && height <= OverflowPageSize;
        return lone ? new AtlasPage(width, height, Padding) : new AtlasPage(OverflowPageSize, Padding);
    }

    /// <summary><paramref name="opaque"/> is the edge colours of a picture without a transparent texel, else null.</summary>
    private (int Page, RectangleF Rect) Bake(Sprite sprite, out (GameColor Top, GameColor Bottom)? opaque)
    {
        opaque = null;
        string path = $"art/{sprite.Name}.svg";
        string? svg = _assets.ReadText(path);
        if (svg is null)
        {
            Log.Error($"Picture '{sprite.Name}' has no file {path}; it is not drawn.");
            return (Unavailable, RectangleF.Empty);
        }

        int limit = MaxPictureSide;
        float scale = MathF.Min(Crispness, MathF.Min(limit / MathF.Max(sprite.Width, 1f), limit / MathF.Max(sprite.Height, 1f)));
        int width = Math.Clamp((int)MathF.Ceiling(sprite.Width * scale), 1, limit);
        int height = Math.Clamp((int)MathF.Ceiling(sprite.Height * scale), 1, limit);
        string key = RasterCache.KeyFor(svg, width, height, "svg");
        var image = _cache.GetOrCreate(key, width, height, () => SvgRasterizer.Rasterize(svg, width, height, sprite.Name));
        if (image is null)
        {
            return (Unavailable, RectangleF.Empty);
        }

        if (IsOpaque(image))
        {
            opaque = (RowMean(image, 0), RowMean(image, image.Height - 1));
        }

        return Place(image);
    }

    private static bool IsOpaque(RasterImage image)
    {
        var pixels = image.Pixels;
        for (int i = 3; i < pixels.Length; i += 4)
        {
            if (pixels[i] != 255)
            {
                return false;
            }
        }

        return true;
    }

    private static GameColor RowMean(RasterImage image, int row)
    {
        long r = 0, g = 0, b = 0;
        var pixels = image.Pixels;
        int start = row * image.Width * 4;
        for (int i = start; i < start + image.Width * 4; i += 4)
        {
            r += pixels[i];
            g += pixels[i + 1];
            b += pixels[i + 2];
        }

        float count = 255f * Math.Max(1, image.Width);
        return new GameColor(r / count, g / count, b / count);
    }

    public void Dispose()
    {
        foreach (var page in _pages)
        {
            page?.Dispose();
        }

        _pages.Clear();
    }
}
