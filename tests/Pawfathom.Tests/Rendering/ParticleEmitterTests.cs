/*
 * Checks ParticleEmitter through what it reports and what it draws. Splash builds an emitter in
 * the world made just before it, the test advances that world in steps of Frame, and Draw collects
 * the quads into a fresh DrawList to compare. Random ranges such as lifetime and speed are pinned
 * to one value where a test needs exact numbers. The allocation test skips the world's loop and
 * calls Simulate and CollectDrawCommands itself.
 */
using System.Numerics;
using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Tests.Rendering;

[Collection(AllocationMeasurements.Name)]
public sealed class ParticleEmitterTests
{
    // Steps that add up exactly in binary, so round ends fall on whole frames.
    private const float Frame = 0.125f;

    /// <summary>
    /// Makes a burst of 12 fading, turning particles; setup runs last, so its values win. Nothing
    /// is released until the first update, so settings made after AddComponent still count. A World
    /// must exist before the call.
    /// </summary>
    private static ParticleEmitter Splash(Vector2 at, Action<ParticleEmitter>? setup = null)
    {
        var o = new SceneObject("splash") { Position = at };
        var emitter = o.AddComponent<ParticleEmitter>();
        emitter.Sprite = new Sprite("fx/bubble", 40f, 20f);
        emitter.BurstCount = 12;
        emitter.LifetimeMin = 0.5f;
        emitter.LifetimeMax = 1.5f;
        emitter.SpeedMin = 1f;
        emitter.SpeedMax = 3f;
        emitter.Spread = 120f;
        emitter.Gravity = new Vector2(0f, -2f);
        emitter.StartColor = Color.White;
        emitter.EndColor = Color.Clear;
        emitter.RotationSpeedMin = -90f;
        emitter.RotationSpeedMax = 90f;
        setup?.Invoke(emitter);
        return emitter;
    }

    private static DrawList Draw(World world)
    {
        var list = new DrawList();
        world.Rendering.CollectWorld(list);
        return list;
    }

    [Fact]
    public void A_burst_releases_its_count_at_the_first_update_in_place_and_draws_one_quad_each()
    {
        var world = new World();
        var emitter = Splash(new Vector2(3f, -1f));
        Assert.Equal(0, emitter.AliveCount);

        world.Step(Frame);

        Assert.Equal(12, emitter.AliveCount);
        var list = Draw(world);
        Assert.Equal(12, list.Count);
        foreach (var command in list.Items)
        {
            Assert.Equal(DrawKind.Quad, command.Kind);
            // Particles are not moved in the update that releases them: at the lowest speed of 1,
            // one frame would already shift them by about 0.125.
            Assert.Equal(new Vector2(3f, -1f), command.Transform.Translation);
            Assert.Equal(new Vector2(0.2f, 0.1f), command.Size);
        }
    }

    [Fact]
    public void A_burst_larger_than_the_pool_is_cut_to_the_pool()
    {
        var world = new World();
        var emitter = Splash(Vector2.Zero, e =>
        {
            e.MaxParticles = 5;
            e.BurstCount = 50;
        });

        world.Step(Frame);

        Assert.Equal(5, emitter.AliveCount);
    }

    [Fact]
    public void The_same_seed_draws_the_same_effect_and_another_seed_does_not()
    {
        var first = Run(42);
        var again = Run(42);
        var other = Run(43);

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
    }

    private static List<(Vector2, Vector2, float)> Run(ulong seed)
    {
        var world = new World(new WorldOptions { Seed = seed });
        Splash(Vector2.Zero, e => e.RatePerSecond = 20f);
        for (int i = 0; i < 8; i++)
        {
            world.Step(Frame);
        }

        var result = new List<(Vector2, Vector2, float)>();
        foreach (var command in Draw(world).Items)
        {
            result.Add((command.Transform.Translation, command.Size, command.Color.A));
        }

        // Two empty lists would compare equal, so an effect that drew nothing could pass as
        // repeatable.
        Assert.NotEmpty(result);
        return result;
    }

    [Fact]
    public void A_rate_runs_for_the_duration_and_the_effect_plays_on_until_its_last_particle_is_gone()
    {
        var world = new World();
        var emitter = Splash(Vector2.Zero, e =>
        {
            e.BurstCount = 0;
            e.RatePerSecond = 10f;
            e.Duration = 1f;
            e.LifetimeMin = e.LifetimeMax = 2f;
        });

        for (int i = 0; i < 12; i++)
        {
            world.Step(Frame);
        }

        // 10 per second over 1 s. A frame earns 1.25 particles, so fractions have to carry over;
        // dropping them would give 8. The 12 frames make 1.5 s, past the duration but within the 2
        // s life, so emitting is over while playing is not.
        Assert.Equal(10, emitter.AliveCount);
        Assert.False(emitter.IsEmitting);
        Assert.True(emitter.IsPlaying);

        for (int i = 0; i < 20; i++)
        {
            world.Step(Frame);
        }

        Assert.Equal(0, emitter.AliveCount);
        Assert.False(emitter.IsPlaying);
    }

    [Fact]
    public void A_looping_effect_bursts_again_every_round()
    {
        var world = new World();
        var emitter = Splash(Vector2.Zero, e =>
        {
            e.BurstCount = 3;
            e.Looping = true;
            e.Duration = 0.5f;
            // A life far beyond the 1 s simulated makes AliveCount a total of the releases.
            e.LifetimeMin = e.LifetimeMax = 10f;
        });

        for (int i = 0; i < 8; i++)
        {
            world.Step(Frame);
        }

        // The first burst plus one at the end of each of the two rounds that have gone by.
        Assert.Equal(9, emitter.AliveCount);
        Assert.True(emitter.IsEmitting);
    }

    [Fact]
    public void Size_and_colour_move_from_start_to_end_over_each_life()
    {
        var world = new World();
        Splash(Vector2.Zero, e =>
        {
            e.BurstCount = 1;
            e.LifetimeMin = e.LifetimeMax = 1f;
            e.StartSize = 1f;
            e.EndSize = 3f;
        });
        // This step releases the particle at age 0; the four after it bring it to 0.5 s, half its
        // life. Size is then 1 + (3 - 1) * 0.5 = 2, and alpha is halfway from white's 1 to clear's
        // 0.
        world.Step(Frame);

        for (int i = 0; i < 4; i++)
        {
            world.Step(Frame);
        }

        var command = Draw(world)[0];
        Assert.Equal(2f, command.Size.X, 3);
        Assert.Equal(0.5f, command.Color.A, 3);
    }

    [Fact]
    public void World_particles_stay_behind_a_moving_emitter_and_local_ones_ride_along()
    {
        var world = new World();
        var still = Splash(Vector2.Zero, e => e.SpeedMin = e.SpeedMax = 0f);
        var riding = Splash(Vector2.Zero, e =>
        {
            e.SpeedMin = e.SpeedMax = 0f;
            e.Space = ParticleEmitterSpace.Local;
            e.SortingOrder = 1;
        });
        world.Step(Frame);

        still.SceneObject.Position = new Vector2(5f, 0f);
        riding.SceneObject.Position = new Vector2(5f, 0f);
        // Drawn without another step, so gravity has not moved a particle yet and just the
        // emitters' own move shows. SortingOrder 1 puts the local twelve after the world ones, at
        // 12 to 23.
        var list = Draw(world);

        Assert.Equal(24, list.Count);
        Assert.Equal(Vector2.Zero, list[0].Transform.Translation);
        Assert.Equal(new Vector2(5f, 0f), list[23].Transform.Translation);
    }

    [Fact]
    public void Clear_empties_play_restarts_and_deactivation_stops_the_effect()
    {
        var world = new World();
        // The 10 s life rules out ageing as the reason for a count of 0.
        var emitter = Splash(Vector2.Zero, e => e.LifetimeMin = e.LifetimeMax = 10f);
        world.Step(Frame);

        emitter.Clear();
        Assert.Equal(0, emitter.AliveCount);
        emitter.Play();
        world.Step(Frame);
        Assert.Equal(12, emitter.AliveCount);

        emitter.SceneObject.SetActive(false);
        Assert.Equal(0, emitter.AliveCount);
        Assert.Equal(0, world.Rendering.Count);
        // Waking the object starts the effect over: no Play is called, yet the next update
        // releases the burst again.
        emitter.SceneObject.SetActive(true);
        world.Step(Frame);
        Assert.Equal(12, emitter.AliveCount);
    }

    [Fact]
    public void Steady_frames_allocate_nothing()
    {
        var world = new World();
        var emitter = Splash(Vector2.Zero, e =>
        {
            e.Looping = true;
            e.RatePerSecond = 60f;
            e.MaxParticles = 256;
        });
        var list = new DrawList();
        for (int i = 0; i < 20; i++)
        {
            // Called directly so that the count covers the emitter and the draw list, not the rest
            // of a world step. The 20 warm-up rounds are 2.5 s, beyond the longest life of 1.5 s,
            // so buffers have met a steady load.
            emitter.Simulate(Frame);
            list.Clear();
            emitter.CollectDrawCommands(list);
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++)
        {
            emitter.Simulate(Frame);
            list.Clear();
            emitter.CollectDrawCommands(list);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // An emitter that had run dry would allocate nothing too.
        Assert.True(emitter.AliveCount > 0);
    }
}
