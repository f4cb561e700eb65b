/*
 * Interpolates between two angle keys and sets one bone's local rotation to the set-up angle plus
 * the result, replacing the previous value.
 */
namespace Pawfathom.Platform.Animation;

/// <summary>Angles in degrees added to the bone's set-up rotation.</summary>
public sealed class RotateTimeline : BoneTimeline
{
    private readonly float[] _angles;

    public RotateTimeline(int boneIndex, float[] times, CurveType[] curves, float[] angles)
        : base(boneIndex, times, curves)
    {
        if (angles.Length != times.Length)
        {
            throw new ArgumentException("One angle per key.", nameof(angles));
        }

        _angles = angles;
    }

    public override void Apply(Skeleton skeleton, float time)
    {
        Locate(time, out int from, out int to, out float t);
        var bone = skeleton.BoneArray[BoneIndex];
        // A plain blend, not the shortest turn: from 350 to 10 at t = 0.5 gives 180, not 0.
        float angle = _angles[from] + (_angles[to] - _angles[from]) * t;
        bone.Rotation = bone.Data.Rotation + angle;
    }
}
