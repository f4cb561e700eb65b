namespace Pawfathom.Platform.Physics;

/// <summary>A collider with its shape as placed for one physics step, ordered by its left edge.</summary>
internal readonly struct SweepEntry
{
    /// <summary>Left edge first, then the older collider: a total order, so a step is the same on every run.</summary>
    public static readonly Comparison<SweepEntry> ByLeftEdge = Compare;

    public SweepEntry(Collider2D collider, ColliderShape shape, int layer)
    {
        Collider = collider;
        Shape = shape;
        Layer = layer;
    }

    public Collider2D Collider { get; }

    public ColliderShape Shape { get; }

    public int Layer { get; }

    private static int Compare(SweepEntry a, SweepEntry b)
    {
        int byEdge = a.Shape.Bounds.Min.X.CompareTo(b.Shape.Bounds.Min.X);
        return byEdge != 0 ? byEdge : a.Collider.ContactId.CompareTo(b.Collider.ContactId);
    }
}
