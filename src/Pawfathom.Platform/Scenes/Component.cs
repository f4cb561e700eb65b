namespace Pawfathom.Platform.Scenes;

/// <summary>
/// Something attached to a scene object. A component is "live" while it is enabled and its object
/// is active in the hierarchy; renderers and colliders register themselves while live.
/// </summary>
public abstract class Component
{
    private SceneObject? _owner;
    private bool _enabled = true;

    public SceneObject SceneObject => _owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");

    public World World => SceneObject.World;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            RefreshLive();
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsLive { get; private set; }

    public bool IsCreated { get; private set; }

    public bool IsDestroyed { get; private set; }

    public string Name => SceneObject.Name;

    internal void Attach(SceneObject owner) => _owner = owner;

    internal void RunCreation()
    {
        if (IsCreated)
        {
            return;
        }

        IsCreated = true;
        OnCreated();
    }

    internal void RefreshLive()
    {
        if (!IsCreated)
        {
            return;
        }

        bool live = _enabled && !IsDestroyed && SceneObject.ActiveInHierarchy;
        if (live == IsLive)
        {
            return;
        }

        IsLive = live;
        if (live)
        {
            OnBecameLive();
        }
        else
        {
            OnBecameDormant();
        }
    }

    internal void RunDestruction()
    {
        if (IsDestroyed)
        {
            return;
        }

        if (IsLive)
        {
            IsLive = false;
            OnBecameDormant();
        }

        IsDestroyed = true;
        OnDestroyed();
    }

    /// <summary>The object left the active hierarchy (whether or not this component was enabled).</summary>
    internal virtual void ObjectDeactivated()
    {
    }

    /// <summary>Runs once when the object is built (inside a template: after the factory returns).</summary>
    private protected virtual void OnCreated()
    {
    }

    private protected virtual void OnBecameLive()
    {
    }

    private protected virtual void OnBecameDormant()
    {
    }

    private protected virtual void OnDestroyed()
    {
    }

    /// <summary>True for a component that exists and whose object was not destroyed.</summary>
    public static bool IsAlive(Component? component) => component is not null && !component.IsDestroyed && !component.SceneObject.IsDestroyed;
}
