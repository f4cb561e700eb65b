namespace Pawfathom.Platform.UI;

/// <summary>Children in a column, top to bottom.</summary>
public sealed class VerticalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    private protected override UiAxis MainAxis => UiAxis.Vertical;
}
