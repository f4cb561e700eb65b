using System.Numerics;
using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Timing;

namespace Pawfathom.Game.Dive.Shooter;

/// <summary>
/// One shake of the dive camera, a frame per step: a random offset each frame for the length of
/// the shake, then the camera back where it stood when the shake began. A shake stopped part way
/// (its owner went to sleep) still puts the camera back. Every charged shell and every shock
/// shakes the camera, so <see cref="CameraShake"/> keeps its shakes in a pool.
/// </summary>
public sealed class CameraShakeRun : StepRoutine
{
    private readonly SceneObject _target;
    private float _duration;
    private float _magnitude;
    private float _elapsed;
    private Vector2 _originalPos;

    public CameraShakeRun(SceneObject target) => _target = target;

    /// <summary>This shake armed: <paramref name="duration"/> seconds, offsets up to <paramref name="magnitude"/>.</summary>
    public CameraShakeRun Restart(float duration, float magnitude)
    {
        Begin();
        _duration = duration;
        _magnitude = magnitude;
        _elapsed = 0f;
        return this;
    }

    /// <summary>Each step waits a frame.</summary>
    protected override object? Step(int index)
    {
        if (index == 0)
        {
            _originalPos = _target.LocalPosition;
            _elapsed = 0f;
        }

        if (_elapsed < _duration)
        {
            float x = Rng.Range(-1f, 1f) * _magnitude;
            float y = Rng.Range(-1f, 1f) * _magnitude;
            _target.LocalPosition = new Vector2(x, y);
            _elapsed += Time.DeltaTime;
            return null;
        }

        PutBack();
        return End;
    }

    /// <summary>Stopped while shaking: the camera goes back all the same. A shake never begun leaves it alone.</summary>
    protected override void OnStopped(int stepsTaken)
    {
        if (stepsTaken > 0)
        {
            PutBack();
        }
    }

    private void PutBack()
    {
        if (!_target.IsDestroyed)
        {
            _target.LocalPosition = _originalPos;
        }
    }
}
