/*
 * Checks the random, rounding and rotation helpers of MyMathf and the shared wait objects of
 * Yield. The random tests create a World first, because the draws come from its generator, and fix
 * its Seed where the outcome depends on the numbers drawn. The rounding, rotation and wait tests
 * run without creating one.
 */
using System.Numerics;
using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Tests.Toolkit;

public sealed class MyMathfTests
{
    /// <summary>
    /// An empty range (3 to 3) and a reversed one (5 to 2) give 0, not the lower bound, so callers
    /// can get a value outside the range they named. For 0 to 1 the answer is 0 because the top is
    /// exclusive.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(5, 2)]
    [InlineData(0, 1)]
    public void Empty_or_single_ranges_give_0(int min, int max)
    {
        _ = new World();
        for (int i = 0; i < 20; i++)
        {
            Assert.Equal(0, MyMathf.Random(min, max));
        }
    }

    /// <summary>
    /// From -2 up to but not including 3 there are five values. With 400 draws a missing value
    /// would point to a fault in the range, not bad luck, and the seed makes the run repeatable.
    /// </summary>
    [Fact]
    public void Range_draws_cover_every_value_below_the_top()
    {
        _ = new World(new WorldOptions { Seed = 9 });
        var seen = new HashSet<int>();
        for (int i = 0; i < 400; i++)
        {
            int v = MyMathf.Random(-2, 3);
            Assert.InRange(v, -2, 2);
            seen.Add(v);
        }

        Assert.Equal(5, seen.Count);
    }

    /// <summary>
    /// With nothing to choose from the result is still 0, so for an empty list it is not a valid
    /// index and callers must check. The last case shows that zero weights are passed over.
    /// </summary>
    [Fact]
    public void Weights_of_zero_or_no_weights_give_index_0()
    {
        _ = new World();
        Assert.Equal(0, MyMathf.Random(new List<int> { 0, 0, 0 }));
        Assert.Equal(0, MyMathf.Random(new List<int>()));
        Assert.Equal(2, MyMathf.Random(new List<int> { 0, 0, 5 }));
    }

    [Fact]
    public void Weighted_draws_follow_the_weights()
    {
        _ = new World(new WorldOptions { Seed = 4 });
        var weights = new List<int> { 50, 30, 20 };
        var counts = new int[3];
        for (int i = 0; i < 5000; i++)
        {
            counts[MyMathf.Random(weights)]++;
        }

        // 5000 draws at 50, 30 and 20 percent should give 2500, 1500 and 1000. The margin of 150
        // is over four standard deviations.
        Assert.InRange(counts[0], 2350, 2650);
        Assert.InRange(counts[1], 1350, 1650);
        Assert.InRange(counts[2], 850, 1150);
    }

    /// <summary>
    /// 2.5, 3.5 and 10.125 are exact in binary, so they are true ties and go to 2, 4 and 10.12.
    /// 9.876 is no tie and simply rounds to the nearer 9.88.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 0, 2f)]
    [InlineData(3.5f, 0, 4f)]
    [InlineData(10.125f, 2, 10.12f)]
    [InlineData(9.876f, 2, 9.88f)]
    public void Rounding_goes_to_the_even_digit_on_ties(float value, int digits, float expected) =>
        Assert.Equal(expected, MyMathf.RoundToFloat(value, digits));

    [Fact]
    public void Rotation_is_counterclockwise()
    {
        var v = MyMathf.RotateVector2(new Vector2(1, 0), 90);
        // The angle is in degrees. Sine and cosine of a quarter turn are not exact in floating
        // point, hence the comparison to five decimals.
        Assert.Equal(0f, v.X, 5);
        Assert.Equal(1f, v.Y, 5);
        var w = MyMathf.RotateVector2(new Vector2(0, 2), -90);
        Assert.Equal(2f, w.X, 5);
        Assert.Equal(0f, w.Y, 5);
    }

    [Fact]
    public void Waits_are_shared_per_duration()
    {
        Assert.Same(Yield.GetTime(0.3f), Yield.GetTime(0.3f));
        Assert.NotSame(Yield.GetTime(0.3f), Yield.GetTime(0.5f));
        Assert.Equal(0.5f, Yield.GetTime(0.5f).Seconds);
        Assert.Same(Pawfathom.Platform.Timing.WaitEndOfFrame.Instance, Yield.EndFrame);
    }
}
