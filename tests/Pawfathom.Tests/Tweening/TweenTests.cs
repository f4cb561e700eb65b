/*
 * Pins down the timing and end values of the tween engine by stepping a world by hand and reading
 * values between frames. Each test builds its own World first, because the static Tweens calls are
 * given none, then starts tweens and calls Step with a fixed time. Expected values follow from the
 * ease formula at the time reached. Several tests step past the end on purpose, to show that a
 * finished or killed tween stays quiet.
 */
using System.Numerics;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Tweening;

namespace Pawfathom.Tests.Tweening;

/// <summary>
/// The collection is for the last test, which needs an exact allocation count. It applies to the
/// class as a whole, so the other tests here also run apart from the parallel ones.
/// </summary>
[Collection(AllocationMeasurements.Name)]
public sealed class TweenTests
{
    /// <summary>
    /// A quarter second is exact in binary, so four frames add up to exactly one second with no
    /// rounding at the end.
    /// </summary>
    private const float Frame = 0.25f;

    [Fact]
    public void A_tween_without_an_ease_runs_out_quad_and_lands_on_its_end()
    {
        var world = new World();
        float value = -1f;
        bool completed = false;
        var tween = Tweens.Float(0f, 10f, 1f, v => value = v).OnComplete(() => completed = true);

        // Creating the tween does not call the setter; the first value arrives with the first
        // step.
        Assert.Equal(-1f, value);
        world.Step(Frame);
        world.Step(Frame);
        // Out-quad at half time is 1 - (1 - 0.5)² = 0.75, so 7.5 of 10.
        Assert.Equal(7.5f, value, 4);
        Assert.True(tween.IsPlaying);

        world.Step(Frame);
        world.Step(Frame);
        Assert.Equal(10f, value);
        Assert.True(completed);
        Assert.False(tween.IsActive);
        Assert.True(tween.IsComplete);
        Assert.Equal(1f, tween.Elapsed, 4);
    }

    /// <summary>
    /// The start point is read when the delay ends, not when the tween is made. The boat is moved
    /// to x = 2 during the delay, so one linear frame later it is a quarter of the way from 2 to
    /// 10, at x = 4. Elapsed leaves the delay out, and MoveX leaves y at 3.
    /// </summary>
    [Fact]
    public void A_delay_holds_the_start_value_and_the_move_starts_from_where_the_object_is_then()
    {
        var world = new World();
        var boat = new SceneObject("boat");
        var tween = Tweens.MoveX(boat, 10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f);

        world.Step(Frame);
        boat.Position = new Vector2(2f, 3f);
        world.Step(Frame);
        Assert.Equal(new Vector2(2f, 3f), boat.Position);
        Assert.Equal(0f, tween.Elapsed);

        world.Step(Frame);
        Assert.Equal(4f, boat.Position.X, 4);
        Assert.Equal(3f, boat.Position.Y);
    }

    /// <summary>
    /// A negative duration acts like zero. With frames of 0.25, a delay of 0.5 is used up on frame
    /// 2, while 0.6 is still waiting at 0.5 and ends on frame 3, at 0.75.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1)]
    [InlineData(-2f, 0f, 1)]
    [InlineData(0f, 0.5f, 2)]
    [InlineData(0f, 0.6f, 3)]
    public void A_zero_duration_completes_on_its_first_update_after_its_delay(float duration, float delay, int framesToComplete)
    {
        var world = new World();
        int completions = 0;
        float value = 0f;
        Tweens.Float(0f, 5f, duration, v => value = v).SetDelay(delay).OnComplete(() => completions++);
        Assert.Equal(0, completions);

        for (int i = 1; i < framesToComplete; i++)
        {
            world.Step(Frame);
        }

        Assert.Equal(0, completions);
        world.Step(Frame);
        Assert.Equal(1, completions);
        Assert.Equal(5f, value);
        // One frame more, to show that the completion does not repeat.
        world.Step(Frame);
        Assert.Equal(1, completions);
    }

    /// <summary>
    /// One linear frame brings the value to 2.5. A plain kill leaves it there without completing,
    /// while a kill with completion sets 10 and calls OnComplete.
    /// </summary>
    [Theory]
    [InlineData(false, 2.5f, 0)]
    [InlineData(true, 10f, 1)]
    public void Kill_stops_where_it_is_or_jumps_to_the_end_and_completes(bool complete, float expectedValue, int expectedCompletions)
    {
        var world = new World();
        float value = 0f;
        int completions = 0;
        var tween = Tweens.Float(0f, 10f, 1f, v => value = v).SetEase(Ease.Linear).OnComplete(() => completions++);
        world.Step(Frame);

        tween.Kill(complete);
        // The second kill finds the tween already inactive and must not complete it again.
        tween.Kill(complete);
        world.Step(Frame);
        world.Step(Frame);

        Assert.Equal(expectedValue, value, 4);
        Assert.Equal(expectedCompletions, completions);
        Assert.False(tween.IsActive);
        Assert.Equal(0, world.Tweens.ActiveCount);
    }

    [Fact]
    public void Kill_with_completion_before_the_delay_is_over_still_lands_on_the_end()
    {
        var world = new World();
        var fish = new SceneObject("fish") { Position = new Vector2(1f, 1f) };
        var tween = Tweens.Move(fish, new Vector2(5f, -2f), 2f).SetDelay(1f);
        world.Step(Frame);

        // Only 0.25 of the one-second delay has passed, so the move has not begun; the kill must
        // still put the fish on its end point.
        tween.Kill(complete: true);

        Assert.Equal(new Vector2(5f, -2f), fish.Position);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void Time_scale_zero_holds_game_time_tweens_but_not_unscaled_ones()
    {
        var world = new World();
        float scaled = 0f;
        float unscaled = 0f;
        Tweens.Float(0f, 1f, 1f, v => scaled = v).SetEase(Ease.Linear);
        Tweens.Float(0f, 1f, 1f, v => unscaled = v).SetEase(Ease.Linear).SetUnscaled();
        world.Time.TimeScale = 0f;

        world.Step(Frame);
        world.Step(Frame);

        Assert.Equal(0f, scaled);
        Assert.Equal(0.5f, unscaled, 4);

        // Time held at scale zero is not caught up: the first frame at normal scale brings the
        // value to 0.25, not 0.75.
        world.Time.TimeScale = 1f;
        world.Step(Frame);
        Assert.Equal(0.25f, scaled, 4);
    }

    /// <summary>
    /// Covers both ties to an object: the target of a move, and a link set on a tween that has no
    /// object of its own.
    /// </summary>
    [Fact]
    public void A_tween_whose_object_was_destroyed_stops_silently()
    {
        var world = new World();
        var fin = new SceneObject("fin");
        bool completed = false;
        int updates = 0;
        var tween = Tweens.Move(fin, new Vector2(4f, 0f), 1f).OnUpdate(() => updates++).OnComplete(() => completed = true);
        var linked = Tweens.Float(0f, 1f, 1f, _ => updates++).SetLink(fin);
        world.Step(Frame);
        Assert.Equal(2, updates);

        SceneObject.Destroy(fin);
        world.Step(Frame);
        world.Step(Frame);
        world.Step(Frame);
        // Five frames make 1.25 seconds, longer than either tween, so one still running would have
        // completed by now.
        world.Step(Frame);

        Assert.False(completed);
        Assert.False(tween.IsActive);
        Assert.False(linked.IsActive);
        // Each tween updates once more after Destroy is called, taking the count from 2 to 4, and
        // then stops.
        Assert.Equal(4, updates);
    }

    [Fact]
    public void Killing_from_inside_callbacks_is_safe()
    {
        var world = new World();
        Tween? other = null;
        int otherUpdates = 0;
        int selfCompletions = 0;
        // Assigned before the real tween because the callbacks below capture the variable; they
        // first run in Step, when both tweens are set.
        Tween self = null!;
        self = Tweens.Float(0f, 1f, 1f, _ => { }).OnUpdate(() =>
        {
            other?.Kill();
            self.Kill(complete: true);
        }).OnComplete(() =>
        {
            selfCompletions++;
            self.Kill(complete: true);
        });
        // Created second, so it is updated after self, whose callback kills it before its first
        // value. That is why otherUpdates stays 0.
        other = Tweens.Float(0f, 1f, 1f, _ => otherUpdates++);

        world.Step(Frame);
        world.Step(Frame);

        Assert.Equal(1, selfCompletions);
        Assert.Equal(0, otherUpdates);
        Assert.Equal(0, world.Tweens.ActiveCount);
    }

    /// <summary>
    /// Without this rule, a chain of zero delays would run through within one frame.
    /// </summary>
    [Fact]
    public void A_tween_started_from_a_completion_waits_for_the_next_frame()
    {
        var world = new World();
        var order = new List<string>();
        Tweens.Delay(0f, () =>
        {
            order.Add("first");
            Tweens.Delay(0f, () => order.Add("second"));
        });

        world.Step(Frame);
        Assert.Equal(new[] { "first" }, order);
        world.Step(Frame);
        Assert.Equal(new[] { "first", "second" }, order);
    }

    /// <summary>
    /// Each move must write only its own axis, or the later one would undo the other. At half time
    /// out-sine gives sin(45°) = 0.70711 and in-sine gives 1 - cos(45°) = 0.29289.
    /// </summary>
    [Fact]
    public void Moves_on_separate_axes_with_separate_eases_share_one_object()
    {
        var world = new World();
        var camera = new SceneObject("camera") { Position = new Vector2(0f, 0f) };
        Tweens.MoveX(camera, 8f, 1f).SetEase(Ease.OutSine);
        Tweens.MoveY(camera, 4f, 1f).SetEase(Ease.InSine);

        world.Step(0.5f);

        Assert.Equal(8f * 0.70711f, camera.Position.X, 3);
        Assert.Equal(4f * 0.29289f, camera.Position.Y, 3);
        world.Step(0.5f);
        Assert.Equal(new Vector2(8f, 4f), camera.Position);
    }

    [Fact]
    public void A_jump_rises_to_its_height_in_the_middle_of_each_hop_and_lands_on_the_point()
    {
        var world = new World();
        var cat = new SceneObject("cat");
        Tweens.Jump(cat, new Vector2(4f, 0f), 5f, 1, 1f).SetEase(Ease.Linear);

        world.Step(0.5f);
        Assert.Equal(2f, cat.Position.X, 4);
        Assert.Equal(5f, cat.Position.Y, 4);

        world.Step(0.5f);
        Assert.Equal(new Vector2(4f, 0f), cat.Position);
    }

    /// <summary>
    /// Each 0.2 step takes one off 5. The starting 5 is not reported, so the list begins at 4.
    /// </summary>
    [Fact]
    public void Int_tweens_count_down_in_whole_steps()
    {
        var world = new World();
        var seen = new List<int>();
        Tweens.Int(5, 0, 1f, v => seen.Add(v)).SetEase(Ease.Linear);

        for (int i = 0; i < 5; i++)
        {
            world.Step(0.2f);
        }

        Assert.Equal(new[] { 4, 3, 2, 1, 0 }, seen);
    }

    /// <summary>
    /// One round lasts two frames: the scale goes 1.5, 2, then back through 1.5 to 1. The fifth
    /// frame checks that nothing completes twice.
    /// </summary>
    [Fact]
    public void A_yoyo_with_two_rounds_comes_back_to_its_start_and_completes_once()
    {
        var world = new World();
        var shell = new SceneObject("shell");
        int completions = 0;
        Tweens.Scale(shell, new Vector2(2f, 2f), 0.5f).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo).OnComplete(() => completions++);

        world.Step(Frame);
        world.Step(Frame);
        world.Step(Frame);
        Assert.Equal(1.5f, shell.LocalScale.X, 4);
        world.Step(Frame);
        world.Step(Frame);

        Assert.Equal(Vector2.One, shell.LocalScale);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Steady_running_allocates_nothing()
    {
        var world = new World();
        float sink = 0f;
        var objects = new List<SceneObject>();
        for (int i = 0; i < 40; i++)
        {
            var o = new SceneObject("o" + i);
            objects.Add(o);
            Tweens.Move(o, new Vector2(i, 1f), 100f);
            Tweens.Float(0f, 1f, 100f, v => sink += v).SetLoops(-1, LoopType.Yoyo);
        }

        // The first update runs before the count, so work done once at the start of a tween is not
        // measured. Update is called directly to keep the rest of a world step out of the count.
        world.Tweens.Update(Frame, Frame);
        long before = GC.GetAllocatedBytesForCurrentThread();
        // 201 updates of 0.25 come to 50.25 seconds, short of the 100-second durations, so no
        // tween ends or turns round while bytes are counted.
        for (int i = 0; i < 200; i++)
        {
            world.Tweens.Update(Frame, Frame);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Shows that the setters did run, so the zero above is not that of an idle engine.
        Assert.True(sink > 0f);
    }
}
