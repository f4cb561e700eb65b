using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Tweening;

namespace Pawfathom.Game.Toolkit;

/// <summary>
/// The game's delayed callbacks in game time, run by a pool of <see cref="MyTweenStep"/> timers
/// under this object (a time scale of 0 holds them all). The pool grows when every step is busy.
/// They are not the engine's delay tween: a step counts down in the update pass, from the frame
/// after it is started, and the frame that ends its delay does not count toward its duration;
/// the game's timings are tuned to that, so the two stay apart.
/// </summary>
public sealed class MyTween : Singleton<MyTween>
{
    private readonly List<MyTweenStep> _myTweenSteps = new();

    public IReadOnlyList<MyTweenStep> Steps => _myTweenSteps;

    protected override void Awake()
    {
        base.Awake();
        if (SceneObject.ChildCount > 0)
        {
            var first = SceneObject.GetChild(0).GetComponent<MyTweenStep>();
            if (first is not null)
            {
                _myTweenSteps.Add(first);
            }
        }
    }

    /// <summary>
    /// The game's one plain timer: <paramref name="complete"/> runs after <paramref name="seconds"/>
    /// of game time, on the game's timers when they run, else on the engine's delay tween. It
    /// belongs to no object, so it outlives the sequences of whoever asked for it.
    /// </summary>
    public static void After(float seconds, Callback complete)
    {
        if (Instance is { } timers)
        {
            timers.MyTween_Float(seconds, complete);
        }
        else
        {
            Tweens.Delay(seconds, () => complete());
        }
    }

    /// <summary>Runs <paramref name="Complete"/> after <paramref name="Duration"/> seconds.</summary>
    public void MyTween_Float(float Duration, Callback? Complete) => MyTween_Float(Duration, 0f, Complete);

    /// <summary>Runs <paramref name="Complete"/> after Delay + Duration seconds.</summary>
    public void MyTween_Float(float Duration, float Delay, Callback? Complete) =>
        FreeStep().My_Tween_Float(Duration, Delay, Complete);

    /// <summary>
    /// A timer of Delay + Duration seconds that hands back a handle, so the caller can stop it
    /// early (the audio channels free themselves with it after a clip's length).
    /// </summary>
    public MyTweenHandle FacilityTween_Float(float Duration, float Delay, Callback? Complete)
    {
        var step = FreeStep();
        step.My_Tween_Float(Duration, Delay, Complete);
        return new MyTweenHandle(step);
    }

    /// <summary>Stops every running timer without running its callback.</summary>
    public void KillAll()
    {
        foreach (var step in _myTweenSteps)
        {
            if (step.IsTween)
            {
                step.Kill();
            }
        }
    }

    private MyTweenStep FreeStep()
    {
        foreach (var step in _myTweenSteps)
        {
            if (!step.IsTween && IsAlive(step))
            {
                return step;
            }
        }

        var made = World.Build(() =>
        {
            var holder = new SceneObject("MyTweenStep " + _myTweenSteps.Count);
            holder.SetActive(false);
            holder.SetParent(SceneObject);
            holder.AddComponent<MyTweenStep>();
            return holder;
        });
        var created = made.GetComponent<MyTweenStep>()!;
        _myTweenSteps.Add(created);
        return created;
    }
}
