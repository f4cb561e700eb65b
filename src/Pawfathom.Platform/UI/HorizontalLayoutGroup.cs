namespace Pawfathom.Platform.UI;

/// <summary>Children in a row, left to right.</summary>
public sealed class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    private protected override UiAxis MainAxis => UiAxis.Horizontal;
}
