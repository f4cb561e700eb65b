namespace Pawfathom.Platform.Tweening;

/// <summary>Drives a whole number (a countdown, a counter) through a setter, rounding half away from zero.</summary>
internal sealed class IntTween : Tween
{
    private readonly int _from;
    private readonly int _to;
    private readonly Action<int> _setter;

    public IntTween(int from, int to, float duration, Action<int> setter)
        : base(duration)
    {
        _from = from;
        _to = to;
        _setter = setter;
    }

    protected override void CaptureStart()
    {
    }

    protected override void Apply(float progress) =>
        _setter((int)MathF.Round(_from + (_to - _from) * progress, MidpointRounding.AwayFromZero));
}
