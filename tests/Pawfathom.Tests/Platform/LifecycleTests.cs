/*
 * Pins down the order in which behaviours are created, enabled, started, updated and destroyed,
 * including across templates, reactivation and scene changes. Recorder behaviours append
 * "id:event" to the static Trace, which the tests compare with the expected order. NewWorld
 * empties the trace and sets up the world that Make's objects then live in, so it comes first in a
 * test. Tests clear the trace again to leave setup events out of the comparison.
 */
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Tests.Platform;

public sealed class LifecycleTests
{
    /// <summary>
    /// Static because the recorders, wherever they are created, must write into one list to show
    /// their order relative to one another.
    /// </summary>
    private static readonly List<string> Trace = new();

    private sealed class Recorder : Behaviour
    {
        /// <summary>
        /// Awake can run before Make has assigned the id, and the trace then shows "?". Templates,
        /// World.Build and scene factories put waking off until the tree is built, so there the
        /// real id appears.
        /// </summary>
        public string Id = "?";
        public Action<Recorder>? OnFirstUpdate;
        private bool _updated;

        protected override void Awake() => Trace.Add($"{Id}:create");
        protected override void OnEnable() => Trace.Add($"{Id}:enable");
        protected override void Start() => Trace.Add($"{Id}:start");

        protected internal override void Update()
        {
            Trace.Add($"{Id}:update");
            if (!_updated)
            {
                // Set before the callback, which therefore runs at most once per recorder.
                _updated = true;
                OnFirstUpdate?.Invoke(this);
            }
        }

        protected internal override void LateUpdate() => Trace.Add($"{Id}:late");
        protected internal override void FixedUpdate() => Trace.Add($"{Id}:fixed");
        protected override void OnDisable() => Trace.Add($"{Id}:disable");
        protected override void OnDestroy() => Trace.Add($"{Id}:destroy");
    }

    private static World NewWorld()
    {
        Trace.Clear();
        var world = new World();
        // Matches the frame length used by most tests, so one frame gives one fixed update.
        world.Time.FixedDeltaTime = 1f / 60f;
        return world;
    }

    private static SceneObject Make(string id, SceneObject? parent = null, bool active = true)
    {
        var o = new SceneObject(id);
        if (!active)
        {
            // Done before the recorder is added, so the recorder is never enabled on the way.
            o.SetActive(false);
        }

        o.SetParent(parent);
        o.AddComponent<Recorder>().Id = id;
        return o;
    }

    [Fact]
    public void A_template_creates_its_whole_tree_after_the_factory_set_its_fields()
    {
        NewWorld();
        var template = new Template("pair", () =>
        {
            var root = Make("root");
            Make("child", root);
            return root;
        });

        template.Instantiate();

        // The whole tree is created before any of it is enabled, parents first, so OnEnable can
        // rely on its children having run Awake.
        Assert.Equal(new[] { "root:create", "child:create", "root:enable", "child:enable" }, Trace);
    }

    [Fact]
    public void A_frame_runs_start_physics_update_late_in_that_order_and_destruction_at_frame_end()
    {
        var world = NewWorld();
        var a = Make("a");
        Trace.Clear();

        world.Step(1f / 60f);
        Assert.Equal(new[] { "a:start", "a:fixed", "a:update", "a:late" }, Trace);

        Trace.Clear();
        // Destroy only marks the object: it still gets a full frame of updates, and is disabled
        // and destroyed at the end of that frame.
        SceneObject.Destroy(a);
        Assert.Empty(Trace);
        Assert.False(a.IsDestroyed);
        world.Step(1f / 60f);
        Assert.Equal(new[] { "a:fixed", "a:update", "a:late", "a:disable", "a:destroy" }, Trace);
        Assert.True(a.IsDestroyed);
    }

    [Fact]
    public void An_object_created_during_a_frame_starts_and_updates_from_the_next_frame()
    {
        var world = NewWorld();
        var spawner = Make("spawner");
        // The new object is made in the middle of the first frame's updates, and that frame's
        // trace is cleared below.
        spawner.GetComponent<Recorder>()!.OnFirstUpdate = _ => Make("late");
        world.Step(1f / 60f);
        Trace.Clear();

        world.Step(1f / 60f);

        // Start comes before physics, and within a phase the older object runs first. The last
        // entry is LateUpdate of the object named "late".
        Assert.Equal(
            new[] { "late:start", "spawner:fixed", "late:fixed", "spawner:update", "late:update", "spawner:late", "late:late" },
            Trace);
    }

    [Fact]
    public void Activating_a_parent_wakes_only_the_children_that_are_active_themselves()
    {
        var world = NewWorld();
        SceneObject parent = null!, off = null!;
        world.Build(() =>
        {
            parent = Make("parent", active: false);
            Make("on", parent);
            off = Make("off", parent, active: false);
            return parent;
        });
        // Inactive objects are created too, but not enabled.
        Assert.Equal(new[] { "parent:create", "on:create", "off:create" }, Trace);

        Trace.Clear();
        parent.SetActive(true);
        Assert.Equal(new[] { "parent:enable", "on:enable" }, Trace);
        Assert.False(off.ActiveInHierarchy);

        Trace.Clear();
        parent.SetActive(false);
        // Disabling goes from child to parent, the reverse of enabling.
        Assert.Equal(new[] { "on:disable", "parent:disable" }, Trace);

        Trace.Clear();
        world.Step(1f / 60f);
        // Without an active parent nothing runs, not even Start.
        Assert.Empty(Trace);
    }

    [Fact]
    public void Start_runs_once_even_across_reactivation_and_a_disabled_behaviour_is_skipped()
    {
        var world = NewWorld();
        var a = Make("a");
        // Start is used up in this frame; the later expectation has "a:enable" but no second
        // "a:start".
        world.Step(1f / 60f);
        a.SetActive(false);
        a.SetActive(true);
        a.GetComponent<Recorder>()!.Enabled = false;
        Trace.Clear();

        world.Step(1f / 60f);
        Assert.Empty(Trace);

        a.GetComponent<Recorder>()!.Enabled = true;
        world.Step(1f / 60f);
        Assert.Equal(new[] { "a:enable", "a:fixed", "a:update", "a:late" }, Trace);
    }

    [Fact]
    public void Physics_steps_follow_scaled_time_and_stop_at_time_scale_zero()
    {
        var world = NewWorld();
        world.Time.FixedDeltaTime = 0.02f;
        Make("a");
        Trace.Clear();

        world.Step(0.05f);
        // 0.05 s holds two steps of 0.02 s and leaves 0.01 s over, too little for a third.
        Assert.Equal(2, Trace.Count(t => t == "a:fixed"));

        Trace.Clear();
        world.Time.TimeScale = 0f;
        world.Step(0.05f);
        Assert.DoesNotContain("a:fixed", Trace);
        // Stopped time halts physics only; Update goes on once per frame.
        Assert.Contains("a:update", Trace);
    }

    [Fact]
    public void Scene_change_destroys_the_old_scene_but_keeps_survivors()
    {
        var world = NewWorld();
        world.Scenes.Register("One", _ => Make("one"));
        world.Scenes.Register("Two", _ => Make("two"));
        world.Scenes.LoadScene("One");
        var keeper = Make("keeper");
        world.Scenes.DontDestroyOnLoad(keeper);
        Trace.Clear();

        var load = world.Scenes.LoadSceneAsync("Two")!;
        // Holds the finished load at a progress of 0.9, with the old scene still active, until
        // activation is allowed.
        load.AllowSceneActivation = false;
        for (int i = 0; i < 5; i++)
        {
            world.Step(1f / 60f);
        }

        Assert.Equal(0.9f, load.Progress, 3);
        Assert.Equal("One", world.Scenes.ActiveScene.Name);
        load.AllowSceneActivation = true;
        Trace.Clear();
        world.Step(1f / 60f);

        Assert.Equal("Two", world.Scenes.ActiveScene.Name);
        Assert.True(load.IsDone);
        // The old scene is gone before the new one is created, and the new one starts in the same
        // frame. Only five entries are compared, since the frame's ordinary updates follow them.
        Assert.Equal(new[] { "one:disable", "one:destroy", "two:create", "two:enable", "two:start" }, Trace.Take(5));
        Assert.False(keeper.IsDestroyed);
        Assert.NotNull(world.Scenes.Find("keeper"));
    }
}
