namespace Pawfathom.Platform.Animation;

/// <summary>Factors that multiply the bone's set-up scale.</summary>
public sealed class ScaleTimeline : BoneTimeline
{
    private readonly float[] _x;
    private readonly float[] _y;

    public ScaleTimeline(int boneIndex, float[] times, CurveType[] curves, float[] x, float[] y)
        : base(boneIndex, times, curves)
    {
        if (x.Length != times.Length || y.Length != times.Length)
        {
            throw new ArgumentException("One factor per key.");
        }

        _x = x;
        _y = y;
    }

    public override void Apply(Skeleton skeleton, float time)
    {
        Locate(time, out int from, out int to, out float t);
        var bone = skeleton.BoneArray[BoneIndex];
        bone.ScaleX = bone.Data.ScaleX * (_x[from] + (_x[to] - _x[from]) * t);
        bone.ScaleY = bone.Data.ScaleY * (_y[from] + (_y[to] - _y[from]) * t);
    }
}
