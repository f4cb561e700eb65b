using Pawfathom.Platform.Scenes;

namespace Pawfathom.Platform.Physics;

/// <summary>2D trigger physics of a world. (Filled in by the physics work.)</summary>
public sealed class PhysicsWorld
{
    private readonly World _world;

    internal PhysicsWorld(World world) => _world = world;

    internal void Step(float deltaTime)
    {
        _ = _world;
        _ = deltaTime;
    }
}
