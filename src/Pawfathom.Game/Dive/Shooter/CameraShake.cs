using System.Collections;
using System.Numerics;
using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Timing;

namespace Pawfathom.Game.Dive.Shooter;

/// <summary>
/// Jolts its object (the dive camera) for a moment. The routine is started by whoever wants the
/// shake, on an object of its own, so the shake ends early when that object goes to sleep.
/// </summary>
public sealed class CameraShake : Behaviour
{
    /// <summary>
    /// For <paramref name="duration"/> seconds puts the object at a random offset of up to
    /// <paramref name="magnitude"/> around the parent's origin each frame, then puts it back where it
    /// stood when the shake began. A shake cut short (its owner went to sleep) still puts the
    /// camera back, so a returning hook never leaves the view off centre.
    /// </summary>
    public IEnumerator Shake(float duration, float magnitude)
    {
        var target = SceneObject;
        var originalPos = target.LocalPosition;
        float elapsed = 0f;
        try
        {
            while (elapsed < duration)
            {
                float x = Rng.Range(-1f, 1f) * magnitude;
                float y = Rng.Range(-1f, 1f) * magnitude;
                target.LocalPosition = new Vector2(x, y);
                elapsed += Time.DeltaTime;
                yield return null;
            }
        }
        finally
        {
            if (!target.IsDestroyed)
            {
                target.LocalPosition = originalPos;
            }
        }
    }
}
