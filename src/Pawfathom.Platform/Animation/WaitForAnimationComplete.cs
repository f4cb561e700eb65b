using Pawfathom.Platform.Timing;

namespace Pawfathom.Platform.Animation;

/// <summary>
/// Lets a sequence wait until a track entry completes. A null entry (an animation the rig lacks)
/// counts as done at once, so the sequence carries on instead of hanging. With
/// <c>includeEnd</c> an entry replaced before its end also counts as done. One wait object can
/// serve many waits through <see cref="Reset"/>. The entry waited on is never reused for another
/// animation, so what plays after it cannot wake the wait.
/// </summary>
public sealed class WaitForAnimationComplete : IWaitCondition
{
    private TrackEntry? _entry;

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
            // Held here, the entry must stay this animation's for as long as the wait may read it.
            if (value is not null)
            {
                value.Escaped = true;
            }

            _entry = value;
        }
    }

    public bool IncludeEnd { get; set; }

    public bool IsComplete => _entry is null || _entry.IsComplete || (IncludeEnd && _entry.IsEnded);

    /// <summary>Sets the wait on another entry and hands the same object back, ready to be yielded.</summary>
    public WaitForAnimationComplete Reset(TrackEntry? entry, bool includeEnd = false)
    {
        Entry = entry;
        IncludeEnd = includeEnd;
        return this;
    }
}
