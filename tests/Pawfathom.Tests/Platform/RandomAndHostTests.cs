/*
 * Checks that a run is repeatable from its seed and that RandomSource keeps its range rules.
 * RunWanderers boils a whole run down to one vector, so two runs can be compared with a single
 * assert.
 */
using System.Numerics;
using Pawfathom.Platform.Hosting;
using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Tests.Platform;

public sealed class RandomAndHostTests
{
    private sealed class Wanderer : Behaviour
    {
        /// <summary>
        /// The integer range excludes its top, so the vertical speed is one of -3 to 3.
        /// </summary>
        protected internal override void Update() =>
            SceneObject.LocalPosition += new Vector2(Rng.Range(-1f, 1f), Rng.Range(-3, 4)) * Pawfathom.Platform.Timing.Time.DeltaTime;
    }

    private static Vector2 RunWanderers(ulong seed)
    {
        var host = new HeadlessHost(new WorldOptions { Seed = seed });
        var walkers = new List<SceneObject>();
        for (int i = 0; i < 20; i++)
        {
            var o = new SceneObject($"w{i}");
            o.AddComponent<Wanderer>();
            walkers.Add(o);
        }

        host.Step(300);
        // Adds the positions in creation order, so equal runs give exactly equal sums without a
        // tolerance.
        return walkers.Aggregate(Vector2.Zero, (sum, w) => sum + w.Position);
    }

    [Fact]
    public void The_same_seed_plays_the_same_run_and_another_seed_does_not()
    {
        Assert.Equal(RunWanderers(7), RunWanderers(7));
        Assert.NotEqual(RunWanderers(7), RunWanderers(8));
    }

    [Fact]
    public void Integer_ranges_exclude_the_top_and_float_ranges_reach_both_ends()
    {
        var random = new RandomSource(3);
        var seen = new HashSet<int>();
        for (int i = 0; i < 2000; i++)
        {
            seen.Add(random.Range(2, 5));
        }

        Assert.Equal(new[] { 2, 3, 4 }, seen.OrderBy(v => v));
        Assert.Equal(4, random.Range(4, 4));
        // An empty or reversed range returns its first argument instead of throwing.
        Assert.Equal(4, random.Range(4, 1));
        Assert.Equal(0.5f, random.Range(0.5f, 0.5f));

        float lowest = 1f, highest = 0f;
        // With this many draws the values nearest each end are expected about 0.000005 away, well
        // within the 0.0001 allowed below.
        for (int i = 0; i < 200_000; i++)
        {
            float v = random.Value;
            lowest = MathF.Min(lowest, v);
            highest = MathF.Max(highest, v);
        }

        Assert.InRange(lowest, 0f, 1e-4f);
        Assert.InRange(highest, 1f - 1e-4f, 1f);
    }
}
