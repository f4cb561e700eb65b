/*
 * Checks when sequences take their steps, how waits follow time, and what stops them. Setup makes
 * a world and one behaviour to start sequences on, and the Steps routine logs its step number with
 * the frame count before it yields. Starting a sequence runs it to its first yield at once, at
 * frame 0; World.Step then drives the rest. Logged frame numbers thus show exactly when a wait
 * ended.
 */
using System.Collections;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Timing;

namespace Pawfathom.Tests.Platform;

public sealed class SequenceTests
{
    /// <summary>
    /// Empty, because a sequence only needs a behaviour to belong to.
    /// </summary>
    private sealed class Runner : Behaviour
    {
    }

    private static (World World, Runner Runner) Setup()
    {
        // The world comes first, since the object below is created without being handed one.
        var world = new World();
        var runner = new SceneObject("runner").AddComponent<Runner>();
        return (world, runner);
    }

    private static IEnumerator Steps(List<string> log, object? wait, int count = 3)
    {
        for (int i = 0; i < count; i++)
        {
            log.Add($"step{i}@{Time.FrameCount}");
            // Also yields after its last step, so the routine ends one resumption after its last
            // log entry.
            yield return wait;
        }
    }

    [Fact]
    public void The_first_step_runs_at_start_and_each_yield_null_waits_one_frame()
    {
        var (world, runner) = Setup();
        var log = new List<string>();

        runner.StartSequence(Steps(log, null));
        // Logged before any frame has run, so the first step happened inside StartSequence.
        Assert.Equal(new[] { "step0@0" }, log);

        world.Step(0.1f);
        world.Step(0.1f);
        Assert.Equal(new[] { "step0@0", "step1@1", "step2@2" }, log);
    }

    /// <summary>
    /// Game time per frame is the frame length times the scale: at scale 2 it is 0.2 s, so a wait
    /// of 0.3 s is over at 0.4 s, in frame 2.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.25f, 0.1f, 3)]   // resumes on the first frame at or past 0.25 s
    [InlineData(0.5f, 0.25f, 0.1f, 5)] // half speed: 0.05 s of game time per frame
    [InlineData(2f, 0.3f, 0.1f, 2)]
    public void Waiting_seconds_honours_the_time_scale(float scale, float seconds, float frame, int expectedFrame)
    {
        var (world, runner) = Setup();
        world.Time.TimeScale = scale;
        var log = new List<string>();
        runner.StartSequence(Steps(log, new WaitSeconds(seconds), count: 2));

        // The limit of ten frames keeps a wait that never ends from hanging the test; reading
        // log[1] then fails instead.
        for (int i = 0; i < 10 && log.Count < 2; i++)
        {
            world.Step(frame);
        }

        Assert.Equal($"step1@{expectedFrame}", log[1]);
    }

    [Fact]
    public void A_scaled_wait_holds_while_paused_and_a_realtime_wait_does_not()
    {
        var (world, runner) = Setup();
        world.Time.TimeScale = 0f;
        var scaled = new List<string>();
        var real = new List<string>();
        runner.StartSequence(Steps(scaled, new WaitSeconds(0.1f), count: 2));
        runner.StartSequence(Steps(real, new WaitSecondsRealtime(0.1f), count: 2));

        // Twenty frames make 1 s of real time, ten times the wait, while scaled time stands still.
        for (int i = 0; i < 20; i++)
        {
            world.Step(0.05f);
        }

        Assert.Single(scaled);
        Assert.Equal(2, real.Count);
    }

    [Fact]
    public void Deactivating_the_object_stops_its_sequences_but_disabling_the_behaviour_does_not()
    {
        var (world, runner) = Setup();
        var log = new List<string>();
        var sequence = runner.StartSequence(Steps(log, null, count: 100));

        runner.Enabled = false;
        world.Step(0.1f);
        Assert.True(sequence.IsRunning);
        // The entries are the step at the start and one from the frame run with the behaviour
        // disabled.
        Assert.Equal(2, log.Count);

        runner.SceneObject.SetActive(false);
        Assert.False(sequence.IsRunning);
        // Waking the object again does not bring back the stopped sequence, so the log stays at
        // two entries.
        runner.SceneObject.SetActive(true);
        world.Step(0.1f);
        Assert.Equal(2, log.Count);

        // Despite the variable's name this sequence does run: the behaviour is still disabled, but
        // only the object has to be active.
        var refused = runner.StartSequence(Steps(log, null));
        Assert.True(refused.IsRunning);
        runner.SceneObject.SetActive(false);
        // On an inactive object the call still returns a sequence, one that is not running, so
        // callers need no null check.
        var onSleeper = runner.StartSequence(Steps(log, null));
        Assert.False(onSleeper.IsRunning);
    }

    [Fact]
    public void Deactivation_stops_the_sequence_while_a_tween_and_a_timer_started_with_it_go_on()
    {
        var (world, runner) = Setup();
        var log = new List<string>();
        runner.StartSequence(Steps(log, new WaitSeconds(0.1f), count: 10));
        float faded = 0f;
        // Neither the tween nor the timer is given the runner, so putting its object to sleep does
        // not reach them.
        Pawfathom.Platform.Tweening.Tweens.Float(0f, 1f, 0.3f, v => faded = v);
        Pawfathom.Platform.Tweening.Tweens.Delay(0.3f, () => log.Add("timer"));

        runner.SceneObject.SetActive(false);
        // Ten frames make 0.5 s, enough for the 0.3 s tween and timer and for several steps of the
        // sequence, had it gone on.
        for (int i = 0; i < 10; i++)
        {
            world.Step(0.05f);
        }

        Assert.Equal(new[] { "step0@0", "timer" }, log);
        Assert.Equal(1f, faded);
    }

    [Fact]
    public void Nested_sequences_run_inside_and_hand_back_at_once()
    {
        var (world, runner) = Setup();
        var log = new List<string>();

        IEnumerator Outer()
        {
            log.Add($"outer-begin@{Time.FrameCount}");
            // The inner routine starts in the same frame as the yield. It ends when resumed in
            // frame 2, and the outer one continues in that frame without losing another.
            yield return Steps(log, null, count: 2);
            log.Add($"outer-end@{Time.FrameCount}");
        }

        runner.StartSequence(Outer());
        world.Step(0.1f);
        world.Step(0.1f);

        Assert.Equal(new[] { "outer-begin@0", "step0@0", "step1@1", "outer-end@2" }, log);
    }

    [Fact]
    public void End_of_frame_waits_resume_after_drawing_and_conditions_are_checked_each_frame()
    {
        var (world, runner) = Setup();
        var log = new List<string>();
        bool ready = false;

        IEnumerator Routine()
        {
            // Resumes after the draw callback of the frame, hence "draw" before "after-draw" in
            // the log.
            yield return WaitEndOfFrame.Instance;
            log.Add("after-draw");
            yield return new WaitUntil(() => ready);
            log.Add($"ready@{Time.FrameCount}");
        }

        runner.StartSequence(Routine());
        world.Step(0.1f, draw: () => log.Add("draw"));
        Assert.Equal(new[] { "draw", "after-draw" }, log);

        // Frame 2 checks the condition while it is still false; it is set between frames, so frame
        // 3 is the first to see it true.
        world.Step(0.1f);
        ready = true;
        world.Step(0.1f);
        Assert.Equal("ready@3", log[^1]);
    }

    [Fact]
    public void A_stopped_sequence_never_runs_its_remaining_steps()
    {
        var (world, runner) = Setup();
        var log = new List<string>();
        var sequence = runner.StartSequence(Steps(log, null));

        runner.StopSequence(sequence);
        world.Step(0.1f);

        // The one entry is the first step, which ran before the stop.
        Assert.Single(log);
        Assert.False(sequence.IsRunning);
    }

    [Theory]
    [InlineData("stop")]
    [InlineData("stop all")]
    [InlineData("deactivate")]
    public void Stopping_a_sequence_that_waits_on_a_nested_one_runs_no_further_step(string how)
    {
        var (world, runner) = Setup();
        var log = new List<string>();
        IEnumerator Inner()
        {
            // Long enough to be still pending when the outer sequence is stopped.
            yield return new WaitSeconds(5f);
            log.Add("inner");
        }

        IEnumerator Outer()
        {
            yield return Inner();
            log.Add("after inner");
        }

        var outer = runner.StartSequence(Outer());
        // Lets a frame pass, so the stop arrives while the outer routine is waiting on the inner
        // one.
        world.Step(0.1f);
        switch (how)
        {
            case "stop":
                runner.StopSequence(outer);
                break;
            case "stop all":
                runner.StopAllSequences();
                break;
            default:
                runner.SceneObject.SetActive(false);
                break;
        }

        // A single frame longer than the 5 s wait: a surviving inner routine would log now, and so
        // would the outer one after it.
        world.Step(10f);
        Assert.Empty(log);
        Assert.False(outer.IsRunning);
        // The nested sequence must have left the run list as well, not just the outer one that was
        // stopped.
        Assert.Equal(0, world.RunningSequenceCount);
    }
}
