using System.Collections;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Dive.Shooter;

/// <summary>
/// Jolts its object (the dive camera) for a moment. The routine is started by whoever wants the
/// shake, on an object of its own, so the shake ends early when that object goes to sleep.
/// </summary>
public sealed class CameraShake : Behaviour
{
    private CameraShakeRun? _run;

    /// <summary>
    /// For <paramref name="duration"/> seconds puts the object at a random offset of up to
    /// <paramref name="magnitude"/> around the parent's origin each frame, then puts it back where it
    /// stood when the shake began. A shake cut short (its owner went to sleep) still puts the
    /// camera back, so a returning hook never leaves the view off centre. The object's one shake
    /// is reused while no sequence runs it; two shakes at once get one each.
    /// </summary>
    public IEnumerator Shake(float duration, float magnitude)
    {
        var run = _run ??= new CameraShakeRun(SceneObject);
        if (!run.IsFree)
        {
            run = new CameraShakeRun(SceneObject);
        }

        return run.Restart(duration, magnitude);
    }
}
