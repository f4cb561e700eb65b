using System.Collections;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Platform.Timing;

/// <summary>
/// Resumes the world's timed sequences: once per frame after the frame updates, and again at the
/// end of the frame for those waiting on <see cref="WaitEndOfFrame"/>. A wait begun during a frame
/// is first checked on the next frame. Sequences no caller holds are reused: an ended one goes to
/// the free list only when it leaves the run list, so no step of it can still be on the way.
/// </summary>
internal sealed class SequenceRunner
{
    private readonly World _world;
    private readonly List<Sequence> _running = new(64);
    private readonly Stack<Sequence> _free = new(32);
    private readonly Predicate<Sequence> _release;

    public SequenceRunner(World world)
    {
        _world = world;
        _release = Release;
    }

    /// <summary>Ended sequences waiting in the free list.</summary>
    public int FreeCount => _free.Count;

    /// <summary>A pooled sequence for <paramref name="owner"/>, reused when one is free.</summary>
    public Sequence Rent(Behaviour owner, IEnumerator routine)
    {
        if (_free.TryPop(out var sequence))
        {
            sequence.Begin(owner, routine);
            return sequence;
        }

        return new Sequence(owner, routine, pooled: true);
    }

    public int RunningCount
    {
        get
        {
            int count = 0;
            foreach (var sequence in _running)
            {
                if (sequence.IsRunning)
                {
                    count++;
                }
            }

            return count;
        }
    }

    public void Start(Sequence sequence)
    {
        _running.Add(sequence);
        sequence.Advance(this);
    }

    public void ResumeNow(Sequence sequence) => sequence.Advance(this);

    public void ApplyWait(Sequence sequence, object? awaited)
    {
        sequence.FrameStarted = _world.Time.FrameCount;
        sequence.Awaited = null;
        switch (awaited)
        {
            case null:
            case WaitFrame:
                sequence.Wait = SequenceWait.NextFrame;
                break;
            case WaitSeconds seconds:
                sequence.Wait = SequenceWait.ScaledSeconds;
                sequence.ResumeAt = _world.Time.TimeAsDouble + seconds.Seconds;
                break;
            case WaitSecondsRealtime real:
                sequence.Wait = SequenceWait.RealSeconds;
                sequence.ResumeAt = _world.Time.UnscaledTimeAsDouble + real.Seconds;
                break;
            case WaitEndOfFrame:
                sequence.Wait = SequenceWait.EndOfFrame;
                break;
            case IWaitCondition condition:
                sequence.Wait = SequenceWait.Condition;
                sequence.Awaited = condition;
                break;
            case IEnumerator nested:
                StartNested(sequence, Rent(sequence.Owner, nested));
                break;
            case Sequence other when other.IsRunning && other.Parent is null:
                sequence.Wait = SequenceWait.Nested;
                sequence.Child = other;
                other.Parent = sequence;
                break;
            default:
                // Anything else (an ended sequence, a number) just waits a frame.
                sequence.Wait = SequenceWait.NextFrame;
                break;
        }
    }

    private void StartNested(Sequence parent, Sequence child)
    {
        parent.Wait = SequenceWait.Nested;
        parent.Child = child;
        child.Parent = parent;
        parent.Owner.AdoptNested(child);
        Start(child);
    }

    /// <summary>The resume pass after the frame updates.</summary>
    public void RunFramePhase() => RunPhase(endOfFrame: false);

    /// <summary>The pass after drawing.</summary>
    public void RunEndOfFramePhase() => RunPhase(endOfFrame: true);

    private void RunPhase(bool endOfFrame)
    {
        Compact();
        int frame = _world.Time.FrameCount;
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            var sequence = _running[i];
            if (!sequence.IsRunning)
            {
                continue;
            }

            if (ShouldResume(sequence, frame, endOfFrame))
            {
                sequence.Advance(this);
            }
        }
    }

    private bool ShouldResume(Sequence sequence, int frame, bool endOfFrame)
    {
        if (endOfFrame)
        {
            return sequence.Wait == SequenceWait.EndOfFrame;
        }

        if (sequence.FrameStarted >= frame)
        {
            return false;
        }

        return sequence.Wait switch
        {
            SequenceWait.NextFrame => true,
            SequenceWait.ScaledSeconds => _world.Time.TimeAsDouble >= sequence.ResumeAt - 1e-9,
            SequenceWait.RealSeconds => _world.Time.UnscaledTimeAsDouble >= sequence.ResumeAt - 1e-9,
            SequenceWait.Condition => ((IWaitCondition)sequence.Awaited!).IsComplete,
            _ => false,
        };
    }

    private void Compact() => _running.RemoveAll(_release);

    // True for an ended sequence, which leaves the run list; the pooled ones go back to the free list.
    private bool Release(Sequence sequence)
    {
        if (sequence.IsRunning)
        {
            return false;
        }

        if (sequence.Pooled)
        {
            sequence.Recycle();
            _free.Push(sequence);
        }

        return true;
    }

    public void StopAll()
    {
        for (int i = _running.Count - 1; i >= 0; i--)
        {
            _running[i].Stop();
        }

        Compact();
    }
}
