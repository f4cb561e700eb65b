namespace Pawfathom.Platform.Rendering;

/// <summary>
/// A registered world drawable with its registration sequence and, once a frame, its layer and
/// order: what the registry sorts, so sorting reads plain fields and never looks anything up.
/// The sequence is unique, so drawables with equal layers and orders still sort one way.
/// </summary>
internal readonly record struct DrawOrderEntry(IWorldDrawable Drawable, long Sequence, int Layer = 0, int Order = 0)
    : IComparable<DrawOrderEntry>
{
    /// <summary>This entry with the drawable's layer and order as they are now.</summary>
    public DrawOrderEntry Refreshed() => this with { Layer = Drawable.SortingLayer, Order = Drawable.SortingOrder };

    public int CompareTo(DrawOrderEntry other)
    {
        int byLayer = Layer.CompareTo(other.Layer);
        if (byLayer != 0)
        {
            return byLayer;
        }

        int byOrder = Order.CompareTo(other.Order);
        return byOrder != 0 ? byOrder : Sequence.CompareTo(other.Sequence);
    }
}
