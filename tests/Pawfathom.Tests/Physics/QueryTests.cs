/*
 * Checks the geometry of sweeps, rays and overlap queries against distances worked out by hand,
 * and when moved objects become visible to them. A test builds a PhysicsFixture, places colliders,
 * then queries Physics directly; frames are run only where bodies or contacts matter. Queries that
 * return several hits write into a list owned by the caller. Expected values come from the shapes'
 * sizes and positions, so changing a builder's arguments means working the numbers out again.
 */
using System.Numerics;
using Pawfathom.Platform.Physics;

namespace Pawfathom.Tests.Physics;

public sealed class QueryTests
{
    /// <summary>
    /// These are layer numbers, not masks: colliders take them as they are, while queries need them
    /// wrapped by LayerMask.Of.
    /// </summary>
    private const int Fish = 9;
    private const int Weed = 10;

    [Fact]
    public void A_circle_sweep_honours_the_mask_and_lists_hits_nearest_first()
    {
        var f = new PhysicsFixture();
        // Colliders are added out of order, so the sorted result cannot come from creation order.
        // The travel distances are 2.2 for near, 4 for middle and about 7.08 for far.
        f.Circle("far", new Vector2(8f, 0.4f), 0.5f, Fish);
        f.Circle("near", new Vector2(3f, -0.6f), 0.5f, Fish);
        f.Box("middle", new Vector2(5f, 0f), new Vector2(1f, 1f), 0f, Fish);
        // Lies in the path ahead of the others, so only the mask can keep it out of the result.
        f.Circle("weed", new Vector2(2f, 0f), 0.5f, Weed);
        // Its centre is 3 off the path while the two radii add up to 1, so the sweep misses it.
        f.Circle("beside", new Vector2(4f, 3f), 0.5f, Fish);
        // Contact would come at 20 - 1 = 19, past the sweep length of 10.
        f.Circle("beyond", new Vector2(20f, 0f), 0.5f, Fish);
        var hits = new List<RaycastHit2D>();

        // The direction has length 2 on purpose: distances must come back in world units, not in
        // multiples of the vector.
        int count = f.Physics.CircleCastAll(Vector2.Zero, 0.5f, new Vector2(2f, 0f), 10f, LayerMask.Of(Fish), hits);

        Assert.Equal(3, count);
        Assert.Equal(new[] { "near", "middle", "far" }, hits.Select(h => h.Collider!.Name));
        // The box's left face is at 5 - 0.5 = 4.5 and the circle touches it 0.5 earlier, so the
        // centroid stops at 4 while the contact point is at 4.5.
        Assert.Equal(4f, hits[1].Distance, 4);
        Assert.Equal(new Vector2(4f, 0f), hits[1].Centroid);
        Assert.Equal(-Vector2.UnitX, hits[1].Normal);
        Assert.Equal(4.5f, hits[1].Point.X, 4);
        // The radii add up to 1 and the centres are 0.6 apart in y, so contact comes sqrt(1 -
        // 0.36) = 0.8 before x = 3, at 2.2.
        Assert.Equal(3f - MathF.Sqrt(1f - 0.36f), hits[0].Distance, 4);
    }

    [Fact]
    public void A_sweep_that_starts_touching_hits_at_distance_zero()
    {
        var f = new PhysicsFixture();
        // The rock starts at x = 0.4 and the circle already reaches 0.5, so they overlap before
        // the sweep moves.
        f.Box("rock", new Vector2(0.9f, 0f), new Vector2(1f, 1f));
        var hits = new List<RaycastHit2D>();

        f.Physics.CircleCastAll(Vector2.Zero, 0.5f, Vector2.UnitX, 5f, LayerMask.All, hits);

        Assert.Single(hits);
        Assert.Equal(0f, hits[0].Distance);
    }

    [Fact]
    public void A_sweep_grazes_a_box_corner_with_its_rounded_edge()
    {
        var f = new PhysicsFixture();
        f.Box("crate", new Vector2(5f, 1f), new Vector2(1f, 1f));

        // The circle's top passes 0.1 under the crate's lower left corner (4.5, 0.5): a miss at 0.4 ...
        Assert.False(f.Physics.CircleCast(Vector2.Zero, 0.4f, Vector2.UnitX, 10f, LayerMask.All).Hit);

        // ... and with 0.6 it meets the corner before the face.
        var hit = f.Physics.CircleCast(Vector2.Zero, 0.6f, Vector2.UnitX, 10f, LayerMask.All);
        Assert.True(hit.Hit);
        // The centre travels along y = 0, 0.5 below the corner, so contact comes sqrt(0.36 -
        // 0.25), about 0.33, before x = 4.5. A box merely widened by the radius would wrongly give
        // 3.9.
        Assert.Equal(4.5f - MathF.Sqrt(0.36f - 0.25f), hit.Distance, 4);
        Assert.Equal(new Vector2(4.5f, 0.5f), hit.Point);
    }

    [Fact]
    public void A_ray_with_no_direction_finds_the_collider_holding_its_origin()
    {
        var f = new PhysicsFixture();
        f.Circle("fish", new Vector2(1f, 1f), 0.5f, Fish);
        f.Circle("weed", new Vector2(1f, 1f), 2f, Weed);

        // The origin is about 0.28 from the fish's centre, inside its radius of 0.5. The second
        // origin is 1 away and so outside, though still within the weed that the mask leaves out.
        var onFish = f.Physics.Raycast(new Vector2(1.2f, 1.2f), Vector2.Zero, 0f, LayerMask.Of(Fish));
        var beside = f.Physics.Raycast(new Vector2(2f, 1f), Vector2.Zero, 0f, LayerMask.Of(Fish));

        Assert.True(onFish.Hit);
        Assert.Equal("fish", onFish.Collider!.Name);
        Assert.Equal(0f, onFish.Distance);
        Assert.False(beside);
        // Shows that the weed does cover this point, so the miss above is due to the mask.
        Assert.Equal("weed", f.Physics.OverlapPoint(new Vector2(2f, 1f), LayerMask.All)!.Name);
    }

    [Fact]
    public void A_ray_stops_at_the_nearest_surface_within_its_length()
    {
        var f = new PhysicsFixture();
        f.Circle("fish", new Vector2(0f, 5f), 1f, Fish);
        f.Box("rock", new Vector2(0f, 8f), new Vector2(2f, 2f), 0f, Fish);

        var hit = f.Physics.Raycast(Vector2.Zero, new Vector2(0f, 3f), 10f, LayerMask.All);
        // The fish's surface starts at 5 - 1 = 4, just beyond this ray's end.
        var tooShort = f.Physics.Raycast(Vector2.Zero, Vector2.UnitY, 3.9f, LayerMask.All);
        var all = new List<RaycastHit2D>();
        f.Physics.RaycastAll(Vector2.Zero, Vector2.UnitY, 10f, LayerMask.All, all);

        Assert.Equal("fish", hit.Collider!.Name);
        Assert.Equal(4f, hit.Distance, 4);
        Assert.Equal(new Vector2(0f, 4f), hit.Point);
        Assert.Equal(-Vector2.UnitY, hit.Normal);
        Assert.False(tooShort.Hit);
        // The rock's lower face is at 8 - 1 = 7; one entry per collider is expected, at its near
        // side only.
        Assert.Equal(new[] { 4f, 7f }, all.Select(h => MathF.Round(h.Distance, 4)));
    }

    [Theory]
    [InlineData(0f, 1.5f, 0f, true)]
    [InlineData(0f, 0f, 1.5f, false)]
    [InlineData(90f, 0f, 1.5f, true)]
    [InlineData(90f, 1.5f, 0f, false)]
    [InlineData(45f, 1f, 1f, true)]
    [InlineData(45f, 1f, -1f, false)]
    public void A_box_turns_with_its_object(float rotation, float x, float y, bool inside)
    {
        var f = new PhysicsFixture();
        f.Box("log", Vector2.Zero, new Vector2(4f, 1f), rotation);

        // The half sizes are 2 and 0.5. At 45 degrees, (1, 1) lies 1.41 along the long axis and is
        // inside, while (1, -1) lies 1.41 across it and is outside, so positive angles turn
        // counterclockwise.
        Assert.Equal(inside, f.Physics.OverlapPoint(new Vector2(x, y), LayerMask.All) is not null);
    }

    [Fact]
    public void A_turned_box_is_hit_by_a_ray_on_its_turned_face_and_touches_by_its_true_outline()
    {
        var f = new PhysicsFixture();
        var log = f.Box("log", new Vector2(5f, 0f), new Vector2(2f, 2f), 45f);
        var hook = f.Box("hook", new Vector2(6.5f, 1.1f), new Vector2(1f, 1f));
        PhysicsFixture.Recorder(hook);

        var hit = f.Physics.Raycast(Vector2.Zero, Vector2.UnitX, 10f, LayerMask.All);
        f.Frame();

        // The ray meets the square at its left corner, half a diagonal (1.414) from the centre.
        // Both faces there have a normal X of -0.7071, so the check holds whichever one is
        // reported.
        Assert.Equal(5f - MathF.Sqrt(2f), hit.Distance, 3);
        Assert.Equal(-0.7071f, hit.Normal.X, 3);
        // The boxes' rectangles overlap but their outlines do not.
        Assert.True(log.Bounds.Intersects(hook.Bounds));
        // The hook's nearest corner (6, 0.6) is 1 and 0.6 from the log's centre. Those add up to
        // 1.6, more than the 1.414 at which the turned outline ends.
        Assert.Equal(0, f.Physics.ContactCount);
    }

    [Fact]
    public void A_circle_grows_with_the_largest_scale_and_moves_with_its_parent()
    {
        var f = new PhysicsFixture();
        var fish = f.Circle("fish", Vector2.Zero, 0.5f);
        fish.Offset = new Vector2(1f, 0f);
        // The negative scale checks that size counts and sign does not: 0.5 * 3 = 1.5. The offset
        // lies along x, where the scale is 1.
        fish.SceneObject.LocalScale = new Vector2(1f, -3f);
        var school = new Pawfathom.Platform.Scenes.SceneObject("school") { Position = new Vector2(10f, 0f) };
        fish.SceneObject.SetParent(school);
        var around = new List<Collider2D>();

        Assert.Equal(1.5f, fish.WorldRadius);
        // Parenting keeps the local position, so the centre is 10 from the parent plus 1 from the
        // offset.
        Assert.Equal(new Vector2(11f, 0f), fish.Bounds.Center);
        // Both radii are 1.5, so circles overlap up to a centre distance of 3: 2.9 hits and 3.1
        // misses.
        Assert.Equal(1, f.Physics.OverlapCircle(new Vector2(11f, 2.9f), 1.5f, LayerMask.All, around));
        Assert.Equal(0, f.Physics.OverlapCircle(new Vector2(11f, 3.1f), 1.5f, LayerMask.All, around));
        // The first query left one collider here, so an empty list shows that a query clears old
        // results.
        Assert.Empty(around);
    }

    [Fact]
    public void A_body_moves_at_the_next_step_and_queries_see_it_only_then()
    {
        var f = new PhysicsFixture();
        var net = f.Circle("net", Vector2.Zero, 0.5f);
        var body = net.SceneObject.AddComponent<Rigidbody2D>();

        body.MovePosition(new Vector2(4f, 0f));
        Assert.Null(f.Physics.OverlapPoint(new Vector2(4f, 0f), LayerMask.All));
        f.Frame();
        Assert.NotNull(f.Physics.OverlapPoint(new Vector2(4f, 0f), LayerMask.All));

        body.Velocity = new Vector2(0f, 10f);
        f.Frame(5);
        // Five steps of 0.02 s at speed 10 make 1 unit.
        Assert.Equal(1f, body.Position.Y, 4);

        net.SceneObject.Position = new Vector2(-3f, 0f);
        // Unlike MovePosition, setting the object's position is seen by queries without a step in
        // between.
        Assert.NotNull(f.Physics.OverlapPoint(new Vector2(-3f, 0f), LayerMask.All));
    }
}
