using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Timing;

namespace Pawfathom.Game.Toolkit;

/// <summary>
/// One pooled timer under the <see cref="MyTween"/> object: while its object is active it counts
/// down its delay, then its duration, in game time, and then calls back.
/// </summary>
public sealed class MyTweenStep : Behaviour
{
    private float _duration;
    private float _delay;
    private bool _isDelay;
    private Callback? _complete;

    /// <summary>The step is running.</summary>
    public bool IsTween { get; private set; }

    /// <summary>Counts the starts, so a handle can tell whether the step still runs its timer.</summary>
    public int Generation { get; private set; }

    /// <summary>Starts the timer: <paramref name="Complete"/> runs after Delay + Duration seconds.</summary>
    public void My_Tween_Float(float Duration, float Delay, Callback? Complete)
    {
        _complete = Complete;
        _duration = Duration;
        _delay = Delay;
        Generation++;

        // Busy from this call on, even while its object still waits to be built.
        Arm();
        SceneObject.SetActive(true);
    }

    /// <summary>Stops the timer; its callback never runs.</summary>
    public void Kill()
    {
        IsTween = false;
        SceneObject.SetActive(false);
        _complete = null;
    }

    /// <summary>Stops the timer, first running its callback when <paramref name="runComplete"/> is set.</summary>
    public void Kill(bool runComplete)
    {
        var complete = _complete;
        Kill();
        if (runComplete)
        {
            complete?.Invoke();
        }
    }

    protected override void OnEnable() => Arm();

    private void Arm()
    {
        IsTween = true;
        _isDelay = _delay > 0f;
    }

    protected override void Update()
    {
        if (!IsTween)
        {
            return;
        }

        float dt = Time.DeltaTime;
        if (_isDelay)
        {
            // The frame that ends the delay does not count toward the duration.
            _delay -= dt;
            if (_delay <= 0f)
            {
                _isDelay = false;
            }

            return;
        }

        _duration -= dt;
        if (_duration <= 0f)
        {
            SceneObject.SetActive(false);
            IsTween = false;
            _complete?.Invoke();
        }
    }
}
