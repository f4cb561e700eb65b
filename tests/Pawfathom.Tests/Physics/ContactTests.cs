/*
 * Checks how overlapping colliders become enter and exit calls on behaviours and a count in
 * ContactCount. Each test builds its own PhysicsFixture, places circles and boxes, hangs recorders
 * on some of them and then runs frames. Contacts are worked out in the physics step, so a moved,
 * disabled or destroyed object shows its effect only after the next Frame. One test compares the
 * engine's count with a brute-force count made by Touch, and the last one measures the memory a
 * step allocates.
 */
using System.Numerics;
using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Physics;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Tests.Physics;

/// <summary>
/// xUnit runs the classes of one collection one after another, so the allocation measurements here
/// do not overlap those of other classes in the same collection.
/// </summary>
[Collection(AllocationMeasurements.Name)]
public sealed class ContactTests
{
    [Fact]
    public void A_touch_begins_once_on_both_sides_ends_on_both_sides_and_begins_again_on_return()
    {
        var f = new PhysicsFixture();
        var hook = f.Circle("hook", new Vector2(-3f, 0f), 0.5f);
        var fish = f.Circle("fish", new Vector2(0f, 0f), 0.5f);
        var hookLog = PhysicsFixture.Recorder(hook);
        var fishLog = PhysicsFixture.Recorder(fish);
        var body = hook.SceneObject.AddComponent<Rigidbody2D>();
        f.Frame();

        // The radii add up to 1. The hook starts 3 away and is now 0.5 away, so the circles
        // overlap. Five frames pass, yet each list must hold exactly one entry, which shows that a
        // lasting touch is not reported again.
        body.MovePosition(new Vector2(-0.5f, 0f));
        f.Frame(5);
        Assert.Equal(new Collider2D[] { fish }, hookLog.Entered);
        Assert.Equal(new Collider2D[] { hook }, fishLog.Entered);

        // Back at a distance of 3 the overlap is gone, and one frame is enough for both sides to
        // hear the exit.
        body.MovePosition(new Vector2(-3f, 0f));
        f.Frame();
        Assert.Equal(new Collider2D[] { fish }, hookLog.Exited);
        Assert.Equal(new Collider2D[] { hook }, fishLog.Exited);

        body.MovePosition(new Vector2(0.2f, 0f));
        f.Frame(3);
        Assert.Equal(2, hookLog.Entered.Count);
        Assert.Equal(2, fishLog.Entered.Count);
    }

    [Fact]
    public void Disabled_colliders_and_inactive_objects_never_touch_and_begin_again_once_back()
    {
        var f = new PhysicsFixture();
        var hook = f.Circle("hook", Vector2.Zero, 0.5f);
        var fish = f.Circle("fish", new Vector2(0.3f, 0f), 0.5f);
        var eel = f.Circle("eel", new Vector2(-0.3f, 0f), 0.5f);
        var hookLog = PhysicsFixture.Recorder(hook);
        // Both are switched off before the first step, so no earlier contact exists that could end
        // or linger.
        hook.Enabled = false;
        eel.SceneObject.SetActive(false);
        f.Frame(3);
        Assert.Empty(hookLog.Entered);

        hook.Enabled = true;
        f.Frame(2);
        Assert.Equal(new Collider2D[] { fish }, hookLog.Entered);

        // Off and on again between two steps while still overlapping: a new touch.
        hook.Enabled = false;
        hook.Enabled = true;
        eel.SceneObject.SetActive(true);
        f.Frame(2);
        // Three entries in all: the fish from the first touch, the fish again after the
        // off-and-on, and the eel, now active.
        Assert.Equal(3, hookLog.Entered.Count);
        Assert.Equal(2, hookLog.Entered.Count(c => c == fish));
        Assert.Contains(eel, hookLog.Entered);
    }

    [Fact]
    public void A_collider_switched_off_by_its_own_touch_meets_nothing_else_in_that_step()
    {
        var f = new PhysicsFixture();
        var hook = f.Circle("hook", new Vector2(-5f, 0f), 0.5f);
        var first = f.Circle("first", new Vector2(0f, 0f), 0.5f);
        var second = f.Circle("second", new Vector2(0.4f, 0f), 0.5f);
        var hookLog = PhysicsFixture.Recorder(hook);
        hookLog.DisableColliderOnEnter = true;
        var firstLog = PhysicsFixture.Recorder(first);
        var secondLog = PhysicsFixture.Recorder(second);
        f.Frame();

        // At x = 0.2 the hook is 0.2 from both others, well inside the combined radius of 1, so
        // without the switch-off it would meet both in the same step.
        hook.SceneObject.Position = new Vector2(0.2f, 0f);
        f.Frame(3);

        Assert.Single(hookLog.Entered);
        // Which of the two the hook meets first is left open, so the sum must be one. The filter
        // on the hook is needed because first and second also overlap and record each other.
        Assert.Equal(1, firstLog.Entered.Count(c => c == hook) + secondLog.Entered.Count(c => c == hook));
    }

    [Fact]
    public void The_layer_matrix_keeps_pairs_apart_and_leaves_others_touching()
    {
        const int hooks = 8;
        const int fishes = 9;
        const int decor = 10;
        var f = new PhysicsFixture();
        // Set as (hooks, decor) and read back below as (decor, hooks): the matrix has to be
        // symmetric.
        f.Physics.SetLayerCollision(hooks, decor, false);
        var hook = f.Circle("hook", Vector2.Zero, 1f, hooks);
        f.Circle("fish", new Vector2(0.5f, 0f), 0.5f, fishes);
        f.Circle("weed", new Vector2(-0.5f, 0f), 0.5f, decor);
        var hookLog = PhysicsFixture.Recorder(hook);

        f.Frame(2);

        // Fish and weed are both 0.5 from a hook of radius 1, so only the layer rule can keep the
        // weed out of the list.
        Assert.Equal(new[] { "fish" }, hookLog.Entered.Select(c => c.Name));
        Assert.False(f.Physics.GetLayerCollision(decor, hooks));
        Assert.True(f.Physics.GetLayerCollision(hooks, fishes));
    }

    [Fact]
    public void Colliders_of_one_object_and_pairs_of_solid_colliders_report_nothing()
    {
        var f = new PhysicsFixture();
        var fish = f.Circle("fish", Vector2.Zero, 0.5f);
        fish.SceneObject.AddComponent<BoxCollider2D>();
        var rockA = f.Circle("rockA", new Vector2(5f, 0f), 0.5f);
        var rockB = f.Circle("rockB", new Vector2(5.2f, 0f), 0.5f);
        // The rocks are 0.2 apart with radii adding up to 1, so they do overlap. Being solid on
        // both sides is what must keep them out of the count, and they lie too far from the fish
        // to touch its circle.
        rockA.IsTrigger = false;
        rockB.IsTrigger = false;

        f.Frame(2);

        Assert.Equal(0, f.Physics.ContactCount);
    }

    [Fact]
    public void A_destroyed_object_stops_touching_without_calling_its_own_behaviours()
    {
        var f = new PhysicsFixture();
        var hook = f.Circle("hook", Vector2.Zero, 0.5f);
        var fish = f.Circle("fish", new Vector2(0.5f, 0f), 0.5f);
        var hookLog = PhysicsFixture.Recorder(hook);
        var fishLog = PhysicsFixture.Recorder(fish);
        f.Frame();

        SceneObject.Destroy(fish.SceneObject);
        f.Frame(2);

        // The surviving side is still handed the destroyed object's collider on exit, while the
        // destroyed object's own recorder hears nothing.
        Assert.Equal(new Collider2D[] { fish }, hookLog.Exited);
        Assert.Empty(fishLog.Exited);
        Assert.Equal(0, f.Physics.ContactCount);
    }

    [Fact]
    public void The_sweep_finds_exactly_the_pairs_a_full_comparison_finds()
    {
        var f = new PhysicsFixture();
        // The fixed seed gives the same layout on each run, so a failure can be repeated.
        var random = new RandomSource(7);
        var colliders = new List<Collider2D>();
        for (int i = 0; i < 300; i++)
        {
            var at = new Vector2(random.Range(-20f, 20f), random.Range(-6f, 6f));
            // Every third shape is a rotated box, giving 100 boxes and 200 circles, so box-box,
            // box-circle and circle-circle pairs can all occur.
            colliders.Add(i % 3 == 0
                ? f.Box("b" + i, at, new Vector2(random.Range(0.2f, 1.5f), random.Range(0.2f, 1.5f)), random.Range(0f, 360f))
                : f.Circle("c" + i, at, random.Range(0.1f, 0.8f)));
        }

        f.Frame();

        int expected = 0;
        for (int i = 0; i < colliders.Count; i++)
        {
            // Starting at i + 1 visits each unordered pair once and never a collider with itself:
            // 300 * 299 / 2 = 44,850 tests.
            for (int j = i + 1; j < colliders.Count; j++)
            {
                if (Touch(colliders[i], colliders[j]))
                {
                    expected++;
                }
            }
        }

        // Guards against an empty comparison: if hardly anything overlapped, a sweep that misses
        // pairs could still match the count.
        Assert.True(expected > 20);
        Assert.Equal(expected, f.Physics.ContactCount);
    }

    [Fact]
    public void Steady_steps_allocate_nothing()
    {
        var f = new PhysicsFixture();
        for (int i = 0; i < 120; i++)
        {
            // Circles stand 0.3 apart with radii adding up to 0.5, so each touches its direct
            // neighbours but not the next one at 0.6. They share one velocity, so these contacts
            // last through the measured steps.
            var circle = f.Circle("c" + i, new Vector2(i * 0.3f, 0f), 0.25f);
            circle.SceneObject.AddComponent<Rigidbody2D>().Velocity = new Vector2(0f, 0.1f);
            f.Box("b" + i, new Vector2(i * 0.3f, 2f), Vector2.One, 30f);
        }

        // The first steps size the contact buffers.
        f.Frame(3);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            // Steps the physics directly instead of through Frame, so nothing else a frame does
            // enters the measurement.
            f.Physics.Step(PhysicsFixture.Step);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Shows that the measured steps had contacts to keep, as a step with nothing to do would
        // prove little.
        Assert.True(f.Physics.ContactCount > 0);
    }

    // Every pair through the exact shape test, so only the sweep itself is on trial.
    private static bool Touch(Collider2D a, Collider2D b) => ShapeOverlap.Test(a.BuildShape(), b.BuildShape());
}
