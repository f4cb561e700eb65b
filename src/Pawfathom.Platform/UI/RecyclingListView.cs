/*
 * Rows are measured once and then shown by window: ReloadData asks the data source for the count
 * and sizes and turns them into running offsets, and UpdateVisibleCells compares those offsets
 * with the scroll position to decide which rows need a cell. The ScrollPosition setter updates the
 * cells at once, while Tick catches movement of the content made elsewhere and changes of the
 * view's length. Cells circulate between the active list and the pool: a row leaving the window
 * puts its cell in the pool, and GetCellView takes from there before instantiating. Until
 * ReloadData has run the count is zero, so no row appears.
 */
using System.Numerics;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Platform.UI;

/// <summary>
/// A long list on a <see cref="ScrollRect"/> that keeps only the rows inside the window alive:
/// rows scrolled out are switched off and handed out again for rows scrolled in. The list owns
/// its content's size and its cells' placement (rows stretch across the list). Row 0 is at the
/// top (vertical) or the left (horizontal).
/// </summary>
public sealed class RecyclingListView : UiComponent, IUiTicker
{
    /// <summary>
    /// Kept in ascending DataIndex order by InsertionIndex.
    /// </summary>
    private readonly List<RecyclingCell> _active = new(16);
    /// <summary>
    /// Switched-off cells of any template, each with DataIndex -1.
    /// </summary>
    private readonly List<RecyclingCell> _pool = new(8);
    /// <summary>
    /// Start of each row from the top or left of the content, PaddingStart included. Only the first
    /// _count entries are valid, since the arrays grow but never shrink.
    /// </summary>
    private float[] _offsets = Array.Empty<float>();
    private float[] _sizes = Array.Empty<float>();
    private int _count;
    private float _contentLength;
    /// <summary>
    /// NaN differs from every number, itself included, so the first Tick with a source and content
    /// fills the window.
    /// </summary>
    private float _shownPosition = float.NaN;
    private float _shownLength = float.NaN;
    private ScrollRect? _scroll;

    /// <summary>
    /// Setting this loads nothing by itself; call ReloadData afterwards.
    /// </summary>
    public IRecyclingListDataSource? DataSource { get; set; }

    /// <summary>Rows go down (true) or to the right (false).</summary>
    public bool Vertical { get; set; } = true;

    /// <summary>Gap between rows.</summary>
    public float Spacing { get; set; }

    /// <summary>Free space before the first row and after the last.</summary>
    public float PaddingStart { get; set; }

    /// <summary>
    /// Read only by ReloadData, so a change shows after the next reload.
    /// </summary>
    public float PaddingEnd { get; set; }

    public int NumberOfCells => _count;

    /// <summary>Cells alive and showing a row now.</summary>
    public int ActiveCellCount => _active.Count;

    /// <summary>Every cell made so far (alive or waiting for reuse).</summary>
    public int CreatedCellCount { get; private set; }

    /// <summary>
    /// This is the list's own collection, not a snapshot: scrolling changes it.
    /// </summary>
    public IReadOnlyList<RecyclingCell> ActiveCells => _active;

    public ScrollRect ScrollRect =>
        _scroll ??= SceneObject.GetComponent<ScrollRect>() ?? throw new InvalidOperationException($"'{Name}' needs a ScrollRect for its list.");

    /// <summary>Pixels scrolled from the start of the list.</summary>
    public float ScrollPosition
    {
        get
        {
            var content = ScrollRect.Content;
            if (content is null)
            {
                return 0f;
            }

            // The content hangs from its top or left edge. With y up, scrolling down raises it
            // (positive Y), while scrolling right moves it left (negative X), hence the sign.
            return Vertical ? content.AnchoredPosition.Y : -content.AnchoredPosition.X;
        }

        set
        {
            var content = ScrollRect.Content;
            if (content is null)
            {
                return;
            }

            float clamped = Math.Clamp(value, 0f, MaxScrollPosition);
            content.AnchoredPosition = Vertical ? new Vector2(content.AnchoredPosition.X, clamped) : new Vector2(-clamped, content.AnchoredPosition.Y);
            UpdateVisibleCells();
        }
    }

    /// <summary>The furthest the list can scroll.</summary>
    public float MaxScrollPosition => MathF.Max(0f, _contentLength - ViewLength);

    /// <summary>Asks the data source for everything again and shows the rows from <paramref name="scrollPositionFactor"/> (0 start, 1 end).</summary>
    public void ReloadData(float scrollPositionFactor = 0f)
    {
        // Old cells go to the pool first, so the rows fetched at the end of the reload can reuse
        // them.
        RecycleAll();
        var source = DataSource;
        var content = ScrollRect.Content;
        _count = source is null ? 0 : Math.Max(0, source.GetNumberOfCells(this));
        if (_offsets.Length < _count)
        {
            _offsets = new float[_count];
            _sizes = new float[_count];
        }

        float position = PaddingStart;
        for (int i = 0; i < _count; i++)
        {
            float size = MathF.Max(0f, source!.GetCellViewSize(this, i));
            _offsets[i] = position;
            _sizes[i] = size;
            // No gap follows the last row. With padding 10 at both ends, spacing 5 and sizes 50
            // and 60, the offsets are 10 and 65 and the content length is 135.
            position += size + (i < _count - 1 ? Spacing : 0f);
        }

        _contentLength = position + PaddingEnd;
        if (content is not null)
        {
            if (Vertical)
            {
                // Equal Y anchors make SizeDelta.Y the plain height; the X anchors span the
                // parent, so a zero delta gives its full width.
                content.SetAnchors(new Vector2(0f, 1f), Vector2.One);
                content.Pivot = new Vector2(0.5f, 1f);
                content.SizeDelta = new Vector2(0f, _contentLength);
            }
            else
            {
                content.SetAnchors(Vector2.Zero, new Vector2(0f, 1f));
                content.Pivot = new Vector2(0f, 0.5f);
                content.SizeDelta = new Vector2(_contentLength, 0f);
            }
        }

        ScrollRect.StopMovement();
        // Without content the setter below returns early; NaN then lets Tick fill the window once
        // content exists.
        _shownPosition = float.NaN;
        ScrollPosition = Math.Clamp(scrollPositionFactor, 0f, 1f) * MaxScrollPosition;
    }

    /// <summary>Lets every visible cell show its row's data again.</summary>
    public void RefreshVisibleCells()
    {
        for (int i = 0; i < _active.Count; i++)
        {
            _active[i].RefreshCellView();
        }
    }

    /// <summary>Scrolls at once so row <paramref name="dataIndex"/> starts the window (as far as the list allows).</summary>
    public void JumpToRow(int dataIndex)
    {
        ScrollRect.StopMovement();
        if (_count == 0)
        {
            ScrollPosition = 0f;
            return;
        }

        // Out-of-range rows go to the nearest end. Subtracting the padding makes row 0 land on
        // position 0.
        ScrollPosition = _offsets[Math.Clamp(dataIndex, 0, _count - 1)] - PaddingStart;
    }

    /// <summary>A cell made from <paramref name="template"/>: a waiting one when there is one, else a new one.</summary>
    public T GetCellView<T>(Template template) where T : RecyclingCell
    {
        for (int i = _pool.Count - 1; i >= 0; i--)
        {
            // The caller must fill a reused cell completely: it still holds its former row's
            // state, and its DataIndex stays -1 until UpdateVisibleCells assigns the row.
            if (ReferenceEquals(_pool[i].SourceTemplate, template) && _pool[i] is T reused && !reused.SceneObject.IsDestroyed)
            {
                _pool.RemoveAt(i);
                return reused;
            }
        }

        var parent = ScrollRect.Content?.SceneObject ?? SceneObject;
        var made = template.Instantiate(parent);
        var cell = made.GetComponent<T>() ?? throw new InvalidOperationException($"Template '{template.Name}' has no {typeof(T).Name} on its root.");
        cell.SourceTemplate = template;
        CreatedCellCount++;
        return cell;
    }

    void IUiTicker.Tick(float unscaledDeltaTime)
    {
        if (DataSource is not null && ScrollRect.Content is not null && (ScrollPosition != _shownPosition || ViewLength != _shownLength))
        {
            UpdateVisibleCells();
        }
    }

    private float ViewLength
    {
        get
        {
            var view = ScrollRect.Viewport ?? RectTransform;
            var size = view.LocalRect.Size;
            float length = Vertical ? size.Y : size.X;
            // An undefined length counts as endless, because comparisons with NaN are false and
            // would leave the window empty.
            return float.IsNaN(length) ? float.MaxValue : length;
        }
    }

    private void UpdateVisibleCells()
    {
        float start = ScrollPosition;
        float length = ViewLength;
        _shownPosition = start;
        _shownLength = length;
        var source = DataSource;
        if (source is null)
        {
            return;
        }

        float end = start + length;
        int first = 0;
        // Rows that only touch the window's edge stay out. With offsets 10 and 65, sizes 50 and 60
        // and start 60, row 0 ends at 60 and is skipped, so first is 1.
        while (first < _count && _offsets[first] + _sizes[first] <= start)
        {
            first++;
        }

        int last = first - 1;
        while (last + 1 < _count && _offsets[last + 1] < end)
        {
            last++;
        }

        // Leaving cells are recycled before new rows are fetched, so one scroll step can reuse
        // them. Going backwards keeps RemoveAt from skipping entries.
        for (int i = _active.Count - 1; i >= 0; i--)
        {
            var cell = _active[i];
            if (cell.DataIndex < first || cell.DataIndex > last || cell.SceneObject.IsDestroyed)
            {
                _active.RemoveAt(i);
                Recycle(cell);
            }
        }

        for (int row = first; row <= last; row++)
        {
            // A row that stays visible keeps its cell and the source is not asked again; changed
            // data needs RefreshVisibleCells or ReloadData.
            if (IndexOfActive(row) >= 0)
            {
                continue;
            }

            var cell = source.GetCellView(this, row);
            cell.DataIndex = row;
            Place(cell, row);
            _active.Insert(InsertionIndex(row), cell);
        }
    }

    private void Place(RecyclingCell cell, int row)
    {
        var owner = cell.SceneObject;
        var content = ScrollRect.Content!.SceneObject;
        if (!ReferenceEquals(owner.Parent, content))
        {
            owner.SetParent(content);
        }

        var rect = owner.GetComponent<RectTransform>() ?? owner.AddComponent<RectTransform>();
        if (Vertical)
        {
            rect.SetAnchors(new Vector2(0f, 1f), Vector2.One);
            rect.Pivot = new Vector2(0.5f, 1f);
            rect.SizeDelta = new Vector2(0f, _sizes[row]);
            // Y points up, so a row 65 pixels down the list sits at -65.
            rect.AnchoredPosition = new Vector2(0f, -_offsets[row]);
        }
        else
        {
            rect.SetAnchors(Vector2.Zero, new Vector2(0f, 1f));
            rect.Pivot = new Vector2(0f, 0.5f);
            rect.SizeDelta = new Vector2(_sizes[row], 0f);
            rect.AnchoredPosition = new Vector2(_offsets[row], 0f);
        }

        // Switched on last, when row index, parent and size are already set.
        owner.SetActive(true);
    }

    private int IndexOfActive(int row)
    {
        for (int i = 0; i < _active.Count; i++)
        {
            if (_active[i].DataIndex == row)
            {
                return i;
            }
        }

        return -1;
    }

    private int InsertionIndex(int row)
    {
        int index = 0;
        while (index < _active.Count && _active[index].DataIndex < row)
        {
            index++;
        }

        return index;
    }

    private void RecycleAll()
    {
        // Backwards order leaves the first row's cell at the pool's end, where GetCellView looks
        // first.
        for (int i = _active.Count - 1; i >= 0; i--)
        {
            Recycle(_active[i]);
        }

        _active.Clear();
    }

    private void Recycle(RecyclingCell cell)
    {
        cell.DataIndex = -1;
        // A destroyed cell is dropped instead of pooled.
        if (cell.SceneObject.IsDestroyed)
        {
            return;
        }

        cell.SceneObject.SetActive(false);
        _pool.Add(cell);
    }

    protected override void Live() => World.Ui.RegisterTicker(this);

    protected override void Dormant() => World.Ui.UnregisterTicker(this);
}
