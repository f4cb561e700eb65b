using Pawfathom.Platform.Scenes;

namespace Pawfathom.Platform.Physics;

/// <summary>
/// Remembers which collider pairs touched at the last step and reports the changes: a pair that
/// begins touching calls <c>OnTriggerEnter</c> on both objects, a pair that stops (or loses a
/// collider to disabling) calls <c>OnTriggerExit</c>. Its buffers are reused every step.
/// </summary>
internal sealed class ContactTracker
{
    private readonly List<ContactPair> _begins = new(64);
    private readonly List<ContactPair> _ends = new(64);
    private Dictionary<long, ContactPair> _previous = new(256);
    private Dictionary<long, ContactPair> _current = new(256);

    /// <summary>Pairs touching at the end of the last step.</summary>
    public int Count => _previous.Count;

    public void BeginStep()
    {
        _current.Clear();
        _begins.Clear();
        _ends.Clear();
    }

    public void Found(Collider2D a, Collider2D b)
    {
        var pair = new ContactPair(a, b);
        long key = pair.Key;
        if (!_current.TryAdd(key, pair))
        {
            return;
        }

        if (!_previous.ContainsKey(key))
        {
            _begins.Add(pair);
        }
    }

    /// <summary>Ends the step: exits first, then begins, each delivered to the behaviours still live.</summary>
    public void EndStep()
    {
        foreach (var entry in _previous)
        {
            if (!_current.ContainsKey(entry.Key))
            {
                _ends.Add(entry.Value);
            }
        }

        (_previous, _current) = (_current, _previous);
        _current.Clear();

        foreach (var pair in _ends)
        {
            NotifyExit(pair.A.SceneObject, pair.B);
            NotifyExit(pair.B.SceneObject, pair.A);
        }

        foreach (var pair in _begins)
        {
            // A callback earlier in this step may have switched one of the two off (a hook that
            // turned back): that touch never began, and it begins anew once both are live again.
            if (!pair.StillLive)
            {
                _previous.Remove(pair.Key);
                continue;
            }

            NotifyEnter(pair.A.SceneObject, pair.B);
            NotifyEnter(pair.B.SceneObject, pair.A);
        }

        _begins.Clear();
        _ends.Clear();
    }

    /// <summary>Forgets every remembered touch (a fresh start of the physics world).</summary>
    public void Clear()
    {
        _previous.Clear();
        _current.Clear();
    }

    private static void NotifyEnter(SceneObject target, Collider2D other)
    {
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour { IsLive: true } behaviour)
            {
                behaviour.OnTriggerEnter(other);
            }
        }
    }

    private static void NotifyExit(SceneObject target, Collider2D other)
    {
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour { IsLive: true } behaviour)
            {
                behaviour.OnTriggerExit(other);
            }
        }
    }
}
