using Pawfathom.Game.Data;
using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Home.Shop;

/// <summary>One pack's card in the shop's row: its title, price and item lines.</summary>
public sealed class ShopPackItem : Behaviour
{
    // Authored
    public Text? titleText;
    public Text? priceText;
    public readonly List<Text> itemTexts = new();

    /// <summary>The card's button picture, greyed while the pack cannot be had (no sponsor cards for the free pack).</summary>
    public Image? buyButton;

    private ShopPanel? _shop;

    /// <summary>The card's slot in the shop.</summary>
    public int packId;

    public void Initialize(ShopPanel shopPanel, ShopPackData shopPackData, int id)
    {
        _shop = shopPanel;
        packId = id;
        if (titleText is not null)
        {
            LanguageText.Show(titleText, () => LanguageManager.Current == Language.Vie ? shopPackData.NameVie : shopPackData.NameEng);
        }

        if (priceText is not null)
        {
            priceText.Value = shopPackData.DefaultPrice;
        }

        PriceButton.Ask(buyButton?.SceneObject, Wallet.CurrencyOf(shopPackData.Price.State), shopPackData.Price.Value);

        for (int k = 0; k < itemTexts.Count; k++)
        {
            itemTexts[k].Value = k < shopPackData.ListValueUI.Count ? shopPackData.ListValueUI[k] : string.Empty;
        }
    }

    /// <summary>The card's button.</summary>
    public void ButtonBuyPack()
    {
        _shop?.ButtonBuyPack(packId);
    }
}
