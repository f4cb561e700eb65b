/*
 * Checks the comfort settings where they take effect: oxygen use, the continue offer, analytics,
 * the low-oxygen warning, the camera and badges. Settings reach the game either as an
 * IAccessibilitySettings service registered for the world or through Comfort.Of on a world that
 * already exists. Effects that should be absent are checked frame by frame, because a single
 * shaken or dimmed frame would be missed by a check at the end.
 */
using System.Numerics;
using Pawfathom.Game.Data;
using Pawfathom.Game.Dive.Results;
using Pawfathom.Game.Home;
using Pawfathom.Game.Services;
using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Services;
using Pawfathom.Platform.UI;
using Pawfathom.Tests.Dive;
using Pawfathom.Tests.Home;

namespace Pawfathom.Tests.Hud;

/// <summary>The comfort switches at play: no shake, no flashing, and the relaxed dive's longer oxygen and offer.</summary>
public sealed class CalmerPlayTests
{
    /// <summary>
    /// The registry keeps the very object passed in, so a test can hold on to it and flip a switch
    /// while the dive is running.
    /// </summary>
    private static ServiceRegistry With(MemoryAccessibilitySettings settings)
    {
        var services = new ServiceRegistry();
        services.Register<IAccessibilitySettings>(settings);
        return services;
    }

    /// <summary>
    /// The 64 steps drain 64 oxygen and the shot costs 40, 104 in all, which leaves 896. Relaxed,
    /// the sum is divided by 1.5 to 69.33, which leaves 930.67.
    /// </summary>
    [Theory]
    [InlineData(false, 1000f - 64f - 40f)]
    [InlineData(true, 1000f - (64f + 40f) / 1.5f)]
    public void A_relaxed_dive_takes_two_thirds_of_the_oxygen_for_the_drain_and_for_a_shot(bool relaxed, float left)
    {
        var dive = new DiveWorld(DiveWorld.Waves(2, 4), oxygen: 1000f, drain: 64f);
        dive.Host.World.Services.Register<IAccessibilitySettings>(new MemoryAccessibilitySettings { RelaxedDives = relaxed });
        dive.Start();
        dive.Host.Step(64);
        dive.Dive.SpendOxygen(40f);
        Assert.Equal(relaxed, dive.Dive.Relaxed);
        Assert.Equal(left, dive.Dive._curTimeOxi, 2);
    }

    /// <summary>
    /// The two waits bracket the longer offer: it must outlast one OfferTime by a second and be
    /// gone by two of them plus a second. The close callback runs once, at the end.
    /// </summary>
    [Fact]
    public void A_relaxed_dives_offer_counts_down_from_ten_and_stays_open_sixteen_seconds()
    {
        var fixture = new HudFixture();
        fixture.FlyDown();
        // Set on the round before ShowContinue, since the offer's first text already depends on
        // it.
        fixture.Round.Relaxed = true;
        GameData.Coin = 0;
        int closed = 0;
        fixture.Hud.ShowContinue(() => closed++);
        var offer = fixture.Hud.Results._continue!;
        fixture.Game.Host.Step();
        Assert.Equal("10", offer.CountDown!.Value);

        fixture.Seconds(ContinuePanel.OfferTime + 1f);
        Assert.True(offer.IsOpen);
        Assert.Equal(0, closed);
        fixture.Seconds(ContinuePanel.OfferTime);
        Assert.False(offer.IsOpen);
        Assert.Equal(1, closed);
        Assert.Equal("0", offer.CountDown.Value);
    }

    /// <summary>
    /// The start event is sent in both cases. Only the added parameter tells a relaxed dive from a
    /// normal one, so the plain event count stays comparable.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void The_event_stream_marks_the_start_of_a_relaxed_dive(bool relaxed, int marked)
    {
        var map = new MapFixture();
        Comfort.Of(map.Game.World).RelaxedDives = relaxed;
        map.Open(0);
        map.ClickIsland(0);
        map.Click("Start");
        Assert.Contains("PLAY_CORAL_BAY", map.Analytics.Events);
        Assert.Equal(marked, map.Analytics.WithParameters.Count(e => e.Name == "PLAY_CORAL_BAY" && e.Parameters.Contains(AnalyticsHandler.RelaxedDiveParameter)));
    }

    [Fact]
    public void With_flashes_and_shake_off_the_warning_glows_steadily_and_the_camera_never_moves()
    {
        var settings = new MemoryAccessibilitySettings { Flashes = false, ScreenShake = false };
        var fixture = new HudFixture(services: With(settings));
        fixture.WaitForPlay();
        var hud = fixture.Hud;
        var camera = hud.Gauges.cameraShake!.SceneObject;
        var rest = camera.LocalPosition;

        // A fill of 0.2 is low enough to bring up the alarm, which would throb if flashes were on.
        hud.UpdatefillAmountOxi(0.2f);
        var glow = hud.Gauges.Warring!.Find("Alarm")!.GetComponent<CanvasGroup>()!;
        for (int frame = 0; frame < 30; frame++)
        {
            fixture.Game.Host.Step();
            Assert.Equal(1f, glow.Alpha);
            Assert.True(Vector2.Distance(rest, camera.LocalPosition) < 1e-4f, "the camera moved");
        }

        // Switched back on, the glow throbs again.
        settings.Flashes = true;
        // Collects the distinct alpha values. A steady glow gives one, so more than five in 30
        // frames means that it is moving again without a restart of the dive.
        var seen = new HashSet<float>();
        for (int frame = 0; frame < 30; frame++)
        {
            fixture.Game.Host.Step();
            seen.Add(glow.Alpha);
        }

        Assert.True(seen.Count > 5, "the glow did not throb with flashes on");
    }

    /// <summary>
    /// The switch is turned off before the badge exists, so not even its first frame may pulse.
    /// </summary>
    [Fact]
    public void With_flashes_off_a_badge_holds_its_size()
    {
        var host = Pawfathom.Tests.UI.UiKit.Host();
        Comfort.Of(host.World).Flashes = false;
        var badge = new Pawfathom.Platform.Scenes.SceneObject("Badge");
        badge.AddComponent<BadgePulse>();
        for (int frame = 0; frame < 40; frame++)
        {
            host.Step();
            Assert.Equal(Vector2.One, badge.LocalScale);
        }
    }
}
