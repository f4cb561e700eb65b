/*
 * Covers how SpriteRenderer and LineRenderer register with a World and what they put into a
 * DrawList when CollectWorld runs. Most tests follow one path: create the world, add a component
 * to a scene object, set it up, collect, and read the resulting commands. The scene objects are
 * not handed the world, yet they appear in the one created just before them, so the world has to
 * come first. The last test measures that repeated collecting allocates no memory.
 */
using System.Numerics;
using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Tests.Desktop;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other.
/// </summary>
[Collection(AllocationMeasurements.Name)]
public sealed class RendererComponentTests
{
    /// <summary>
    /// The 200 x 100 picture comes out as 2 x 1 world units. Its pivot is off centre horizontally,
    /// so a horizontal flip shows in the pivot, and centred vertically, so a vertical one does not.
    /// </summary>
    private static readonly Sprite Fish = new("fish/Test", 200f, 100f, new Vector2(0.25f, 0.5f));

    /// <summary>
    /// Goes through the ways to stop being drawn: an inactive object, a disabled renderer and a
    /// destroyed object. Each is undone before the next, so every zero has a single cause.
    /// </summary>
    [Fact]
    public void A_sprite_renderer_is_drawn_only_while_live()
    {
        var world = new World();
        var o = new SceneObject("fish");
        var renderer = o.AddComponent<SpriteRenderer>();
        renderer.Sprite = Fish;
        Assert.Equal(1, world.Rendering.Count);

        o.SetActive(false);
        Assert.Equal(0, world.Rendering.Count);
        o.SetActive(true);
        renderer.Enabled = false;
        Assert.Equal(0, world.Rendering.Count);
        renderer.Enabled = true;
        SceneObject.DestroyImmediate(o);
        Assert.Equal(0, world.Rendering.Count);
    }

    /// <summary>
    /// Flipping in X swaps the left and right texture coordinates and moves the pivot from 0.25 to
    /// 1 - 0.25 = 0.75, so the object stays at the same point of the picture. Flipping in Y swaps
    /// the top and bottom coordinates instead.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0.25f, 0f, 1f)]
    [InlineData(true, false, 0.75f, 1f, 0f)]
    [InlineData(false, true, 0.25f, 0f, 1f)]
    public void A_flip_mirrors_the_picture_about_its_pivot(bool flipX, bool flipY, float pivotX, float u0, float u1)
    {
        var world = new World();
        var o = new SceneObject("fish") { LocalPosition = new Vector2(1f, 2f) };
        var renderer = o.AddComponent<SpriteRenderer>();
        renderer.Sprite = Fish;
        renderer.FlipX = flipX;
        renderer.FlipY = flipY;
        renderer.Color = new Color(1f, 0.5f, 0.5f, 0.8f);

        var list = new DrawList();
        world.Rendering.CollectWorld(list);
        var quad = Assert.Single(list.Items.ToArray());
        Assert.Equal(DrawKind.Quad, quad.Kind);
        Assert.Equal(new Vector2(2f, 1f), quad.Size);
        Assert.Equal(pivotX, quad.Pivot.X);
        Assert.Equal(new Vector2(1f, 2f), quad.Transform.Translation);
        Assert.Equal((u0, u1), (quad.Uv.X, quad.Uv.Z));
        Assert.Equal(flipY ? (1f, 0f) : (0f, 1f), (quad.Uv.Y, quad.Uv.W));
        Assert.Equal(0.8f, quad.Color.A);
    }

    [Fact]
    public void A_tiled_sprite_covers_its_area_and_cuts_the_far_tiles()
    {
        var world = new World();
        var renderer = new SceneObject("floor").AddComponent<SpriteRenderer>();
        renderer.Sprite = new Sprite("tile", 100f, 100f);
        renderer.DrawMode = SpriteDrawMode.Tiled;
        // A tile is one unit wide, so 2.5 units need two whole tiles and a half one.
        renderer.Size = new Vector2(2.5f, 1f);

        var list = new DrawList();
        world.Rendering.CollectWorld(list);
        var quads = list.Items.ToArray();
        Assert.Equal(3, quads.Length);
        Assert.Equal(2.5f, quads.Sum(q => q.Size.X), 4);
        Assert.Equal(new Vector2(0.5f, 1f), quads[2].Size);
        // The last quad stops at half of the texture, so the tile is cut and not squeezed. The
        // first starts at -2.5 / 2 = -1.25.
        Assert.Equal(0.5f, quads[2].Uv.Z, 4);
        // The area is centred on the object like the sprite's pivot says.
        Assert.Equal(-1.25f, quads[0].Transform.Translation.X, 4);
    }

    [Fact]
    public void Fading_a_sprite_to_nothing_draws_nothing()
    {
        var world = new World();
        var renderer = new SceneObject("ghost").AddComponent<SpriteRenderer>();
        renderer.Sprite = Fish;
        ((IFadable)renderer).Alpha = 0f;
        var list = new DrawList();
        world.Rendering.CollectWorld(list);
        // At zero alpha no command is added at all, rather than an invisible quad.
        Assert.Equal(0, list.Count);
    }

    [Fact]
    public void A_line_keeps_its_points_and_hands_them_over_with_its_widths()
    {
        var world = new World();
        var line = new SceneObject("rope").AddComponent<LineRenderer>();
        line.SetPositionCount(3);
        line.SetPosition(0, new Vector2(0f, 0f));
        line.SetPosition(1, new Vector2(1f, -1f));
        line.SetPosition(2, new Vector2(2f, 0f));
        line.StartWidth = 0.2f;
        line.EndWidth = 0f;
        line.TileLength = 0.5f;

        var list = new DrawList();
        world.Rendering.CollectWorld(list);
        var command = Assert.Single(list.Items.ToArray());
        Assert.Equal(DrawKind.Line, command.Kind);
        Assert.Equal(3, command.PointCount);
        Assert.Equal(new Vector2(1f, -1f), command.Points![1]);
        Assert.Equal(0.2f, command.Width);
        // An end width of zero is handed over as a tiny positive number, so the command's EndWidth
        // is not exactly what was set.
        Assert.True(command.EndWidth > 0f && command.EndWidth < 0.001f);
        Assert.Equal(0.5f, command.TileLength);

        // Growing from 3 to 40 points keeps the old ones and fills the new ones with zero. The
        // last valid index is 39, so 40 throws.
        line.SetPositionCount(40);
        Assert.Equal(Vector2.Zero, line.GetPosition(39));
        Assert.Equal(new Vector2(1f, -1f), line.GetPosition(1));
        Assert.Throws<ArgumentOutOfRangeException>(() => line.SetPosition(40, Vector2.One));
    }

    [Fact]
    public void A_local_space_line_follows_its_object()
    {
        var world = new World();
        var o = new SceneObject("rope") { LocalPosition = new Vector2(10f, 0f) };
        var line = o.AddComponent<LineRenderer>();
        line.UseWorldSpace = false;
        line.SetPositions(new[] { Vector2.Zero, new Vector2(1f, 0f) });

        var list = new DrawList();
        world.Rendering.CollectWorld(list);
        // The object's position is added while collecting, (1, 0) + (10, 0) = (11, 0), and the
        // stored point stays in local space.
        Assert.Equal(new Vector2(11f, 0f), list[0].Points![1]);
        Assert.Equal(new Vector2(1f, 0f), line.GetPosition(1));
    }

    [Fact]
    public void Collecting_steady_frames_allocates_nothing()
    {
        var world = new World();
        for (int i = 0; i < 50; i++)
        {
            var o = new SceneObject("fish" + i);
            o.AddComponent<SpriteRenderer>().Sprite = Fish;
            var line = o.AddComponent<LineRenderer>();
            // Half of the lines use local space, so the path that transforms points is measured
            // too.
            line.UseWorldSpace = i % 2 == 0;
            line.SetPositionCount(16);
        }

        var list = new DrawList();
        // The first passes may allocate while buffers grow to the size of the scene; they have to
        // run before the measurement starts.
        for (int warm = 0; warm < 3; warm++)
        {
            list.Clear();
            world.Rendering.CollectWorld(list);
        }

        // The counter belongs to the current thread, so allocations made by other threads do not
        // disturb the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 20; frame++)
        {
            list.Clear();
            world.Rendering.CollectWorld(list);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
