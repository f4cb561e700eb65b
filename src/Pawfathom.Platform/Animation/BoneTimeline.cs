namespace Pawfathom.Platform.Animation;

/// <summary>A timeline that moves one bone.</summary>
public abstract class BoneTimeline : Timeline
{
    protected BoneTimeline(int boneIndex, float[] times, CurveType[] curves)
        : base(times, curves) => BoneIndex = boneIndex;

    public int BoneIndex { get; }
}
