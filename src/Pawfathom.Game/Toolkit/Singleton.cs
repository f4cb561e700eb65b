using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Toolkit;

/// <summary>
/// Base of the game's managers: the most recently created one of a world is <see cref="Instance"/>, and
/// destroying any object of the type clears it. A manager lives and dies with its object.
/// Derived classes that extend <see cref="Awake"/> call the base first.
/// </summary>
public abstract class Singleton<T> : Behaviour where T : Singleton<T>
{
    // One manager of the type per world.
    private static readonly WorldLocal<T> InWorld = new();

    /// <summary>The current world's manager, or null before its object exists.</summary>
    public static T? Instance => InWorld.Value;

    /// <summary>The current manager for callers that cannot run without it.</summary>
    public static T Required => Instance ?? throw new InvalidOperationException($"{typeof(T).Name} does not exist yet.");

    /// <summary>Registration: this object becomes the instance.</summary>
    protected override void Awake() => InWorld.Set(World, (T)this);

    /// <summary>Clean-up: the instance is gone, whichever object of the type was destroyed.</summary>
    protected override void OnDestroy() => InWorld.Set(World, null);
}
