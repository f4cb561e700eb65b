using System.Globalization;
using Pawfathom.Game.Data;
using Pawfathom.Game.Toolkit;

namespace Pawfathom.Game.Home.Album;

/// <summary>
/// The fish album's rules, apart from its widgets: what a card shows for each state of a species,
/// an island's completion, and paying a big catch's reward exactly once.
/// </summary>
public static class FishAlbum
{
    public const string UnknownName = "???";

    /// <summary>Pieces in a reward burst; the counter climbs a fifth of the reward per piece.</summary>
    public const int BurstPieces = 5;

    /// <summary>What the card of a species shows on an island.</summary>
    public static FishCard Card(string island, FishId id, Fish fish)
    {
        var state = GameData.GetStateFishCollection(island, id);
        bool claimed = GameData.GetStateFishCollectionReward(island, id);
        float size = GameData.GetSizeFishCollection(island, id);
        return Card(state, fish, claimed, size);
    }

    public static FishCard Card(CollectionState state, Fish fish, bool claimed, float size) => new(
        Name: state == CollectionState.Hide ? UnknownName : fish.Name,
        Picture: state == CollectionState.Hide ? fish.HideAvatar : fish.Avatar,
        SizeText: SizeText(size),
        Locked: state is CollectionState.Hide or CollectionState.Appear,
        Glow: state == CollectionState.BigCaught,
        Reward: state == CollectionState.BigCaught && !claimed,
        SizeShown: state != CollectionState.Hide);

    /// <summary>A size in centimetres, two decimals at most.</summary>
    public static string SizeText(float size) =>
        MyMathf.RoundToFloat(size, 2).ToString(CultureInfo.InvariantCulture) + " cm";

    /// <summary>Share (0..1) of an open island's species caught there; a closed island counts 0.</summary>
    public static float Percent(Island island)
    {
        if (!island.IsOpen || island.Fishes.Count == 0)
        {
            return 0f;
        }

        return (float)FishCollection.CountCollected(island.Name, island.Fishes) / island.Fishes.Count;
    }

    /// <summary>Whether a big catch's reward waits to be claimed on any open island: the album's home badge.</summary>
    public static bool RewardWaiting(IReadOnlyList<Island> islands)
    {
        foreach (var island in islands)
        {
            if (!island.IsOpen)
            {
                continue;
            }

            foreach (var id in island.Fishes)
            {
                if (GameData.GetStateFishCollection(island.Name, id) == CollectionState.BigCaught
                    && !GameData.GetStateFishCollectionReward(island.Name, id))
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>The list's figure: the whole part of the share in percent.</summary>
    public static string PercentText(float percent) =>
        ((int)(percent * 100f)).ToString(CultureInfo.InvariantCulture) + "%";

    /// <summary>
    /// Pays the album reward of <paramref name="id"/> on <paramref name="island"/> if it is owed: the
    /// species belongs to the island, was caught big there and has not been paid. The claim is
    /// stored and the coins added at once. Returns the coins paid (0 when nothing was owed).
    /// </summary>
    public static int Claim(Island island, FishId id, int reward)
    {
        if (!island.Fishes.Contains(id)
            || GameData.GetStateFishCollection(island.Name, id) != CollectionState.BigCaught
            || GameData.GetStateFishCollectionReward(island.Name, id))
        {
            return 0;
        }

        GameData.SetStateFishCollectionReward(island.Name, id, true);
        Wallet.Credit(Currency.Coin, reward);
        return reward;
    }

    /// <summary>What each arriving piece of the burst adds to the shown counter.</summary>
    public static int CountUpStep(int reward) => reward / BurstPieces;
}
