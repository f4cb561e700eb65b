using System.Numerics;
using Pawfathom.Game.Home;
using Pawfathom.Game.Toolkit.Effects;

namespace Pawfathom.Game.Dive.Hud;

/// <summary>
/// Coins already paid fly into the counter bar, which counts up from what the player held before
/// by a step per arriving piece and settles on the true balance when the last one lands.
/// </summary>
public static class CoinFlyIn
{
    public static void Play(PopupManager? popups, Vector2 origin, int shownFrom, int step, Vector2? springWay = null)
    {
        var info = popups?.Info;
        var effects = CollectionEffectManger.Instance;
        if (effects is null || info is null)
        {
            info?.ShowCoin();
            return;
        }

        int shown = shownFrom;
        info.ShowCoin(shown);
        effects.PlayEffectCoin(origin, info.CoinPosition, () =>
        {
            shown += step;
            info.ShowCoin(shown);
        }, info.ShowCoin, 0, 0f, springWay);
    }
}
