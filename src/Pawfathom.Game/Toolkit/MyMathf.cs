using System.Numerics;
using Pawfathom.Platform.Mathematics;

namespace Pawfathom.Game.Toolkit;

/// <summary>Random integers by range and by weights, rounding and 2D rotation.</summary>
public static class MyMathf
{
    // Ranges up to this many candidates are shuffled on the stack; a larger one takes arrays.
    private const int StackCandidates = 1024;

    /// <summary>Uniform integer in min..max-1; 0 when max &lt;= min.</summary>
    public static int Random(int min, int max)
    {
        int n = max - min;
        if (n <= 0)
        {
            return 0;
        }

        // Shuffle the candidates with the engine's generator, then pick a position: the draws
        // follow the engine's sequence the same way on every run with the same seed.
        Span<int> pool = n <= StackCandidates ? stackalloc int[n] : new int[n];
        Span<int> shuffled = n <= StackCandidates ? stackalloc int[n] : new int[n];
        for (int i = 0; i < n; i++)
        {
            pool[i] = min + i;
        }

        int left = n;
        for (int i = 0; i < n; i++)
        {
            int at = Rng.Range(0, left);
            shuffled[i] = pool[at];
            // Taken out as from a list: the candidates after it move up one place.
            pool.Slice(at + 1, left - at - 1).CopyTo(pool.Slice(at));
            left--;
        }

        return shuffled[Rng.Range(0, n)];
    }

    /// <summary>An index chosen with probability proportional to its weight; 0 for an empty list.</summary>
    public static int Random(List<int> percents)
    {
        if (percents.Count == 0)
        {
            return 0;
        }

        int sum = 0;
        foreach (var p in percents)
        {
            sum += p;
        }

        int r = Random(0, sum);
        for (int i = 0; i < percents.Count; i++)
        {
            if (r < percents[i])
            {
                return i;
            }

            r -= percents[i];
        }

        return 0;
    }

    /// <summary>Rounded to <paramref name="digits"/> decimals, ties to the even digit.</summary>
    public static float RoundToFloat(float f, int digits) => (float)Math.Round((double)f, digits, MidpointRounding.ToEven);

    /// <summary><paramref name="v"/> turned counterclockwise by <paramref name="degrees"/>.</summary>
    public static Vector2 RotateVector2(Vector2 v, float degrees)
    {
        float theta = degrees * Mathf.Deg2Rad;
        float cos = MathF.Cos(theta);
        float sin = MathF.Sin(theta);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }
}
