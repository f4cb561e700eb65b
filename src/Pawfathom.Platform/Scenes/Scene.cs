/*
 * Keeps the top of each object tree; everything deeper is reached by walking down from the roots.
 * AddRoot and RemoveRoot edit only this list, so callers pair them with BornIn or MoveToScene to
 * tell the object which scene it is in.
 */
namespace Pawfathom.Platform.Scenes;

/// <summary>A loaded scene: a name and its root objects.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = new();

    internal Scene(string name, bool survivesLoads = false)
    {
        Name = name;
        SurvivesLoads = survivesLoads;
    }

    public string Name { get; }

    /// <summary>True for the holder of the objects that outlive scene changes.</summary>
    public bool SurvivesLoads { get; }

    public bool IsLoaded { get; internal set; } = true;

    /// <summary>
    /// A live view of the list, so adding or removing a root during a foreach over it throws.
    /// </summary>
    public IReadOnlyList<SceneObject> Roots => _roots;

    internal void AddRoot(SceneObject root)
    {
        // DontDestroyOnLoad may pass a root already held here; a second entry would make
        // GetComponentsInScene return its components twice.
        if (!_roots.Contains(root))
        {
            _roots.Add(root);
        }
    }

    internal void RemoveRoot(SceneObject root) => _roots.Remove(root);

    /// <summary>Depth-first search of the scene by object name.</summary>
    public SceneObject? Find(string name)
    {
        foreach (var root in _roots)
        {
            var found = FindIn(root, name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>
    /// Ignores active state, so inactive objects match too.
    /// </summary>
    private static SceneObject? FindIn(SceneObject node, string name)
    {
        if (node.Name == name)
        {
            return node;
        }

        foreach (var child in node.Children)
        {
            var found = FindIn(child, name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public void GetComponentsInScene<T>(List<T> results, bool includeInactive = false) where T : class
    {
        foreach (var root in _roots)
        {
            root.GetComponentsInChildren(results, includeInactive);
        }
    }

    public override string ToString() => Name;
}
