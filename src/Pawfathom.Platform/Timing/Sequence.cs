using System.Collections;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Platform.Timing;

/// <summary>
/// A running timed sequence: a C# iterator whose yielded values say what to wait for
/// (null or <see cref="WaitFrame"/>: the next frame; <see cref="WaitSeconds"/>; <see cref="WaitSecondsRealtime"/>;
/// <see cref="WaitEndOfFrame"/>; <see cref="WaitUntil"/>; any <see cref="IWaitCondition"/>;
/// another iterator or sequence, which runs nested until it ends).
/// </summary>
public sealed class Sequence
{
    private IEnumerator? _routine;

    internal Sequence(Behaviour owner, IEnumerator routine)
    {
        Owner = owner;
        _routine = routine;
    }

    public Behaviour Owner { get; }

    public bool IsRunning { get; private set; } = true;

    internal SequenceWait Wait;
    internal double ResumeAt;
    internal object? Awaited;
    internal Sequence? Child;
    internal Sequence? Parent;
    internal int FrameStarted;

    /// <summary>Advances the iterator by one step and records what it now waits for.</summary>
    internal void Advance(SequenceRunner runner)
    {
        if (!IsRunning || _routine is null)
        {
            return;
        }

        bool more;
        try
        {
            more = _routine.MoveNext();
        }
        catch
        {
            Finish();
            throw;
        }

        if (!IsRunning)
        {
            return;
        }

        if (!more)
        {
            Finish();
            return;
        }

        runner.ApplyWait(this, _routine.Current);
    }

    internal void Stop()
    {
        if (!IsRunning)
        {
            return;
        }

        Child?.Stop();
        Finish();
    }

    internal void Finish()
    {
        if (!IsRunning)
        {
            return;
        }

        IsRunning = false;
        (_routine as IDisposable)?.Dispose();
        _routine = null;
        Owner.ForgetSequence(this);
        var parent = Parent;
        Parent = null;
        if (parent is not null && parent.IsRunning && ReferenceEquals(parent.Child, this))
        {
            // A nested sequence that ends hands control straight back to the one waiting on it.
            parent.Child = null;
            parent.Wait = SequenceWait.None;
            parent.Owner.World.Sequences.ResumeNow(parent);
        }
    }
}
