/*
 * Checks the object pools: filling, reuse, growth, returning objects, temporary sub-pools and
 * building sources from catalog entries. Manager builds an ObjectPoolManager from given sources,
 * and the tests ask it for objects by PoolId. An object counts as free while it is inactive, so
 * the tests take one by calling SetActive(true) and give it back by deactivating it. LogCapture
 * records messages during each test, because several rules show only in the log.
 */
using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Diagnostics;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Tests.Toolkit;

public sealed class PoolTests : IDisposable
{
    /// <summary>
    /// Created in a field initializer, so capture is already running when the constructor makes the
    /// World. Dispose ends it after each test.
    /// </summary>
    private readonly LogCapture _log = new();
    private readonly World _world;

    public PoolTests()
    {
        _world = new World();
    }

    public void Dispose() => _log.Dispose();

    /// <summary>
    /// Counts creation and activation separately, which lets a test tell an object that was merely
    /// built from one that has been switched on.
    /// </summary>
    private sealed class Counter : Behaviour
    {
        public int Created;
        public int Activations;

        protected override void Awake() => Created++;

        protected override void OnEnable() => Activations++;
    }

    /// <summary>
    /// The template holds a factory, so each pooled object is a new SceneObject with its own
    /// Counter.
    /// </summary>
    private static Template Fish() => new("Fish_Test", () =>
    {
        var o = new SceneObject("fish");
        o.AddComponent<Counter>();
        return o;
    });

    /// <summary>
    /// The sources are assigned after AddComponent, yet the tests expect the pools to exist when
    /// this returns. Both steps therefore belong inside the same Build call.
    /// </summary>
    private ObjectPoolManager Manager(params ObjectSource[] sources) => _world.Build(() =>
    {
        var o = new SceneObject("Pools");
        var manager = o.AddComponent<ObjectPoolManager>();
        manager.objectSources = sources.ToList();
        return manager;
    });

    [Fact]
    public void A_waiting_pool_fills_at_the_first_request_and_hands_out_its_first_object()
    {
        var source = new ObjectSource { id = PoolId.Nemo, template = Fish(), lenght = 5, state = PoolState.Waiting };
        var manager = Manager(source);
        var pool = manager.GetPool(PoolId.Nemo)!;
        // Looking up a waiting pool does not fill it; the pool object exists but stays empty until
        // an object is requested.
        Assert.Empty(pool.PooledObjects);
        Assert.Equal("Nemo Pools", pool.SceneObject.Name);

        var first = manager.GetPooledObject(PoolId.Nemo)!;
        Assert.Equal(5, pool.PooledObjects.Count);
        Assert.Same(pool.PooledObjects[0], first);
        Assert.Equal(PoolState.Instance, source.state);
        Assert.Single(_log.Lines, l => l.Message == "Create Waiting Pool Nemo" && l.Level == LogLevel.Info);

        // Handing out an object does not reserve it. It is still inactive, so a second request
        // returns the same one; a caller must activate it before asking again.
        Assert.Same(first, manager.GetPooledObject(PoolId.Nemo));
        Assert.Single(_log.Lines, l => l.Message.StartsWith("Create Waiting Pool", StringComparison.Ordinal));
    }

    [Fact]
    public void Pooled_objects_are_built_asleep_under_their_pool()
    {
        var manager = Manager(new ObjectSource { id = PoolId.Tang, template = Fish(), lenght = 2 });
        var pool = manager.GetPool(PoolId.Tang)!;
        foreach (var pooled in pool.PooledObjects)
        {
            var counter = pooled.GetComponent<Counter>()!;
            // Awake has run but OnEnable has not, so one-time setup is done while the pool fills
            // and activation work waits until the object is taken.
            Assert.Equal(1, counter.Created);
            Assert.Equal(0, counter.Activations);
            Assert.False(pooled.ActiveSelf);
            Assert.Same(pool.SceneObject, pooled.Parent);
        }

        var taken = manager.GetPooledObject(PoolId.Tang)!;
        taken.SetActive(true);
        Assert.Equal(1, taken.GetComponent<Counter>()!.Activations);
    }

    [Fact]
    public void The_earliest_free_object_is_reused_and_a_full_pool_grows_by_one()
    {
        var manager = Manager(new ObjectSource { id = PoolId.Perry, template = Fish(), lenght = 3 });
        var pool = manager.GetPool(PoolId.Perry)!;
        // A copy, so the indexes keep pointing at the three starting objects when the pool grows
        // later.
        var objects = pool.PooledObjects.ToList();
        objects[0].SetActive(true);
        Assert.Same(objects[1], manager.GetPooledObject(PoolId.Perry));

        objects[1].SetActive(true);
        objects[2].SetActive(true);
        // With the three objects active there is no free one, so a fourth is built, appended at
        // index 3 and returned still inactive.
        var grown = manager.GetPooledObject(PoolId.Perry)!;
        Assert.Equal(4, pool.PooledObjects.Count);
        Assert.Same(grown, pool.PooledObjects[3]);
        Assert.False(grown.ActiveSelf);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void A_length_of_zero_or_less_makes_one_object(int length)
    {
        // No template is given either. The pool then makes a plain object named after itself:
        // "FxFishs Pools" plus " PooledObject".
        var manager = Manager(new ObjectSource { id = PoolId.FxFishs, lenght = length });
        var pool = manager.GetPool(PoolId.FxFishs)!;
        var only = Assert.Single(pool.PooledObjects);
        Assert.Equal("FxFishs Pools PooledObject", only.Name);
    }

    [Fact]
    public void Returning_everything_keeps_the_pools_filled_and_reuses_the_first_object()
    {
        var manager = Manager(new ObjectSource { id = PoolId.Bg1, template = Fish(), lenght = 2 });
        var pool = manager.GetPool(PoolId.Bg1)!;
        foreach (var pooled in pool.PooledObjects)
        {
            pooled.SetActive(true);
        }

        // Returning means deactivating: the objects stay in the list, so the next request starts
        // again at index 0 without building anything.
        manager.DisableAllObject();
        Assert.All(pool.PooledObjects, o => Assert.False(o.ActiveSelf));
        Assert.Equal(2, pool.PooledObjects.Count);
        Assert.Same(pool.PooledObjects[0], manager.GetPooledObject(PoolId.Bg1));
    }

    [Fact]
    public void A_duplicate_source_and_a_missing_pool_are_logged_errors()
    {
        var first = new ObjectSource { id = PoolId.Snow, lenght = 1 };
        var manager = Manager(first, new ObjectSource { id = PoolId.Snow, lenght = 4 });
        // The first source wins. The pool holds its 1 object rather than the 4 of the second
        // source, whose only trace is the logged error.
        Assert.Single(manager.GetPool(PoolId.Snow)!.PooledObjects);
        Assert.Contains(_log.Lines, l => l.Level == LogLevel.Error && l.Message == "Error : Contains Key Snow");

        // A missing pool gives null as well as an error, so callers have to handle null.
        Assert.Null(manager.GetPooledObject(PoolId.Bait));
        Assert.Contains(_log.Lines, l => l.Level == LogLevel.Error && l.Message == "Cannot Find Pool Bait");
    }

    private SceneObject Holder(string name) => new(name);

    [Fact]
    public void An_eleventh_sub_pool_pushes_out_the_oldest_and_a_known_one_moves_to_the_end()
    {
        var manager = Manager();
        var holders = Enumerable.Range(0, 10).Select(i => Holder("h" + i)).ToList();
        foreach (var holder in holders)
        {
            manager.AddSubPool(holder);
        }

        // Adding a known holder only changes its place. The order becomes h0, h1, h2, h4 to h9,
        // h3, still ten entries, so nothing is pushed out.
        manager.AddSubPool(holders[3]);
        Assert.Same(holders[3], manager.SubPools[^1]);
        _world.Step(0.016f);
        Assert.All(holders, h => Assert.False(h.IsDestroyed));

        var eleventh = Holder("h10");
        // h0 is now the oldest and is destroyed together with its pools. The list ends as h1, h2,
        // h4 to h9, h3, h10.
        manager.AddSubPool(eleventh);
        _world.Step(0.016f);
        Assert.True(holders[0].IsDestroyed);
        Assert.Equal(10, manager.SubPools.Count);
        Assert.Same(eleventh, manager.SubPools[^1]);
    }

    [Fact]
    public void A_sub_pool_holder_removes_itself_when_its_lifetime_ends()
    {
        var manager = Manager();
        var holder = new SceneObject("Local pools");
        var local = holder.AddComponent<BasePoolManager>();
        local.timeDelay = 1f;
        var pool = local.InstancePool(new ObjectSource { id = PoolId.Lightning, template = Fish(), lenght = 2 })!;
        // A local pool takes its name from the template, while the manager's pools above are named
        // after their id. It is also not registered under its id with the manager.
        Assert.Equal("Fish_Test Pools", pool.SceneObject.Name);
        Assert.False(manager.HasPool(PoolId.Lightning));

        // LoadData puts the holder on the manager's sub-pool list. From then on DisableAllObject
        // reaches its objects too.
        local.LoadData();
        Assert.Same(holder, Assert.Single(manager.SubPools));
        pool.PooledObjects[0].SetActive(true);
        manager.DisableAllObject();
        Assert.False(pool.PooledObjects[0].ActiveSelf);

        // 30 steps of 0.05 make 1.5 seconds, past the one-second timeDelay. The holder must also
        // leave the list, or the manager would keep a destroyed object.
        for (int i = 0; i < 30; i++)
        {
            _world.Step(0.05f);
        }

        Assert.True(holder.IsDestroyed);
        Assert.Empty(manager.SubPools);
    }

    [Fact]
    public void Pool_sources_from_the_catalog_take_registered_templates_by_name()
    {
        var template = Fish();
        TemplateLibrary.Register(template);
        var input = new InputPool
        {
            Pools =
            {
                new PoolSourceEntry { id = PoolId.Nemo, template = "Fish_Test", lenght = 2 },
                new PoolSourceEntry { id = PoolId.Fin, template = "Fish_Missing", lenght = 1 },
            },
        };
        var sources = input.ToObjectSources();
        Assert.Same(template, sources[0].template);
        // An unknown template name does not drop the entry: the source stays at its index with a
        // null template, and the error log names what was missing.
        Assert.Null(sources[1].template);
        Assert.Contains(_log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("Fish_Missing"));

        // Registered templates belong to one World; creating the next clears the library, so
        // nothing leaks from one test into another.
        _ = new World();
        Assert.False(TemplateLibrary.Contains("Fish_Test"));
    }
}
