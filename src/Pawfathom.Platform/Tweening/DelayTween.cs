namespace Pawfathom.Platform.Tweening;

/// <summary>A timer on the tween clock: nothing moves, only its completion matters.</summary>
internal sealed class DelayTween : Tween
{
    public DelayTween(float duration)
        : base(duration)
    {
    }

    protected override void CaptureStart()
    {
    }

    protected override void Apply(float progress)
    {
    }
}
