using Pawfathom.Platform.Diagnostics;

namespace Pawfathom.Platform.Scenes;

/// <summary>
/// Scenes by name: each is a builder that makes its authored objects. Loading a scene replaces the
/// active one; objects marked to survive live in a scene of their own.
/// </summary>
public sealed class SceneManager
{
    private readonly World _world;
    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);
    private readonly List<SceneLoadOperation> _loads = new();

    internal SceneManager(World world)
    {
        _world = world;
        ActiveScene = new Scene("Untitled");
        Persistent = new Scene("DontDestroyOnLoad", survivesLoads: true);
    }

    public Scene ActiveScene { get; private set; }

    /// <summary>The holder of the objects that survive scene changes.</summary>
    public Scene Persistent { get; }

    /// <summary>Frames a background load takes before it is ready to activate.</summary>
    public int FramesToReady { get; set; } = 2;

    /// <summary>Raised after a scene became active, with its name.</summary>
    public event Action<Scene>? SceneActivated;

    public void Register(string name, Action<Scene> builder) => _builders[name] = builder;

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    public IEnumerable<string> RegisteredNames => _builders.Keys;

    /// <summary>Replaces the active scene now.</summary>
    public void LoadScene(string name)
    {
        if (!_builders.ContainsKey(name))
        {
            Log.Error($"Scene '{name}' does not exist; staying on '{ActiveScene.Name}'.");
            return;
        }

        Activate(name);
    }

    /// <summary>Starts a background load; returns null (and stays put) for an unknown scene.</summary>
    public SceneLoadOperation? LoadSceneAsync(string name)
    {
        if (!_builders.ContainsKey(name))
        {
            Log.Error($"Scene '{name}' does not exist; staying on '{ActiveScene.Name}'.");
            return null;
        }

        var operation = new SceneLoadOperation(name, FramesToReady);
        _loads.Add(operation);
        return operation;
    }

    public void DontDestroyOnLoad(SceneObject target)
    {
        var root = target;
        while (root.Parent is not null)
        {
            root = root.Parent;
        }

        root.SurvivesLoads = true;
        if (!root.IsBorn)
        {
            // Still inside a template or scene builder: it joins the survivors when it is born.
            return;
        }

        if (root.Scene is not null && !root.Scene.SurvivesLoads)
        {
            root.Scene.RemoveRoot(root);
        }

        Persistent.AddRoot(root);
        root.MoveToScene(Persistent);
    }

    /// <summary>Finds an object by name in the active scene, then among the survivors.</summary>
    public SceneObject? Find(string name) => ActiveScene.Find(name) ?? Persistent.Find(name);

    public T? FindComponent<T>(bool includeInactive = false) where T : class
    {
        foreach (var scene in LoadedScenes())
        {
            foreach (var root in scene.Roots)
            {
                var found = root.GetComponentInChildren<T>(includeInactive);
                if (found is not null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    private IEnumerable<Scene> LoadedScenes()
    {
        yield return ActiveScene;
        yield return Persistent;
    }

    /// <summary>Advances background loads; one ready and allowed to activate replaces the scene.</summary>
    internal void AdvanceLoads()
    {
        for (int i = 0; i < _loads.Count; i++)
        {
            var operation = _loads[i];
            if (operation.FramesLoaded < operation.FramesToReady)
            {
                operation.FramesLoaded++;
                operation.Progress = 0.9f * operation.FramesLoaded / operation.FramesToReady;
                continue;
            }

            if (!operation.AllowSceneActivation)
            {
                continue;
            }

            _loads.RemoveAt(i);
            Activate(operation.SceneName);
            operation.Progress = 1f;
            operation.IsDone = true;
            operation.RaiseCompleted();
            return;
        }
    }

    private void Activate(string name)
    {
        var old = ActiveScene;
        old.IsLoaded = false;
        for (int i = old.Roots.Count - 1; i >= 0; i--)
        {
            SceneObject.DestroyImmediate(old.Roots[i]);
        }

        var scene = new Scene(name);
        ActiveScene = scene;
        var builder = _builders[name];
        _world.Construction.Build(() =>
        {
            builder(scene);
            return scene;
        }, scene);
        Log.Info($"Scene '{name}' active.");
        SceneActivated?.Invoke(scene);
    }
}
