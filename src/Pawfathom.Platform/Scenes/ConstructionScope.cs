namespace Pawfathom.Platform.Scenes;

/// <summary>
/// Holds back the creation of objects built by a template factory or a scene builder until the
/// whole tree exists, so every creation step sees the fields the factory set.
/// </summary>
internal sealed class ConstructionScope
{
    private readonly World _world;
    private readonly List<SceneObject> _pending = new();
    private int _depth;
    private Scene? _targetScene;

    public ConstructionScope(World world) => _world = world;

    public bool IsBuilding => _depth > 0;

    /// <summary>Called by every new object: while building it waits, otherwise it is born now.</summary>
    public void Adopt(SceneObject created)
    {
        if (_depth > 0)
        {
            _pending.Add(created);
            return;
        }

        var scene = _world.Scenes.ActiveScene;
        scene.AddRoot(created);
        Birth(created, scene);
    }

    public T Build<T>(Func<T> factory, Scene? targetScene = null) where T : class
    {
        var previousTarget = _targetScene;
        if (_depth == 0)
        {
            _targetScene = targetScene ?? _world.Scenes.ActiveScene;
        }

        _depth++;
        T result;
        try
        {
            result = factory();
        }
        finally
        {
            _depth--;
        }

        if (_depth == 0)
        {
            var scene = _targetScene!;
            _targetScene = previousTarget;
            BirthPending(scene);
        }

        return result;
    }

    private void BirthPending(Scene scene)
    {
        // Objects left without a parent become roots of the scene being built.
        // Objects hung under an object that already lives join that object's scene.
        var roots = new List<SceneObject>();
        foreach (var created in _pending)
        {
            if (created.IsDestroyed || created.IsBorn)
            {
                continue;
            }

            if (created.Parent is null)
            {
                var home = created.SurvivesLoads ? _world.Scenes.Persistent : scene;
                home.AddRoot(created);
                created.BornIn(home);
                roots.Add(created);
            }
            else if (created.Parent.IsBorn)
            {
                created.BornIn(created.Parent.Scene ?? scene);
                roots.Add(created);
            }
        }

        _pending.Clear();

        foreach (var root in roots)
        {
            root.RunCreationTree();
        }

        foreach (var root in roots)
        {
            root.RefreshActiveInHierarchy();
        }
    }

    /// <summary>Brings one tree to life outside a build (a new object, or a tree parented under a live one).</summary>
    public void Birth(SceneObject root, Scene? scene)
    {
        scene ??= _world.Scenes.ActiveScene;
        root.BornIn(scene);
        root.RunCreationTree();
        root.RefreshActiveInHierarchy();
    }
}
