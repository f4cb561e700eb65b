using Pawfathom.Platform.Scenes;

namespace Pawfathom.Platform.Tweening;

/// <summary>Turns an object's local rotation to an angle in degrees (no wrap: 0 to 360 is a full turn).</summary>
internal sealed class RotateTween : ObjectTween
{
    private readonly float _to;
    private float _from;

    public RotateTween(SceneObject target, float toDegrees, float duration)
        : base(target, duration)
    {
        _to = toDegrees;
    }

    protected override void CaptureStart() => _from = Target.LocalRotation;

    protected override void Apply(float progress) => Target.LocalRotation = _from + (_to - _from) * progress;
}
