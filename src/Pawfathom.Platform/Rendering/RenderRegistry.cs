namespace Pawfathom.Platform.Rendering;

/// <summary>
/// The live world drawables of a world, sorted for drawing without allocating: by layer, then
/// order, then registration. Registering and unregistering cost the same however many there are.
/// </summary>
public sealed class RenderRegistry
{
    // Sized for a busy dive from the start, so the most drawables ever live at once grows nothing mid-play.
    private const int StartCapacity = 512;
    private readonly Dictionary<IWorldDrawable, int> _slots = new(StartCapacity, ReferenceEqualityComparer.Instance);
    private DrawOrderEntry[] _entries = new DrawOrderEntry[StartCapacity];
    private DrawOrderEntry[] _frame = new DrawOrderEntry[StartCapacity];
    private int _count;
    private long _nextSequence;

    // Pictures asked for ahead of being drawn, each at most once per world.
    private readonly Queue<Sprite> _bakeAhead = new();
    private readonly HashSet<Sprite> _askedAhead = new(ReferenceEqualityComparer.Instance);

    public int Count => _count;

    /// <summary>Pictures waiting to be baked ahead.</summary>
    public int PendingBakeAhead => _bakeAhead.Count;

    /// <summary>
    /// Asks the renderer to bake a picture that will soon be drawn (while a transition is on the
    /// screen), so its first sighting costs nothing; a renderer that bakes nothing ignores it.
    /// </summary>
    public void BakeAhead(Sprite? sprite)
    {
        if (sprite is { AtlasPage: -1 } && _askedAhead.Add(sprite))
        {
            _bakeAhead.Enqueue(sprite);
        }
    }

    /// <summary>The next picture asked for ahead, if any.</summary>
    public bool TryTakeBakeAhead(out Sprite sprite) => _bakeAhead.TryDequeue(out sprite!);

    public void Register(IWorldDrawable drawable)
    {
        if (!_slots.TryAdd(drawable, _count))
        {
            return;
        }

        if (_count == _entries.Length)
        {
            Array.Resize(ref _entries, _count * 2);
        }

        _entries[_count++] = new DrawOrderEntry(drawable, _nextSequence++);
    }

    public void Unregister(IWorldDrawable drawable)
    {
        if (!_slots.Remove(drawable, out int slot))
        {
            return;
        }

        // The last entry fills the gap; its sequence keeps its place in the drawing order.
        int last = --_count;
        if (slot != last)
        {
            _entries[slot] = _entries[last];
            _slots[_entries[slot].Drawable] = slot;
        }

        _entries[last] = default;
    }

    /// <summary>Fills <paramref name="list"/> with every live drawable's commands, back to front.</summary>
    public void CollectWorld(DrawList list)
    {
        int count = _count;
        if (_frame.Length < count)
        {
            _frame = new DrawOrderEntry[Math.Max(count, _frame.Length * 2)];
        }

        var frame = _frame.AsSpan(0, count);
        for (int i = 0; i < count; i++)
        {
            frame[i] = _entries[i].Refreshed();
        }

        frame.Sort();

        // Drawing may register or unregister others; this frame draws the ones sorted above.
        foreach (ref readonly var entry in frame)
        {
            entry.Drawable.CollectDrawCommands(list);
        }

        frame.Clear();
    }
}
