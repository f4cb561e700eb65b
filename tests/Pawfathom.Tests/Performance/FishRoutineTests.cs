using System.Collections;
using System.Numerics;
using Pawfathom.Game.Data;
using Pawfathom.Game.Dive;
using Pawfathom.Game.FishAndHooks.Fish;
using Pawfathom.Game.Scenes.Dive;
using Pawfathom.Platform.Hosting;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Tests.Performance;

/// <summary>
/// A fish keeps one first-swim and one death-shock routine and rewinds them each time, so a
/// pooled fish going back into the water again and again starts no new iterator, with the same
/// timing each time: "swim" once the entry frame has ended, the roll 0.333 s after the shock.
/// </summary>
public sealed class FishRoutineTests
{
    private sealed class Hook : IFishCarrier
    {
        public SceneObject? pointFish { get; set; }
    }

    [Fact]
    public void A_routine_runs_its_steps_in_order_and_is_reused_once_it_has_ended()
    {
        var seen = new List<int>();
        var routine = new RepeatRoutine(step =>
        {
            seen.Add(step);
            return step < 2 ? step : RepeatRoutine.End;
        });

        IEnumerator run = routine.Begin();
        Assert.Same(routine, run);
        Assert.True(run.MoveNext());
        Assert.Equal(0, run.Current);
        Assert.True(run.MoveNext());
        Assert.Equal(1, run.Current);
        Assert.False(run.MoveNext());
        Assert.Null(run.Current);
        Assert.False(run.MoveNext());
        Assert.Equal(new[] { 0, 1, 2 }, seen);

        Assert.Same(routine, routine.Begin());
        Assert.True(routine.MoveNext());
        Assert.Equal(0, routine.Current);
    }

    [Fact]
    public void A_start_while_a_run_is_under_way_gets_its_own_copy_and_a_stopped_run_frees_it()
    {
        var routine = new RepeatRoutine(step => step < 3 ? null : RepeatRoutine.End);
        var first = routine.Begin();
        Assert.True(first.MoveNext());

        var second = routine.Begin();
        Assert.NotSame(first, second);
        Assert.True(second.MoveNext());
        Assert.True(first.MoveNext()); // each run keeps its own place

        // The sequence running it was stopped: its routine is handed out again.
        first.Dispose();
        Assert.False(first.MoveNext());
        Assert.Same(first, routine.Begin());
    }

    [Fact]
    public void A_fish_back_in_the_water_swims_once_its_entry_frame_has_ended_every_time()
    {
        var (host, _) = DiveWater();
        var fish = FishTemplates.For(FishId.Nemo).Instantiate().GetComponent<MoveNormal>()!;
        host.Step();
        for (int entry = 0; entry < 3; entry++)
        {
            fish.Play(MoveBase.AnimDie, false);
            fish.SceneObject.SetActive(false);
            fish.SceneObject.SetActive(true);
            Assert.Equal(MoveBase.AnimDie, Current(fish));
            host.Step();
            Assert.Equal(MoveBase.AnimSwim, Current(fish));
        }
    }

    [Fact]
    public void A_ray_dies_with_its_shock_each_time_it_comes_back_from_the_pool()
    {
        var (host, _) = DiveWater();
        var ray = FishTemplates.For(FishId.LargeRay).Instantiate().GetComponent<MoveRayFish>()!;
        host.Step();
        for (int life = 0; life < 3; life++)
        {
            ray.OnHealth(10_000, new Hook());
            Assert.Equal(MoveBase.AnimShock, Current(ray));
            Assert.NotNull(ray.AnimationSequence);
            host.StepSeconds(0.25f);
            Assert.Equal(MoveBase.AnimShock, Current(ray));
            host.StepSeconds(0.15f);
            Assert.Equal(MoveBase.AnimDie, Current(ray));
            Assert.Null(ray.AnimationSequence);

            ray.SceneObject.SetActive(false);
            ray.SceneObject.SetActive(true);
            host.Step();
        }
    }

    private static string? Current(MoveBase fish) => fish.FishRig!.AnimationState.GetCurrent(0)?.Animation.Name;

    // A bare sea over the shipped rigs: the movement table and a dive controller, no waves running.
    private static (HeadlessHost Host, AISpawners Dive) DiveWater()
    {
        var host = new HeadlessHost(new WorldOptions { Seed = 3, Assets = FileAssetSource.BesideProgram() });
        var moves = new InputMove { Move = Enum.GetValues<FishId>().Select(f => new MoveData { id = f, SpeedFish = 10, EulerAnglesFish = 20, RadiusAIMove = 4 }).ToList() };
        new SceneObject("AIMoveFish").AddComponent<AIMoveFish>().Movel = moves;
        var dive = new SceneObject("AISpawners").AddComponent<AISpawners>();
        host.Step();
        return (host, dive);
    }
}
