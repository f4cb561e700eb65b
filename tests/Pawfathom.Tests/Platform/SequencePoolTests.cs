using System.Collections;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Timing;

namespace Pawfathom.Tests.Platform;

/// <summary>
/// Sequences started without being held are reused once they have ended, and whatever a caller
/// kept from an earlier life (a handle, or a sequence from StartSequence) can no longer touch the
/// sequence that now runs in the same object.
/// </summary>
public sealed class SequencePoolTests
{
    private sealed class Runner : Behaviour
    {
    }

    private static (World World, Runner Runner) Setup()
    {
        var world = new World();
        var runner = new SceneObject("runner").AddComponent<Runner>();
        return (world, runner);
    }

    private static IEnumerator Frames(List<int> log, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            log.Add(Time.FrameCount);
            yield return null;
        }
    }

    [Fact]
    public void A_stale_handle_reads_as_ended_and_cannot_stop_the_next_life_of_its_sequence()
    {
        var (world, runner) = Setup();
        var first = runner.RunSequence(Frames(new List<int>(), 1));
        var firstObject = first.Live;
        world.Step(0.1f); // ends, and leaves the run list the next time it is checked
        world.Step(0.1f);

        var second = runner.RunSequence(Frames(new List<int>(), 10));
        Assert.Same(firstObject, second.Live); // the ended sequence was reused

        runner.StopSequence(first);
        Assert.False(first.IsRunning);
        Assert.True(second.IsRunning);
        Assert.Equal(1, world.RunningSequenceCount);

        runner.StopSequence(second);
        Assert.False(second.IsRunning);
    }

    [Fact]
    public void A_sequence_handed_out_by_start_is_never_reused()
    {
        var (world, runner) = Setup();
        var kept = runner.StartSequence(Frames(new List<int>(), 1));
        world.Step(0.1f);
        world.Step(0.1f);
        Assert.False(kept.IsRunning);

        var later = new List<SequenceHandle>();
        for (int i = 0; i < 4; i++)
        {
            later.Add(runner.RunSequence(Frames(new List<int>(), 10)));
        }

        runner.StopSequence(kept);
        Assert.All(later, handle => Assert.NotSame(kept, handle.Live));
        Assert.All(later, handle => Assert.True(handle.IsRunning));
        Assert.False(kept.IsRunning);
    }

    [Fact]
    public void A_sequence_stopped_mid_frame_is_not_reused_before_it_leaves_the_run_list()
    {
        var (world, runner) = Setup();
        var first = runner.RunSequence(Frames(new List<int>(), 10));
        var firstObject = first.Live;
        runner.StopSequence(first);

        // Started in the same frame: it gets another object, and runs one step a frame.
        var log = new List<int>();
        var second = runner.RunSequence(Frames(log, 3));
        Assert.NotSame(firstObject, second.Live);
        world.Step(0.1f);
        world.Step(0.1f);

        Assert.Equal(new[] { 0, 1, 2 }, log);
    }

    [Fact]
    public void A_nested_routine_runs_in_a_pooled_sequence_and_hands_back_to_its_parent()
    {
        var (world, runner) = Setup();
        var log = new List<string>();
        IEnumerator Inner()
        {
            log.Add($"inner@{Time.FrameCount}");
            yield return null;
            log.Add($"inner done@{Time.FrameCount}");
        }

        IEnumerator Outer()
        {
            for (int i = 0; i < 2; i++)
            {
                yield return Inner();
            }

            log.Add($"outer done@{Time.FrameCount}");
        }

        var outer = runner.RunSequence(Outer());
        for (int i = 0; i < 4; i++)
        {
            world.Step(0.1f);
        }

        Assert.Equal(new[] { "inner@0", "inner done@1", "inner@1", "inner done@2", "outer done@2" }, log);
        Assert.False(outer.IsRunning);
        Assert.Equal(0, world.RunningSequenceCount);
        // The second inner routine starts while the first one's sequence is still on its way out.
        Assert.Equal(3, world.Sequences.FreeCount);
    }

    [Fact]
    public void Deactivation_stops_pooled_sequences_and_an_asleep_object_starts_none()
    {
        var (world, runner) = Setup();
        var log = new List<int>();
        var running = runner.RunSequence(Frames(log, 10));

        runner.SceneObject.SetActive(false);
        Assert.False(running.IsRunning);
        var asleep = runner.RunSequence(Frames(log, 10));
        world.Step(0.1f);

        Assert.False(asleep.IsRunning);
        Assert.Equal(new[] { 0 }, log); // only the first step, before the object went to sleep
        Assert.False(default(SequenceHandle).IsRunning);
        runner.StopSequence(default(SequenceHandle));
    }
}
