using System.Collections;

namespace Pawfathom.Game.FishAndHooks.Fish;

/// <summary>
/// A short fixed routine a fish runs again and again (its first swim, its death shock), kept as
/// one object per fish and rewound at each start, so a fish entering the water or dying starts
/// no new iterator. The step function gets the step number (0 first) and returns what to wait
/// for before the next step, or <see cref="End"/> when the routine is over. A start while the
/// last run is still under way gets a fresh copy, so two runs never share their position.
/// </summary>
internal sealed class RepeatRoutine : IEnumerator, IDisposable
{
    /// <summary>Returned by a step that ends the routine.</summary>
    public static readonly object End = new();

    private readonly Func<int, object?> _step;
    private int _next;
    private bool _running;

    public RepeatRoutine(Func<int, object?> step) => _step = step;

    public object? Current { get; private set; }

    /// <summary>This routine from its first step, or a copy when this one is still running.</summary>
    public RepeatRoutine Begin()
    {
        var run = _running ? new RepeatRoutine(_step) : this;
        run._running = true;
        run._next = 0;
        run.Current = null;
        return run;
    }

    public bool MoveNext()
    {
        if (!_running)
        {
            return false;
        }

        var wait = _step(_next++);
        if (ReferenceEquals(wait, End))
        {
            Dispose();
            return false;
        }

        Current = wait;
        return true;
    }

    /// <summary>A run is rewound only through <see cref="Begin"/>.</summary>
    public void Reset() => throw new NotSupportedException();

    /// <summary>The sequence running it ended or was stopped: the next start may reuse it.</summary>
    public void Dispose()
    {
        _running = false;
        Current = null;
    }
}
