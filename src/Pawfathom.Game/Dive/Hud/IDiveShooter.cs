using Pawfathom.Game.Dive.Shooter;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Dive.Hud;

/// <summary>What the HUD needs from the shooter: its object (put to sleep at the results) and the camera shake.</summary>
public interface IDiveShooter
{
    SceneObject SceneObject { get; }

    CameraShake? CameraShake { get; }
}
