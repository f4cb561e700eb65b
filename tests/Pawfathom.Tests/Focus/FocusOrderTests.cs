/*
 * Drives the menus by keyboard and pad keys alone and checks where the focus goes. A test boots
 * the game to its home, opens panels through PressByKeys, and compares the focus order, written
 * out as a string of widget names, with the expected one. Steps of a second or so follow most key
 * presses, so panels and dialogs can finish opening or closing before the order is read. Other
 * tests cover where the focus lands on opening, the switch between aiming and menus in a dive, and
 * lists that scroll.
 */
using Pawfathom.Game.Bots;
using Pawfathom.Game.Toolkit.Focus;
using Pawfathom.Platform.Input;
using Pawfathom.Platform.UI;
using Pawfathom.Tests.Flow;
using Xunit.Abstractions;

namespace Pawfathom.Tests.Focus;

/// <summary>The menus by keys: which buttons the focus walks on each panel and dialog, in what order, and Esc back out.</summary>
public sealed class FocusOrderTests
{
    private readonly ITestOutputHelper _output;

    public FocusOrderTests(ITestOutputHelper output) => _output = output;

    /// <summary>
    /// Searched for in the scenes on each call, so the helpers hold no reference from one scene to
    /// the next.
    /// </summary>
    private static MenuFocus Focus(GameFixture game) => game.World.Scenes.FindComponent<MenuFocus>()!;

    /// <summary>The focus order by names (a name the order has twice gets its parent's in front).</summary>
    private static string Order(GameFixture game)
    {
        // The home has two buttons called Shop, which come out as "Coin/Shop" and
        // "HomeButtons/Shop". Only the direct parent is added, so names can still repeat: the cat
        // roster's rows all give "HeroRow/Slot0".
        var order = Focus(game).Order();
        var names = order.Select(w => w.SceneObject.Name).ToList();
        return string.Join(", ", order.Select((w, i) =>
            names.Count(n => n == names[i]) > 1 ? w.SceneObject.Parent!.Name + "/" + names[i] : names[i]));
    }

    /// <summary>Walks the focus to the widget named <paramref name="name"/> with Tab and presses Enter, as a player without a mouse.</summary>
    private static void PressByKeys(GameFixture game, params string[] path)
    {
        var target = game.Object(path);
        // The target is handed over as a point, the centre of its rectangle on screen, not as an
        // object.
        BotKeys.Press(game.Host, target.GetComponent<RectTransform>()!.ScreenRect.Center);
        game.Host.Step();
        game.Host.StepSeconds(1f);
    }

    /// <summary>
    /// Writes the order to the test output as a table row, for reading only; the assertions do the
    /// checking.
    /// </summary>
    private void Row(string panel, string order) => _output.WriteLine($"| {panel} | {order} |");

    [Fact]
    public void Each_panel_and_dialog_of_the_home_is_walked_in_reading_order_and_esc_goes_back()
    {
        var game = new GameFixture(seed: 7);
        game.BootToHome();
        game.Host.StepSeconds(1f);

        // Kept to compare with after each way back, which shows that closing a panel restores the
        // whole order.
        string home = Order(game);
        Row("home", home);
        Assert.Equal("Coin/Shop, Settings, Upgrade, Daily, Cats, HomeButtons/Shop, Guns, Album, Play", home);

        PressByKeys(game, "HomeCanvas", "Settings");
        string settings = Order(game);
        Row("settings (sound page)", settings);
        Assert.Equal("Close, TabSound, TabControls, TabDisplay, TabAccessibility, Music/Switch, Sound/Switch, Language, Rate", settings);

        // The d-pad steps from the close button down to the tabs under it.
        Focus(game).FocusOn(game.Object("DialogCanvas", "Settings", "Close").GetComponent<Button>()!);
        game.Host.TapKey(Key.PadDown);
        // Down goes by position, not by order: TabSound is next after Close in the order, yet the
        // tab reached is the last of the four.
        Assert.Equal("TabAccessibility", Focus(game).Focused!.SceneObject.Name);

        PressByKeys(game, "DialogCanvas", "Settings", "TabControls");
        string controls = Order(game);
        Row("settings (controls page)", controls);
        // The page lists three places for each action, so only the two ends of its long order are
        // compared.
        Assert.StartsWith("Close, TabSound, TabControls, TabDisplay, TabAccessibility, ActionAimUp/Place0, ActionAimUp/Place1, ActionAimUp/Place2, ActionAimDown/Place0", controls);
        Assert.EndsWith("ActionFullscreen/Place2, Reset, Language, Rate", controls);

        PressByKeys(game, "DialogCanvas", "Settings", "TabAccessibility");
        string access = Order(game);
        Row("settings (accessibility page)", access);
        Assert.Equal("Close, TabSound, TabControls, TabDisplay, TabAccessibility, Option0, Option1, Slider, PointerEmulation/Switch, RelaxedDives/Switch, Change, Language, Rate", access);

        PressByKeys(game, "DialogCanvas", "Settings", "TabDisplay");
        string display = Order(game);
        Row("settings (display page)", display);
        Assert.Equal("Close, TabSound, TabControls, TabDisplay, TabAccessibility, Option0, Option1, Option2, ScreenShake/Switch, Flashes/Switch, "
            + "Language, Rate", display);

        // Back: Esc closes the dialog and the focus is on the home again.
        game.Host.TapKey(Key.Escape);
        game.Host.StepSeconds(1f);
        Assert.Equal(home, Order(game));

        // The coin bar's shop button stays over every panel, so it stays in reach.
        var panels = new (string Button, string Order)[]
        {
            ("Shop", "Shop, Close, Left, Right, Pack10/Buy, Pack0/Buy, Pack1/Buy, Pack2/Buy"),
            ("Upgrade", "Shop, Close, Island/Choose, Boat/Choose, OxyTank/Choose"),
            ("Cats", "Shop, Close, HeroRow/Slot0, HeroRow/Slot1, HeroRow/Slot2, Skill, HeroRow/Slot0, HeroRow/Slot1, HeroRow/Slot2, "
                + "Oxygen/Upgrade, Speed/Upgrade, HeroRow/Slot0, HeroRow/Slot1, HeroRow/Slot2, Using"),
            ("Guns", "Shop, Close, Upgrade, Previous, Guns, Next"),
            ("Album", "Shop, Close, IslandButton, Previous, Cards, Next"),
        };
        foreach (var (panel, expected) in panels)
        {
            // The name is looked up below HomeButtons, which keeps "Shop" from meaning the coin
            // bar's button. The same name labels the row and picks the key used to go back.
            PressByKeys(game, "HomeCanvas", "HomeButtons", panel);
            string order = Order(game);
            Row(panel.ToLowerInvariant(), order);
            Assert.Equal(expected, order);

            // The pad's B is the way back as Esc is.
            game.Host.TapKey(panel == "Shop" ? Key.PadB : Key.Escape);
            game.Host.StepSeconds(1.5f);
            Assert.Equal(home, Order(game));
        }

        PressByKeys(game, "HomeCanvas", "Play");
        Assert.True(game.Host.StepUntil(HomeRoute.MapIsReady, 60 * 10));
        string map = Order(game);
        Row("world map", map);
        // Island1 comes before Island0, so the order does not follow the islands' numbers.
        Assert.Equal("Back, Island1/Button, Island0/Button, Island2/Button", map);
        PressByKeys(game, "HomeCanvas", "Island0", "Button");
        string card = Order(game);
        Row("world map, island card", card);
        // The open card adds Close, FishButton and Start, while the map's own buttons stay in the
        // walk.
        Assert.Equal("Back, Close, Island1/Button, Island0/Button, Island2/Button, FishButton, Start", card);
        game.Host.TapKey(Key.Escape);
        game.Host.StepSeconds(1f);
        // Esc has closed the card only; the map is still open with the order it had before.
        Assert.Equal(map, Order(game));
    }

    [Fact]
    public void A_panel_opened_by_keys_takes_the_focus_to_its_first_offer_or_the_island_to_dive_and_enter_dives()
    {
        var game = new GameFixture(seed: 7);
        game.BootToHome();
        game.Host.StepSeconds(1f);

        // The counter bar's shop button stays in reach over the shop; the focus must not stay behind on it.
        PressByKeys(game, "PopupCanvas", "InfoGroup", "Coin", "Shop");
        // Several packs have a button named Buy, so the widget itself is compared, not its name.
        // The expected one is the first in the focus order.
        Assert.Same(Focus(game).Order().First(w => w.SceneObject.Name == "Buy"), Focus(game).Focused);
        game.Host.TapKey(Key.Escape);
        game.Host.StepSeconds(1.5f);

        PressByKeys(game, "HomeCanvas", "HomeButtons", "Play");
        Assert.True(game.Host.StepUntil(HomeRoute.MapIsReady, 60 * 10));
        // Three presses of Enter lead from the map to the dive: after the first the focus is on
        // the current island, after the second on the card's Start, and the third starts the dive.
        game.Host.TapKey(Key.Enter);
        int island = Pawfathom.Game.Data.GameControl.Instance!.CurrentIsland;
        Assert.Equal($"Island{island}", Focus(game).Focused!.SceneObject.Parent!.Name);

        game.Host.TapKey(Key.Enter);
        game.Host.StepSeconds(1f);
        Assert.Equal("Start", Focus(game).Focused!.SceneObject.Name);
        game.Host.TapKey(Key.Enter);
        // Looks at the panel's own flag, so the dive scene need not be loaded to know that Enter
        // worked.
        Assert.True(game.World.Scenes.FindComponent<Pawfathom.Game.Home.WorldMap.WorldMapPanel>()!.IsLeaving, "Enter did not start the dive");
    }

    [Fact]
    public void In_a_dive_the_keys_aim_until_the_pause_form_opens_whose_buttons_the_focus_then_walks_and_esc_resumes()
    {
        var game = new GameFixture(seed: 3);
        game.BootToHome();
        PressByKeys(game, "HomeCanvas", "HomeButtons", "Play");
        Assert.True(game.Host.StepUntil(HomeRoute.MapIsReady, 60 * 10));
        PressByKeys(game, "HomeCanvas", "Island0", "Button");
        PressByKeys(game, "HomeCanvas", "IslandCard", "Start");
        // Waits until the hook may be shot and the pause button is showing; being in the dive
        // scene alone does not mean play has begun.
        Assert.True(game.Host.StepUntil(() => Pawfathom.Game.Dive.Shooter.ThrowHook.Instance is { allowShoot: true }
            && game.World.Scenes.Find("Pause") is { ActiveInHierarchy: true }, 60 * 30));

        // In play the arrows are the aim and Tab walks nothing.
        game.Host.TapKey(Key.Tab);
        Assert.Null(Focus(game).Focused);
        Assert.True(game.World.Input.AimSteering);

        // P opens the pause form, and from here the same Tab that did nothing in play moves the
        // focus to the form's first button.
        game.Host.TapKey(Key.P);
        string pause = Order(game);
        Row("pause form", pause);
        Assert.Equal("TabSound, TabControls, TabDisplay, TabAccessibility, Music/Switch, Sound/Switch, Home, Resume", pause);
        game.Host.TapKey(Key.Tab);
        Assert.Equal("TabSound", Focus(game).Focused!.SceneObject.Name);

        game.Host.TapKey(Key.Escape);
        Assert.False(Pawfathom.Game.Toolkit.Dialogs.DialogManager.Instance!.IsAnyOpen);
        // The dialog counts as closed at once, but the focus is given two more steps before it is
        // expected to be empty again.
        game.Host.Step(2);
        Assert.Null(Focus(game).Focused);
    }

    [Fact]
    public void Down_past_the_last_row_of_the_cat_roster_scrolls_it_and_the_focus_stays_in_it()
    {
        var game = new GameFixture(seed: 7);
        game.BootToHome();
        PressByKeys(game, "HomeCanvas", "HomeButtons", "Cats");
        var focus = Focus(game);
        // The order holds a Slot1 for every roster row in reach; the first is the top row's, so
        // the walk down starts there.
        var first = focus.Order().First(w => w.SceneObject.Name == "Slot1");
        focus.FocusOn(first);
        var shown = focus.Order().Select(w => w.SceneObject.Parent!.Name + w.SceneObject.Name).ToList();
        var panel = game.World.Scenes.FindComponent<Pawfathom.Game.Home.Cats.HeroPanel>()!;
        // The cat shown at the start, to tell at the end whether Enter chose another one.
        var cat = panel.CatInfo;

        // Three rows are in reach when the panel opens, so six presses from the top one must go
        // past the last and make the roster scroll. The pause after each press gives the scroll
        // time to move.
        for (int i = 0; i < 6; i++)
        {
            game.Host.TapKey(Key.Down);
            game.Host.StepSeconds(0.3f);
        }

        // Still a Slot1, so the focus kept its column and did not slip to the buttons beside or
        // below the roster, but a different widget from the one it started on.
        Assert.Equal("Slot1", focus.Focused!.SceneObject.Name);
        Assert.NotSame(first, focus.Focused);
        game.Host.TapKey(Key.Enter);
        game.Host.Step();
        // A changed cat shows that the slot reached by scrolling answers Enter with its own cat.
        Assert.NotSame(cat, panel.CatInfo);
    }

    [Fact]
    public void The_arrows_along_the_album_cards_step_them_as_the_wheel_does()
    {
        var game = new GameFixture(seed: 7);
        game.BootToHome();
        PressByKeys(game, "HomeCanvas", "HomeButtons", "Album");
        var album = game.World.Scenes.FindComponent<Pawfathom.Game.Home.Album.FishCollectionPanel>()!;
        var cards = album.fishScroller!;
        // The focus is put on the scroll area as a whole, not on a single card, so Left and Right
        // have a list to step.
        Focus(game).FocusOn(cards.SceneObject.GetComponent<ScrollRect>()!);
        int first = cards.FocusItem;

        game.Host.TapKey(Key.Right);
        game.Host.StepSeconds(1f);
        // One press moves exactly one card, and Left brings the first one back.
        Assert.Equal(first + 1, cards.FocusItem);
        game.Host.TapKey(Key.Left);
        game.Host.StepSeconds(1f);
        Assert.Equal(first, cards.FocusItem);
        // The focus is still on the card list, so the arrows did not carry it off to the Previous
        // or Next button.
        Assert.Equal("Cards", Focus(game).Focused!.SceneObject.Name);
    }
}
