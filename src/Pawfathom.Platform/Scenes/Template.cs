namespace Pawfathom.Platform.Scenes;

/// <summary>
/// An authored object tree as a factory: instantiating it runs the factory and then brings the
/// whole tree to life at once, so creation steps see every field the factory set.
/// </summary>
public sealed class Template
{
    private readonly Func<SceneObject> _factory;

    public Template(string name, Func<SceneObject> factory)
    {
        Name = name;
        _factory = factory;
    }

    public string Name { get; }

    /// <summary>Builds a fresh copy, under <paramref name="parent"/> when given.</summary>
    public SceneObject Instantiate(SceneObject? parent = null)
    {
        var world = World.Current;
        return world.Construction.Build(() =>
        {
            var root = _factory();
            if (parent is not null)
            {
                root.SetParent(parent);
            }

            return root;
        }, parent?.Scene);
    }

    /// <summary>Builds a fresh copy at a world position.</summary>
    public SceneObject Instantiate(System.Numerics.Vector2 position, SceneObject? parent = null)
    {
        var world = World.Current;
        return world.Construction.Build(() =>
        {
            var root = _factory();
            if (parent is not null)
            {
                root.SetParent(parent);
            }

            root.Position = position;
            return root;
        }, parent?.Scene);
    }

    public override string ToString() => Name;
}
