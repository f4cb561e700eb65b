namespace Pawfathom.Platform.Hosting;

/// <summary>
/// Places rectangles on a page in rows ("shelves"): each goes on the first shelf tall
/// enough with room left, or opens a new shelf below. Good enough for pictures that arrive one at
/// a time and never leave.
/// </summary>
public sealed class ShelfPacker
{
    private readonly List<(int Y, int Height, int UsedWidth)> _shelves = new();
    private int _nextShelfY;

    public ShelfPacker(int pageSize, int padding = 2)
        : this(pageSize, pageSize, padding)
    {
    }

    public ShelfPacker(int pageWidth, int pageHeight, int padding)
    {
        if (pageWidth <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(pageWidth));
        }

        if (pageHeight <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(pageHeight));
        }

        PageWidth = pageWidth;
        PageHeight = pageHeight;
        Padding = Math.Max(0, padding);
    }

    public int PageWidth { get; }

    public int PageHeight { get; }

    /// <summary>Empty texels kept around each rectangle so filtering never bleeds a neighbour in.</summary>
    public int Padding { get; }

    /// <summary>Finds room for a rectangle; the returned corner is inside the padding.</summary>
    public bool TryPack(int width, int height, out int x, out int y)
    {
        x = y = 0;
        int w = width + 2 * Padding;
        int h = height + 2 * Padding;
        if (width <= 0 || height <= 0 || w > PageWidth || h > PageHeight)
        {
            return false;
        }

        int best = -1;
        for (int i = 0; i < _shelves.Count; i++)
        {
            var shelf = _shelves[i];
            if (shelf.Height >= h && PageWidth - shelf.UsedWidth >= w && (best < 0 || shelf.Height < _shelves[best].Height))
            {
                best = i;
            }
        }

        if (best < 0)
        {
            if (_nextShelfY + h > PageHeight)
            {
                return false;
            }

            _shelves.Add((_nextShelfY, h, 0));
            _nextShelfY += h;
            best = _shelves.Count - 1;
        }

        var chosen = _shelves[best];
        x = chosen.UsedWidth + Padding;
        y = chosen.Y + Padding;
        _shelves[best] = (chosen.Y, chosen.Height, chosen.UsedWidth + w);
        return true;
    }

    /// <summary>The rows opened so far, top down: where each starts, how tall it is and how much of it is used.</summary>
    public IReadOnlyList<(int Y, int Height, int UsedWidth)> Shelves => _shelves;

    /// <summary>Where the next row would open.</summary>
    public int NextShelfY => _nextShelfY;

    /// <summary>Takes up the rows of an earlier packing (a page read back from a cache); false, and nothing changed, when they do not fit this page.</summary>
    public bool Restore(IReadOnlyList<(int Y, int Height, int UsedWidth)> shelves, int nextShelfY)
    {
        if (!IsEmpty || nextShelfY < 0 || nextShelfY > PageHeight)
        {
            return false;
        }

        foreach (var shelf in shelves)
        {
            if (shelf.Y < 0 || shelf.Height <= 0 || shelf.Y + shelf.Height > nextShelfY || shelf.UsedWidth < 0 || shelf.UsedWidth > PageWidth)
            {
                return false;
            }
        }

        _shelves.AddRange(shelves);
        _nextShelfY = nextShelfY;
        return true;
    }

    /// <summary>Fits rectangles, not a rectangle in the page: true when nothing is packed yet.</summary>
    public bool IsEmpty => _shelves.Count == 0;
}
