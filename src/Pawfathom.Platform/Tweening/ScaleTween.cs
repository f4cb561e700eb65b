/*
 * Interpolates both axes of an object's local scale with one shared progress, while the base
 * classes handle timing and a destroyed target.
 */
using System.Numerics;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Platform.Tweening;

/// <summary>Grows or shrinks an object's local scale to a value.</summary>
internal sealed class ScaleTween : ObjectTween
{
    private readonly Vector2 _to;
    private Vector2 _from;

    public ScaleTween(SceneObject target, Vector2 to, float duration)
        : base(target, duration)
    {
        _to = to;
    }

    /// <summary>
    /// Runs once, after any delay, so scale changes made before then become the starting point.
    /// </summary>
    protected override void CaptureStart() => _from = Target.LocalScale;

    protected override void Apply(float progress) => Target.LocalScale = _from + (_to - _from) * progress;
}
