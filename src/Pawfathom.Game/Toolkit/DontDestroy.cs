using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Toolkit;

/// <summary>
/// A singleton that outlives scene changes and makes itself on first use when no scene holds one.
/// </summary>
public abstract class DontDestroy<T> : Behaviour where T : DontDestroy<T>, new()
{
    // One instance of the type per world.
    private static readonly WorldLocal<T> InWorld = new();

    /// <summary>The instance: the registered one, else one found in the loaded scenes, else a new one.</summary>
    public static T Instance
    {
        get
        {
            if (InWorld.Value is { } registered && IsAlive(registered))
            {
                return registered;
            }

            var found = World.Current.Scenes.FindComponent<T>();
            if (found is not null && !found.IsDestroyed)
            {
                InWorld.Value = found;
                return found;
            }

            var holder = new SceneObject(typeof(T).Name);
            return holder.AddComponent<T>();
        }
    }

    /// <summary>Whether an instance exists, without making one.</summary>
    public static bool HasInstance => IsAlive(InWorld.Value);

    /// <summary>Registration: a second one removes itself; the first survives loads and runs <see cref="Init"/>.</summary>
    protected override void Awake()
    {
        var registered = InWorld.In(World);
        if (IsAlive(registered) && !ReferenceEquals(registered, this))
        {
            SceneObject.Destroy(SceneObject);
            return;
        }

        InWorld.Set(World, (T)this);
        World.Scenes.DontDestroyOnLoad(SceneObject);
        Init();
    }

    /// <summary>Runs once after registration.</summary>
    protected virtual void Init()
    {
    }
}
