using Pawfathom.Game.Home;
using Pawfathom.Game.Home.Screen;
using Pawfathom.Game.Scenarios;
using Pawfathom.Game.Toolkit;
using Pawfathom.Game.Toolkit.Dialogs;
using Pawfathom.Tests.Flow;

namespace Pawfathom.Tests.Scenarios;

public sealed class LaunchScenarioTests
{
    // The boot reaches a home that takes clicks, tells the host once, then opens what the scene names, in the language asked for.
    [Theory]
    [InlineData("ui")]
    [InlineData("settings")]
    [InlineData("map")]
    public void A_launch_scene_boots_to_the_home_and_opens_what_it_names(string scene)
    {
        var game = new GameFixture();
        int ready = 0;

        LaunchScenario.Begin(game.World, scene, "vi", island: 0, seed: 1, homeReady: () => ready++);

        Assert.True(game.Host.StepUntil(() => ready > 0, 60 * 40), "the home never became ready");
        game.Host.StepSeconds(1f);
        Assert.Equal(1, ready);
        Assert.Equal(Language.Vie, LanguageManager.Current);
        Assert.Equal(scene == "settings", DialogManager.Instance!.setting!.IsOpen);
        Assert.Equal(scene == "map", HomeManager.Instance!.worldMapPanel!.SceneObject.ActiveSelf);
    }
}
