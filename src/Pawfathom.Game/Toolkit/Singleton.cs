using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Toolkit;

/// <summary>
/// Base of the game's managers: the most recently created one is <see cref="Instance"/>, and
/// destroying any object of the type clears it. A manager lives and dies with its object.
/// Derived classes that extend <see cref="Awake"/> call the base first.
/// </summary>
public abstract class Singleton<T> : Behaviour where T : Singleton<T>
{
    static Singleton() => WorldStatics.Register(static () => Instance = null);

    /// <summary>The current manager, or null before its object exists.</summary>
    public static T? Instance { get; private set; }

    /// <summary>The current manager for callers that cannot run without it.</summary>
    public static T Required => Instance ?? throw new InvalidOperationException($"{typeof(T).Name} does not exist yet.");

    /// <summary>Registration: this object becomes the instance.</summary>
    protected override void Awake() => Instance = (T)this;

    /// <summary>Clean-up: the instance is gone, whichever object of the type was destroyed.</summary>
    protected override void OnDestroy() => Instance = null;
}
