/*
 * Resizes a rectangle to its content's preferred size when the layout scheduler calls Fit, deepest
 * fitter first and before the layout groups arrange. The component is registered only while live,
 * and setting a fit mode marks the layout dirty so that a later pass applies it.
 */
namespace Pawfathom.Platform.UI;

/// <summary>Sizes its own rectangle to the preferred size of what it holds (a layout group's children, a text).</summary>
public sealed class ContentSizeFitter : UiComponent
{
    private FitMode _horizontalFit;
    private FitMode _verticalFit;

    public FitMode HorizontalFit
    {
        get => _horizontalFit;
        set
        {
            _horizontalFit = value;
            World.Ui.MarkLayoutDirty();
        }
    }

    public FitMode VerticalFit
    {
        get => _verticalFit;
        set
        {
            _verticalFit = value;
            World.Ui.MarkLayoutDirty();
        }
    }

    internal void Fit()
    {
        var rect = RectTransform;
        if (_horizontalFit == FitMode.PreferredSize)
        {
            SetSize(rect, UiAxis.Horizontal, LayoutUtility.GetPreferredSize(rect, UiAxis.Horizontal));
        }

        // Height is measured after the new width is set, so a height that depends on the current
        // width comes out right.
        if (_verticalFit == FitMode.PreferredSize)
        {
            SetSize(rect, UiAxis.Vertical, LayoutUtility.GetPreferredSize(rect, UiAxis.Vertical));
        }
    }

    private static void SetSize(RectTransform rect, UiAxis axis, float size)
    {
        var current = rect.LocalRect.Size;
        // A difference of 0.001 or less is not written, so a settled size stays untouched.
        if (MathF.Abs((axis == UiAxis.Horizontal ? current.X : current.Y) - size) > 0.001f)
        {
            rect.SetSizeWithCurrentAnchors(axis, size);
        }
    }

    protected override void Live() => World.Ui.RegisterLayout(this);

    protected override void Dormant() => World.Ui.UnregisterLayout(this);
}
