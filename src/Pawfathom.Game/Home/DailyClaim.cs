using System.Globalization;
using Pawfathom.Game.Data;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Home;

/// <summary>
/// Stores one daily claim as one save: the pay or the gift, the claimed count and the claim's
/// moment reach the disk together, so a kill leaves the calendar before the claim or after it,
/// never paid and still claimable. <see cref="Before"/> is the currency before the pay, for the
/// counter's count-up.
/// </summary>
public readonly record struct DailyClaim(int Before)
{
    public static DailyClaim Store(Gift gift, int collected, DateTime now)
    {
        int before = 0;
        int value = gift.Value;
        switch (gift.GiftType)
        {
            case GiftType.Coin:
                before = GameData.Coin;
                Stage(GameData.KeyCoin, before + value);
                break;
            case GiftType.FishBone:
                before = GameData.FishBone;
                Stage(GameData.KeyFishBone, before + value);
                break;
            case GiftType.Booster:
                Stage(GameData.KeyBoosterSnow, GameData.BoosterSnow + value);
                Stage(GameData.KeyBoosterBait, GameData.BoosterBait + value);
                Stage(GameData.KeyBoosterFishNet, GameData.BoosterFishNet + value);
                break;
            case GiftType.SkinCat when GameData.GetStateSkinCat((CatSkinId)value) == State.Locked:
                Stage(GameData.KeyStateSkinCat((CatSkinId)value), (int)State.Unlocked);
                break;
            case GiftType.SkinGun when GameData.GetStateSkinGun((GunSkinId)value) == State.Locked:
                Stage(GameData.KeyStateSkinGun((GunSkinId)value), (int)State.Unlocked);
                break;
        }

        Stage(PrefKeys.DailyCurrentCollected, collected);

        // The one write that saves: it carries everything staged above with it.
        MyPref.SetString(PrefKeys.DailyReward, now.Ticks.ToString(CultureInfo.InvariantCulture));
        return new DailyClaim(before);
    }

    /// <summary>Puts a value in the store without saving it yet.</summary>
    private static void Stage(string key, int value) => World.Current.Preferences.SetInt(MyPref.StoredKey(key), value);
}
