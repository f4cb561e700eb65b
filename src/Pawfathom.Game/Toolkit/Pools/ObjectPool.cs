using Pawfathom.Platform.Diagnostics;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Toolkit;

/// <summary>
/// The objects of one template. An object is free while it is deactivated; the pool only grows,
/// one object at a time, when every object is in use.
/// </summary>
public sealed class ObjectPool : EngineComponent
{
    private ObjectSource? _objectSource;

    /// <summary>The objects made so far, in creation order.</summary>
    public List<SceneObject> PooledObjects { get; private set; } = new();

    public ObjectSource? Source => _objectSource;

    public void Initialize(ObjectSource source)
    {
        _objectSource = source;
        PooledObjects = new List<SceneObject>();
        if (source.state == PoolState.Waiting)
        {
            return;
        }

        Fill();
    }

    /// <summary>A deactivated object of the pool; the caller places and activates it.</summary>
    public SceneObject GetPooledObject()
    {
        var source = _objectSource ?? throw new InvalidOperationException($"Pool '{SceneObject.Name}' was never initialised.");
        if (Prepare())
        {
            return PooledObjects[0];
        }

        foreach (var pooled in PooledObjects)
        {
            if (!pooled.IsDestroyed && !pooled.ActiveSelf)
            {
                return pooled;
            }
        }

        return MakeOne();
    }

    /// <summary>
    /// Makes a waiting pool's first objects now instead of at its first request, so a dive can
    /// build them while it loads. True when this call filled the pool.
    /// </summary>
    public bool Prepare()
    {
        var source = _objectSource ?? throw new InvalidOperationException($"Pool '{SceneObject.Name}' was never initialised.");
        if (source.state != PoolState.Waiting)
        {
            return false;
        }

        source.state = PoolState.Instance;
        Fill();
        Log.Info("Create Waiting Pool " + source.id);
        return true;
    }

    /// <summary>Deactivates every object in use.</summary>
    public void DisableAllObject()
    {
        foreach (var pooled in PooledObjects)
        {
            if (pooled.ActiveSelf)
            {
                pooled.SetActive(false);
            }
        }
    }

    /// <summary>True when at least one object is in use.</summary>
    public bool CheckPoolObjectActive()
    {
        foreach (var pooled in PooledObjects)
        {
            if (!pooled.IsDestroyed && pooled.ActiveSelf)
            {
                return true;
            }
        }

        return false;
    }

    private void Fill()
    {
        int count = Math.Max(1, _objectSource!.lenght);
        for (int i = 0; i < count; i++)
        {
            MakeOne();
        }
    }

    private SceneObject MakeOne()
    {
        var made = PoolObjects.MakePooled(SceneObject, _objectSource!.template, SceneObject.Name + " PooledObject");
        PooledObjects.Add(made);
        return made;
    }
}
