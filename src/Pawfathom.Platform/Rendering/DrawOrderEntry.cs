namespace Pawfathom.Platform.Rendering;

/// <summary>
/// A registered world drawable with its registration sequence and, once a frame, its layer and
/// order: what the registry sorts, so sorting reads plain fields and never looks anything up.
/// </summary>
internal readonly struct DrawOrderEntry : IComparable<DrawOrderEntry>
{
    public DrawOrderEntry(IWorldDrawable drawable, long sequence, int layer = 0, int order = 0)
    {
        Drawable = drawable;
        Sequence = sequence;
        Layer = layer;
        Order = order;
    }

    public IWorldDrawable Drawable { get; }

    /// <summary>When it was registered; unique, so equal layers and orders still sort one way.</summary>
    public long Sequence { get; }

    public int Layer { get; }

    public int Order { get; }

    /// <summary>This entry with the drawable's layer and order as they are now.</summary>
    public DrawOrderEntry Refreshed() => new(Drawable, Sequence, Drawable.SortingLayer, Drawable.SortingOrder);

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
