using System.Collections;
using System.Numerics;
using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Timing;

namespace Pawfathom.Game.Dive.Shooter;

/// <summary>
/// One shake of the dive camera, a frame per step: a random offset each frame for the length of
/// the shake, then the camera back where it stood when the shake began. A shake stopped part way
/// (its owner went to sleep) still puts the camera back. Every charged shell and every shock
/// shakes the camera, so <see cref="CameraShake"/> keeps one and restarts it when it is free.
/// </summary>
public sealed class CameraShakeRun : IEnumerator, IDisposable
{
    private const int Done = -1;
    private const int Starting = 0;
    private const int Shaking = 1;

    private readonly SceneObject _target;
    private int _step = Done;
    private float _duration;
    private float _magnitude;
    private float _elapsed;
    private Vector2 _originalPos;

    public CameraShakeRun(SceneObject target) => _target = target;

    /// <summary>True once the shake ran to its end or its sequence was stopped, so it may be restarted.</summary>
    public bool IsFree => _step == Done;

    /// <summary>Each step waits a frame.</summary>
    public object? Current => null;

    /// <summary>Makes the shake ready to run again: <paramref name="duration"/> seconds, offsets up to <paramref name="magnitude"/>.</summary>
    public CameraShakeRun Restart(float duration, float magnitude)
    {
        _step = Starting;
        _duration = duration;
        _magnitude = magnitude;
        _elapsed = 0f;
        return this;
    }

    public bool MoveNext()
    {
        int step = _step;
        _step = Done;
        if (step == Starting)
        {
            _originalPos = _target.LocalPosition;
            _elapsed = 0f;
        }
        else if (step != Shaking)
        {
            return false;
        }

        if (_elapsed < _duration)
        {
            float x = Rng.Range(-1f, 1f) * _magnitude;
            float y = Rng.Range(-1f, 1f) * _magnitude;
            _target.LocalPosition = new Vector2(x, y);
            _elapsed += Time.DeltaTime;
            _step = Shaking;
            return true;
        }

        PutBack();
        return false;
    }

    /// <summary>Stopped while shaking: the camera goes back all the same. A shake never begun leaves it alone.</summary>
    public void Dispose()
    {
        bool shaking = _step == Shaking;
        _step = Done;
        if (shaking)
        {
            PutBack();
        }
    }

    void IEnumerator.Reset() => throw new NotSupportedException("Restart the shake instead.");

    private void PutBack()
    {
        if (!_target.IsDestroyed)
        {
            _target.LocalPosition = _originalPos;
        }
    }
}
