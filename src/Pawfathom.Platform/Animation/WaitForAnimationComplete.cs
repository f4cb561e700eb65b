using Pawfathom.Platform.Timing;

namespace Pawfathom.Platform.Animation;

/// <summary>
/// Lets a sequence wait until a track entry completes. A null entry (an animation the rig lacks)
/// counts as done at once, so the sequence carries on instead of hanging. With
/// <c>includeEnd</c> an entry replaced before its end also counts as done.
/// </summary>
public sealed class WaitForAnimationComplete : IWaitCondition
{
    public WaitForAnimationComplete(TrackEntry? entry, bool includeEnd = false)
    {
        Entry = entry;
        IncludeEnd = includeEnd;
    }

    /// <summary>The entry waited on; may be changed so the wait object can be reused.</summary>
    public TrackEntry? Entry { get; set; }

    public bool IncludeEnd { get; set; }

    public bool IsComplete => Entry is null || Entry.IsComplete || (IncludeEnd && Entry.IsEnded);
}
