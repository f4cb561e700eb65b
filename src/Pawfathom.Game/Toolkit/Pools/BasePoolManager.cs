using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Timing;

namespace Pawfathom.Game.Toolkit;

/// <summary>
/// A scene-local group of pools (a sub-pool holder). Each <see cref="LoadData"/> registers it
/// with the pool manager and restarts its lifetime; when the lifetime runs out it removes itself.
/// </summary>
public sealed class BasePoolManager : Behaviour
{
    private readonly List<ObjectPool> _objectPools = new();
    private float _timeLeft;
    private bool _scheduled;

    /// <summary>Seconds the holder lives after its last <see cref="LoadData"/>.</summary>
    public float timeDelay { get; set; } = 600f;

    public IReadOnlyList<ObjectPool> Pools => _objectPools;

    public bool IsScheduled => _scheduled;

    public void LoadData()
    {
        ObjectPoolManager.Instance?.AddSubPool(SceneObject);
        _timeLeft = timeDelay;
        _scheduled = true;
    }

    public ObjectPool? InstancePool(ObjectSource? source)
    {
        if (source is null)
        {
            return null;
        }

        string name = (source.template?.Name ?? source.id.ToString()) + " Pools";
        var holder = PoolObjects.MakeChild(SceneObject, name);
        var pool = holder.AddComponent<ObjectPool>();
        pool.Initialize(source);
        _objectPools.Add(pool);
        return pool;
    }

    public void DisableAllObject()
    {
        foreach (var pool in _objectPools)
        {
            if (IsAlive(pool))
            {
                pool.DisableAllObject();
            }
        }
    }

    protected override void Update()
    {
        if (!_scheduled)
        {
            return;
        }

        _timeLeft -= Time.DeltaTime;
        if (_timeLeft > 0f)
        {
            return;
        }

        _scheduled = false;
        var manager = ObjectPoolManager.Instance;
        if (manager is not null)
        {
            manager.RemoveSubPool(SceneObject);
        }
        else
        {
            SceneObject.Destroy(SceneObject);
        }
    }
}
