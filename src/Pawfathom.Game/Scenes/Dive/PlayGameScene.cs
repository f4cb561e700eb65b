using Pawfathom.Game.Scenes.Dive.Hud;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Scenes.Dive;

/// <summary>"PlayGame": the dive itself, with its display and results on top.</summary>
public static class PlayGameScene
{
    public static void Build(Scene scene)
    {
        DiveScene.Build(scene);
        DiveHudBuilder.Build();
    }
}
