/*
 * Plays the whole game from boot to a running dive and checks that using an empty booster pauses
 * the dive for the shop. The test goes through the live singletons, so the boot, the start of play
 * and the wait for a ready shooter must come first. It then buys bait, closes the popup and the
 * shop, and checks that time and oxygen run again.
 */
using Pawfathom.Game.Data;
using Pawfathom.Game.Dive;
using Pawfathom.Game.Dive.Boosters;
using Pawfathom.Game.Dive.Shooter;
using Pawfathom.Game.Flow;
using Pawfathom.Game.Home;
using Pawfathom.Tests.Flow;

namespace Pawfathom.Tests.Shop;

public sealed class ShopInDiveTests
{
    [Fact]
    public void An_empty_booster_opens_the_shop_and_the_dive_stands_still_until_it_closes_with_the_new_stock_shown()
    {
        var game = new GameFixture(seed: 5);
        game.BootToHome();
        RootManager.Instance!.PlayGame(true);
        Assert.True(game.Host.StepUntil(() => ThrowHook.Instance is { gameState: GameStateCat.Playing, allowShoot: true }, 60 * 30));
        GameData.BoosterBait = 0;
        GameData.Coin = 700;
        var shop = PopupManager.Instance!.shop!;
        float oxygen = AISpawners.Instance!._curTimeOxi;

        ThrowHook.Instance!.ButtonBait();
        game.Host.StepSeconds(5f);

        Assert.True(shop.IsOpen && shop.SceneObject.ActiveInHierarchy);
        Assert.Equal(0f, game.World.Time.TimeScale);
        Assert.Equal(oxygen, AISpawners.Instance._curTimeOxi);
        // The press must not select the bait, as there was none to use.
        Assert.Equal(BoosterId.None, ThrowHook.Instance.boosterId);
        // Time is switched on by hand and one step must bring it back to 0: the open shop keeps
        // enforcing the pause rather than setting it once.
        game.World.Time.TimeScale = 1f;
        game.Host.Step();
        Assert.Equal(0f, game.World.Time.TimeScale);

        shop.ButtonBuyPack(0);
        shop.CloseCollect();
        shop.CloseShop();
        game.Host.StepSeconds(1f);

        Assert.Equal(1f, game.World.Time.TimeScale);
        // The pack in slot 0 costs 600 of the 700 coins and brings the bait from 0 to 3. The bar
        // must show this without a new dive.
        Assert.Equal(100, GameData.Coin);
        Assert.Equal("3", BoosterPanel.Instance!.boosterBaitText!.Value);
        Assert.True(AISpawners.Instance._curTimeOxi < oxygen);
    }
}
