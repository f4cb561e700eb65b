using System.Numerics;
using Pawfathom.Game.Toolkit.Effects;

namespace Pawfathom.Game.Home;

/// <summary>
/// Coins or fish bones already credited fly from a point to the counter bar, which counts up from
/// the old amount a fifth at a time and shows the true total when the last piece lands.
/// </summary>
public static class RewardFlyIn
{
    public static void Coins(Vector2 origin, int before, int amount)
    {
        var info = PopupManager.Instance?.Info;
        var effects = CollectionEffectManger.Instance;
        if (info is null || effects is null)
        {
            info?.ShowCoin();
            return;
        }

        int shown = before;
        int step = amount / 5;
        info.ShowCoin(shown);
        effects.PlayEffectCoin(origin, info.CoinPosition, () =>
        {
            shown += step;
            info.ShowCoin(shown);
        }, info.ShowCoin, 0, 0f);
    }

    public static void FishBones(Vector2 origin, int before, int amount)
    {
        var info = PopupManager.Instance?.Info;
        var effects = CollectionEffectManger.Instance;
        if (info is null || effects is null)
        {
            info?.ShowFishBone();
            return;
        }

        int shown = before;
        int step = amount / 5;
        info.ShowFishBone(shown);
        effects.PlayEffectFishBone(origin, info.FishBonePosition, () =>
        {
            shown += step;
            info.ShowFishBone(shown);
        }, info.ShowFishBone, 0, 0f);
    }
}
