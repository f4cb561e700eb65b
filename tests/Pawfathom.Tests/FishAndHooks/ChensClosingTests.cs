using System.Numerics;
using Pawfathom.Game.Data;
using Pawfathom.Game.FishAndHooks.Fish;

namespace Pawfathom.Tests.FishAndHooks;

/// <summary>
/// Each frame a fish is drawn by the Chens skill asks for the skill to close five seconds later;
/// the closings come one per fish and frame, on time, and go with a fish that leaves the water.
/// </summary>
public sealed class ChensClosingTests
{
    private const int FiveSeconds = 320; // frames of 1/64 s

    private static (FishWorld World, MoveNormal A, MoveNormal B) UnderTheSkill()
    {
        var world = new FishWorld();
        world.Shooter.SkinCat = CatSkinId.Chens;
        var a = world.Add<MoveNormal>(FishId.Nemo, new Vector2(-2f, -1.6f));
        var b = world.Add<MoveNormal>(FishId.Tang, new Vector2(2f, 1f));
        FishWorld.Settle(a);
        FishWorld.Settle(b);
        world.Shooter.m_TimeChens = 0f;
        return (world, a, b);
    }

    [Fact]
    public void Every_frame_under_the_skill_closes_it_five_seconds_later_once_per_fish()
    {
        var (world, _, _) = UnderTheSkill();
        world.Host.Step(3);
        world.Shooter.m_TimeChens = 15f; // the skill is over for the fish: no more requests

        world.Host.Step(FiveSeconds - 3);
        Assert.Equal(0, world.Shooter.ChensClosings);
        world.Host.Step();
        Assert.Equal(2, world.Shooter.ChensClosings);
        world.Host.Step(2);
        Assert.Equal(6, world.Shooter.ChensClosings);
        world.Host.Step(FiveSeconds);
        Assert.Equal(6, world.Shooter.ChensClosings);
    }

    [Fact]
    public void A_fish_that_leaves_the_water_takes_its_closings_with_it_and_asks_afresh_when_back()
    {
        var (world, a, b) = UnderTheSkill();
        world.Host.Step(2);
        a.SceneObject.SetActive(false);
        world.Shooter.m_TimeChens = 15f;
        world.Host.Step(FiveSeconds + 5);
        Assert.Equal(2, world.Shooter.ChensClosings); // b's two frames only

        a.SceneObject.SetActive(true);
        b.SceneObject.SetActive(false);
        FishWorld.Settle(a);
        world.Shooter.m_TimeChens = 0f;
        world.Host.Step();
        world.Shooter.m_TimeChens = 15f;
        world.Host.Step(FiveSeconds + 5);
        Assert.Equal(3, world.Shooter.ChensClosings);
    }
}
