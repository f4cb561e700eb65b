namespace Pawfathom.Platform.UI;

/// <summary>A rectangle mask whose own picture can be hidden while it still clips (a window frame).</summary>
public sealed class Mask : RectMask
{
    public bool ShowMaskGraphic { get; set; } = true;

    internal override bool DrawsOwnGraphic => ShowMaskGraphic;
}
