/*
 * Checks the screen ratio a config works out and how long the shared config instance lives. Both
 * tests build the config through one helper, which needs a current world, so a world is created
 * first. The second test then follows the instance through scene loads and a change of world.
 */
using System.Numerics;
using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Tests.Toolkit;

public sealed class GameConfigTests
{
    [Theory]
    [InlineData(ScreenType.Horizontal, 1920, 1080, 1f)]
    [InlineData(ScreenType.Horizontal, 2400, 1080, 0.8f)]
    [InlineData(ScreenType.Vertical, 1080, 2340, 1.21875f)]
    [InlineData(ScreenType.Horizontal, 1440, 1080, 1.3333334f)]
    public void Ratio_compares_the_design_shape_with_the_picture(ScreenType type, int width, int height, float expected)
    {
        // The world's design size is what the config reports as its screen size. The expected
        // ratio is 16:9, or 9:16 when vertical, divided by the picture's shape: 2400 by 1080 gives
        // 1920 / 2400 = 0.8.
        _ = new World(new WorldOptions { DesignWidth = width, DesignHeight = height });
        var config = Make(type);
        Assert.Equal(new Vector2(width, height), config.ScreenSize);
        Assert.Equal(expected, config.RatioScaleScreen, 5);
        Assert.Equal(expected, GameConfig.Ratio(type, new Vector2(width, height)), 5);
    }

    private static GameConfig Make(ScreenType type) => World.Current.Build(() =>
    {
        var config = new SceneObject("GameConfig").AddComponent<GameConfig>();
        config.screenType = type;
        return config;
    });

    [Fact]
    public void The_boot_is_asked_for_only_in_the_boot_scene_and_the_config_survives_loads()
    {
        var world = new World();
        int boots = 0;
        world.Scenes.Register(GameConfig.BootSceneName, _ => Make(ScreenType.Horizontal));
        world.Scenes.Register("UI", _ => { });
        GameConfig.BootRequested += () => boots++;

        world.Scenes.LoadScene(GameConfig.BootSceneName);
        world.Step(0.016f);
        Assert.Equal(1, boots);

        var config = GameConfig.Instance!;
        world.Scenes.LoadScene("UI");
        world.Step(0.016f);
        Assert.Same(config, GameConfig.Instance);
        Assert.Equal(1, boots);

        // A new world drops the shared instance, though a scene load keeps it.
        _ = new World();
        Assert.Null(GameConfig.Instance);
    }
}
