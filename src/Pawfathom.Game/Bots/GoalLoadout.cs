using Pawfathom.Game.Data;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Bots;

/// <summary>
/// What the goal style takes on a dive, as a person would: it remembers what each gun and each cat
/// brought home on each island and goes back to the best of those it has tried there (a gun or cat
/// just bought comes into use with the purchase, so it is tried once); and it goes back to an
/// earlier island now and then to finish that island's album page.
/// </summary>
public static class GoalLoadout
{
    /// <summary>With an earlier island's page unfinished, one dive in this many goes there.</summary>
    public const int PageReturnEvery = 4;

    /// <summary>An earlier page missing at most this many species is finished before anything else.</summary>
    public const int PageNearlyFull = 2;

    private static readonly WorldLocal<Memory> Kept = new(() => new Memory());

    /// <summary>A dive on <paramref name="island"/> with this gun and cat brought home <paramref name="coins"/>.</summary>
    public static void Earned(int island, GunSkinId gun, CatSkinId cat, int coins)
    {
        var memory = Kept.Get();
        memory.Dives++;
        Blend(memory.Guns, (island, gun), coins);
        Blend(memory.Cats, (island, cat), coins);
    }

    /// <summary>The gun to dive with on <paramref name="island"/>: the one in use until it has been tried there, then the best of the owned ones tried there.</summary>
    public static GunSkinId BestGun(int island) =>
        Best(Kept.Get().Guns, island, GameData.SkinGun, id => id == GunSkinId.Default || GameData.GetStateSkinGun(id) != State.Locked);

    /// <summary>The cat to dive with on <paramref name="island"/>: the one in use until it has been tried there, then the best of the owned ones tried there.</summary>
    public static CatSkinId BestCat(int island) =>
        Best(Kept.Get().Cats, island, GameData.SkinCat, id => id == CatSkinId.Default || GameData.GetStateSkinCat(id) != State.Locked);

    /// <summary>
    /// Where the next dive goes: the highest open island, unless an earlier open island's album page
    /// is unfinished and the coins are not kept for a boat; then that page is nearly full, or it is
    /// one dive of every <see cref="PageReturnEvery"/>.
    /// </summary>
    public static int Island()
    {
        int highest = HomeSpending.HighestOpenIsland();
        if (GameControl.Instance is not { } control || HomeSpending.IsSaving)
        {
            return highest;
        }

        var memory = Kept.Get();
        for (int i = 0; i < highest; i++)
        {
            var island = control.Islands[i];
            int missing = island.Fishes.Count - FishCollection.CountCollected(island.Name, island.Fishes);
            if (missing > 0 && (i == 0 || GameData.GetStateIsland(island.Name)) && (missing <= PageNearlyFull || memory.Dives % PageReturnEvery == PageReturnEvery - 1))
            {
                return i;
            }
        }

        return highest;
    }

    private static void Blend<TKey>(Dictionary<TKey, int> income, TKey key, int coins) where TKey : notnull
    {
        int earned = Math.Max(0, coins);
        income[key] = income.TryGetValue(key, out int before) ? (before + earned) / 2 : earned;
    }

    private static T Best<T>(Dictionary<(int Island, T Id), int> income, int island, T inUse, Func<T, bool> owned) where T : struct, Enum
    {
        // One not yet tried here (just bought, or a new island) is tried first.
        if (!income.TryGetValue((island, inUse), out int bestIncome))
        {
            return inUse;
        }

        var best = inUse;
        foreach (var ((at, id), coins) in income)
        {
            if (at == island && coins > bestIncome && owned(id))
            {
                best = id;
                bestIncome = coins;
            }
        }

        return best;
    }

    private sealed class Memory
    {
        public int Dives { get; set; }

        public Dictionary<(int Island, GunSkinId Gun), int> Guns { get; } = new();

        public Dictionary<(int Island, CatSkinId Cat), int> Cats { get; } = new();
    }
}
