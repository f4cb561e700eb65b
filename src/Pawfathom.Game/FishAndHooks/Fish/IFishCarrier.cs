using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.FishAndHooks.Fish;

/// <summary>A projectile that carries the fish it killed back to the boat.</summary>
public interface IFishCarrier
{
    /// <summary>The point where killed fish hang; they follow it every frame.</summary>
    SceneObject? pointFish { get; }
}
