/*
 * Checks that a buy button's image tint follows the wallet, on the shop's packs and on the home's
 * upgrade panel. Each test puts the wallet just below or at a price, lets the panel draw itself,
 * and reads the colour back through Tint: PriceButton.ShortOf when short, white when payable.
 */
using Pawfathom.Game.Data;
using Pawfathom.Game.Home;
using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.UI;
using Pawfathom.Tests.Shop;

namespace Pawfathom.Tests.Home;

/// <summary>A price the wallet cannot pay looks disabled, and lights up the moment it can.</summary>
public sealed class PriceButtonTests
{
    private static Color Tint(Pawfathom.Platform.Scenes.SceneObject button) => button.GetComponent<Image>()!.Color;

    [Fact]
    public void A_shop_pack_the_coins_do_not_cover_looks_disabled_until_they_do()
    {
        var world = new ShopWorld();
        GameData.Coin = 500;
        var card = world.Shop.shopPackItems[0];
        world.Shop.Initialize();
        var button = card.buyButton!.SceneObject;
        Assert.Equal(PriceButton.ShortOf, Tint(button));

        // There is no second Initialize here: the credit itself, from 500 to 600, has to relight
        // the button.
        Wallet.Credit(Currency.Coin, 100);
        Assert.Equal(Color.White, Tint(button));

        // A bone pack follows the bones, not the coins.
        var bones = world.Shop.shopPackItems[8].buyButton!.SceneObject;
        GameData.FishBone = 9;
        world.Shop.Initialize();
        Assert.Equal(PriceButton.ShortOf, Tint(bones));
    }

    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    public void The_upgrade_button_shows_whether_the_coins_reach_the_price(int overPrice, bool payable)
    {
        var home = new HomePanelFixture();
        // Credits the difference, so the wallet ends at price plus overPrice whatever it held:
        // price 300, held 50 and -1 credit 249, leaving 299.
        Wallet.Credit(Currency.Coin, GameControl.Required.GetPriceUpgradeBoat + overPrice - Wallet.Coins);
        var panel = home.OpenUpgrades();
        panel.ButtonShowBoat();

        Assert.Equal(payable ? Color.White : PriceButton.ShortOf, Tint(panel.btnUpgrade!));
        Assert.True(panel.coin!.ActiveSelf);
    }
}
