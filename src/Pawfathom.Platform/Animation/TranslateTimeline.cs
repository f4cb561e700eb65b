/*
 * Poses one bone by adding the offset sampled at the given time to its set-up position,
 * overwriting X and Y, so repeated calls do not accumulate.
 */
namespace Pawfathom.Platform.Animation;

/// <summary>Offsets added to the bone's set-up position.</summary>
public sealed class TranslateTimeline : BoneVectorTimeline
{
    public TranslateTimeline(int boneIndex, float[] times, CurveType[] curves, float[] x, float[] y)
        : base(boneIndex, times, curves, x, y, "offset")
    {
    }

    public override void Apply(Skeleton skeleton, float time)
    {
        var offset = ValueAt(time);
        var bone = skeleton.BoneArray[BoneIndex];
        bone.X = bone.Data.X + offset.X;
        bone.Y = bone.Data.Y + offset.Y;
    }
}
