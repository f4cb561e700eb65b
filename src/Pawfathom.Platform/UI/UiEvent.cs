namespace Pawfathom.Platform.UI;

/// <summary>
/// A list of parameterless listeners (a button's click). Listeners added or removed while the
/// event runs take effect from the next time.
/// </summary>
public sealed class UiEvent
{
    private readonly List<Action> _listeners = new(2);
    private Action[] _snapshot = Array.Empty<Action>();
    private bool _changed;

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
        _changed = true;
    }

    public void RemoveListener(Action listener)
    {
        if (_listeners.Remove(listener))
        {
            _changed = true;
        }
    }

    public void RemoveAllListeners()
    {
        _listeners.Clear();
        _changed = true;
    }

    public void Invoke()
    {
        if (_changed)
        {
            _snapshot = _listeners.ToArray();
            _changed = false;
        }

        foreach (var listener in _snapshot)
        {
            listener();
        }
    }
}
