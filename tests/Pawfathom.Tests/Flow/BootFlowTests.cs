/*
 * Runs the real game through GameFixture, from boot to home, into the dive and back, to check the
 * order of scenes and that the managers outlive scene loads. Each test steps the host until a load
 * has ended, and only then compares state.
 */
using Pawfathom.Game.Data;
using Pawfathom.Game.Flow;
using Pawfathom.Game.Services;
using Pawfathom.Game.Toolkit;
using Pawfathom.Game.Toolkit.Dialogs;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Tests.Flow;

public sealed class BootFlowTests
{
    [Fact]
    public void The_boot_fills_the_bar_through_the_data_scene_into_home_and_hides_the_view()
    {
        var game = new GameFixture();
        game.Boot();
        var scenesSeen = new List<string>();
        // The listener is added after Boot, so the list holds only scenes activated while
        // stepping.
        game.World.Scenes.SceneActivated += s => scenesSeen.Add(s.Name);

        Assert.True(game.Host.StepUntil(() => game.Lines.Contains("Load Event End With Fill End"), 60 * 30));
        game.Host.StepSeconds(0.5f);

        Assert.Equal(new[] { "DataScene", "UI" }, scenesSeen);
        var loading = LoadingManager.Instance;
        Assert.Equal(1f, loading.Fill, 3);
        Assert.False(loading.root!.ActiveSelf);
    }

    /// <summary>
    /// Reads the current instances in a fixed order, so that two calls can be compared item by
    /// item. A missing LoadingManager gives null, which the caller's NotNull check reports.
    /// </summary>
    private static Component?[] WholeRunManagers() => new Component?[]
    {
        LanguageManager.Instance, AudioManager.Instance, MyTween.Instance, DialogManager.Instance,
        RootManager.Instance, GameControl.Instance, GameConfig.Instance, AdsManager.Instance,
        AnalyticsHandler.Instance, LoadingManager.HasInstance ? LoadingManager.Instance : null,
    };

    [Fact]
    public void The_whole_run_managers_are_the_same_live_objects_in_home_in_the_dive_and_back_home()
    {
        var game = new GameFixture();
        game.BootToHome();
        var managers = WholeRunManagers();
        Assert.All(managers, Assert.NotNull);
        Assert.All(managers, m => Assert.True(m!.SceneObject.Scene!.SurvivesLoads, m.GetType().Name));

        RootManager.Instance!.PlayGame(true);
        game.StepUntilLoaded("PlayGame");
        Assert.Equal(managers, WholeRunManagers());

        RootManager.Instance!.BackHome();
        game.StepUntilLoaded("UI");
        Assert.Equal(managers, WholeRunManagers());
        // Equal references do not show that an object is still alive, so that is checked
        // separately.
        Assert.All(managers, m => Assert.True(m!.IsLive, m.GetType().Name));

        // Exactly one of each: nothing was made twice on the way.
        Assert.Single(game.Host.FindAll<AudioManager>(includeInactive: true));
        Assert.Single(game.Host.FindAll<DialogManager>(includeInactive: true));
        Assert.Single(game.Host.FindAll<LoadingManager>(includeInactive: true));
    }
}
