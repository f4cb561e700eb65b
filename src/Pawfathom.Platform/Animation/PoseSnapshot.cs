using Pawfathom.Platform.Mathematics;

namespace Pawfathom.Platform.Animation;

/// <summary>
/// A copy of a skeleton's local bone values and slot colours, taken when an animation is replaced,
/// so the new one can fade in from exactly what was on screen. Its buffers grow once, then are reused.
/// </summary>
internal sealed class PoseSnapshot
{
    private const int Stride = 5;
    private float[] _bones = Array.Empty<float>();
    private Color[] _colors = Array.Empty<Color>();
    private Skeleton? _source;

    public bool IsValid => _source is not null;

    /// <summary>Makes the buffers for a rig of this size now instead of at its first blend.</summary>
    public void Reserve(int bones, int slots)
    {
        if (_bones.Length < bones * Stride)
        {
            _bones = new float[bones * Stride];
        }

        if (_colors.Length < slots)
        {
            _colors = new Color[slots];
        }
    }

    public void Capture(Skeleton skeleton)
    {
        var bones = skeleton.BoneArray;
        var slots = skeleton.SlotArray;
        Reserve(bones.Length, slots.Length);

        for (int i = 0; i < bones.Length; i++)
        {
            var bone = bones[i];
            int at = i * Stride;
            _bones[at] = bone.X;
            _bones[at + 1] = bone.Y;
            _bones[at + 2] = bone.Rotation;
            _bones[at + 3] = bone.ScaleX;
            _bones[at + 4] = bone.ScaleY;
        }

        for (int i = 0; i < slots.Length; i++)
        {
            _colors[i] = slots[i].Color;
        }

        _source = skeleton;
    }

    public void Invalidate() => _source = null;

    /// <summary>Moves the skeleton's current pose from the snapshot towards itself by <paramref name="alpha"/> (0 = snapshot, 1 = unchanged).</summary>
    public void BlendInto(Skeleton skeleton, float alpha)
    {
        if (!ReferenceEquals(_source, skeleton))
        {
            return;
        }

        var bones = skeleton.BoneArray;
        for (int i = 0; i < bones.Length; i++)
        {
            var bone = bones[i];
            int at = i * Stride;
            bone.X = Lerp(_bones[at], bone.X, alpha);
            bone.Y = Lerp(_bones[at + 1], bone.Y, alpha);
            bone.Rotation = _bones[at + 2] + ShortestTurn(_bones[at + 2], bone.Rotation) * alpha;
            bone.ScaleX = Lerp(_bones[at + 3], bone.ScaleX, alpha);
            bone.ScaleY = Lerp(_bones[at + 4], bone.ScaleY, alpha);
        }

        var slots = skeleton.SlotArray;
        for (int i = 0; i < slots.Length; i++)
        {
            slots[i].Color = Color.Lerp(_colors[i], slots[i].Color, alpha);
        }
    }

    private static float Lerp(float from, float to, float t) => from + (to - from) * t;

    /// <summary>The turn from one angle to another the short way round, in -180..180.</summary>
    private static float ShortestTurn(float from, float to)
    {
        float turn = (to - from) % 360f;
        if (turn > 180f)
        {
            turn -= 360f;
        }
        else if (turn < -180f)
        {
            turn += 360f;
        }

        return turn;
    }
}
