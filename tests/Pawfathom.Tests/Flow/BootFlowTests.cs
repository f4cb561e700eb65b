using Pawfathom.Game.Data;
using Pawfathom.Game.Flow;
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
        game.World.Scenes.SceneActivated += s => scenesSeen.Add(s.Name);

        Assert.True(game.Host.StepUntil(() => game.Lines.Contains("Load Event End With Fill End"), 60 * 30));
        game.Host.StepSeconds(0.5f);

        Assert.Equal(new[] { "DataScene", "UI" }, scenesSeen);
        var loading = LoadingManager.Instance;
        Assert.Equal(1f, loading.Fill, 3);
        Assert.False(loading.root!.ActiveSelf);
    }

    [Fact]
    public void The_whole_run_managers_exist_in_home_and_in_the_dive_and_survive_the_changes()
    {
        var game = new GameFixture();
        game.BootToHome();
        var managers = new Component?[]
        {
            LanguageManager.Instance, AudioManager.Instance, MyTween.Instance, DialogManager.Instance,
            RootManager.Instance, GameControl.Instance, GameConfig.Instance,
        };
        Assert.All(managers, Assert.NotNull);

        RootManager.Instance!.PlayGame(true);
        Assert.True(game.Host.StepUntil(() => game.ActiveScene == "PlayGame", 60 * 20));
        game.Host.StepSeconds(1.5f);

        Assert.Same(managers[1], AudioManager.Instance);
        Assert.Same(managers[3], DialogManager.Instance);
        Assert.Same(managers[5], GameControl.Instance);
        Assert.All(managers, m => Assert.False(m!.IsDestroyed));
    }
}
