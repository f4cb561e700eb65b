namespace Pawfathom.Platform.Rendering;

/// <summary>The live world drawables of a world, sorted for drawing without allocating.</summary>
public sealed class RenderRegistry
{
    private readonly List<IWorldDrawable> _drawables = new(256);
    private readonly Dictionary<IWorldDrawable, long> _sequence = new(ReferenceEqualityComparer.Instance);
    private readonly List<IWorldDrawable> _sorted = new(256);
    private readonly Comparison<IWorldDrawable> _compare;
    private long _nextSequence;

    public RenderRegistry() => _compare = Compare;

    public int Count => _drawables.Count;

    public void Register(IWorldDrawable drawable)
    {
        if (_sequence.ContainsKey(drawable))
        {
            return;
        }

        _sequence[drawable] = _nextSequence++;
        _drawables.Add(drawable);
    }

    public void Unregister(IWorldDrawable drawable)
    {
        if (_sequence.Remove(drawable))
        {
            _drawables.Remove(drawable);
        }
    }

    /// <summary>Fills <paramref name="list"/> with every live drawable's commands, back to front.</summary>
    public void CollectWorld(DrawList list)
    {
        _sorted.Clear();
        _sorted.AddRange(_drawables);
        _sorted.Sort(_compare);
        foreach (var drawable in _sorted)
        {
            drawable.CollectDrawCommands(list);
        }
    }

    private int Compare(IWorldDrawable a, IWorldDrawable b)
    {
        int byLayer = a.SortingLayer.CompareTo(b.SortingLayer);
        if (byLayer != 0)
        {
            return byLayer;
        }

        int byOrder = a.SortingOrder.CompareTo(b.SortingOrder);
        return byOrder != 0 ? byOrder : _sequence[a].CompareTo(_sequence[b]);
    }
}
