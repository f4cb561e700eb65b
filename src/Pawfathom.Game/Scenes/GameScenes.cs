using Pawfathom.Game.Data;
using Pawfathom.Game.Dive;
using Pawfathom.Game.Flow;
using Pawfathom.Game.Scenes.Dive;
using Pawfathom.Game.Scenes.Flow;
using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Scenes;

/// <summary>The game's four scenes and the templates the flow makes by name.</summary>
public static class GameScenes
{
    /// <summary>Registers the scenes and templates with a new world and wires the boot.</summary>
    public static void Register(World world)
    {
        GameTemplates.Register();
        world.Scenes.Register(LoadingManager.SCENE_LOADING, BootSceneBuilder.Build);
        world.Scenes.Register(LoadingManager.SCENE_DATA, DataSceneBuilder.Build);
        world.Scenes.Register(LoadingManager.SCENE_HOME, HomeSceneBuilder.Build);
        // Each dive is built with one setup made from the stored choice as its scene is built.
        world.Scenes.Register(LoadingManager.SCENE_GAME, scene => PlayGameScene.Build(scene, DiveSetup.FromChoice(GameControl.Instance)));
        GameConfig.BootRequested += () => LoadingManager.Instance.LoadScene(LoadingManager.SCENE_DATA, LoadingManager.SCENE_HOME);
    }

    /// <summary>Starts the run in the boot scene.</summary>
    public static void Boot(World world)
    {
        Comfort.ApplyTextScale(world);
        world.Scenes.LoadScene(LoadingManager.SCENE_LOADING);
    }
}
