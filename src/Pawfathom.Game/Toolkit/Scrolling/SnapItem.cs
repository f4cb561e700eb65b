using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Toolkit.Scrolling;

/// <summary>One child of a snap carousel and where its scale is heading.</summary>
public sealed class SnapItem
{
    public SnapItem(RectTransform rect, ScaleState state)
    {
        Rect = rect;
        State = state;
    }

    public RectTransform Rect { get; }

    public ScaleState State { get; set; }
}
