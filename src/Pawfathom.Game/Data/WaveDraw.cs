using Pawfathom.Game.Toolkit;

namespace Pawfathom.Game.Data;

/// <summary>Which fish a wave spawns next and how long a wave lasts.</summary>
public static class WaveDraw
{
    /// <summary>
    /// The fish of wave <paramref name="wave"/>: the island's common fish (entry 0) when the draw
    /// of 0..99 is at most 75 − 3·wave, else one of entries 1..Number−1, the lower entries likelier.
    /// <paramref name="weights"/> is scratch space, left holding the weights used.
    /// </summary>
    public static FishId FishInWave(List<FishId> fishes, IslandWave row, int wave, List<int> weights)
    {
        int r = MyMathf.Random(0, 100);
        if (r <= 75 - 3 * wave)
        {
            return fishes[0];
        }

        weights.Clear();
        for (int k = 1; k <= row.Number - 1; k++)
        {
            weights.Add(wave + 3 + k * (k + 1) / 2);
        }

        weights.Reverse();
        int j = MyMathf.Random(weights);
        return fishes[j + 1];
    }

    /// <summary>The wave's length: a fully collected island plays it at a quarter of its time.</summary>
    public static float TimeOfWave(float time, int collected, int count) =>
        time + (float)collected / count * (time * -0.75f);
}
