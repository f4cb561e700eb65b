namespace Pawfathom.Platform.Collections;

/// <summary>
/// The live members of a system (colliders, bodies, sound sources). Each member remembers its
/// slot, so joining and leaving cost the same however many there are; leaving moves the last
/// member into the gap, so the order is not kept.
/// </summary>
internal sealed class LiveSet<T>
    where T : class, ILiveSetMember
{
    private readonly List<T> _items;

    public LiveSet(int capacity) => _items = new List<T>(capacity);

    public int Count => _items.Count;

    public T this[int index] => _items[index];

    public List<T>.Enumerator GetEnumerator() => _items.GetEnumerator();

    public void Add(T item)
    {
        if (item.LiveSlot >= 0)
        {
            return;
        }

        item.LiveSlot = _items.Count;
        _items.Add(item);
    }

    public void Remove(T item)
    {
        int slot = item.LiveSlot;
        if (slot < 0 || slot >= _items.Count || !ReferenceEquals(_items[slot], item))
        {
            return;
        }

        int last = _items.Count - 1;
        var moved = _items[last];
        _items[slot] = moved;
        moved.LiveSlot = slot;
        _items.RemoveAt(last);
        item.LiveSlot = -1;
    }
}
