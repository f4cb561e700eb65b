using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Toolkit;

/// <summary>
/// Base of the dive's scene-bound controllers: the first live one stays the instance, a later
/// duplicate destroys its own object. Once its scene is gone the instance reads as null.
/// </summary>
public abstract class SceneSingleton<T> : Behaviour where T : SceneSingleton<T>
{
    // One controller of the type per world.
    private static readonly WorldLocal<T> InWorld = new();

    public static T? Instance
    {
        get => InWorld.Value is { } instance && IsAlive(instance) ? instance : null;
        set => InWorld.Value = value;
    }

    /// <summary>Registration: keeps a living instance and throws out the newcomer.</summary>
    protected override void Awake()
    {
        if (Instance is not null && !ReferenceEquals(Instance, this))
        {
            SceneObject.Destroy(SceneObject);
            return;
        }

        InWorld.Set(World, (T)this);
    }
}
