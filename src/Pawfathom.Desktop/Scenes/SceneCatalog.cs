using Pawfathom.Platform.Scenes;

namespace Pawfathom.Desktop.Scenes;

/// <summary>The scenes the desktop program can open by name.</summary>
public static class SceneCatalog
{
    public static void RegisterAll(World world)
    {
        world.Scenes.Register(RendererTestScene.Name, RendererTestScene.Build);
    }
}
