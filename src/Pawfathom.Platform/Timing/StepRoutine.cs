using System.Collections;

namespace Pawfathom.Platform.Timing;

/// <summary>
/// A short routine a sequence runs, written as numbered steps and kept for reuse, for work that
/// starts again and again in steady play (a hit flash, a swing, a shake) and so must not make a
/// new iterator each time. <see cref="Step"/> gets the step number (0 first) and returns what to
/// wait for before the next step, exactly as an iterator would yield it, or <see cref="End"/>.
/// <para>
/// A run lasts from <see cref="Begin"/> until a step returns <see cref="End"/> or the sequence
/// running it lets it go (stopped, its owner asleep, or dropped unstarted), which the engine
/// signals through <see cref="Dispose"/>; <see cref="OnStopped"/> then tidies up. The routine
/// counts as running all that time, its own steps included, so a run under way is never
/// rewound: take instances through a <see cref="StepPool{T}"/>, which hands out a free one or
/// makes another when every one is busy (two shakes at once get one each).
/// </para>
/// </summary>
public abstract class StepRoutine : IEnumerator, IDisposable
{
    /// <summary>Returned by a step that ends the run.</summary>
    public static readonly object End = new();

    private const int Free = -1;

    private int _next = Free;
    private int _run;
    private object? _current;

    /// <summary>From <see cref="Begin"/> until the run ends or is stopped, its own steps included.</summary>
    public bool IsRunning => _next != Free;

    public object? Current => _current;

    /// <summary>
    /// Arms a run from the first step and hands back this routine for a sequence to run. Throws
    /// when a run is still under way: two sequences would share one position. A derived class's
    /// own restart calls this before it sets the run's values, so a refused restart changes nothing.
    /// </summary>
    protected StepRoutine Begin()
    {
        if (IsRunning)
        {
            throw new InvalidOperationException("This routine is still running; take a free one from its pool.");
        }

        _run++;
        _next = 0;
        _current = null;
        return this;
    }

    /// <summary>Runs step <paramref name="index"/> and says what to wait for next, or returns <see cref="End"/>.</summary>
    protected abstract object? Step(int index);

    /// <summary>
    /// The run was let go before its end. <paramref name="stepsTaken"/> is 0 for a run dropped
    /// before its first step. Not called for a run that reached <see cref="End"/>.
    /// </summary>
    protected virtual void OnStopped(int stepsTaken)
    {
    }

    public bool MoveNext()
    {
        if (!IsRunning)
        {
            return false;
        }

        int run = _run;
        var wait = Step(_next++);
        if (run != _run)
        {
            // The step stopped its own run (and may have begun the next): this run is over.
            return false;
        }

        if (ReferenceEquals(wait, End))
        {
            Release();
            return false;
        }

        _current = wait;
        return true;
    }

    /// <summary>The sequence lets the routine go; a run not yet at its end counts as stopped.</summary>
    public void Dispose()
    {
        if (!IsRunning)
        {
            return;
        }

        int stepsTaken = _next;
        Release();
        OnStopped(stepsTaken);
    }

    void IEnumerator.Reset() => throw new NotSupportedException("Begin a new run instead.");

    private void Release()
    {
        _next = Free;
        _run++;
        _current = null;
    }
}
