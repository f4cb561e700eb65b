/*
 * Attaches components to an object and searches for them by type. On a born object, attaching runs
 * the component's creation and live steps at once; before birth the component is only stored.
 * Downward searches recurse through the children and skip inactive branches unless asked not to,
 * but that filter applies only to born objects.
 */
namespace Pawfathom.Platform.Scenes;

/// <summary>Components: adding them and finding them on the object, below it and above it.</summary>
public sealed partial class SceneObject
{
    public T AddComponent<T>() where T : Component, new()
    {
        // The constructor runs before Attach sets the owner, so reading SceneObject or World
        // inside it throws.
        var component = new T();
        AttachComponent(component);
        return component;
    }

    internal void AttachComponent(Component component)
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"Cannot add a component to destroyed '{Name}'.");
        }

        component.Attach(this);
        _components.Add(component);
        // Here Awake and OnEnable can run before AddComponent returns, too early to see fields the
        // caller sets afterwards. RunCreation goes first because RefreshLive does nothing until
        // the component is created.
        if (IsBorn)
        {
            component.RunCreation();
            component.RefreshLive();
        }
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        // On false the out value is null despite its non-null type.
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (includeInactive || ActiveInHierarchy || !IsBorn)
        {
            var own = GetComponent<T>();
            if (own is not null)
            {
                return own;
            }
        }

        foreach (var child in _children)
        {
            if (!includeInactive && IsBorn && !child.ActiveInHierarchy)
            {
                continue;
            }

            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Fills <paramref name="results"/> with every T on this object and below, depth first.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        // Results are appended, never cleared, which lets GetComponentsInScene gather several
        // roots into one list.
        if (!includeInactive && IsBorn && !ActiveInHierarchy)
        {
            return;
        }

        foreach (var component in _components)
        {
            if (component is T match)
            {
                results.Add(match);
            }
        }

        foreach (var child in _children)
        {
            child.GetComponentsInChildren(results, includeInactive);
        }
    }

    /// <summary>
    /// The search starts with this object itself and ignores active state.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var current = this; current is not null; current = current._parent)
        {
            var found = current.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }
}
