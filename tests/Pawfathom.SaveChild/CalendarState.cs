using Pawfathom.Game;
using Pawfathom.Game.Data;
using Pawfathom.Game.Home;

namespace Pawfathom.SaveChild;

/// <summary>
/// What the daily gifts and the free pack leave in the progress: the purse, the boosters, the cat
/// and the gun the calendar gives, the claimed and due counts, the free pack's taken flag and
/// whether the calendar has counted a visit yet.
/// </summary>
public sealed record CalendarState(
    int Coin, int Bones, int Snow, int Bait, int Net, bool CatGiven, bool GunGiven,
    int Collected, int Due, bool FreePackTaken, bool Visited)
{
    /// <summary>The state as the running world's progress holds it; <paramref name="cat"/> and <paramref name="gun"/> are the calendar's gifts.</summary>
    public static CalendarState Read(CatSkinId cat, GunSkinId gun) => new(
        GameData.Coin, GameData.FishBone, GameData.BoosterSnow, GameData.BoosterBait, GameData.BoosterFishNet,
        GameData.GetStateSkinCat(cat) != State.Locked, GameData.GetStateSkinGun(gun) != State.Locked,
        MyPref.GetInt(PrefKeys.DailyCurrentCollected, PrefKeys.DailyCurrentCollectedDefault),
        MyPref.GetInt(PrefKeys.DailyTargetCollect, PrefKeys.DailyTargetCollectDefault),
        MyPref.GetBool(PrefKeys.ShopBoughtPack(ShopCatalog.FreeWatchName), false),
        MyPref.HasKey(PrefKeys.DailyReward));
}
