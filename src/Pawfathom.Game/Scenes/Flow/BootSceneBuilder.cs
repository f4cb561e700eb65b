using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Scenes.Flow;

/// <summary>"LoadingScene": the screen configuration, whose start begins the boot.</summary>
public static class BootSceneBuilder
{
    public static void Build(Scene scene)
    {
        SceneCamera.Build(new Color(0.05f, 0.32f, 0.55f));
        new SceneObject("GameConfig").AddComponent<GameConfig>();
    }
}
