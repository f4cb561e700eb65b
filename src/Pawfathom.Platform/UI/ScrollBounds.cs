/*
 * Measures scroll content against its window and tells how far a move would leave a gap at an
 * edge. Measure brings both rectangles into the window's space and widens content that is too
 * small; Offset then compares the edges and returns the correction. Offset works on the stored
 * rectangles, so they must be measured again once the content has moved.
 */
using System.Numerics;

namespace Pawfathom.Platform.UI;

/// <summary>A scroll view's window and its content, both in the window's own space.</summary>
internal readonly struct ScrollBounds
{
    public readonly Rect View;
    public readonly Rect Content;

    public ScrollBounds(Rect view, Rect content)
    {
        View = view;
        Content = content;
    }

    public static ScrollBounds Measure(RectTransform viewport, RectTransform content)
    {
        var viewFrame = viewport.GetFrame();
        var view = viewFrame.Local;
        // A window whose matrix has no inverse, such as one scaled to zero, reports content equal
        // to the view, which gives a zero Offset for a zero delta.
        if (!Matrix3x2.Invert(viewFrame.ToCanvas, out var toView))
        {
            return new ScrollBounds(view, view);
        }

        var contentFrame = content.GetFrame();
        var l = contentFrame.Local;
        // Row-vector order: content to canvas first, then canvas to window. Bounding all four
        // corners keeps the result right for rotated content.
        var toViewFromContent = contentFrame.ToCanvas * toView;
        var bounds = Rect.Bounds(
            Vector2.Transform(new Vector2(l.XMin, l.YMin), toViewFromContent),
            Vector2.Transform(new Vector2(l.XMin, l.YMax), toViewFromContent),
            Vector2.Transform(new Vector2(l.XMax, l.YMax), toViewFromContent),
            Vector2.Transform(new Vector2(l.XMax, l.YMin), toViewFromContent));

        // Content smaller than the window behaves as if it filled it, placed by its pivot.
        var pivot = content.Pivot;
        float x = bounds.X, y = bounds.Y, width = bounds.Width, height = bounds.Height;
        float excessX = view.Width - width;
        if (excessX > 0f)
        {
            // The added width is shared out by the pivot. With a view 100 wide and content 60 wide
            // at x 0, pivot 0 gives a centre of 50 and x 0, while pivot 1 gives a centre of 10 and
            // x -40, keeping the right edge at 60.
            float centerX = x + width * 0.5f - excessX * (pivot.X - 0.5f);
            width = view.Width;
            x = centerX - width * 0.5f;
        }

        float excessY = view.Height - height;
        if (excessY > 0f)
        {
            float centerY = y + height * 0.5f - excessY * (pivot.Y - 0.5f);
            height = view.Height;
            y = centerY - height * 0.5f;
        }

        return new ScrollBounds(view, new Rect(x, y, width, height));
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, would have to move back to sit inside the edges.</summary>
    public Vector2 Offset(Vector2 delta, MovementType movement, bool horizontal, bool vertical)
    {
        var offset = Vector2.Zero;
        if (movement == MovementType.Unrestricted)
        {
            return offset;
        }

        if (horizontal)
        {
            // With a view of 0 to 100 and content of 0 to 300, a delta of 20 opens a gap on the
            // left and gives -20; a delta of -250 leaves the right edge at 50 and gives 50.
            float minOffset = View.XMin - (Content.XMin + delta.X);
            float maxOffset = View.XMax - (Content.XMax + delta.X);
            if (minOffset < -0.001f)
            {
                offset.X = minOffset;
            }
            else if (maxOffset > 0.001f)
            {
                offset.X = maxOffset;
            }
        }

        if (vertical)
        {
            float minOffset = View.YMin - (Content.YMin + delta.Y);
            float maxOffset = View.YMax - (Content.YMax + delta.Y);
            if (maxOffset > 0.001f)
            {
                offset.Y = maxOffset;
            }
            else if (minOffset < -0.001f)
            {
                offset.Y = minOffset;
            }
        }

        return offset;
    }
}
