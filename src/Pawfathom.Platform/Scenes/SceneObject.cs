using System.Numerics;

namespace Pawfathom.Platform.Scenes;

/// <summary>
/// A node of a scene: a name, a layer, a place in the hierarchy, a 2D transform and components.
/// An object built inside a template factory waits until the factory returns before its
/// components are created; one made at any other time joins the active scene at once.
/// </summary>
public sealed partial class SceneObject
{
    private readonly List<Component> _components = new(4);
    private readonly List<SceneObject> _children = new(0);
    private SceneObject? _parent;
    private bool _activeSelf = true;

    public SceneObject(string name = "Object")
    {
        Name = name;
        World = World.Current;
        World.Construction.Adopt(this);
    }

    public string Name { get; set; }

    /// <summary>Physics and rendering layer (0..31).</summary>
    public int Layer { get; set; }

    public string Tag { get; set; } = string.Empty;

    public World World { get; }

    public Scene? Scene { get; internal set; }

    public SceneObject? Parent => _parent;

    public IReadOnlyList<SceneObject> Children => _children;

    public int ChildCount => _children.Count;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>True once the object has joined a scene and its components were created.</summary>
    public bool IsBorn { get; internal set; }

    public bool IsDestroyed { get; internal set; }

    internal bool DestroyQueued { get; set; }

    /// <summary>Marked to outlive scene changes.</summary>
    public bool SurvivesLoads { get; internal set; }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy { get; private set; }

    public SceneObject GetChild(int index) => _children[index];

    public SceneObject? FindChild(string name)
    {
        foreach (var child in _children)
        {
            if (child.Name == name)
            {
                return child;
            }
        }

        return null;
    }

    /// <summary>Finds a descendant by a slash-separated path of names ("Panel/Button").</summary>
    public SceneObject? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            current = current.FindChild(part);
            if (current is null)
            {
                return null;
            }
        }

        return current;
    }

    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed)
        {
            return;
        }

        _activeSelf = active;
        if (IsBorn)
        {
            RefreshActiveInHierarchy();
        }
    }

    /// <summary>Moves this object under a new parent (or to the scene root with null).</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPosition = false)
    {
        if (ReferenceEquals(parent, _parent))
        {
            return;
        }

        for (var p = parent; p is not null; p = p._parent)
        {
            if (ReferenceEquals(p, this))
            {
                throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant.");
            }
        }

        var worldPosition = Position;
        var worldRotation = Rotation;
        var worldScale = LossyScale;

        if (_parent is not null)
        {
            _parent._children.Remove(this);
        }
        else if (Scene is not null && IsBorn)
        {
            Scene.RemoveRoot(this);
        }

        _parent = parent;
        if (parent is not null)
        {
            parent._children.Add(this);
            if (IsBorn && parent.Scene is not null && !ReferenceEquals(parent.Scene, Scene))
            {
                MoveToScene(parent.Scene);
            }
        }
        else if (IsBorn && Scene is not null)
        {
            Scene.AddRoot(this);
        }

        if (keepWorldPosition)
        {
            Position = worldPosition;
            Rotation = worldRotation;
            var parentScale = parent?.LossyScale ?? Vector2.One;
            LocalScale = new Vector2(
                parentScale.X == 0 ? worldScale.X : worldScale.X / parentScale.X,
                parentScale.Y == 0 ? worldScale.Y : worldScale.Y / parentScale.Y);
        }

        MarkTransformDirty();

        if (IsBorn && (parent is null || parent.IsBorn))
        {
            RefreshActiveInHierarchy();
        }
        else if (!IsBorn && parent is { IsBorn: true } && !World.Construction.IsBuilding)
        {
            World.Construction.Birth(this, parent.Scene);
        }
    }

    internal void MoveToScene(Scene scene)
    {
        Scene = scene;
        foreach (var child in _children)
        {
            child.MoveToScene(scene);
        }
    }

    public override string ToString() => Name;
}
