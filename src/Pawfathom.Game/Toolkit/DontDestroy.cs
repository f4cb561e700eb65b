using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Toolkit;

/// <summary>
/// A singleton that outlives scene changes and makes itself on first use when no scene holds one.
/// </summary>
public abstract class DontDestroy<T> : Behaviour where T : DontDestroy<T>, new()
{
    private static T? _instance;

    static DontDestroy() => WorldStatics.Register(static () => _instance = null);

    /// <summary>The instance: the registered one, else one found in the loaded scenes, else a new one.</summary>
    public static T Instance
    {
        get
        {
            if (IsAlive(_instance))
            {
                return _instance!;
            }

            var found = World.Current.Scenes.FindComponent<T>();
            if (found is not null && !found.IsDestroyed)
            {
                _instance = found;
                return found;
            }

            var holder = new SceneObject(typeof(T).Name);
            return holder.AddComponent<T>();
        }
    }

    /// <summary>Whether an instance exists, without making one.</summary>
    public static bool HasInstance => IsAlive(_instance);

    /// <summary>Registration: a second one removes itself; the first survives loads and runs <see cref="Init"/>.</summary>
    protected override void Awake()
    {
        if (IsAlive(_instance) && !ReferenceEquals(_instance, this))
        {
            SceneObject.Destroy(SceneObject);
            return;
        }

        _instance = (T)this;
        World.Scenes.DontDestroyOnLoad(SceneObject);
        Init();
    }

    /// <summary>Runs once after registration.</summary>
    protected virtual void Init()
    {
    }
}
