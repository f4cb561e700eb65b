using Pawfathom.Platform.Timing;

namespace Pawfathom.Platform.Animation;

/// <summary>
/// Lets a sequence wait until a track entry completes. A null entry (an animation the rig lacks)
/// counts as done at once, so the sequence carries on instead of hanging. With
/// <c>includeEnd</c> an entry replaced before its end also counts as done. One wait object can
/// serve many waits through <see cref="Reset"/>; it remembers which life of the entry it was set
/// on, so an entry reused for another animation never wakes it.
/// </summary>
public sealed class WaitForAnimationComplete : IWaitCondition
{
    private TrackEntry? _entry;
    private int _generation;

    public WaitForAnimationComplete(TrackEntry? entry, bool includeEnd = false)
    {
        Entry = entry;
        IncludeEnd = includeEnd;
    }

    /// <summary>The entry waited on; may be changed so the wait object can be reused.</summary>
    public TrackEntry? Entry
    {
        get => _entry;
        set
        {
            _entry = value;
            _generation = value?.Generation ?? 0;
        }
    }

    public bool IncludeEnd { get; set; }

    /// <summary>
    /// True once the entry completed (or ended, with <see cref="IncludeEnd"/>). An entry that has
    /// since gone on to another life had ended, and nothing more can happen to the one waited on,
    /// so the wait is over rather than left hanging.
    /// </summary>
    public bool IsComplete
    {
        get
        {
            var entry = _entry;
            if (entry is null || entry.Generation != _generation)
            {
                return true;
            }

            return entry.IsComplete || (IncludeEnd && entry.IsEnded);
        }
    }

    /// <summary>Sets the wait on another entry and hands the same object back, ready to be yielded.</summary>
    public WaitForAnimationComplete Reset(TrackEntry? entry, bool includeEnd = false)
    {
        Entry = entry;
        IncludeEnd = includeEnd;
        return this;
    }
}
