using Pawfathom.Platform.Scenes;

namespace Pawfathom.Platform.Physics;

/// <summary>Base of the trigger shapes. (Filled in by the physics work.)</summary>
public abstract class Collider2D : EngineComponent
{
}
