using Pawfathom.Game.Data;
using System.Numerics;
using Pawfathom.Game.Dive.Hud;
using Pawfathom.Game.Dive.Shooter;
using Pawfathom.Game.FishAndHooks.Fish;

namespace Pawfathom.Tests.Performance;

/// <summary>
/// A steady dive frame allocates nothing: the fish swimming, the display counting down and the
/// draw lists filled, and a hook in flight with its rope. Garbage made every frame turns into
/// collector pauses in a long dive.
/// </summary>
[Collection(AllocationMeasurements.Name)]
public sealed class SteadyDiveAllocationTests
{
    private const int Warmup = 600;
    private const int Measured = 300;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_steady_dive_at_its_largest_wave_allocates_nothing_per_frame(int island)
    {
        var dive = new SteadyDive(island);
        dive.StepIntoLastWave();
        for (int i = 0; i < Warmup; i++)
        {
            dive.Frame();
        }

        var hud = GamePlayUIManage.Instance!;
        var shown = new HashSet<string>();
        long allocated = 0;
        long worst = 0;
        for (int i = 0; i < Measured; i++)
        {
            long bytes = dive.MeasuredFrame();
            allocated += bytes;
            worst = Math.Max(worst, bytes);
            shown.Add(hud.Gauges.TimeTextOxi!.Value);
        }

        Assert.True(dive.Dive.Fishes.Count > 0, "no fish in the water");
        Assert.True(shown.Count > 1, "the oxygen read-out did not change while measured");
        Assert.True(allocated == 0, $"{allocated} B over {Measured} frames (worst frame {worst} B)");
    }

    [Fact]
    public void A_landed_catch_with_its_price_bubbles_pulse_and_jolt_allocates_nothing()
    {
        var dive = new SteadyDive(2);
        dive.StepIntoLastWave();
        // A first round of catches sets up what every later one reuses (labels, draw lists at their fullest).
        CatchesInARow(dive);
        long allocated = CatchesInARow(dive);

        var feel = GamePlayUIManage.Instance!.canvas!.GetComponentInChildren<CatchFeel>(true)!;
        Assert.Equal(10, feel.Celebrated);
        Assert.True(allocated == 0, $"{allocated} B over five catches and the frames after them");
    }

    // Five catches two thirds of a second apart; the bytes they and their frames made.
    private static long CatchesInARow(SteadyDive dive)
    {
        long allocated = 0;
        for (int catchNumber = 0; catchNumber < 5; catchNumber++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            Land(dive);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            for (int i = 0; i < 40; i++)
            {
                allocated += dive.MeasuredFrame();
            }
        }

        return allocated;
    }

    // A fish of the water comes aboard as a hook would land it: off the caught list, out, counted.
    private static void Land(SteadyDive dive)
    {
        var fish = dive.Dive.Fishes[0].GetComponent<MoveBase>()!;
        dive.Dive.CaughtFish(fish);
        dive.Dive.CollectFish(fish);
        fish.SceneObject.SetActive(false);
        dive.Dive.RemoveFish(fish);
    }

    [Fact]
    public void The_chens_skill_drawing_the_school_allocates_nothing_per_frame()
    {
        var dive = new SteadyDive(0, CatSkinId.Chens);
        dive.StepIntoLastWave();
        var shooter = ThrowHook.Instance!;
        // Wait for the next skill, then measure a whole one: fish drawn in, closings asked every frame.
        Assert.True(dive.Game.Host.StepUntil(() => shooter.m_TimeChens > 0f, 60 * 30));
        Assert.True(dive.Game.Host.StepUntil(() => shooter.m_TimeChens <= 0f, 60 * 30));
        long allocated = 0;
        int frames = 0;
        while (shooter.m_TimeChens <= 0f && frames < 60 * 10)
        {
            allocated += dive.MeasuredFrame();
            frames++;
        }

        Assert.InRange(frames, 60 * 4, 60 * 6); // the skill lasts five seconds
        Assert.True(allocated == 0, $"{allocated} B over the {frames} frames of the skill");
    }

    [Fact]
    public void A_hook_in_flight_with_its_rope_allocates_nothing_per_frame()
    {
        var dive = new SteadyDive(0);
        dive.StepIntoLastWave();
        // The hook flies through the school untouched: what is measured is its flight and rope.
        foreach (var fish in dive.Dive.Fishes)
        {
            fish.GetComponent<MoveBase>()!._col!.Enabled = false;
        }

        var shooter = ThrowHook.Instance!;
        var cat = shooter.anim!.AnimationState;
        var host = dive.Game.Host;
        var target = new Vector2(0f, -1.5f);
        for (int shot = 0; shot < 2; shot++)
        {
            Assert.True(host.StepUntil(() => shooter.allowShoot, 60 * 5), "the gun never reloaded");
            host.PointerDownAtWorld(target);
            dive.Frame();
            dive.Frame();
            host.PointerUpAtWorld(target);
            for (int i = 0; i < 60 && shooter._wp is not { SceneObject.ActiveSelf: true }; i++)
            {
                dive.Frame();
            }

            var hook = shooter._wp;
            Assert.True(hook is { SceneObject.ActiveSelf: true }, "no hook was fired");

            // The cat's swing ends in a change of its animation; the flight is measured after it.
            for (int i = 0; i < 60 * 3 && cat.GetCurrent(0)?.Animation.Name != CatRig.IdleWater; i++)
            {
                dive.Frame();
            }

            dive.Frame();
            long allocated = 0;
            int flying = 0;
            while (flying < 60 * 10)
            {
                long bytes = dive.MeasuredFrame();
                if (!hook.SceneObject.ActiveSelf)
                {
                    break; // landing at the gun ends the flight
                }

                allocated += bytes;
                flying++;
            }

            Assert.True(flying > 10, $"the hook flew only {flying} frames after the swing");
            // The first shot warms the hook and its rope; the second is measured.
            if (shot == 1)
            {
                Assert.True(allocated == 0, $"{allocated} B over {flying} frames of flight");
            }
        }
    }
}
