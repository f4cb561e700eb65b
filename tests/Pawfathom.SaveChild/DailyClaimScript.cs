using Pawfathom.Game.Data;
using Pawfathom.Game.Home;
using Pawfathom.Platform.Rendering;

namespace Pawfathom.SaveChild;

/// <summary>
/// A player's days with the gift calendar, three steps a day: the home loads on the next day
/// (a gift falls due and the free pack comes back), the day's gift is claimed, and the free pack
/// is taken from the shop after its sponsor card. Day by day through the whole calendar. The
/// state after any whole number of steps follows from the catalog, so a progress file can be
/// checked against it: every claimed day paid once, nothing paid without its day marked.
/// </summary>
public sealed class DailyClaimScript
{
    public const int StepsPerDay = 3;

    /// <summary>The first visit ever; day N of the calendar comes home N days later, at the same hour.</summary>
    public static readonly DateTime FirstVisit = new(2026, 12, 24, 9, 0, 0, DateTimeKind.Local);

    public DailyClaimScript(IAssetSource assets)
    {
        Gifts = CatalogLoader.Load(assets).Catalog.Daily.gifts;
        var catalog = ShopCatalog.Read(assets, out _);
        FreePack = catalog.Packs[ShopCatalog.FreeWatchSlot];
        Cat = (CatSkinId)Gifts.First(g => g.GiftType == GiftType.SkinCat).Value;
        Gun = (GunSkinId)Gifts.First(g => g.GiftType == GiftType.SkinGun).Value;
    }

    public IReadOnlyList<Gift> Gifts { get; }

    public ShopPackData FreePack { get; }

    public CatSkinId Cat { get; }

    public GunSkinId Gun { get; }

    public int Steps => Gifts.Count * StepsPerDay;

    public CalendarState Read() => CalendarState.Read(Cat, Gun);

    /// <summary>The moment the home loads for step <paramref name="step"/> (0: the first visit, before any step).</summary>
    public static DateTime DayOf(int step) => FirstVisit.AddDays(step / StepsPerDay + 1);

    /// <summary>How many whole steps a state holds; the state itself is checked with <see cref="Expected"/>.</summary>
    public static int StepsDone(CalendarState state)
    {
        if (!state.Visited)
        {
            return 0;
        }

        if (state.Due > state.Collected)
        {
            return state.Collected * StepsPerDay + 1;
        }

        return state.FreePackTaken ? state.Collected * StepsPerDay : state.Collected * StepsPerDay - 1;
    }

    /// <summary>The state after <paramref name="steps"/> steps from <paramref name="start"/> (the state after the first visit).</summary>
    public CalendarState Expected(CalendarState start, int steps)
    {
        int day = steps / StepsPerDay;
        int phase = steps % StepsPerDay;
        int collected = phase == 2 ? day + 1 : day;
        int packs = day;
        var state = start with
        {
            Coin = start.Coin + packs * FreePack.Gives(ShopItemType.Coin),
            Bones = start.Bones + packs * FreePack.Gives(ShopItemType.FishBone),
            Snow = start.Snow + packs * FreePack.Gives(ShopItemType.Snow),
            Bait = start.Bait + packs * FreePack.Gives(ShopItemType.Bait),
            Net = start.Net + packs * FreePack.Gives(ShopItemType.FishNet),
            Collected = collected,
            Due = phase == 0 ? Math.Max(day, PrefKeys.DailyTargetCollectDefault) : day + 1,
            FreePackTaken = phase == 0 && day > 0,
            Visited = steps > 0,
        };
        for (int i = 0; i < collected; i++)
        {
            var gift = Gifts[i];
            state = gift.GiftType switch
            {
                GiftType.Coin => state with { Coin = state.Coin + gift.Value },
                GiftType.FishBone => state with { Bones = state.Bones + gift.Value },
                GiftType.Booster => state with { Snow = state.Snow + gift.Value, Bait = state.Bait + gift.Value, Net = state.Net + gift.Value },
                GiftType.SkinCat => state with { CatGiven = true },
                GiftType.SkinGun => state with { GunGiven = true },
                _ => state,
            };
        }

        return state;
    }
}
