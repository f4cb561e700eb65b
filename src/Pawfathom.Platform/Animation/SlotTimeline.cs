namespace Pawfathom.Platform.Animation;

/// <summary>A timeline that changes one slot.</summary>
public abstract class SlotTimeline : Timeline
{
    protected SlotTimeline(int slotIndex, float[] times, CurveType[] curves)
        : base(times, curves) => SlotIndex = slotIndex;

    public int SlotIndex { get; }
}
