using System.Collections;
using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Timing;

namespace Pawfathom.Game.Dive.Shooter;

/// <summary>
/// Jolts its object (the dive camera) for a moment. The routine is started by whoever wants the
/// shake, on an object of its own, so the shake ends early when that object goes to sleep.
/// </summary>
public sealed class CameraShake : Behaviour
{
    private StepPool<CameraShakeRun>? _runs;

    /// <summary>
    /// For <paramref name="duration"/> seconds puts the object at a random offset of up to
    /// <paramref name="magnitude"/> around the parent's origin each frame, then puts it back where it
    /// stood when the shake began. A shake cut short (its owner went to sleep) still puts the
    /// camera back, so a returning hook never leaves the view off centre. Shakes are reused once
    /// they are over; two shakes at once get one each. With screen shake switched off the view
    /// holds still for the same time, so whatever waits on the shake still waits as long.
    /// </summary>
    public IEnumerator Shake(float duration, float magnitude)
    {
        var runs = _runs ??= new StepPool<CameraShakeRun>(() => new CameraShakeRun(SceneObject));
        return runs.Take().Restart(duration, Comfort.Of(World).ScreenShake ? magnitude : 0f);
    }
}
