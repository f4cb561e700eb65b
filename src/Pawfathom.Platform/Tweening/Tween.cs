using Pawfathom.Platform.Scenes;

namespace Pawfathom.Platform.Tweening;

/// <summary>
/// A running tween and the handle its creator keeps. It starts by itself on the next tween update,
/// waits out its delay, reads its start value, then moves its target each frame until it completes
/// or is killed. Configuration calls chain and are meant to follow creation in the same frame.
/// Handles are never recycled, so a kept handle always speaks about its own tween.
/// </summary>
public abstract class Tween
{
    private readonly float _duration;
    private SceneObject? _link;
    private Action? _onUpdate;
    private Action? _onComplete;
    private float _delayLeft;
    private float _loopElapsed;
    private float _totalElapsed;
    private int _loops = 1;
    private int _loopsDone;
    private LoopType _loopType;
    private bool _started;
    private bool _finishing;
    private bool _paused;
    private TweenPhase _phase = TweenPhase.Active;

    protected Tween(float duration)
    {
        _duration = float.IsNaN(duration) ? 0f : duration;
    }

    public float Duration => _duration;

    public float Delay { get; private set; }

    public Ease Ease { get; private set; } = Ease.OutQuad;

    /// <summary>Runs on unscaled time (goes on while the game is paused).</summary>
    public bool IsUnscaled { get; private set; }

    /// <summary>Neither completed nor killed.</summary>
    public bool IsActive => _phase == TweenPhase.Active;

    /// <summary>Active and not paused.</summary>
    public bool IsPlaying => IsActive && !_paused;

    public bool IsComplete => _phase == TweenPhase.Completed;

    /// <summary>Seconds played after the delay, every loop counted.</summary>
    public float Elapsed => _totalElapsed;

    public int CompletedLoops => _loopsDone;

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        Delay = seconds > 0f ? seconds : 0f;
        if (!_started)
        {
            _delayLeft = Delay;
        }

        return this;
    }

    /// <summary>Called after every update that moved the target, the last one included.</summary>
    public Tween OnUpdate(Action? callback)
    {
        _onUpdate = callback;
        return this;
    }

    /// <summary>Called once when the tween reaches its end (not when it is killed without completing).</summary>
    public Tween OnComplete(Action? callback)
    {
        _onComplete = callback;
        return this;
    }

    public Tween SetUnscaled(bool unscaled = true)
    {
        IsUnscaled = unscaled;
        return this;
    }

    /// <summary>Plays <paramref name="loops"/> rounds in all; -1 loops until killed.</summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        _loops = loops < 0 ? -1 : Math.Max(1, loops);
        _loopType = type;
        return this;
    }

    /// <summary>Ties the tween to an object: once the object is destroyed the tween stops silently.</summary>
    public Tween SetLink(SceneObject? owner)
    {
        _link = owner;
        return this;
    }

    public void Pause() => _paused = true;

    public void Resume() => _paused = false;

    /// <summary>
    /// Stops the tween. With <paramref name="complete"/> it first jumps to its end value and runs
    /// its completion. Safe from inside any callback, its own included; a second kill does nothing.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
        {
            return;
        }

        if (!complete)
        {
            _phase = TweenPhase.Killed;
            return;
        }

        if (_finishing)
        {
            // Already on its way to the end value and its completion.
            return;
        }

        if (!_started && Alive)
        {
            _started = true;
            CaptureStart();
        }

        Finish();
    }

    /// <summary>False once the target is gone; the tween then stops without completing.</summary>
    protected virtual bool TargetAlive => true;

    /// <summary>Un-eased progress of the current round at the latest update, 0..1.</summary>
    protected float LinearProgress { get; private set; }

    private bool Alive => (_link is null || !_link.IsDestroyed) && TargetAlive;

    /// <summary>Reads the start value from the target when the delay is over.</summary>
    protected abstract void CaptureStart();

    /// <summary>Writes the value for an eased progress (0 start, 1 end, may overshoot).</summary>
    protected abstract void Apply(float progress);

    /// <summary>Moves the tween by one frame; false once it is done and can leave the runner.</summary>
    internal bool Advance(float scaledDelta, float unscaledDelta)
    {
        if (!IsActive)
        {
            return false;
        }

        if (!Alive)
        {
            _phase = TweenPhase.Killed;
            return false;
        }

        if (_paused)
        {
            return true;
        }

        float delta = IsUnscaled ? unscaledDelta : scaledDelta;
        if (_delayLeft > 0f)
        {
            _delayLeft -= delta;
            if (_delayLeft > 0f)
            {
                return true;
            }

            // The part of the frame past the delay already counts.
            delta = -_delayLeft;
            _delayLeft = 0f;
        }

        if (!_started)
        {
            _started = true;
            CaptureStart();
            if (!IsActive)
            {
                return false;
            }
        }

        if (_duration <= 0f)
        {
            Finish();
            return false;
        }

        _loopElapsed += delta;
        _totalElapsed += delta;
        while (_loopElapsed >= _duration)
        {
            if (_loops > 0 && _loopsDone + 1 >= _loops)
            {
                _totalElapsed -= _loopElapsed - _duration;
                Finish();
                return false;
            }

            _loopElapsed -= _duration;
            _loopsDone++;
        }

        LinearProgress = RoundProgress(_loopElapsed / _duration, _loopsDone);
        Apply(Easing.Evaluate(Ease, LinearProgress));
        if (!IsActive)
        {
            return false;
        }

        _onUpdate?.Invoke();
        return IsActive;
    }

    private float RoundProgress(float linear, int round) =>
        _loopType == LoopType.Yoyo && (round & 1) == 1 ? 1f - linear : linear;

    private void Finish()
    {
        _finishing = true;
        try
        {
            if (Alive)
            {
                // A yoyo with an even number of rounds ends where it began.
                int lastRound = _loops > 0 ? _loops - 1 : _loopsDone;
                LinearProgress = RoundProgress(1f, lastRound);
                Apply(Easing.Evaluate(Ease, LinearProgress));
                _loopsDone = _loops > 0 ? _loops : _loopsDone + 1;
            }

            if (!IsActive)
            {
                return;
            }

            _onUpdate?.Invoke();
            if (!IsActive)
            {
                return;
            }

            _phase = TweenPhase.Completed;
            _onComplete?.Invoke();
        }
        finally
        {
            _finishing = false;
        }
    }

    private enum TweenPhase
    {
        Active,
        Completed,
        Killed,
    }
}
