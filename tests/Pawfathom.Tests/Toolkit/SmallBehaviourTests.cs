/*
 * Checks three small helpers: ParticleFx, which shows an effect for a set time, TouchToDisable,
 * which hides its object on a tap, and the network check in UtilGame. MakeFx pairs a ParticleFx
 * with a FakeEffect on one inactive object, so a test can drive the first and read the calls that
 * reached the second. Time and input move on only when the test calls world.Step.
 */
using System.Numerics;
using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Services;

namespace Pawfathom.Tests.Toolkit;

public sealed class SmallBehaviourTests
{
    /// <summary>
    /// Stands in for a real particle effect and logs calls in order. IsPlaying has to follow Play
    /// and Clear, since a restart treats a running effect differently from an idle one.
    /// </summary>
    private sealed class FakeEffect : EngineComponent, IParticleEffect
    {
        public List<string> Calls { get; } = new();

        public bool IsPlaying { get; private set; }

        public void Play()
        {
            Calls.Add("play");
            IsPlaying = true;
        }

        public void Clear()
        {
            Calls.Add("clear");
            IsPlaying = false;
        }
    }

    private static (ParticleFx Fx, FakeEffect Effect) MakeFx(World world)
    {
        var o = world.Build(() =>
        {
            var made = new SceneObject("fx");
            made.AddComponent<FakeEffect>();
            made.AddComponent<ParticleFx>().duration = 1f;
            // Switched off inside Build, so the object is handed over hidden and the tests see
            // Play do the showing.
            made.SetActive(false);
            return made;
        });
        return (o.GetComponent<ParticleFx>()!, o.GetComponent<FakeEffect>()!);
    }

    [Fact]
    public void A_hidden_effect_shows_itself_plays_and_hides_after_its_duration()
    {
        var world = new World();
        var (fx, effect) = MakeFx(world);
        fx.Play();
        Assert.True(fx.SceneObject.ActiveSelf);
        // A single "play" shows that activating the object does not start the effect a second
        // time, and that an idle effect is not cleared first.
        Assert.Equal(new[] { "play" }, effect.Calls);

        for (int i = 0; i < 9; i++)
        {
            world.Step(0.1f);
        }

        Assert.True(fx.SceneObject.ActiveSelf);
        // 0.9 seconds have passed at this point. Two more steps are taken, not one, because ten
        // subtractions of 0.1 in floating point may not reach exactly zero.
        world.Step(0.1f);
        world.Step(0.1f);
        Assert.False(fx.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Playing_a_running_effect_restarts_it_and_its_time()
    {
        var world = new World();
        var (fx, effect) = MakeFx(world);
        fx.Play();
        for (int i = 0; i < 8; i++)
        {
            world.Step(0.1f);
        }

        fx.Play();
        // A running effect is cleared before it plays again, so its old particles do not mix with
        // the new ones.
        Assert.Equal(new[] { "play", "clear", "play" }, effect.Calls);
        Assert.Equal(1f, fx.TimeLeft);
        for (int i = 0; i < 8; i++)
        {
            world.Step(0.1f);
        }

        // 1.6 seconds have passed since the first Play but 0.8 since the second. The object is
        // still visible only because the restart set the full second again.
        Assert.True(fx.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_tap_anywhere_hides_the_overlay()
    {
        var world = new World();
        var overlay = new SceneObject("overlay");
        overlay.AddComponent<TouchToDisable>();
        // A step without input comes first, to show that the overlay does not hide by itself. The
        // queued tap is then handled in the following step.
        world.Step(0.016f);
        Assert.True(overlay.ActiveSelf);
        world.Input.QueuePointerDown(new Vector2(100, 100));
        world.Step(0.016f);
        Assert.False(overlay.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Network_check_follows_the_device(bool reachable)
    {
        // The second argument of the environment sets whether the device reports a connection, so
        // no real network is involved.
        _ = new World(new WorldOptions { Environment = new FixedSystemEnvironment("English", reachable) });
        Assert.Equal(reachable, UtilGame.IsConnectionNetwork());
    }
}
