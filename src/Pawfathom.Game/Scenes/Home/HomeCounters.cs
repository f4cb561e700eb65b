/*
 * Compares the stored amounts with the last ones shown on every update, and rewrites a text only
 * when its number has changed.
 */
using Pawfathom.Game.Data;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Scenes.Home;

/// <summary>Keeps the coin and fish-bone counters of the home screen in step with the stored amounts.</summary>
public sealed class HomeCounters : Behaviour
{
    public Text? coinText;
    public Text? fishBoneText;

    /// <summary>
    /// A start value no real amount should have, so even 0 is written on the first update.
    /// </summary>
    private int _shownCoin = int.MinValue;
    private int _shownBone = int.MinValue;

    protected override void Update()
    {
        int coin = GameData.Coin;
        // Without a text the amount is not marked as shown, so a text assigned later still gets
        // it.
        if (coin != _shownCoin && coinText is not null)
        {
            _shownCoin = coin;
            coinText.Value = coin.ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
        }

        int bone = GameData.FishBone;
        if (bone != _shownBone && fishBoneText is not null)
        {
            _shownBone = bone;
            fishBoneText.Value = bone.ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
        }
    }
}
