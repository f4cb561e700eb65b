namespace Pawfathom.Platform.Animation;

/// <summary>Offsets added to the bone's set-up position.</summary>
public sealed class TranslateTimeline : BoneTimeline
{
    private readonly float[] _x;
    private readonly float[] _y;

    public TranslateTimeline(int boneIndex, float[] times, CurveType[] curves, float[] x, float[] y)
        : base(boneIndex, times, curves)
    {
        if (x.Length != times.Length || y.Length != times.Length)
        {
            throw new ArgumentException("One offset per key.");
        }

        _x = x;
        _y = y;
    }

    public override void Apply(Skeleton skeleton, float time)
    {
        Locate(time, out int from, out int to, out float t);
        var bone = skeleton.BoneArray[BoneIndex];
        bone.X = bone.Data.X + _x[from] + (_x[to] - _x[from]) * t;
        bone.Y = bone.Data.Y + _y[from] + (_y[to] - _y[from]) * t;
    }
}
