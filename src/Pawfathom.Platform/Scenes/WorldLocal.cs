namespace Pawfathom.Platform.Scenes;

/// <summary>
/// A static name for state that belongs to one world (a manager's instance, a table filled during
/// a run): each world keeps its own value, a new world starts with none, and a world running on
/// another thread never sees this one's. Reads go through the current world (<see cref="World.Current"/>),
/// or through a given world where the caller has one.
/// </summary>
public sealed class WorldLocal<T>
    where T : class
{
    private readonly int _slot = WorldLocalTable.ClaimSlot();
    private readonly Func<T>? _create;

    /// <summary>A value that is null in every world until it is set.</summary>
    public WorldLocal()
    {
    }

    /// <summary>A value each world makes with <paramref name="create"/> the first time it is asked for (<see cref="Get"/>).</summary>
    public WorldLocal(Func<T> create) => _create = create;

    /// <summary>The current world's value; null with no world running or none set.</summary>
    public T? Value
    {
        get => World.CurrentOrNull is { } world ? In(world) : null;
        set => Set(World.Current, value);
    }

    /// <summary>The current world's value, made on first use. Without a factory it is <see cref="Value"/>, which may be null.</summary>
    public T Get() => Of(World.Current);

    /// <summary>The value <paramref name="world"/> holds, or null.</summary>
    public T? In(World world) => (T?)world.Locals.Get(_slot);

    /// <summary>The value <paramref name="world"/> holds, made there on first use.</summary>
    public T Of(World world)
    {
        var value = In(world);
        if (value is null)
        {
            value = _create?.Invoke() ?? throw new InvalidOperationException($"No {typeof(T).Name} is set in this world.");
            Set(world, value);
        }

        return value;
    }

    public void Set(World world, T? value) => world.Locals.Set(_slot, value);
}
