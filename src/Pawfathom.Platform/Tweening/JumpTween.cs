using System.Numerics;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Platform.Tweening;

/// <summary>
/// Carries an object to a world point in one or more hops: the way along follows the ease, and
/// on top of it each hop rises to the jump height and comes back down in an even share of the time.
/// </summary>
internal sealed class JumpTween : ObjectTween
{
    private readonly Vector2 _to;
    private readonly float _height;
    private readonly int _jumps;
    private Vector2 _from;

    public JumpTween(SceneObject target, Vector2 to, float height, int jumps, float duration)
        : base(target, duration)
    {
        _to = to;
        _height = height;
        _jumps = Math.Max(1, jumps);
    }

    protected override void CaptureStart() => _from = Target.Position;

    protected override void Apply(float progress)
    {
        var position = _from + (_to - _from) * progress;
        if (progress > 0f && progress < 1f)
        {
            // The hops follow plain time so each hop takes the same share whatever the ease.
            float hop = LinearProgress * _jumps;
            float phase = hop - MathF.Floor(hop);
            position.Y += _height * 4f * phase * (1f - phase);
        }

        Target.Position = position;
    }
}
