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
/// A fish keeps its first-swim and death-shock routines and restarts them each time, so a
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
    public void A_fish_back_in_the_water_swims_once_its_entry_frame_has_ended_every_time()
    {
        var (host, _) = DiveWater();
        var fish = FishTemplates.For(ShippedSpecies.Of(FishId.Nemo)).Instantiate().GetComponent<MoveNormal>()!;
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
        var ray = FishTemplates.For(ShippedSpecies.Of(FishId.LargeRay)).Instantiate().GetComponent<MoveRayFish>()!;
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
        var table = new SceneObject("AIMoveFish").AddComponent<AIMoveFish>();
        table.Movel = moves;
        var dive = new SceneObject("AISpawners").AddComponent<AISpawners>();
        dive.Movements = table;
        host.Step();
        return (host, dive);
    }
}
