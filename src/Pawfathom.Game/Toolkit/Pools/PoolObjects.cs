using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Toolkit;

/// <summary>Makes the objects of pools as children of their holder.</summary>
internal static class PoolObjects
{
    /// <summary>An empty child object, made in one piece under <paramref name="parent"/>.</summary>
    public static SceneObject MakeChild(SceneObject parent, string name) =>
        parent.World.Build(() =>
        {
            var child = new SceneObject(name);
            child.SetParent(parent);
            return child;
        });

    /// <summary>
    /// One pooled object under <paramref name="holder"/>, asleep from the start: its creation steps
    /// run, its activation waits until a caller takes it from the pool.
    /// </summary>
    public static SceneObject MakePooled(SceneObject holder, Template? template, string emptyName) =>
        holder.World.Build(() =>
        {
            var made = template is null ? new SceneObject(emptyName) : template.Instantiate();
            made.SetActive(false);
            made.SetParent(holder);
            return made;
        });
}
