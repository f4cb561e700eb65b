/*
 * Arranges a group's children in a grid of equal cells. The scheduler calls Arrange, which gathers
 * the active children, asks GetGrid for the column and row counts, aligns the whole block inside
 * the padding and then places each child by its index. GetPreferredSize takes the same counts from
 * GetGrid, so measuring and placing agree. Setters go through SetProperty, which marks the layout
 * dirty.
 */
using System.Numerics;

namespace Pawfathom.Platform.UI;

/// <summary>
/// Children in equal cells of <see cref="CellSize"/>, filled row by row from the top-left
/// (column by column when <see cref="FillColumnsFirst"/>), the block placed by the alignment.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private Vector2 _cellSize = new(100f, 100f);
    private Vector2 _spacing;
    private GridConstraint _constraint;
    private int _constraintCount = 2;
    private bool _fillColumnsFirst;

    public Vector2 CellSize
    {
        get => _cellSize;
        set => SetProperty(ref _cellSize, value);
    }

    public Vector2 Spacing
    {
        get => _spacing;
        set => SetProperty(ref _spacing, value);
    }

    public GridConstraint Constraint
    {
        get => _constraint;
        set => SetProperty(ref _constraint, value);
    }

    /// <summary>
    /// Kept at one or more because GetGrid divides by it.
    /// </summary>
    public int ConstraintCount
    {
        get => _constraintCount;
        set => SetProperty(ref _constraintCount, Math.Max(1, value));
    }

    public bool FillColumnsFirst
    {
        get => _fillColumnsFirst;
        set => SetProperty(ref _fillColumnsFirst, value);
    }

    internal override void Arrange()
    {
        GatherChildren();
        var children = LayoutChildren;
        int count = children.Count;
        if (count == 0)
        {
            return;
        }

        GetGrid(count, out int columns, out int rows);
        var size = RectTransform.LocalRect.Size;
        float blockWidth = columns * _cellSize.X + (columns - 1) * _spacing.X;
        float blockHeight = rows * _cellSize.Y + (rows - 1) * _spacing.Y;
        // Spare room is split by the alignment: 350 wide without padding, a 320 block and centre
        // alignment (0.5) start at 15. A block larger than the room makes the difference negative,
        // so a centred one overhangs both sides equally.
        float startX = Padding.Left + (size.X - Padding.Horizontal - blockWidth) * HorizontalAlignment;
        float startY = Padding.Top + (size.Y - Padding.Vertical - blockHeight) * VerticalAlignment;
        for (int i = 0; i < count; i++)
        {
            // With 3 columns and 2 rows, child 4 lands in column 1, row 1 when filling rows, and
            // in column 2, row 0 when filling columns.
            int column = _fillColumnsFirst ? i / rows : i % columns;
            int row = _fillColumnsFirst ? i % rows : i / columns;
            PlaceChild(children[i], UiAxis.Horizontal, startX + column * (_cellSize.X + _spacing.X), _cellSize.X, true);
            PlaceChild(children[i], UiAxis.Vertical, startY + row * (_cellSize.Y + _spacing.Y), _cellSize.Y, true);
        }
    }

    internal override float GetPreferredSize(UiAxis axis)
    {
        GatherChildren();
        int count = LayoutChildren.Count;
        if (count == 0)
        {
            return axis == UiAxis.Horizontal ? Padding.Horizontal : Padding.Vertical;
        }

        GetGrid(count, out int columns, out int rows);
        return axis == UiAxis.Horizontal
            ? Padding.Horizontal + columns * _cellSize.X + (columns - 1) * _spacing.X
            : Padding.Vertical + rows * _cellSize.Y + (rows - 1) * _spacing.Y;
    }

    /// <summary>
    /// Needs at least one child, since the divisions and the clamp rely on it; both callers return
    /// early on an empty list.
    /// </summary>
    private void GetGrid(int count, out int columns, out int rows)
    {
        switch (_constraint)
        {
            case GridConstraint.FixedColumnCount:
                columns = Math.Min(_constraintCount, count);
                // Division rounded up: 5 children in 2 columns need (5 + 1) / 2 = 3 rows.
                rows = (count + _constraintCount - 1) / _constraintCount;
                break;
            case GridConstraint.FixedRowCount:
                rows = Math.Min(_constraintCount, count);
                columns = (count + _constraintCount - 1) / _constraintCount;
                break;
            default:
                float width = RectTransform.LocalRect.Width - Padding.Horizontal;
                float step = _cellSize.X + _spacing.X;
                // The last column needs no spacing after it, so one spacing is added to the width
                // first: 350 wide with cells of 100 and spacing 10 gives 360 / 110, so 3 columns.
                // The 0.001 keeps an exact fit from losing a column to rounding, and at least one
                // column is used however narrow the group is.
                columns = step <= 0f ? count : Math.Clamp((int)MathF.Floor((width + _spacing.X + 0.001f) / step), 1, count);
                rows = (count + columns - 1) / columns;
                break;
        }
    }
}
