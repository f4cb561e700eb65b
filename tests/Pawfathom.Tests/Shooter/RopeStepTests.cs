/*
 * Checks the rope simulation on bare points, without a scene. Layout fills a list with points at
 * rest, Integrate carries them on by the difference between their current and previous positions,
 * and Relax makes one pass that draws neighbours towards the link length. A frame is one Integrate
 * followed by RopeStep.Passes calls of Relax, all changing the same points in place.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Pawfathom.Game.FishAndHooks.Rope;

namespace Pawfathom.Tests.Shooter;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other; the last test here counts
/// allocated bytes.
/// </summary>
[Collection(AllocationMeasurements.Name)]
public class RopeStepTests
{
    [Fact]
    public void Layout_hangs_the_points_straight_down_from_the_hook()
    {
        var points = new List<RopeSegment>();
        RopeStep.Layout(points, new Vector2(2f, 1f), 30, 0.12f);

        Assert.Equal(30, points.Count);
        for (int i = 0; i < points.Count; i++)
        {
            Assert.Equal(2f, points[i].posNow.X);
            Assert.Equal(1f - i * 0.12f, points[i].posNow.Y, 5);
            // Velocity is the difference of the two positions, so equal ones start the rope at
            // rest.
            Assert.Equal(points[i].posNow, points[i].posOld);
        }
    }

    [Fact]
    public void Neighbours_at_rest_length_get_no_correction()
    {
        // As floats, 0.24 is exactly twice 0.12, so both links measure the rest length without
        // rounding and the exact comparison below holds.
        var points = new[] { new RopeSegment(new Vector2(0, 0)), new RopeSegment(new Vector2(0.12f, 0)), new RopeSegment(new Vector2(0.24f, 0)) };
        points[1].posNow = new Vector2(0.12f, 0f);

        RopeStep.Relax(points, new Vector2(0, 0), new Vector2(0.24f, 0), 0.12f);

        Assert.Equal(new Vector2(0.12f, 0f), points[1].posNow);
    }

    [Fact]
    public void Coinciding_points_are_left_alone_instead_of_flying_apart()
    {
        // Default elements put all three points at the origin. Their distance is zero and has no
        // direction, so dividing by it would give NaN.
        var points = new RopeSegment[3];
        RopeStep.Relax(points, Vector2.Zero, Vector2.Zero, 0.12f);

        foreach (var point in points)
        {
            Assert.Equal(Vector2.Zero, point.posNow);
            Assert.False(float.IsNaN(point.posNow.X));
        }
    }

    [Fact]
    public void The_first_pair_puts_the_whole_correction_on_the_second_point()
    {
        var points = new[]
        {
            new RopeSegment(new Vector2(5, 5)),
            new RopeSegment(new Vector2(1f, 0f)),
            new RopeSegment(new Vector2(1.12f, 0f)),
            new RopeSegment(new Vector2(1.24f, 0f)),
        };

        // Point 0 starts at (5, 5) and has to be moved to the pin before the first pair is
        // measured. Point 1 then goes from 1 to 0.12, and half of the 0.88 excess towards point 2
        // brings it to 0.56.
        RopeStep.Relax(points, Vector2.Zero, new Vector2(1.24f, 0f), 0.12f);

        Assert.Equal(Vector2.Zero, points[0].posNow);
        // Point 1 was pulled all the way to 0.12 from point 0, then shared the next pair's correction.
        Assert.Equal(0.12f + (1.12f - 0.12f - 0.12f) * 0.5f, points[1].posNow.X, 4);
    }

    [Fact]
    public void A_step_moves_free_points_by_their_velocity_and_a_fall_but_not_the_first()
    {
        var points = new[] { new RopeSegment(Vector2.Zero), new RopeSegment(new Vector2(1, 1)) };
        // Gives the first point a velocity too, so its staying put shows that it is skipped and
        // not merely at rest.
        points[0].posNow = new Vector2(0.5f, 0f);
        points[1].posOld = new Vector2(0.9f, 1f);

        RopeStep.Integrate(points, 0.1f);

        Assert.Equal(new Vector2(0.5f, 0f), points[0].posNow);
        Assert.Equal(1.1f, points[1].posNow.X, 5);
        Assert.Equal(0.9f, points[1].posNow.Y, 5);
        // The old position becomes the one held before the step, which is what carries the
        // velocity into the next step.
        Assert.Equal(new Vector2(1, 1), points[1].posOld);
    }

    [Fact]
    public void Fifty_passes_pull_a_sagging_rope_between_its_pins_without_allocating()
    {
        var points = new List<RopeSegment>();
        RopeStep.Layout(points, new Vector2(-5f, 0f), 30, 0.12f);
        // The span looks straight into the list's storage, so changes show through the list, but
        // it must not be used after the list grows.
        var span = CollectionsMarshal.AsSpan(points);
        var end = new Vector2(-2f, 0f);
        // One full frame runs before the count is taken, which keeps one-time costs of the first
        // calls out of it.
        RopeStep.Integrate(span, 1f / 60f);
        for (int pass = 0; pass < RopeStep.Passes; pass++)
        {
            RopeStep.Relax(span, new Vector2(-5f, 0f), end, 0.12f);
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 100; frame++)
        {
            RopeStep.Integrate(span, 1f / 60f);
            for (int pass = 0; pass < RopeStep.Passes; pass++)
            {
                RopeStep.Relax(span, new Vector2(-5f, 0f), end, 0.12f);
            }
        }

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(new Vector2(-5f, 0f), points[0].posNow);
        // 29 links of 0.12 span 3.48, more than the 3 units between the pins: the rope sags.
        Assert.True(points[15].posNow.Y < -0.2f);
        Assert.True(Vector2.Distance(points[^1].posNow, end) < 0.2f);
    }
}
