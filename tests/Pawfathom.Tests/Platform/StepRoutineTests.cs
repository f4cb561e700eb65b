/*
 * Drives StepRoutine and StepPool in two ways. Two tests call MoveNext by hand on NumberedSteps,
 * with no world; the others start a Frames routine through a Runner and advance a World frame by
 * frame. Control goes from pool.Take() to Restart, which begins the run, then to RunSequence,
 * which takes the first step before it returns if the runner is active. A later step follows with
 * each world frame. Pool.Count tells whether a run reused a routine or needed another.
 */
using System.Collections;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Timing;

namespace Pawfathom.Tests.Platform;

/// <summary>
/// A step routine is restarted many times a dive (flashes, swings, shakes, a fish's first swim):
/// each run starts from its first step and keeps its own place, a run under way is never handed
/// out again, a stop frees it at once, and once the pool is warm restarting makes no garbage.
/// </summary>
[Collection(AllocationMeasurements.Name)]
public sealed class StepRoutineTests
{
    private sealed class Runner : Behaviour
    {
    }

    /// <summary>Waits a frame per step for a given number of steps, and can act inside a step.</summary>
    private sealed class Frames : StepRoutine
    {
        private int _steps;

        public int StepsRun { get; private set; }

        /// <summary>Steps taken by the last stopped run; -1 while none was stopped.</summary>
        public int StoppedAfter { get; private set; } = -1;

        public Action<Frames, int>? During { get; set; }

        /// <summary>
        /// A run of n steps makes n + 1 calls to Step: indexes 0 to n - 1 wait a frame and index n
        /// ends it. As index 0 runs when the sequence starts, Restart(3) ends on the third frame
        /// after that.
        /// </summary>
        public Frames Restart(int steps)
        {
            // Begin comes before the count is written, so a refusal to start leaves alone the
            // count that a run under way still reads.
            Begin();
            _steps = steps;
            return this;
        }

        protected override object? Step(int index)
        {
            StepsRun++;
            During?.Invoke(this, index);
            return index >= _steps ? End : null;
        }

        /// <summary>
        /// Set when a run is cut short; a run that reaches End leaves it as it was. The number
        /// includes a step still in progress, so a stop from inside index 1 gives 2.
        /// </summary>
        protected override void OnStopped(int stepsTaken) => StoppedAfter = stepsTaken;
    }

    private static (World World, Runner Runner, StepPool<Frames> Pool) Setup()
    {
        var world = new World();
        var runner = new SceneObject("runner").AddComponent<Runner>();
        return (world, runner, new StepPool<Frames>(() => new Frames(), ready: 1));
    }

    private static void StepFrames(World world, int count)
    {
        for (int i = 0; i < count; i++)
        {
            world.Step(0.1f);
        }
    }

    [Fact]
    public void Steps_run_in_order_with_their_waits_and_a_routine_is_handed_out_again_once_it_has_ended()
    {
        var seen = new List<int>();
        var pool = new StepPool<NumberedSteps>(() => new NumberedSteps(step =>
        {
            seen.Add(step);
            return step < 2 ? step : StepRoutine.End;
        }));

        var routine = pool.Take();
        IEnumerator run = routine.Restart();
        Assert.True(run.MoveNext());
        Assert.Equal(0, run.Current);
        Assert.True(run.MoveNext());
        Assert.Equal(1, run.Current);
        Assert.False(run.MoveNext());
        Assert.Null(run.Current);
        Assert.False(run.MoveNext());
        Assert.Equal(new[] { 0, 1, 2 }, seen);

        // Take on its own reserves nothing: this one is not restarted, so the next Take gets the
        // same routine. Current back at 0 shows which routine began again.
        Assert.Same(routine, pool.Take());
        Assert.True(pool.Take().Restart().MoveNext());
        Assert.Equal(0, routine.Current);
        Assert.Equal(1, pool.Count);
    }

    [Fact]
    public void A_take_while_a_run_is_under_way_gets_another_routine_and_a_stopped_run_frees_its_own()
    {
        var pool = new StepPool<NumberedSteps>(() => new NumberedSteps(step => step < 3 ? null : StepRoutine.End));
        var first = pool.Take().Restart();
        Assert.True(first.MoveNext());
        Assert.Throws<InvalidOperationException>(() => first.Restart());

        var second = pool.Take().Restart();
        Assert.NotSame(first, second);
        Assert.True(second.MoveNext());
        Assert.True(first.MoveNext()); // each run keeps its own place

        // The sequence running it was stopped: the routine is handed out again.
        first.Dispose();
        Assert.False(first.IsRunning);
        Assert.False(first.MoveNext());
        // second is still running here, so the pool has to pick the freed routine and not make a
        // third.
        Assert.Same(first, pool.Take());
    }

    [Fact]
    public void A_run_stopped_and_restarted_begins_again_from_its_first_step()
    {
        var (world, runner, pool) = Setup();
        var routine = pool.Take();
        var handle = runner.RunSequence(routine.Restart(3));
        StepFrames(world, 1);
        Assert.True(handle.IsRunning);

        // The owner's restart: stop the run under way, then take a routine again.
        runner.StopSequence(handle);
        Assert.Equal(2, routine.StoppedAfter);
        Assert.Same(routine, pool.Take());
        handle = runner.RunSequence(pool.Take().Restart(3));
        // Two steps of the stopped run plus index 0 of the new one, which RunSequence takes at
        // once.
        Assert.Equal(3, routine.StepsRun);

        StepFrames(world, 2);
        Assert.True(handle.IsRunning);
        StepFrames(world, 1);
        Assert.False(handle.IsRunning);
        Assert.False(routine.IsRunning);
        Assert.Equal(6, routine.StepsRun);
        Assert.Equal(1, pool.Count);
    }

    [Fact]
    public void A_restart_without_a_stop_runs_beside_the_first_and_each_ends_on_its_own_frame()
    {
        var (world, runner, pool) = Setup();
        var first = runner.RunSequence(pool.Take().Restart(2));
        StepFrames(world, 1);
        var second = runner.RunSequence(pool.Take().Restart(2));
        Assert.Equal(2, pool.Count);

        StepFrames(world, 1);
        Assert.False(first.IsRunning);
        Assert.True(second.IsRunning);
        StepFrames(world, 1);
        Assert.False(second.IsRunning);
        Assert.Equal(2, pool.Count);
    }

    [Fact]
    public void A_run_dropped_by_an_asleep_object_is_stopped_before_its_first_step()
    {
        var (world, runner, pool) = Setup();
        // Asleep before the run is handed over, so RunSequence takes no step. Restart has already
        // begun the routine, so without a stop it would stay marked as running and be lost to the
        // pool.
        runner.SceneObject.SetActive(false);
        var routine = pool.Take();
        var handle = runner.RunSequence(routine.Restart(2));
        world.Step(0.1f);

        Assert.False(handle.IsRunning);
        Assert.Equal(0, routine.StoppedAfter);
        Assert.Equal(0, routine.StepsRun);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void A_run_started_from_inside_a_step_gets_its_own_routine_even_from_the_last_step()
    {
        var (world, runner, pool) = Setup();
        var first = pool.Take();
        SequenceHandle next = default;
        first.During = (_, index) =>
        {
            // With Restart(1), index 1 is the last step, yet the routine is still running while it
            // executes, so Take has to provide a second one. That one has no During and starts
            // nothing further.
            if (index == 1)
            {
                next = runner.RunSequence(pool.Take().Restart(1));
            }
        };

        var handle = runner.RunSequence(first.Restart(1));
        StepFrames(world, 1);
        Assert.False(handle.IsRunning);
        Assert.True(next.IsRunning);
        Assert.Equal(2, pool.Count);

        StepFrames(world, 1);
        Assert.False(next.IsRunning);
        Assert.Equal(-1, first.StoppedAfter);
    }

    [Fact]
    public void A_step_that_stops_its_own_run_and_begins_the_next_leaves_the_next_running()
    {
        var (world, runner, pool) = Setup();
        var routine = pool.Take();
        SequenceHandle handle = default;
        routine.During = (self, index) =>
        {
            // Index 1 is the earliest usable step: index 0 runs before RunSequence has returned,
            // while handle is still default. The StoppedAfter test keeps the new run, which shares
            // this callback, from stopping itself at its own index 1.
            if (index == 1 && self.StoppedAfter < 0)
            {
                runner.StopSequence(handle);
                handle = runner.RunSequence(pool.Take().Restart(2));
            }
        };

        handle = runner.RunSequence(routine.Restart(5));
        StepFrames(world, 1);
        Assert.Equal(2, routine.StoppedAfter);
        Assert.True(handle.IsRunning);
        Assert.Equal(1, pool.Count);

        // The new run's first step ran inside the old one's; two more frames end it.
        StepFrames(world, 1);
        Assert.True(handle.IsRunning);
        StepFrames(world, 1);
        Assert.False(handle.IsRunning);
        Assert.Equal(2, routine.StoppedAfter);
    }

    [Fact]
    public void Restarting_stopping_and_overlapping_runs_allocates_nothing_after_warm_up()
    {
        var (world, runner, pool) = Setup();
        SequenceHandle kept = default;

        // A cycle is four frames and the longest run ends after three, so both runs are over when
        // it returns. The next cycle's first stop therefore meets an ended handle, or the default
        // one in the very first cycle. Lengths of 1 to 3 and the stop in even cycles mix natural
        // ends with early stops.
        void Cycle(int i)
        {
            runner.StopSequence(kept);
            kept = runner.RunSequence(pool.Take().Restart(1 + i % 3));
            var beside = runner.RunSequence(pool.Take().Restart(2));
            world.Step(0.1f);
            if (i % 2 == 0)
            {
                runner.StopSequence(beside);
            }

            StepFrames(world, 3);
        }

        for (int i = 0; i < 20; i++)
        {
            Cycle(i);
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++)
        {
            Cycle(i);
        }

        // Taken before the message is built, since the interpolated string itself allocates.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(allocated == 0, $"{allocated} B over 200 restarts");
        Assert.Equal(2, pool.Count);
    }
}
