using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Mathematics;

namespace Pawfathom.Game.Data;

/// <summary>The fish album's bookkeeping on one island: seen, caught, best sizes and counts.</summary>
public static class FishCollection
{
    /// <summary>A projectile touched a live fish: a hidden species becomes seen, with a first size.</summary>
    public static void See(string island, FishId id, Fish fish)
    {
        if (GameData.GetStateFishCollection(island, id) != CollectionState.Hide)
        {
            return;
        }

        GameData.SetStateFishCollection(island, id, CollectionState.Appear);
        float s = Rng.Range(fish.Size - 0.35f, fish.Size + 0.25f);
        if (s > GameData.GetSizeFishCollection(island, id))
        {
            GameData.SetSizeFishCollection(island, id, s);
        }
    }

    /// <summary>
    /// Records <paramref name="count"/> fish of a species brought back in one dive and returns the
    /// size of this dive's specimen, two decimals (the drawn size, even when it is not a record).
    /// </summary>
    public static float Collect(string island, FishId id, int count, Fish fish)
    {
        GameData.AddCaughtFishCollection(island, id, count);
        float reference = fish.Size;
        float s = Rng.Range(reference - 0.4f, reference + 0.2f);
        var state = GameData.GetStateFishCollection(island, id);
        if (state == CollectionState.Appear || s > GameData.GetSizeFishCollection(island, id))
        {
            GameData.SetSizeFishCollection(island, id, s);
            if (s >= reference)
            {
                GameData.SetStateFishCollection(island, id, CollectionState.BigCaught);
            }
            else if (state != CollectionState.BigCaught)
            {
                GameData.SetStateFishCollection(island, id, CollectionState.Caught);
            }
        }

        return MyMathf.RoundToFloat(s, 2);
    }

    /// <summary>How many of <paramref name="fishes"/> are caught or big-caught on the island.</summary>
    public static int CountCollected(string island, List<FishId> fishes)
    {
        int collected = 0;
        foreach (var f in fishes)
        {
            if (GameData.GetStateFishCollection(island, f) > CollectionState.Appear)
            {
                collected++;
            }
        }

        return collected;
    }
}
