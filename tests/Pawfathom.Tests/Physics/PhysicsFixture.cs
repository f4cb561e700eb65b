/*
 * Sets up a fresh world for physics tests and fills it with objects that carry one collider. Frame
 * advances that world in frames as long as a physics step, so n frames cover n times 0.02 s.
 * Construct the fixture before other scene objects: the builders hand no world to SceneObject, yet
 * queries on this fixture's Physics find what they build.
 */
using System.Numerics;
using Pawfathom.Platform.Physics;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Tests.Physics;

/// <summary>A world stepping one physics step per frame, and quick builders for circles and boxes.</summary>
internal sealed class PhysicsFixture
{
    public const float Step = 0.02f;

    public PhysicsFixture()
    {
        World = new World();
        World.Time.FixedDeltaTime = Step;
    }

    public World World { get; }

    public PhysicsWorld Physics => World.Physics;

    public void Frame(int count = 1)
    {
        for (int i = 0; i < count; i++)
        {
            World.Step(Step);
        }
    }

    public CircleCollider2D Circle(string name, Vector2 position, float radius, int layer = 0)
    {
        var o = new SceneObject(name) { Layer = layer, Position = position };
        var circle = o.AddComponent<CircleCollider2D>();
        // The size is set after the component is attached, so queries must follow the new radius.
        circle.Radius = radius;
        return circle;
    }

    public BoxCollider2D Box(string name, Vector2 position, Vector2 size, float rotation = 0f, int layer = 0)
    {
        var o = new SceneObject(name) { Layer = layer, Position = position, Rotation = rotation };
        var box = o.AddComponent<BoxCollider2D>();
        box.Size = size;
        return box;
    }

    public static ContactRecorder Recorder(Collider2D collider) => collider.SceneObject.AddComponent<ContactRecorder>();
}
