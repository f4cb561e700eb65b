/*
 * Checks how each kind of fish swims, rests, eats, dies and leaves the water, using fish built
 * from the shipped species in a FishWorld. A test adds its fish, calls Settle so that first
 * activation runs without a frame passing, then forces state fields and steps the host. Kills take
 * two calls: OnHealth kills the fish, and CaughtFish on the dive lists it in FishDie, which is
 * what butterflies react to. Angle 0 faces left, so prey meant to be in front of a fish sits at a
 * smaller X.
 */
using Pawfathom.Game.Scenes.Dive;
using System.Numerics;
using Pawfathom.Game.Data;
using Pawfathom.Game.FishAndHooks.Fish;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Tests.FishAndHooks;

public sealed class SpeciesTests
{
    /// <summary>
    /// OnHealth takes a carrier along with the damage; this one leaves pointFish null, so a fish
    /// can be killed without building a real hook.
    /// </summary>
    private sealed class Hook : IFishCarrier
    {
        public SceneObject? pointFish { get; set; }
    }

    /// <summary>
    /// legEnds holds x, y pairs, each an offset from the start and not from the previous leg. With
    /// ending 2 and a start of (4, -2), the legs end at (4, 1), (-0.5, 1) and (-3.5, -2).
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 0f, 3f, -4.5f, 3f, 0f, 3f })]      // rise, left, right and away
    [InlineData(2, new[] { 0f, 3f, -4.5f, 3f, -7.5f, 0f })]   // rise, left, down and left, then bursts
    public void A_path_shark_swims_its_three_eased_legs(int ending, float[] legEnds)
    {
        var world = new FishWorld();
        var fin = world.Add<MoveFin>(FishId.Fin, new Vector2(4f, -2f));
        FishWorld.Settle(fin);
        // These fields are forced after Settle so that the first activation cannot overwrite them.
        fin.MoveState = 2;
        fin.Move2State = ending;
        fin.m_TimeEuler = 0f;
        var start = fin.SceneObject.Position;

        for (int leg = 0; leg < 3; leg++)
        {
            // The shark's move value reaches 2 when the first leg ends, hence leg + 2. The second
            // condition covers ending 3, where the shark leaves the water as its last leg
            // finishes.
            Assert.True(world.Host.StepUntil(() => fin.move == leg + 2 || !fin.SceneObject.ActiveSelf, 64 * 40), $"leg {leg + 1} never ended");
            var expected = start + new Vector2(legEnds[leg * 2], legEnds[leg * 2 + 1]);
            Assert.True(Vector2.Distance(expected, fin.SceneObject.Position) < 0.05f, $"leg {leg + 1} ended at {fin.SceneObject.Position}");
        }

        if (ending == 3)
        {
            Assert.False(fin.SceneObject.ActiveSelf);
            Assert.DoesNotContain(fin.SceneObject, world.Dive.Fishes);
            return;
        }

        Assert.Equal(4, fin.move);
        // After the three legs this shark goes on in bursts, so it needs a far longer limit, 200
        // s, to get past x = -10.
        Assert.True(world.Host.StepUntil(() => !fin.SceneObject.ActiveSelf, 64 * 200), "the shark never left");
        Assert.DoesNotContain(fin.SceneObject, world.Dive.Fishes);
        Assert.True(fin.SceneObject.Position.X <= -10f);
    }

    /// <summary>
    /// m_TimeEuler is the time left to rest, and lockMove is true while the shark swims. With 1 s
    /// set, it is still motionless at 0.9 s and swimming at 1.1 s.
    /// </summary>
    [Fact]
    public void A_burst_shark_rests_then_swims_eight_or_nine_seconds_and_rests_again()
    {
        var world = new FishWorld();
        var fin = world.Add<MoveFin>(FishId.Fin, new Vector2(8f, -2f));
        FishWorld.Settle(fin);
        fin.MoveState = 1;
        fin.m_TimeEuler = 1f;
        var start = fin.BodyPosition;
        world.Host.StepSeconds(0.9f);
        Assert.Equal(start, fin.BodyPosition);

        world.Host.StepSeconds(0.2f);
        Assert.True(fin.lockMove);
        // Eleven seconds leave room for the longest swim of about nine; the shark must then have
        // moved left and nearly stop, drifting less than 0.2 in the next second.
        Assert.True(world.Host.StepUntil(() => !fin.lockMove, 64 * 11));
        Assert.InRange(fin.m_TimeEuler, 0f, 10.668f);
        var rest = fin.BodyPosition;
        Assert.True(rest.X < start.X - 1f);
        world.Host.StepSeconds(1f);
        Assert.True(Vector2.Distance(rest, fin.BodyPosition) < 0.2f);
    }

    [Fact]
    public void A_butterfly_turns_at_each_killed_fish_in_turn_and_swallows_the_one_in_reach_off_the_list_it_walks()
    {
        var world = new FishWorld();
        var butterfly = world.Add<MoveButterfly>(FishId.Butterfly, Vector2.Zero);
        var near = world.Add<MoveNormal>(FishId.Nemo, new Vector2(-0.3f, 0f));
        var far = world.Add<MoveNormal>(FishId.Tang, new Vector2(0f, 3f));
        FishWorld.Settle(butterfly);
        world.Host.Step();
        var hook = new Hook { pointFish = null };
        foreach (var dead in new[] { near, far })
        {
            dead.OnHealth(100, hook);
            world.Dive.CaughtFish(dead);
        }

        butterfly.Angle = 0f;
        // Swallowing deactivates the prey, which makes the round collect it and drop it from
        // FishDie while this call is still walking that list. The far fish must survive that
        // removal and remain listed.
        butterfly.FishDieEat();

        Assert.False(near.SceneObject.ActiveSelf);
        Assert.Equal(new MoveBase[] { far }, world.Dive.FishDie);
        Assert.True(butterfly._eat);
        Assert.Equal(3f, butterfly.timeeat);
        Assert.Equal(50f, butterfly.speedFish);
        Assert.Equal(0f, butterfly.m_Spawn);
    }

    /// <summary>
    /// The pause is reduced by one frame for each listed fish, so one call with three of them takes
    /// 3/64 s off the 3 s. The prey lie 3 units or more away, out of reach.
    /// </summary>
    [Fact]
    public void With_three_killed_fish_listed_a_butterflys_pause_runs_three_times_as_fast()
    {
        var world = new FishWorld();
        var butterfly = world.Add<MoveButterfly>(FishId.Butterfly, Vector2.Zero);
        var dead = new[]
        {
            world.Add<MoveNormal>(FishId.Nemo, new Vector2(3f, 0f)),
            world.Add<MoveNormal>(FishId.Nemo, new Vector2(3f, 1f)),
            world.Add<MoveNormal>(FishId.Nemo, new Vector2(3f, 2f)),
        };
        FishWorld.Settle(butterfly);
        world.Host.Step();
        foreach (var fish in dead)
        {
            fish.OnHealth(100, new Hook());
            world.Dive.CaughtFish(fish);
        }

        butterfly._eat = true;
        butterfly.timeeat = 3f;
        butterfly.FishDieEat();
        Assert.Equal(3f - 3 * FishWorld.Frame, butterfly.timeeat, 4);
    }

    [Fact]
    public void The_last_landing_sends_butterflies_off_at_speed_thirty()
    {
        var world = new FishWorld();
        var butterfly = world.Add<MoveButterfly>(FishId.Butterfly, Vector2.Zero);
        var prey = world.Add<MoveNormal>(FishId.Nemo, new Vector2(3f, 0f));
        FishWorld.Settle(butterfly);
        prey.OnHealth(100, new Hook());
        world.Dive.CaughtFish(prey);
        // This is the only killed fish, so collecting it empties the list and raises
        // ButterflyCancel, to which the active butterfly responds by setting its speed.
        world.Dive.CollectFish(prey);
        Assert.Equal(30f, butterfly.speedFish);

        // Leaving the water ends the subscription, so the second emptied list must leave the speed
        // at the 10 set here.
        butterfly.SceneObject.SetActive(false);
        butterfly.speedFish = 10f;
        var other = world.Add<MoveNormal>(FishId.Nemo, new Vector2(3f, 0f));
        other.OnHealth(100, new Hook());
        world.Dive.CaughtFish(other);
        world.Dive.CollectFish(other);
        Assert.Equal(10f, butterfly.speedFish); // a butterfly out of the water no longer listens
    }

    /// <summary>
    /// Both limits are inclusive: a fish at exactly 6, or exactly at its water top, leaves, while
    /// one 0.01 lower stays.
    /// </summary>
    [Theory]
    [InlineData(true, 6f, false)]
    [InlineData(true, 5.99f, true)]
    [InlineData(false, 0f, false)]
    [InlineData(false, -0.01f, true)]
    public void Rays_and_jellyfish_leave_at_height_six_or_at_the_top_of_the_dive_water(bool openSea, float y, bool stays)
    {
        var world = new FishWorld();
        // In the dive the waterline comes first: y counts from each species' top of the water.
        float Height(FishId id) => openSea ? y : FishTemplates.WaterTop(ShippedSpecies.Of(id)) + y;
        var ray = world.Add<MoveRayFish>(FishId.SmallRay, new Vector2(0f, Height(FishId.SmallRay)));
        var jelly = world.Add<MoveJellyFish>(FishId.Jellyfish, new Vector2(2f, Height(FishId.Jellyfish)));
        if (openSea)
        {
            // An infinite water top switches that limit off, leaving height six as the only one
            // that can send the fish away.
            ray.waterTop = jelly.waterTop = float.PositiveInfinity;
        }

        FishWorld.Settle(ray);
        world.Host.Step();

        Assert.Equal(stays, ray.SceneObject.ActiveSelf);
        Assert.Equal(stays, jelly.SceneObject.ActiveSelf);
        Assert.Equal(stays, world.Dive.Fishes.Contains(ray.SceneObject));
        Assert.Equal(stays, world.Dive.Fishes.Contains(jelly.SceneObject));
        if (stays && openSea)
        {
            // Only in the open sea is y an absolute height; in the other cases it is an offset
            // from the water top and cannot be compared with the body position.
            Assert.True(ray.BodyPosition.Y > y);
        }
    }

    [Theory]
    [InlineData(FishId.Nemo, 340f)]
    [InlineData(FishId.Butterfly, 300f)]
    [InlineData(FishId.Buzzy, 200f)]
    [InlineData(FishId.Sunfish, 330f)]
    [InlineData(FishId.TattoToona, 200f)]
    [InlineData(FishId.SmallRay, 0f)]
    [InlineData(FishId.Jellyfish, 0f)]
    public void Fish_from_the_top_spawn_row_heading_up_never_break_the_surface(FishId id, float angle)
    {
        var world = new FishWorld();
        var fish = world.Add<MoveBase>(id, Vector2.Zero, angle);
        // As the dive spawns: placed on the row while in the pool, then let go.
        fish.SceneObject.SetActive(false);
        fish.SceneObject.Position = DiveLayout.Spawn[0] with { X = 2f };
        fish.SceneObject.SetActive(true);
        float top = FishTemplates.WaterTop(ShippedSpecies.Of(id));
        // The position limit lies more than a hit radius below the waterline, so a fish held at
        // its top keeps its whole hit circle under water.
        Assert.True(top + ShippedSpecies.Of(id).HitRadius < DiveLayout.Waterline);
        // Up to 30 s are checked frame by frame, because a brief jump above the top would be
        // missed by looking only at the end; a fish that leaves ends the loop early.
        for (int frame = 0; frame < 64 * 30 && fish.SceneObject.ActiveSelf; frame++)
        {
            world.Host.Step();
            Assert.True(fish.SceneObject.Position.Y <= top + 0.001f, $"{id} at {fish.SceneObject.Position} above {top} after {frame} frames");
        }
    }

    /// <summary>
    /// The rest lasts 2 s and sinks the jellyfish by 0.1 per second. At 3 s it has been pulsing for
    /// about one second and has already won back more than the 0.2 it lost.
    /// </summary>
    [Fact]
    public void A_jellyfish_sinks_while_it_rests_and_pulses_up_afterwards()
    {
        var world = new FishWorld();
        var jelly = world.Add<MoveJellyFish>(FishId.Jellyfish, new Vector2(0f, 0f));
        FishWorld.Settle(jelly);
        Assert.Equal(2f, jelly.m_TimeEuler);
        var start = jelly.BodyPosition;
        world.Host.StepSeconds(1f);
        Assert.Equal(-0.1f, jelly.BodyPosition.Y - start.Y, 2);
        world.Host.StepSeconds(2f);
        Assert.True(jelly.lockMove);
        Assert.True(jelly.BodyPosition.Y > start.Y);
    }

    /// <summary>
    /// All four neighbours lie close in front of the tuna, so position cannot explain the outcome:
    /// only the MoveNormal fish is eaten, alive and without a kill, and it also leaves the dive's
    /// Fishes.
    /// </summary>
    [Fact]
    public void The_tattoo_tuna_swallows_ordinary_fish_in_front_of_it_and_nothing_else()
    {
        var world = new FishWorld();
        var tuna = world.Add<MoveTattoToona>(FishId.TattoToona, new Vector2(0f, 0f));
        var nemo = world.Add<MoveNormal>(FishId.Nemo, new Vector2(-1f, 0f));
        var butterfly = world.Add<MoveButterfly>(FishId.Butterfly, new Vector2(-1f, 0.3f));
        var buzzy = world.Add<MoveBuzzy>(FishId.Buzzy, new Vector2(-0.8f, -0.3f));
        var tunadum = world.Add<MoveTunadum>(FishId.Tunadum, new Vector2(-1.2f, 0f));
        FishWorld.Settle(tuna);
        // The angles are set by hand so that the tuna surely faces its neighbours when the single
        // frame runs.
        tuna.Angle = nemo.Angle = butterfly.Angle = buzzy.Angle = tunadum.Angle = 0f;
        world.Host.Step();

        Assert.False(nemo.SceneObject.ActiveSelf);
        Assert.DoesNotContain(nemo.SceneObject, world.Dive.Fishes);
        Assert.True(butterfly.SceneObject.ActiveSelf);
        Assert.True(buzzy.SceneObject.ActiveSelf);
        Assert.True(tunadum.SceneObject.ActiveSelf);
        Assert.NotNull(tuna.AnimationSequence);
    }

    [Fact]
    public void Rays_and_jellyfish_die_with_a_last_shock()
    {
        var world = new FishWorld();
        var ray = world.Add<MoveRayFish>(FishId.LargeRay, Vector2.Zero);
        FishWorld.Settle(ray);
        // The damage of 200 far exceeds the 10 health given by Add. Death starts an animation
        // sequence at once, and it must have finished and cleared itself within 0.4 s.
        ray.OnHealth(200, new Hook());
        Assert.True(ray.isDead);
        Assert.NotNull(ray.AnimationSequence);
        world.Host.StepSeconds(0.4f);
        Assert.Null(ray.AnimationSequence);
    }
}
