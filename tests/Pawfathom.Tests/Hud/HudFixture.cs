using Pawfathom.Game.Dive.Hud;
using Pawfathom.Game.Dive.Shooter;
using Pawfathom.Game.Flow;
using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Animation;
using Pawfathom.Platform.Hosting;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Services;
using Pawfathom.Tests.Flow;

namespace Pawfathom.Tests.Hud;

/// <summary>
/// The real game booted to home, then a dive scene that holds the real HUD over a stand-in dive
/// controller, entered the way the game enters a dive.
/// </summary>
internal sealed class HudFixture
{
    public HudFixture(bool enterDive = true, ServiceRegistry? services = null, LoadingPace pace = LoadingPace.Paced)
    {
        Game = new GameFixture(services: services, pace: pace);
        Game.World.Scenes.Register(LoadingManager.SCENE_GAME, Build);
        Game.BootToHome();
        if (enterDive)
        {
            EnterDive();
        }
    }

    public GameFixture Game { get; }

    public GamePlayUIManage Hud => GamePlayUIManage.Instance ?? throw new InvalidOperationException("No HUD.");

    public FakeDiveRound Round { get; private set; } = null!;

    public void EnterDive()
    {
        RootManager.Instance!.PlayGame(true);
        // The scene being active is not enough: the HUD must also have started before a test calls
        // it. The wait gives up after 1200 steps.
        Assert.True(Game.Host.StepUntil(() => Game.ActiveScene == LoadingManager.SCENE_GAME && GamePlayUIManage.Instance is { IsStarted: true }, 60 * 20));
    }

    /// <summary>Steps past the camera flight so the HUD is up.</summary>
    public void FlyDown()
    {
        Assert.True(Game.Host.StepUntil(() => Hud.canvas!.ActiveSelf, 60 * 10), "the HUD never showed");
    }

    /// <summary>Steps until the camera has flown down to the cat and the HUD stays up (the scene's dressing hides it once on the way).</summary>
    public void WaitForPlay()
    {
        FlyDown();
        Seconds(3f);
        Assert.True(Game.Host.StepUntil(() => Hud.canvas!.ActiveSelf, 60 * 20), "the HUD never came back after the flight");
    }

    public void Seconds(float seconds) => Game.Host.StepSeconds(seconds);

    private void Build(Scene scene)
    {
        var cameraObject = new SceneObject("Main Camera");
        var camera = cameraObject.AddComponent<Camera>();
        cameraObject.AddComponent<CameraShake>();

        Pawfathom.Game.Scenes.Dive.DiveTemplates.Register(ShippedSpecies.All);
        var pools = new SceneObject("ObjectPoolManager");
        var manager = pools.AddComponent<ObjectPoolManager>();
        foreach (var id in new[] { PoolId.Bg1, PoolId.Bg2, PoolId.Bg3, PoolId.FxTwinkle })
        {
            string name = id == PoolId.FxTwinkle ? DiveHudTemplates.Twinkle : Pawfathom.Game.Scenes.Dive.DiveTemplates.BackgroundName(id - PoolId.Bg1);
            manager.objectSources.Add(new ObjectSource { id = id, template = TemplateLibrary.Find(name), lenght = 2 });
        }

        var dive = new SceneObject("AISpawners");
        Round = dive.AddComponent<FakeDiveRound>();

        var cat = new SceneObject("Cat").AddComponent<SkeletonAnimation>();
        var hud = DiveHudBuilder.Build(camera, cat);
        hud.aiSpawners = Round;
        hud.throwHook = Round.SceneObject;
        hud.Gauges.cameraShake = cameraObject.GetComponent<CameraShake>();
    }
}
