using System.Numerics;

namespace Pawfathom.Platform.Animation;

/// <summary>A bone timeline keyed by an x and a y value per key (offsets, scale factors).</summary>
public abstract class BoneVectorTimeline : BoneTimeline
{
    private readonly float[] _x;
    private readonly float[] _y;

    protected BoneVectorTimeline(int boneIndex, float[] times, CurveType[] curves, float[] x, float[] y, string valueName)
        : base(boneIndex, times, curves)
    {
        if (x.Length != times.Length || y.Length != times.Length)
        {
            throw new ArgumentException($"One {valueName} per key.");
        }

        _x = x;
        _y = y;
    }

    /// <summary>The keyed x and y at <paramref name="time"/>, eased between the keys around it.</summary>
    protected Vector2 ValueAt(float time)
    {
        Locate(time, out int from, out int to, out float t);
        return new Vector2(
            _x[from] + (_x[to] - _x[from]) * t,
            _y[from] + (_y[to] - _y[from]) * t);
    }
}
