using Pawfathom.Platform.Diagnostics;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Toolkit;

/// <summary>
/// All pools of the dive scene, by <see cref="PoolId"/>, and the scene-local sub-pool holders.
/// The sources set before the object is created become pools at its creation; later ones are
/// added with <see cref="AddSources"/>.
/// </summary>
public sealed class ObjectPoolManager : Singleton<ObjectPoolManager>
{
    private readonly Dictionary<PoolId, ObjectPool> _dictionary = new();
    private readonly List<SceneObject> _listSubPool = new();

    /// <summary>The authored pool sources.</summary>
    public List<ObjectSource> objectSources { get; set; } = new();

    /// <summary>The most sub-pool holders kept at once.</summary>
    public int subPoolLenght { get; set; } = 10;

    public IReadOnlyList<SceneObject> SubPools => _listSubPool;

    protected override void Awake()
    {
        base.Awake();
        foreach (var source in objectSources)
        {
            InstancePool(source);
        }
    }

    /// <summary>Sets up pools for sources that arrive after creation, in the same way.</summary>
    public void AddSources(IEnumerable<ObjectSource> sources)
    {
        foreach (var source in sources)
        {
            objectSources.Add(source);
            InstancePool(source);
        }
    }

    public bool HasPool(PoolId id) => _dictionary.ContainsKey(id);

    public ObjectPool? GetPool(PoolId id) => _dictionary.TryGetValue(id, out var pool) ? pool : null;

    private void InstancePool(ObjectSource source)
    {
        if (_dictionary.ContainsKey(source.id))
        {
            Log.Error("Error : Contains Key " + source.id);
            return;
        }

        var holder = PoolObjects.MakeChild(SceneObject, source.id + " Pools");
        var pool = holder.AddComponent<ObjectPool>();
        pool.Initialize(source);
        _dictionary.Add(source.id, pool);
    }

    /// <summary>A deactivated object of that pool, or null (with an error line) when there is no such pool.</summary>
    public SceneObject? GetPooledObject(PoolId id)
    {
        if (_dictionary.TryGetValue(id, out var pool))
        {
            return pool.GetPooledObject();
        }

        Log.Error("Cannot Find Pool " + id);
        return null;
    }

    /// <summary>Fills a waiting pool ahead of its first request; nothing happens for a pool already filled or unknown.</summary>
    public void Prepare(PoolId id)
    {
        if (_dictionary.TryGetValue(id, out var pool))
        {
            pool.Prepare();
        }
    }

    /// <summary>Returns every pooled object, then every sub-pool holder's objects.</summary>
    public void DisableAllObject()
    {
        foreach (var pool in _dictionary.Values)
        {
            if (IsAlive(pool))
            {
                pool.DisableAllObject();
            }
        }

        foreach (var holder in _listSubPool)
        {
            if (!holder.IsDestroyed)
            {
                holder.GetComponent<BasePoolManager>()?.DisableAllObject();
            }
        }
    }

    /// <summary>Registers a holder as the newest; the oldest goes when the list is full.</summary>
    public void AddSubPool(SceneObject addPool)
    {
        if (_listSubPool.Contains(addPool))
        {
            _listSubPool.Remove(addPool);
        }
        else if (_listSubPool.Count >= subPoolLenght)
        {
            var oldest = _listSubPool[0];
            _listSubPool.RemoveAt(0);
            SceneObject.Destroy(oldest);
        }

        _listSubPool.Add(addPool);
    }

    public void RemoveSubPool(SceneObject removePool)
    {
        _listSubPool.Remove(removePool);
        SceneObject.Destroy(removePool);
    }
}
