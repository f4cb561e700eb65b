using System.Globalization;
using Pawfathom.Game.Data;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Home;

/// <summary>A small counter panel: coins and fish bones with thousands separators, written once when it is made.</summary>
public sealed class CoinPanel : Behaviour
{
    // Authored; either may be left out.
    public Text? coin_Text;
    public Text? xuongca_Text;

    protected override void Awake()
    {
        if (coin_Text is not null)
        {
            coin_Text.Value = Wallet.Coins.ToString("n0", CultureInfo.InvariantCulture);
        }

        if (xuongca_Text is not null)
        {
            xuongca_Text.Value = Wallet.FishBones.ToString("n0", CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Adds coins to the wallet; the texts are not refreshed.</summary>
    public void AddCoin(int value) => Wallet.Credit(Currency.Coin, value);

    /// <summary>Adds fish bones to the wallet; the texts are not refreshed.</summary>
    public void AddXuonca(int value) => Wallet.Credit(Currency.FishBone, value);
}
