using System.Buffers;

namespace Pawfathom.Game.Toolkit;

/// <summary>
/// A list of parameterless listeners that behaves like an event (a listener signed up twice runs
/// twice, removing takes off its last sign-up, changes made while it runs count from the next
/// time) but makes no garbage when listeners come and go: the butterflies of a dive sign up each
/// time they enter the water and leave each time they go.
/// </summary>
public sealed class CallbackList
{
    private readonly List<Callback> _listeners = new(8);

    public int Count => _listeners.Count;

    public void Add(Callback listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
    }

    public void Remove(Callback? listener)
    {
        if (listener is null)
        {
            return;
        }

        int at = _listeners.LastIndexOf(listener);
        if (at >= 0)
        {
            _listeners.RemoveAt(at);
        }
    }

    /// <summary>Runs the listeners signed up at this moment, in the order they signed up.</summary>
    public void Invoke()
    {
        int count = _listeners.Count;
        if (count == 0)
        {
            return;
        }

        var running = ArrayPool<Callback>.Shared.Rent(count);
        _listeners.CopyTo(0, running, 0, count);
        try
        {
            for (int i = 0; i < count; i++)
            {
                running[i]();
            }
        }
        finally
        {
            ArrayPool<Callback>.Shared.Return(running, clearArray: true);
        }
    }
}
