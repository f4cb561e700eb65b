using Pawfathom.Platform.Scenes;

namespace Pawfathom.Platform.UI;

/// <summary>Finds the object that handles a pointer event and delivers it to every live handler on that object.</summary>
internal static class PointerEvents
{
    /// <summary>The nearest object, from <paramref name="start"/> up through its parents, with a live handler of kind T.</summary>
    public static SceneObject? FindHandler<T>(SceneObject? start) where T : class
    {
        for (var current = start; current is not null; current = current.Parent)
        {
            if (HasHandler<T>(current))
            {
                return current;
            }
        }

        return null;
    }

    public static bool HasHandler<T>(SceneObject target) where T : class
    {
        if (target.IsDestroyed)
        {
            return false;
        }

        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T && components[i].IsLive)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Delivers to the live T handlers on <paramref name="target"/> itself.</summary>
    public static void Send<T>(SceneObject? target, PointerEventData data, Action<T, PointerEventData> deliver) where T : class
    {
        if (target is null || target.IsDestroyed)
        {
            return;
        }

        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component is T handler && component.IsLive)
            {
                deliver(handler, data);
            }
        }
    }

    /// <summary>Delivers to the nearest handler up the parents; returns the object that took it.</summary>
    public static SceneObject? SendUp<T>(SceneObject? start, PointerEventData data, Action<T, PointerEventData> deliver) where T : class
    {
        var target = FindHandler<T>(start);
        Send(target, data, deliver);
        return target;
    }
}
