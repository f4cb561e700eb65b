namespace Pawfathom.Platform.UI;

/// <summary>
/// Overrides what a layout group reads from a child: its preferred size (negative means "ask the
/// child's content"), how much spare room it takes (flexible weight) or leaving it out entirely.
/// </summary>
public sealed class LayoutElement : UiComponent
{
    private float _preferredWidth = -1f;
    private float _preferredHeight = -1f;
    private float _flexibleWidth;
    private float _flexibleHeight;
    private bool _ignoreLayout;

    public float PreferredWidth
    {
        get => _preferredWidth;
        set => Set(ref _preferredWidth, value);
    }

    public float PreferredHeight
    {
        get => _preferredHeight;
        set => Set(ref _preferredHeight, value);
    }

    public float FlexibleWidth
    {
        get => _flexibleWidth;
        set => Set(ref _flexibleWidth, value);
    }

    public float FlexibleHeight
    {
        get => _flexibleHeight;
        set => Set(ref _flexibleHeight, value);
    }

    public bool IgnoreLayout
    {
        get => _ignoreLayout;
        set
        {
            _ignoreLayout = value;
            World.Ui.MarkLayoutDirty();
        }
    }

    private void Set(ref float field, float value)
    {
        field = value;
        World.Ui.MarkLayoutDirty();
    }
}
