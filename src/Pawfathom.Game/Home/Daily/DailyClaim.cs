using System.Globalization;
using Pawfathom.Game.Data;

namespace Pawfathom.Game.Home.Daily;

/// <summary>
/// The stored side of one daily claim: the pay or the gift, the claimed count and the claim's
/// moment. The caller holds the action's write scope, so they reach the disk together and a kill
/// leaves the calendar before the claim or after it, never paid and still claimable.
/// <see cref="Before"/> is the currency before the pay, for the counter's count-up.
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
                before = Wallet.Coins;
                Wallet.Credit(Currency.Coin, value);
                break;
            case GiftType.FishBone:
                before = Wallet.FishBones;
                Wallet.Credit(Currency.FishBone, value);
                break;
            case GiftType.Booster:
                GameData.AddBooster(BoosterId.Snow, value);
                GameData.AddBooster(BoosterId.Bait, value);
                GameData.AddBooster(BoosterId.FishNet, value);
                break;
            case GiftType.SkinCat when GameData.GetStateSkinCat((CatSkinId)value) == State.Locked:
                // Stored here as well, so the gift is kept whatever the roster does with it.
                GameData.SetStateSkinCat((CatSkinId)value, State.Unlocked);
                break;
            case GiftType.SkinGun when GameData.GetStateSkinGun((GunSkinId)value) == State.Locked:
                GameData.SetStateSkinGun((GunSkinId)value, State.Unlocked);
                break;
        }

        MyPref.SetInt(PrefKeys.DailyCurrentCollected, collected);
        MyPref.SetString(PrefKeys.DailyReward, now.Ticks.ToString(CultureInfo.InvariantCulture));
        return new DailyClaim(before);
    }
}
