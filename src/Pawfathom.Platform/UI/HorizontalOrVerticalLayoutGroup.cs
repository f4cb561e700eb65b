/*
 * Lays children out in a single row or column, with the subclass choosing the main axis. Arrange
 * gathers the children once, then handles the two axes separately: ArrangeMain puts them one after
 * another and shares out spare room, while ArrangeCross places each on its own against the group's
 * inner size. GetPreferredSize reports the room the same children would need, for a fitter or an
 * outer group to read. The width and height flags are looked up per axis, so the same code serves
 * both directions.
 */
namespace Pawfathom.Platform.UI;

/// <summary>
/// Lines children up along one axis with <see cref="Spacing"/> between them. Controlled sizes
/// come from each child's preferred size; spare room goes to flexible children (every child
/// counts as flexible when force-expanded) or, without any, the row is placed by the alignment.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    private float _spacing;
    private bool _controlWidth;
    private bool _controlHeight;
    private bool _expandWidth;
    private bool _expandHeight;
    private bool _reverse;

    public float Spacing
    {
        get => _spacing;
        set => SetProperty(ref _spacing, value);
    }

    /// <summary>The group sets its children's widths.</summary>
    public bool ChildControlWidth
    {
        get => _controlWidth;
        set => SetProperty(ref _controlWidth, value);
    }

    /// <summary>The group sets its children's heights.</summary>
    public bool ChildControlHeight
    {
        get => _controlHeight;
        set => SetProperty(ref _controlHeight, value);
    }

    /// <summary>Children share spare width (and fill the group's width across a vertical group).</summary>
    public bool ChildForceExpandWidth
    {
        get => _expandWidth;
        set => SetProperty(ref _expandWidth, value);
    }

    public bool ChildForceExpandHeight
    {
        get => _expandHeight;
        set => SetProperty(ref _expandHeight, value);
    }

    /// <summary>Lay the children out from the last to the first.</summary>
    public bool ReverseArrangement
    {
        get => _reverse;
        set => SetProperty(ref _reverse, value);
    }

    private protected abstract UiAxis MainAxis { get; }

    internal override void Arrange()
    {
        GatherChildren();
        var main = MainAxis;
        var cross = main == UiAxis.Horizontal ? UiAxis.Vertical : UiAxis.Horizontal;
        ArrangeMain(main);
        ArrangeCross(cross);
    }

    internal override float GetPreferredSize(UiAxis axis)
    {
        GatherChildren();
        var children = LayoutChildren;
        bool control = Controls(axis);
        float total = 0f;
        for (int i = 0; i < children.Count; i++)
        {
            float size = control ? LayoutUtility.GetPreferredSize(children[i], axis) : CurrentSize(children[i], axis);
            // Sizes add up along the main axis, while across it the largest child decides.
            // Children of 50 and 100 with spacing 10 need 160 along the row, plus padding; without
            // children only the padding remains.
            total = axis == MainAxis ? total + size : MathF.Max(total, size);
        }

        if (axis == MainAxis && children.Count > 1)
        {
            total += _spacing * (children.Count - 1);
        }

        return total + PaddingAlong(axis);
    }

    private void ArrangeMain(UiAxis axis)
    {
        var children = LayoutChildren;
        int count = children.Count;
        if (count == 0)
        {
            return;
        }

        bool control = Controls(axis);
        bool expand = Expands(axis);
        float inner = InnerSize(axis);
        float total = _spacing * (count - 1);
        float flexibleTotal = 0f;
        for (int i = 0; i < count; i++)
        {
            total += SizeOf(children[i], axis, control);
            flexibleTotal += FlexibleOf(children[i], axis, expand);
        }

        float extra = inner - total;
        // Sharing needs both room left over and some flexible weight; testing the weight here also
        // keeps the division by flexibleTotal below from dividing by zero.
        bool share = extra > 0f && flexibleTotal > 0f;
        float alignment = axis == UiAxis.Horizontal ? HorizontalAlignment : VerticalAlignment;
        // When room is shared the slots fill the group, so the row starts at the padding.
        // Otherwise the alignment shifts it, and a negative extra makes it overflow: 40 too long
        // and centred, it starts 20 before the padding.
        float position = StartPadding(axis) + (share ? 0f : extra * alignment);
        for (int k = 0; k < count; k++)
        {
            // Reversing changes only the order of placing; the totals above are the same either
            // way.
            var child = children[_reverse ? count - 1 - k : k];
            float size = SizeOf(child, axis, control);
            // Each slot is the child's size plus its part of the spare room. With 300 inside,
            // spacing 10, sizes 50 and 100 and weights 1 and 3, extra is 140, so the slots are 85
            // and 205 and with the spacing fill 300 exactly.
            float slot = share ? size + extra * FlexibleOf(child, axis, expand) / flexibleTotal : size;
            float childSize = control ? slot : size;
            // A child whose size is not controlled keeps it and is aligned within its slot: 50 in
            // a slot of 85, centred, moves in by 17.5.
            PlaceChild(child, axis, position + (slot - childSize) * alignment, childSize, control);
            position += slot + _spacing;
        }
    }

    private void ArrangeCross(UiAxis axis)
    {
        var children = LayoutChildren;
        bool control = Controls(axis);
        bool expand = Expands(axis);
        float inner = InnerSize(axis);
        float alignment = axis == UiAxis.Horizontal ? HorizontalAlignment : VerticalAlignment;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            float size;
            if (control)
            {
                // Across the group there is nothing to share, so a flexible or expanded child
                // takes the full inner size whatever its weight. Others keep their preferred size
                // even when it exceeds the inner size, and then overflow according to the
                // alignment.
                size = expand || LayoutUtility.GetFlexibleSize(child, axis) > 0f ? inner : LayoutUtility.GetPreferredSize(child, axis);
            }
            else
            {
                size = CurrentSize(child, axis);
            }

            PlaceChild(child, axis, StartPadding(axis) + (inner - size) * alignment, size, control);
        }
    }

    private static float SizeOf(RectTransform child, UiAxis axis, bool control) =>
        control ? LayoutUtility.GetPreferredSize(child, axis) : CurrentSize(child, axis);

    /// <summary>
    /// Force-expanding raises a weight to at least 1 but keeps larger ones, so weights 0 and 3
    /// become 1 and 3.
    /// </summary>
    private static float FlexibleOf(RectTransform child, UiAxis axis, bool expand) =>
        MathF.Max(LayoutUtility.GetFlexibleSize(child, axis), expand ? 1f : 0f);

    private bool Controls(UiAxis axis) => axis == UiAxis.Horizontal ? _controlWidth : _controlHeight;

    private bool Expands(UiAxis axis) => axis == UiAxis.Horizontal ? _expandWidth : _expandHeight;

    /// <summary>
    /// Uses the group's current size, which is why outer groups must be arranged before the groups
    /// inside them.
    /// </summary>
    private float InnerSize(UiAxis axis)
    {
        var size = RectTransform.LocalRect.Size;
        return axis == UiAxis.Horizontal ? size.X - Padding.Horizontal : size.Y - Padding.Vertical;
    }

    private float StartPadding(UiAxis axis) => axis == UiAxis.Horizontal ? Padding.Left : Padding.Top;

    private float PaddingAlong(UiAxis axis) => axis == UiAxis.Horizontal ? Padding.Horizontal : Padding.Vertical;
}
