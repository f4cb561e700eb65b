using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Platform.Tweening;

/// <summary>Fades a sprite, widget or group to an opacity; stops silently once its component is destroyed.</summary>
internal sealed class FadeTween : Tween
{
    private readonly IFadable _target;
    private readonly float _to;
    private float _from;

    public FadeTween(IFadable target, float to, float duration)
        : base(duration)
    {
        _target = target;
        _to = to;
    }

    protected override bool TargetAlive => _target is not Component component || Component.IsAlive(component);

    protected override void CaptureStart() => _from = _target.Alpha;

    protected override void Apply(float progress) => _target.Alpha = _from + (_to - _from) * progress;
}
