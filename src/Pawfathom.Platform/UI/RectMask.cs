namespace Pawfathom.Platform.UI;

/// <summary>
/// Clips the widgets below it to its rectangle (the rectangle's screen bounds, so a rotated mask
/// clips to its bounding box). The pointer cannot reach clipped-away parts either.
/// </summary>
public class RectMask : UiComponent
{
    /// <summary>Whether this object's own graphic is drawn.</summary>
    internal virtual bool DrawsOwnGraphic => true;

    protected override void Created() => RectTransform.MaskSlot ??= this;

    protected override void Destroyed()
    {
        if (ReferenceEquals(RectTransform.MaskSlot, this))
        {
            RectTransform.MaskSlot = null;
        }
    }
}
