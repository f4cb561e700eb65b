using Pawfathom.Platform.Scenes;

namespace Pawfathom.Platform.Tweening;

/// <summary>A tween of a scene object's transform; it stops silently once the object is destroyed.</summary>
internal abstract class ObjectTween : Tween
{
    protected ObjectTween(SceneObject target, float duration)
        : base(duration)
    {
        Target = target;
    }

    public SceneObject Target { get; }

    protected override bool TargetAlive => !Target.IsDestroyed;
}
