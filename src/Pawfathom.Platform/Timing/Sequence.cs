using System.Collections;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Platform.Timing;

/// <summary>
/// A running timed sequence: a C# iterator whose yielded values say what to wait for
/// (null or <see cref="WaitFrame"/>: the next frame; <see cref="WaitSeconds"/>; <see cref="WaitSecondsRealtime"/>;
/// <see cref="WaitEndOfFrame"/>; <see cref="WaitUntil"/>; any <see cref="IWaitCondition"/>;
/// another iterator or sequence, which runs nested until it ends).
/// A sequence handed to a caller is never reused, so a kept reference always tells the truth.
/// Sequences nobody holds (started by <see cref="Behaviour.RunSequence"/>, or nested) go back to
/// their world's pool once they have ended and left the run list; each reuse is a new generation,
/// which is what a <see cref="SequenceHandle"/> checks. A routine restarted again and again in
/// steady play is written as a <see cref="StepRoutine"/>, so no run makes a new iterator.
/// </summary>
public sealed class Sequence
{
    private IEnumerator? _routine;

    internal Sequence(Behaviour owner, IEnumerator routine, bool pooled = false)
    {
        Owner = owner;
        _routine = routine;
        Pooled = pooled;
    }

    public Behaviour Owner { get; private set; }

    public bool IsRunning { get; private set; } = true;

    /// <summary>True for a sequence that goes back to the pool when it ends: no caller holds it.</summary>
    internal bool Pooled { get; }

    /// <summary>Counts the lives of a pooled sequence; a handle from an earlier life no longer matches.</summary>
    internal int Generation { get; private set; }

    internal SequenceWait Wait;
    internal double ResumeAt;
    internal object? Awaited;
    internal Sequence? Child;
    internal Sequence? Parent;
    internal int FrameStarted;

    /// <summary>Starts a new life of a pooled sequence taken from the free list.</summary>
    internal void Begin(Behaviour owner, IEnumerator routine)
    {
        Owner = owner;
        _routine = routine;
        IsRunning = true;
    }

    /// <summary>Clears an ended pooled sequence for the free list; handles to the life just over go stale.</summary>
    internal void Recycle()
    {
        Generation++;
        Wait = SequenceWait.None;
        ResumeAt = 0;
        Awaited = null;
        Child = null;
        Parent = null;
        FrameStarted = 0;
    }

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

        // The nested sequence is let go first, so its stopping does not hand control back here.
        var child = Child;
        Child = null;
        child?.Stop();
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
        Awaited = null;
        Owner.ForgetSequence(this);
        var parent = Parent;
        Parent = null;
        if (parent is not null && parent.IsRunning && ReferenceEquals(parent.Child, this))
        {
            // A nested sequence that ends hands control straight back to the one waiting on it,
            // unless that one is being stopped with the rest of its owner's sequences.
            parent.Child = null;
            parent.Wait = SequenceWait.None;
            if (!parent.Owner.StoppingSequences)
            {
                parent.Owner.World.Sequences.ResumeNow(parent);
            }
        }
    }
}
