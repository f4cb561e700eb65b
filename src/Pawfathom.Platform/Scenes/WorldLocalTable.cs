namespace Pawfathom.Platform.Scenes;

/// <summary>
/// The values of every <see cref="WorldLocal{T}"/> one world holds, by slot. Slots are numbered
/// once per process, as each static name is first made; a world's table grows to the highest
/// slot it is asked to keep.
/// </summary>
internal sealed class WorldLocalTable
{
    // The count of slots handed out so far. It names places, not state of a run, so it outlives
    // every world; a slot is claimed once per static name.
    private static int _claimed;

    // Room for every static name the game has, and as many again, so a world in play does not
    // grow its table when a type is first used (a steady frame allocates nothing).
    private object?[] _values = new object?[Math.Max(64, 2 * Volatile.Read(ref _claimed))];

    public static int ClaimSlot() => Interlocked.Increment(ref _claimed) - 1;

    public object? Get(int slot)
    {
        var values = _values;
        return (uint)slot < (uint)values.Length ? values[slot] : null;
    }

    public void Set(int slot, object? value)
    {
        if (slot >= _values.Length)
        {
            Array.Resize(ref _values, Math.Max(slot + 1, _values.Length * 2));
        }

        _values[slot] = value;
    }
}
