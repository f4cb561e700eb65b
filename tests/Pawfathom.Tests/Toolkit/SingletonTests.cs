/*
 * Checks three kinds of single-instance component that differ in who wins and how long the
 * instance lives. Singleton takes the newest, SceneSingleton keeps the first within a scene, and
 * DontDestroy creates itself when needed and outlives scene loads. The private nested types give
 * the tests their own instance of each. Make adds one to a new object in the current World, so a
 * World must be created first.
 */
using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Tests.Toolkit;

public sealed class SingletonTests
{
    private sealed class Manager : Singleton<Manager>
    {
    }

    private sealed class Controller : SceneSingleton<Controller>
    {
    }

    private sealed class Survivor : DontDestroy<Survivor>
    {
        /// <summary>
        /// Counts Init calls, to show that setup runs for the instance that is kept and not for a
        /// rejected duplicate.
        /// </summary>
        public int Inits;

        protected override void Init() => Inits++;
    }

    private static T Make<T>(string name) where T : Pawfathom.Platform.Scenes.Component, new() =>
        new SceneObject(name).AddComponent<T>();

    [Fact]
    public void The_latest_manager_wins_and_destroying_any_clears_it()
    {
        var world = new World();
        var first = Make<Manager>("a");
        var second = Make<Manager>("b");
        Assert.Same(second, Manager.Instance);

        // The first manager is no longer the current one, yet destroying it still clears Instance,
        // although the second is alive. Code that replaces a manager must allow for Instance being
        // null afterwards.
        SceneObject.Destroy(first.SceneObject);
        world.Step(0.016f);
        Assert.Null(Manager.Instance);
    }

    [Fact]
    public void A_second_scene_controller_removes_itself()
    {
        var world = new World();
        var first = Make<Controller>("a");
        var second = Make<Controller>("b");
        // The step lets the removal of the duplicate take effect before it is checked.
        world.Step(0.016f);
        Assert.Same(first, Controller.Instance);
        Assert.True(second.SceneObject.IsDestroyed);
    }

    [Fact]
    public void A_scene_controller_of_an_unloaded_scene_reads_as_none()
    {
        var world = new World();
        world.Scenes.Register("Next", _ => { });
        Make<Controller>("a");
        world.Scenes.LoadScene("Next");
        // The old controller went away with its scene. Instance must read as null and leave the
        // place open, or the new controller would be treated as a duplicate.
        Assert.Null(Controller.Instance);
        var fresh = Make<Controller>("b");
        Assert.Same(fresh, Controller.Instance);
    }

    [Fact]
    public void A_survivor_makes_itself_on_first_use_and_outlives_scene_loads()
    {
        var world = new World();
        world.Scenes.Register("Next", _ => { });
        // Nothing was added by hand: reading Instance creates the object, names it after the type
        // and runs Init once.
        var made = Survivor.Instance;
        Assert.Equal(nameof(Survivor), made.SceneObject.Name);
        Assert.Equal(1, made.Inits);

        world.Scenes.LoadScene("Next");
        Assert.Same(made, Survivor.Instance);
        Assert.False(made.SceneObject.IsDestroyed);

        var duplicate = Make<Survivor>("again");
        world.Step(0.016f);
        Assert.True(duplicate.SceneObject.IsDestroyed);
        Assert.Equal(0, duplicate.Inits);
    }

    [Fact]
    public void A_new_world_starts_without_instances()
    {
        _ = new World();
        Make<Manager>("a");
        Make<Controller>("b");
        _ = Survivor.Instance;
        _ = new World();
        Assert.Null(Manager.Instance);
        Assert.Null(Controller.Instance);
        // HasInstance is used because reading Survivor.Instance would create a new one and hide
        // the result.
        Assert.False(Survivor.HasInstance);
    }
}
