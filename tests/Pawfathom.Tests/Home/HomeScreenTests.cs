/*
 * Plays through the home screen as a whole: the arrival by boat, the buttons and their panels, the
 * trip to the map and back, and the return from a dive. Most tests boot a GameFixture, wait for
 * the home to load, act by click, key or direct call, and then read the scene's state. HomeManager
 * and PopupManager are reached through their static Instance on each use, so after a scene change
 * the helpers see the current one. What a panel opens it must also undo: buttons, group, info bar
 * and backdrop are checked together after closing.
 */
using Pawfathom.Game.Data;
using Pawfathom.Game.Flow;
using Pawfathom.Game.Home;
using Pawfathom.Game.Home.Screen;
using Pawfathom.Game.Toolkit.Dialogs;
using Pawfathom.Platform.Input;
using Pawfathom.Tests.AudioManagerTests;
using Pawfathom.Tests.Flow;

namespace Pawfathom.Tests.Home;

public sealed class HomeScreenTests
{
    private static HomeManager Manager => HomeManager.Instance!;

    private static PopupManager Popups => PopupManager.Instance!;

    /// <summary>
    /// The bar is visible only when both its canvas and the info object are active, so either one
    /// can hide it.
    /// </summary>
    private static bool BarShown => Popups.canvas!.SceneObject.ActiveSelf && Popups.info!.SceneObject.ActiveSelf;

    /// <summary>
    /// The pattern is false while Instance is still null, so this can be called before the home
    /// exists. It gives up after 1800 steps.
    /// </summary>
    private static void StepUntilEndLoading(GameFixture game) =>
        Assert.True(game.Host.StepUntil(() => Manager is { IsLoaded: true }, 60 * 30), "the home never finished loading");

    [Fact]
    public void The_first_visit_brings_the_cat_in_by_boat_and_shows_the_buttons_and_bar_only_when_the_boat_is_in()
    {
        var game = new GameFixture();
        game.Boot();
        // The flag is read before the home loads, because loading the first visit sets it;
        // afterwards it would no longer tell a first visit from a later one.
        Assert.False(GameData.Shower);
        StepUntilEndLoading(game);

        var anim = Manager.animControl!;
        Assert.True(GameData.Shower);
        Assert.False(Manager.home!.ActiveSelf);
        Assert.False(BarShown);
        Assert.True(anim.boatTransform!.Position.X < anim.OriginPosBoat.X - 20f);

        // Stops 0.2 seconds before the intro ends; the 0.3 seconds below then carry it 0.1 past
        // the end. The two checks together pin the moment the buttons and bar appear.
        game.Host.StepSeconds(HomeAnimControl.IntroSeconds - 0.2f);
        Assert.False(Manager.home.ActiveSelf || BarShown);
        // The cat has jumped ashore well before the boat is in.
        Assert.Same(anim.group, anim.catTransform!.Parent);

        game.Host.StepSeconds(0.3f);
        Assert.True(Manager.home.ActiveSelf && BarShown);
        Near(anim.OriginPosBoat, anim.boatTransform.Position);
        Near(anim.catFollow!.Position, anim.catTransform.Position);
    }

    [Fact]
    public void A_later_visit_shows_the_buttons_and_the_full_bar_as_soon_as_loading_ends()
    {
        var game = new GameFixture();
        game.BootToHome();

        // BootToHome has already used up the first visit, so this second load takes the
        // later-visit path with no intro.
        LoadingManager.Instance.LoadScene(LoadingManager.SCENE_HOME);
        StepUntilEndLoading(game);

        Assert.True(Manager.home!.ActiveSelf && BarShown);
        Assert.True(Popups.info!.coinGroup!.ActiveSelf && Popups.info.fishBoneGroup!.ActiveSelf);
        Near(Manager.animControl!.OriginPosBoat, Manager.animControl.boatTransform!.Position);
    }

    [Fact]
    public void The_popup_layer_steps_run_before_the_homes_on_every_home_load_so_the_bar_is_up_after_a_dive()
    {
        var game = new GameFixture();
        game.BootToHome();
        Assert.True(BarShown);

        // The dive shows the bar with coins only; the home puts it back whole.
        RootManager.Instance!.PlayGame(true);
        game.StepUntilLoaded(LoadingManager.SCENE_GAME);
        // Leaves the bar with the fish bone group off, so the check after BackHome fails unless
        // the home load restores it.
        Popups.ShowInfo(true, false);
        RootManager.Instance.BackHome();
        StepUntilEndLoading(game);

        Assert.True(BarShown);
        Assert.True(Popups.info!.fishBoneGroup!.ActiveSelf);
        // The first gift is due after the first visit: the calendar is up on its own veil, the other panels' backdrop is down.
        Assert.True(Popups.daily!.IsOpen);
        Assert.True(Popups.daily.SceneObject.ActiveInHierarchy);
        Assert.False(Popups.group!.ActiveSelf);
        Popups.daily.Button_Exit();
        Assert.False(Popups.daily.SceneObject.ActiveInHierarchy);
        Assert.False(Popups.group.ActiveSelf);
        Assert.NotNull(Popups.hero);
        Assert.False(Popups.hero!.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData("Upgrade")]
    [InlineData("Cats")]
    [InlineData("Guns")]
    [InlineData("Album")]
    [InlineData("Shop")]
    [InlineData("Settings")]
    [InlineData("Play")]
    public void While_the_cat_heads_for_the_boat_a_home_button_only_clicks(string button)
    {
        var device = new StartLogDevice();
        var game = new GameFixture(audio: device);
        game.BootToHome();
        Manager.ButtonPlay();
        // Far enough in for the departure to be under way, but before the map shows.
        game.Host.StepSeconds(0.3f);
        // The count is taken after Play has been pressed, so only the click of the button under
        // test adds to it.
        int clicks = device.Audible("Click");

        Press(button)();
        game.Host.Step();

        Assert.Equal(clicks + 1, device.Audible("Click"));
        // A press that got through would change the state, raise the popup backdrop, or open a
        // dialog or the upgrade panel; each is checked because the buttons lead to different
        // places.
        Assert.Equal(HomeState.Play, Manager.homeState);
        Assert.False(Popups.group!.ActiveSelf);
        Assert.False(DialogManager.Instance!.IsAnyOpen);
        Assert.False(Manager.homeUpgradePanel!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_way_back_from_the_map_works_in_play_and_puts_everything_back()
    {
        var game = new GameFixture();
        game.BootToHome();
        var anim = Manager.animControl!;
        game.Click("HomeCanvas", "Play");
        Assert.True(game.Host.StepUntil(() => Manager.MapShown, 60 * 10));
        Assert.False(Manager.group!.ActiveSelf);
        Assert.True(Manager.worldMapPanel!.SceneObject.ActiveSelf);

        game.PressKey(Key.Escape);
        Assert.True(game.Host.StepUntil(() => Manager.homeState == HomeState.Home, 60 * 3));

        Assert.False(Manager.worldMapPanel.SceneObject.ActiveSelf);
        Assert.True(Manager.home!.ActiveSelf && Manager.group.ActiveSelf && BarShown);
        Near(anim.OriginPosBoat, anim.boatTransform!.Position);
        Assert.Same(anim.group, anim.catTransform!.Parent);
        // The home state returns before the fog has to be gone, so its full fade time is allowed
        // here, plus a small margin.
        game.Host.StepSeconds(HomeAnimControl.FogSeconds + 0.1f);
        Assert.False(anim.fog!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_map_takes_a_click_as_soon_as_it_shows_while_the_fog_still_thins_and_the_fog_blocks_the_next_sail_again()
    {
        var game = new GameFixture();
        game.BootToHome();
        var anim = Manager.animControl!;
        game.Click("HomeCanvas", "Play");
        Assert.True(game.Host.StepUntil(() => Manager.MapShown, 60 * 10));
        game.Host.Step();
        Assert.True(anim.fog!.SceneObject.ActiveSelf);

        // The fog is active both before and after this click, so the click went through it and did
        // not wait for it to clear.
        game.Click("HomeCanvas", "WorldMap", "Island0", "Button");
        Assert.True(anim.fog.SceneObject.ActiveSelf);
        Assert.True(Manager.worldMapPanel!.playGroup!.ActiveSelf);

        // Two presses are needed because the island click opened playGroup over the map; from the
        // bare map a single Escape leads home.
        game.PressKey(Key.Escape);
        game.PressKey(Key.Escape);
        Assert.True(game.Host.StepUntil(() => Manager.homeState == HomeState.Home && !anim.fog.SceneObject.ActiveSelf, 60 * 3));
        Manager.ButtonPlay();
        Assert.True(game.Host.StepUntil(() => anim.fog.SceneObject.ActiveSelf, 60 * 5));
        // The fog let clicks through while thinning, so its raycast blocking has to be switched on
        // again for the next sail.
        Assert.True(anim.fog.RaycastTarget);
    }

    [Fact]
    public void Esc_during_the_jump_does_not_take_the_cat_back()
    {
        var game = new GameFixture();
        game.BootToHome();
        Manager.ButtonPlay();
        game.Host.StepSeconds(0.3f);

        // Escape must be ignored during the jump. The map still has to appear, and the state must
        // stay Play.
        game.PressKey(Key.Escape);
        Assert.True(game.Host.StepUntil(() => Manager.MapShown, 60 * 10));

        Assert.Equal(HomeState.Play, Manager.homeState);
        Assert.True(Manager.worldMapPanel!.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData("Upgrade", "Upgrades", false)]
    [InlineData("Cats", "Cats", false)]
    [InlineData("Guns", "Guns", false)]
    [InlineData("Album", "Album", false)]
    [InlineData("Shop", "Shop", false)]
    [InlineData("Shop", "Shop", true)]
    [InlineData("Cats", "Cats", true)]
    public void Every_home_button_opens_its_panel_and_its_close_or_esc_comes_back_home(string button, string panelName, bool escape)
    {
        var game = new GameFixture();
        game.BootToHome();

        game.Click("HomeCanvas", "HomeButtons", button);
        // The upgrade panel lives under the home's own canvas; the other panels belong to the
        // popup canvas.
        var panel = game.Object(panelName == "Upgrades" ? "HomeCanvas" : "PopupCanvas", panelName);
        Assert.True(panel.ActiveInHierarchy);
        Assert.False(Manager.home!.ActiveSelf || Manager.group!.ActiveSelf);

        if (escape)
        {
            game.PressKey(Key.Escape);
        }
        else
        {
            game.Click(panelName == "Upgrades" ? "HomeCanvas" : "PopupCanvas", panelName, "Close");
        }

        Assert.False(panel.ActiveSelf);
        // Both ways out must end in the same state. A popup backdrop left active would cover a
        // home that otherwise looks ready.
        Assert.True(Manager.home.ActiveSelf && Manager.group!.ActiveSelf && BarShown);
        Assert.False(Popups.group!.ActiveSelf);
        Assert.Equal(HomeState.Home, Manager.homeState);
    }

    [Theory]
    [InlineData("roster")]
    [InlineData("rack")]
    [InlineData("album")]
    public void In_a_dive_the_home_panels_doors_do_nothing_and_leave_no_veil(string panel)
    {
        var game = new GameFixture();
        game.BootToHome();
        RootManager.Instance!.PlayGame(true);
        game.StepUntilLoaded(LoadingManager.SCENE_GAME);

        switch (panel)
        {
            case "roster":
                Popups.OpenHero(null);
                break;
            case "rack":
                Popups.OpenWeapon(null);
                break;
            default:
                Popups.OpenCollection(null);
                break;
        }

        // The frame gives a wrongly opened panel time to raise the backdrop before it is checked.
        game.Host.Step();
        Assert.False(Popups.group!.ActiveSelf);
    }

    [Fact]
    public void The_album_button_wears_a_badge_while_a_big_catchs_reward_waits()
    {
        // The state is written before the home loads, so the badge has to come from stored
        // progress. The fish is the first of its island, which is why card 0 collects the reward
        // below.
        var home = new HomePanelFixture(s => HomePanelFixture.Set(s, GameData.KeyStateFishCollection("Coral Bay", FishId.Nemo), (int)CollectionState.BigCaught));
        Assert.True(home.Home.NotiAlbum!.ActiveSelf);

        home.Home.FishCollectionBtn();
        home.Step(4);
        var album = home.Popups.collection!;
        album.fishItems[0].ButtonCollectReward();
        album.ButtonClose();
        home.Step(2);

        Assert.False(home.Home.NotiAlbum.ActiveSelf);
    }

    [Fact]
    public void The_bars_own_shop_button_opens_the_shop_from_home_and_is_left_out_of_a_dive()
    {
        var game = new GameFixture();
        game.BootToHome();

        game.Click("PopupCanvas", "InfoGroup", "Coin", "Shop");
        Assert.True(Popups.shop!.SceneObject.ActiveInHierarchy);
        Assert.False(Manager.home!.ActiveSelf);
        game.Click("PopupCanvas", "Shop", "Close");
        Assert.True(Manager.home.ActiveSelf);

        RootManager.Instance!.PlayGame(true);
        game.StepUntilLoaded(LoadingManager.SCENE_GAME);
        Popups.ShowInfo(true, false);
        Assert.False(Popups.info!.shopButton!.ActiveSelf);
        // Hiding the button is not enough: calling OpenShop directly during a dive must do nothing
        // as well.
        Popups.info.OpenShop();
        Assert.False(Popups.shop.SceneObject.ActiveInHierarchy);
        // In a dive the hero panel is not there at all, whereas after a return home it exists and
        // is inactive.
        Assert.Null(Popups.hero);
    }

    /// <summary>
    /// Positions come out of float animation, so they may differ by less than 0.001.
    /// </summary>
    private static void Near(System.Numerics.Vector2 expected, System.Numerics.Vector2 actual) =>
        Assert.True(System.Numerics.Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, was {actual}");

    // The home screen's button of that name, pressed as the pointer would (the click is the button's own).
    private static Action Press(string button) => () =>
    {
        // The lookup runs when the action is invoked, not when it is made. Inactive buttons are
        // included, and Single throws if the name is missing or used twice. Invoking OnClick skips
        // the pointer's hit test, so a covered or hidden button can still be pressed.
        var buttons = new List<Pawfathom.Platform.UI.Button>();
        Manager.home!.GetComponentsInChildren(buttons, includeInactive: true);
        buttons.Single(b => b.SceneObject.Name == button).OnClick.Invoke();
    };
}
