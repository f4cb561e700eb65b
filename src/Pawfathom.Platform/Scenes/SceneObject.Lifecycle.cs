namespace Pawfathom.Platform.Scenes;

/// <summary>Birth, activation and destruction of an object and its subtree.</summary>
public sealed partial class SceneObject
{
    /// <summary>Destroys the object and everything below it at the end of the current frame.</summary>
    public static void Destroy(SceneObject? target)
    {
        if (target is null || target.IsDestroyed || target.DestroyQueued)
        {
            return;
        }

        target.World.QueueDestroy(target);
    }

    /// <summary>Destroys the object and everything below it now.</summary>
    public static void DestroyImmediate(SceneObject? target)
    {
        if (target is null || target.IsDestroyed)
        {
            return;
        }

        target.DestroyNow();
    }

    internal void DestroyNow()
    {
        if (IsDestroyed)
        {
            return;
        }

        if (IsBorn && ActiveInHierarchy)
        {
            ActiveInHierarchy = false;
            NotifyDeactivated();
        }

        DestroyTree();

        if (_parent is not null)
        {
            _parent._children.Remove(this);
            _parent = null;
        }
        else if (Scene is not null && IsBorn)
        {
            Scene.RemoveRoot(this);
        }
    }

    private void DestroyTree()
    {
        IsDestroyed = true;
        for (int i = _children.Count - 1; i >= 0; i--)
        {
            _children[i].DestroyTree();
        }

        if (IsBorn)
        {
            foreach (var component in _components)
            {
                component.RunDestruction();
            }
        }

        _children.Clear();
    }

    internal void RefreshActiveInHierarchy()
    {
        bool shouldBeActive = _activeSelf && !IsDestroyed && (_parent is null || _parent.ActiveInHierarchy);
        if (shouldBeActive == ActiveInHierarchy)
        {
            return;
        }

        ActiveInHierarchy = shouldBeActive;
        if (shouldBeActive)
        {
            foreach (var component in _components)
            {
                component.RefreshLive();
            }

            foreach (var child in _children)
            {
                child.RefreshActiveInHierarchy();
            }
        }
        else
        {
            NotifyDeactivated();
        }
    }

    private void NotifyDeactivated()
    {
        // Children go first so a parent's clean-up sees its children already asleep.
        foreach (var child in _children)
        {
            if (child.ActiveInHierarchy)
            {
                child.ActiveInHierarchy = false;
                child.NotifyDeactivated();
            }
        }

        foreach (var component in _components)
        {
            component.RefreshLive();
            component.ObjectDeactivated();
        }
    }

    /// <summary>Called by the construction scope when a built tree joins its scene.</summary>
    internal void BornIn(Scene scene)
    {
        IsBorn = true;
        Scene = scene;
        foreach (var child in _children)
        {
            child.BornIn(scene);
        }
    }

    internal void RunCreationTree()
    {
        // Iterate by index: a creation step may add components or children.
        for (int i = 0; i < _components.Count; i++)
        {
            _components[i].RunCreation();
        }

        for (int i = 0; i < _children.Count; i++)
        {
            _children[i].RunCreationTree();
        }
    }
}
