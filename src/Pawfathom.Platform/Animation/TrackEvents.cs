namespace Pawfathom.Platform.Animation;

/// <summary>
/// The completion and end events an animation state has noted but not yet raised, and the entries
/// that have ended and wait to be reused. An entry joins the pool only after its end has been
/// raised, and only if no caller was ever given it.
/// </summary>
internal sealed class TrackEvents
{
    private enum Kind
    {
        Complete,
        End,
    }

    private readonly List<(TrackEntry Entry, Kind Kind)> _pending = new(8);
    private readonly Stack<TrackEntry> _pool = new(4);
    private bool _raising;

    public int PooledCount => _pool.Count;

    public void NoteComplete(TrackEntry entry) => _pending.Add((entry, Kind.Complete));

    public void NoteEnd(TrackEntry entry) => _pending.Add((entry, Kind.End));

    /// <summary>Fills the pool with <paramref name="count"/> entries; a rig without animations needs none.</summary>
    public void Reserve(SkeletonData data, int count)
    {
        AnimationClip? any = null;
        foreach (var clip in data.Animations)
        {
            any = clip;
            break;
        }

        if (any is null)
        {
            return;
        }

        for (int i = _pool.Count; i < count; i++)
        {
            _pool.Push(new TrackEntry(0, any, false, 0f));
        }
    }

    /// <summary>A fresh entry for a caller that keeps no hold on it, reused when one is free.</summary>
    public TrackEntry Rent(int trackIndex, AnimationClip animation, bool loop, float mixDuration)
    {
        if (_pool.TryPop(out var entry))
        {
            entry.Begin(trackIndex, animation, loop, mixDuration);
            return entry;
        }

        return new TrackEntry(trackIndex, animation, loop, mixDuration);
    }

    /// <summary>Raises the noted events in order; handlers may change the track and note more, raised in this pass.</summary>
    public void Raise()
    {
        if (_raising)
        {
            return;
        }

        _raising = true;
        try
        {
            for (int i = 0; i < _pending.Count; i++)
            {
                var (entry, kind) = _pending[i];
                if (kind == Kind.Complete)
                {
                    entry.RaiseComplete();
                }
                else
                {
                    entry.RaiseEnd();
                    Reuse(entry);
                }
            }
        }
        finally
        {
            _pending.Clear();
            _raising = false;
        }
    }

    /// <summary>Forgets the events not yet raised, keeping their ended entries for reuse; false while raising.</summary>
    public bool DropPending()
    {
        if (_raising)
        {
            return false;
        }

        foreach (var (entry, kind) in _pending)
        {
            if (kind == Kind.End)
            {
                Reuse(entry);
            }
        }

        _pending.Clear();
        return true;
    }

    // The end is the last event an entry gets (an ended entry is no longer advanced), so after it a
    // pooled entry can start a new life.
    public void Reuse(TrackEntry entry)
    {
        if (entry.Escaped)
        {
            return;
        }

        entry.Recycle();
        _pool.Push(entry);
    }
}
