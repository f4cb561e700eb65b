using System.Numerics;
using System.Runtime.CompilerServices;
using Pawfathom.Platform.Rendering;

namespace Pawfathom.Platform.UI;

/// <summary>
/// Places the active children of its object. Children are anchored to the group's top-left
/// corner and given positions (and, when the group controls them, sizes); the group runs again
/// whenever a size, a child or a setting changes.
/// </summary>
public abstract class LayoutGroup : UiComponent
{
    private Padding _padding;
    private TextAlign _childAlignment = TextAlign.TopLeft;
    private readonly List<RectTransform> _children = new(8);

    public Padding Padding
    {
        get => _padding;
        set => SetProperty(ref _padding, value);
    }

    /// <summary>Where the children sit when they do not fill the group.</summary>
    public TextAlign ChildAlignment
    {
        get => _childAlignment;
        set => SetProperty(ref _childAlignment, value);
    }

    /// <summary>The active children taking part, in order (refilled by <see cref="GatherChildren"/>).</summary>
    private protected List<RectTransform> LayoutChildren => _children;

    internal int LastFingerprint;

    internal abstract void Arrange();

    internal abstract float GetPreferredSize(UiAxis axis);

    /// <summary>A hash of what the layout depends on that no setter reports: which children are active and the group's size.</summary>
    internal int ComputeFingerprint()
    {
        var hash = new HashCode();
        var owner = SceneObject;
        for (int i = 0; i < owner.ChildCount; i++)
        {
            var child = owner.GetChild(i);
            if (child.ActiveInHierarchy)
            {
                hash.Add(RuntimeHelpers.GetHashCode(child));
            }
        }

        hash.Add(RectTransform.LocalRect.Size);
        return hash.ToHashCode();
    }

    private protected void GatherChildren()
    {
        _children.Clear();
        var owner = SceneObject;
        for (int i = 0; i < owner.ChildCount; i++)
        {
            var child = owner.GetChild(i);
            if (!child.ActiveInHierarchy)
            {
                continue;
            }

            var rect = child.GetComponent<RectTransform>();
            if (rect is not null && !LayoutUtility.IsIgnored(rect))
            {
                _children.Add(rect);
            }
        }
    }

    /// <summary>0 for left, 0.5 for centre, 1 for right.</summary>
    private protected float HorizontalAlignment => _childAlignment switch
    {
        TextAlign.Top or TextAlign.Center or TextAlign.Bottom => 0.5f,
        TextAlign.TopRight or TextAlign.Right or TextAlign.BottomRight => 1f,
        _ => 0f,
    };

    /// <summary>0 for top, 0.5 for middle, 1 for bottom (measured downwards from the top).</summary>
    private protected float VerticalAlignment => _childAlignment switch
    {
        TextAlign.Left or TextAlign.Center or TextAlign.Right => 0.5f,
        TextAlign.BottomLeft or TextAlign.Bottom or TextAlign.BottomRight => 1f,
        _ => 0f,
    };

    /// <summary>
    /// Puts a child <paramref name="start"/> pixels from the group's left (or top) edge, optionally
    /// resizing it, with its anchors at the group's top-left corner.
    /// </summary>
    private protected static void PlaceChild(RectTransform child, UiAxis axis, float start, float size, bool resize)
    {
        // Re-anchoring to the corner must not change the size the child has now.
        var sizeDelta = child.LocalRect.Size;
        var anchor = new Vector2(0f, 1f);
        child.AnchorMin = anchor;
        child.AnchorMax = anchor;
        if (resize)
        {
            if (axis == UiAxis.Horizontal)
            {
                sizeDelta.X = size;
            }
            else
            {
                sizeDelta.Y = size;
            }
        }

        child.SizeDelta = sizeDelta;

        var position = child.AnchoredPosition;
        var pivot = child.Pivot;
        if (axis == UiAxis.Horizontal)
        {
            position.X = start + sizeDelta.X * pivot.X;
        }
        else
        {
            position.Y = -(start + sizeDelta.Y * (1f - pivot.Y));
        }

        child.AnchoredPosition = position;
    }

    /// <summary>The size of a child along an axis as it stands.</summary>
    private protected static float CurrentSize(RectTransform child, UiAxis axis)
    {
        var size = child.LocalRect.Size;
        return axis == UiAxis.Horizontal ? size.X : size.Y;
    }

    private protected void SetProperty<T>(ref T field, T value)
    {
        field = value;
        World.Ui.MarkLayoutDirty();
    }

    protected override void Live() => World.Ui.RegisterLayout(this);

    protected override void Dormant() => World.Ui.UnregisterLayout(this);
}
