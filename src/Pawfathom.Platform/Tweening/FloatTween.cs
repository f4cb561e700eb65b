/*
 * Interpolates between two fixed numbers and passes each result to a callback, while Tween
 * supplies timing and easing.
 */
namespace Pawfathom.Platform.Tweening;

/// <summary>Drives a float from one value to another through a setter.</summary>
internal sealed class FloatTween : Tween
{
    private readonly float _from;
    private readonly float _to;
    private readonly Action<float> _setter;

    public FloatTween(float from, float to, float duration, Action<float> setter)
        : base(duration)
    {
        _from = from;
        _to = to;
        _setter = setter;
    }

    protected override void CaptureStart()
    {
    }

    /// <summary>
    /// Progress may leave 0..1 under back or elastic eases, so the setter can receive values
    /// outside the range.
    /// </summary>
    protected override void Apply(float progress) => _setter(_from + (_to - _from) * progress);
}
