/*
 * Scales one bone by the eased factors from ValueAt, always starting from the set-up scale: set-up
 * 2 with factor 1.5 gives 3, however often it is applied.
 */
namespace Pawfathom.Platform.Animation;

/// <summary>Factors that multiply the bone's set-up scale.</summary>
public sealed class ScaleTimeline : BoneVectorTimeline
{
    public ScaleTimeline(int boneIndex, float[] times, CurveType[] curves, float[] x, float[] y)
        : base(boneIndex, times, curves, x, y, "factor")
    {
    }

    public override void Apply(Skeleton skeleton, float time)
    {
        var factor = ValueAt(time);
        var bone = skeleton.BoneArray[BoneIndex];
        bone.ScaleX = bone.Data.ScaleX * factor.X;
        bone.ScaleY = bone.Data.ScaleY * factor.Y;
    }
}
