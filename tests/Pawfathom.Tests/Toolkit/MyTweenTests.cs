/*
 * Checks the game's own timers in MyTween: when their callbacks run, how their steps are pooled
 * and reused, and how they are cancelled. xUnit makes a new instance of the class for each test,
 * so each starts with a fresh World and one MyTween component in it. A test starts timers, moves
 * time forward with _world.Step and then looks at counters or at the Steps list. The last test
 * also covers the fallback to the engine's tweens when no MyTween exists.
 */
using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Tests.Toolkit;

public sealed class MyTweenTests
{
    /// <summary>
    /// Field initializers run before the constructor body, so the World is in place when the
    /// constructor adds the MyTween object.
    /// </summary>
    private readonly World _world = new();
    private readonly MyTween _tween;

    public MyTweenTests() => _tween = new SceneObject("MyTween").AddComponent<MyTween>();

    [Fact]
    public void A_zero_timer_runs_on_the_next_update_not_during_the_call()
    {
        int calls = 0;
        _tween.MyTween_Float(0f, () => calls++);
        Assert.Equal(0, calls);
        _world.Step(0.016f);
        Assert.Equal(1, calls);
        _world.Step(0.016f);
        // The second step proves that the timer fires once and does not repeat.
        Assert.Equal(1, calls);
    }

    [Fact]
    public void The_frame_that_ends_the_delay_does_not_count_toward_the_duration()
    {
        int calls = 0;
        _tween.MyTween_Float(0.15f, 0.05f, () => calls++);
        _world.Step(0.1f);
        _world.Step(0.1f);
        // Delay and duration add up to 0.2 seconds, which two steps have supplied. The 0.05 left
        // over in the frame that ended the delay is dropped, so the duration starts from zero in
        // the next frame.
        Assert.Equal(0, calls);
        _world.Step(0.1f);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Timers_stand_still_while_time_is_paused()
    {
        int calls = 0;
        _tween.MyTween_Float(0.1f, () => calls++);
        _world.Time.TimeScale = 0f;
        for (int i = 0; i < 10; i++)
        {
            _world.Step(0.1f);
        }

        // Ten steps of 0.1 would finish the timer many times over, but at time scale 0 it gains
        // nothing. One step at normal scale is then enough.
        Assert.Equal(0, calls);
        _world.Time.TimeScale = 1f;
        _world.Step(0.1f);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Busy_steps_make_the_pool_grow_and_a_finished_step_is_reused_first()
    {
        for (int i = 0; i < 3; i++)
        {
            // A null callback is accepted; the timer then just keeps its step busy.
            _tween.MyTween_Float(1f, null);
        }

        Assert.Equal(3, _tween.Steps.Count);
        _tween.MyTween_Float(1f, null);
        Assert.Equal(4, _tween.Steps.Count);
        // 1.2 seconds pass, a little more than the one-second timers need, so the four steps are
        // free again.
        for (int i = 0; i < 12; i++)
        {
            _world.Step(0.1f);
        }

        Assert.All(_tween.Steps, s => Assert.False(s.IsTween));
        _tween.MyTween_Float(1f, null);
        Assert.True(_tween.Steps[0].IsTween);
        Assert.Equal(4, _tween.Steps.Count);
    }

    [Fact]
    public void A_callback_can_start_the_next_timer_on_the_step_that_just_finished()
    {
        var order = new List<string>();
        _tween.MyTween_Float(0.1f, () =>
        {
            order.Add("first");
            _tween.MyTween_Float(0.1f, () => order.Add("second"));
        });
        for (int i = 0; i < 4; i++)
        {
            _world.Step(0.1f);
        }

        Assert.Equal(new[] { "first", "second" }, order);
        // One step is enough for both timers only because it is released before its callback runs.
        // If it were released afterwards, the inner call would find it busy and add a second one.
        Assert.Single(_tween.Steps);
    }

    [Fact]
    public void After_kill_all_no_pending_callback_runs()
    {
        int calls = 0;
        _tween.MyTween_Float(0.1f, () => calls++);
        _tween.MyTween_Float(0.2f, 0.1f, () => calls++);
        _tween.KillAll();
        for (int i = 0; i < 10; i++)
        {
            _world.Step(0.1f);
        }

        // Killing neither runs the callbacks at once nor leaves them to run later; the one second
        // stepped is well past both timers.
        Assert.Equal(0, calls);
    }

    [Fact]
    public void A_handle_stops_its_own_timer_only()
    {
        int first = 0;
        int second = 0;
        var handle = _tween.FacilityTween_Float(0.1f, 0f, () => first++);
        for (int i = 0; i < 3; i++)
        {
            _world.Step(0.1f);
        }

        Assert.Equal(1, first);
        Assert.False(handle.IsActive);

        var reused = _tween.FacilityTween_Float(0.3f, 0f, () => second++);
        // The old handle belongs to a timer that has already finished. Its Kill must not reach the
        // newer timer, even though steps are reused.
        handle.Kill();
        Assert.True(reused.IsActive);
        // Kill with complete runs the callback immediately, without another world step.
        reused.Kill(complete: true);
        Assert.Equal(1, second);
        Assert.False(reused.IsActive);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_plain_timer_runs_on_the_game_timers_and_without_them_on_the_engine_clock(bool withTimers)
    {
        if (!withTimers)
        {
            // Immediate destruction matters: Instance has to be null before After is called, or
            // the call would still pick the game timers.
            SceneObject.DestroyImmediate(_tween.SceneObject);
            Assert.Null(MyTween.Instance);
        }

        int calls = 0;
        MyTween.After(0.25f, () => calls++);
        // The engine's count shows which path was taken: 0 when MyTween holds the timer itself, 1
        // when it went to the engine.
        Assert.Equal(withTimers ? 0 : 1, _world.Tweens.ActiveCount);
        _world.Step(0.1f);
        _world.Step(0.1f);
        Assert.Equal(0, calls);
        for (int i = 0; i < 3; i++)
        {
            _world.Step(0.1f);
        }

        Assert.Equal(1, calls);
    }
}
