using Pawfathom.Game.Flow;
using Pawfathom.Game.Home;
using Pawfathom.Game.Home.Album;
using Pawfathom.Game.Home.Cats;
using Pawfathom.Game.Home.Daily;
using Pawfathom.Game.Home.Rack;
using Pawfathom.Game.Home.Screen;
using Pawfathom.Game.Home.Shop;
using Pawfathom.Game.Home.Upgrades;
using Pawfathom.Platform.Input;

namespace Pawfathom.Tests.Home;

/// <summary>The popup layer's list of panels: registration order is the Esc order, and a home scene's panels go with it.</summary>
public sealed class PanelRegistrationTests
{
    [Fact]
    public void Esc_closes_the_open_panels_in_the_order_they_were_registered_and_a_dive_keeps_only_the_shop()
    {
        var home = new HomePanelFixture();
        var popups = home.Popups;
        Assert.Collection(popups.EscOrder,
            p => Assert.IsType<ShopPanel>(p), p => Assert.IsType<DailyReward>(p), p => Assert.IsType<HeroPanel>(p),
            p => Assert.IsType<WeaponPanel>(p), p => Assert.IsType<FishCollectionPanel>(p), p => Assert.IsType<HomeUpgradePanel>(p));

        // The roster open with the shop over it: the shop, registered first, closes first.
        home.OpenRoster();
        popups.SwitchToShop(null);
        home.Step();
        home.Game.PressKey(Key.Escape);
        Assert.False(popups.shop!.SceneObject.ActiveInHierarchy);
        Assert.True(home.Roster.SceneObject.ActiveInHierarchy);
        home.Game.PressKey(Key.Escape);
        Assert.False(home.Roster.SceneObject.ActiveInHierarchy);
        Assert.True(HomeManager.Instance!.home!.ActiveSelf);

        RootManager.Instance!.PlayGame(true);
        home.Game.StepUntilLoaded(LoadingManager.SCENE_GAME);
        Assert.IsType<ShopPanel>(Assert.Single(popups.EscOrder));
    }
}
