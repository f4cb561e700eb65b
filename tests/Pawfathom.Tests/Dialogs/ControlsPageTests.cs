/*
 * Rebinds keys through the settings' controls page and checks three things against each other:
 * what the page awaits, what the input bindings hold and what the places show. Page boots a game
 * and opens the tab; a test then taps a place, which starts the wait, and sends a key through the
 * host. Places 0 and 1 take keyboard keys, while place 2 takes a pad button.
 */
using Pawfathom.Game.Toolkit.Dialogs;
using Pawfathom.Platform.Input;
using Pawfathom.Platform.UI;
using Pawfathom.Tests.Flow;

namespace Pawfathom.Tests.Dialogs;

/// <summary>The settings' controls page: press a place, press the key; a clash, Esc, a pad button, reset, and the keyboard way in.</summary>
public sealed class ControlsPageTests
{
    private static (GameFixture Game, ControlsPage Page) Page()
    {
        var game = new GameFixture();
        game.BootToHome();
        game.Tap("HomeCanvas", "Settings");
        game.Tap("DialogCanvas", "Settings", "TabControls");
        return (game, game.Object("DialogCanvas", "Settings", "PageControls").GetComponent<ControlsPage>()!);
    }

    private static string Status(ControlsPage page) => page.status!.Value;

    /// <summary>
    /// Reads the label drawn on one place, so a binding that changed without the page being redrawn
    /// is caught.
    /// </summary>
    private static string Shown(GameFixture game, InputAction action, int place) =>
        game.Object("DialogCanvas", "Settings", "Action" + action, "Place" + place, "Key").GetComponent<Text>()!.Value;

    [Fact]
    public void A_place_takes_the_next_key_and_a_key_another_action_had_is_taken_from_it_and_said_so()
    {
        var (game, page) = Page();
        var bindings = game.World.Input.Bindings;
        Assert.Equal("Space", Shown(game, InputAction.Fire, 0));

        game.Tap("DialogCanvas", "Settings", "ActionFire", "Place0");
        Assert.Equal((InputAction.Fire, 0), page.Listening);
        // The ellipsis replaces the old key only while the place is waiting.
        Assert.Equal("…", Shown(game, InputAction.Fire, 0));
        game.Host.TapKey(Key.J);
        Assert.Null(page.Listening);
        Assert.Equal(new[] { Key.J }, bindings.KeysOf(InputAction.Fire));
        Assert.Equal("J", Shown(game, InputAction.Fire, 0));

        // A second key for the same action.
        game.Tap("DialogCanvas", "Settings", "ActionFire", "Place1");
        game.Host.TapKey(Key.K);
        Assert.Equal(new[] { Key.J, Key.K }, bindings.KeysOf(InputAction.Fire));

        // J now belongs to Fire, together with K. Giving it to Booster1 leaves Fire with K alone,
        // and K moves up from place 1 to place 0, which is why the last check reads place 0.
        game.Tap("DialogCanvas", "Settings", "ActionBooster1", "Place0");
        game.Host.TapKey(Key.J);
        Assert.Equal(new[] { Key.J }, bindings.KeysOf(InputAction.Booster1));
        Assert.Equal(new[] { Key.K }, bindings.KeysOf(InputAction.Fire));
        Assert.Equal("J was taken from “Fire”.", Status(page));
        Assert.Equal("K", Shown(game, InputAction.Fire, 0));
    }

    [Fact]
    public void Esc_cancels_the_wait_and_leaves_the_dialog_open_and_a_pad_place_waits_for_a_pad_button()
    {
        var (game, page) = Page();
        var bindings = game.World.Input.Bindings;

        game.Tap("DialogCanvas", "Settings", "ActionPause", "Place0");
        // The waiting place uses up this Esc: the wait ends, P stays bound and the dialog does not
        // close.
        game.Host.TapKey(Key.Escape);
        Assert.Null(page.Listening);
        Assert.True(DialogManager.Instance!.IsAnyOpen);
        Assert.Equal(new[] { Key.P }, bindings.KeysOf(InputAction.Pause));
        Assert.Equal("Nothing changed.", Status(page));

        game.Tap("DialogCanvas", "Settings", "ActionPause", "Place2");
        // A keyboard key on a pad place is ignored: the wait goes on, and K must not end up bound
        // to an action.
        game.Host.TapKey(Key.K);
        Assert.NotNull(page.Listening);
        game.Host.TapKey(Key.PadY);
        Assert.Equal(Key.PadY, bindings.PadOf(InputAction.Pause));
        Assert.Equal("Pad Y", Shown(game, InputAction.Pause, 2));
        Assert.Null(bindings.ActionOf(Key.K));

        // Reset has to undo the PadY binding and redraw the place too.
        game.Tap("DialogCanvas", "Settings", "Reset");
        Assert.Equal(Key.PadStart, bindings.PadOf(InputAction.Pause));
        Assert.Equal("Pad Start", Shown(game, InputAction.Pause, 2));

        // Esc with nothing awaited closes the dialog as ever.
        game.Host.TapKey(Key.Escape);
        Assert.False(DialogManager.Instance.IsAnyOpen);
    }

    [Fact]
    public void By_keyboard_Enter_on_a_place_waits_for_a_key_and_is_not_itself_the_key()
    {
        var (game, page) = Page();
        var focus = game.World.Scenes.FindComponent<Pawfathom.Game.Toolkit.Focus.MenuFocus>()!;
        var place = game.Object("DialogCanvas", "Settings", "ActionBooster2", "Place1").GetComponent<Button>()!;
        focus.FocusOn(place);

        // Focus is set by hand, then Enter presses the place. The same key press must start the
        // wait without also answering it.
        game.Host.TapKey(Key.Enter);
        Assert.Equal((InputAction.Booster2, 1), page.Listening);
        // One more step shows that the Enter is not picked up a frame late either.
        game.Host.Step();
        Assert.NotNull(page.Listening);

        // Tab while a key is awaited is the key, not a step of the focus.
        game.Host.TapKey(Key.Tab);
        // Digit2 was already in place 0, so Tab lands in place 1 as the second key, and the focus
        // stays on the same button.
        Assert.Equal(new[] { Key.Digit2, Key.Tab }, game.World.Input.Bindings.KeysOf(InputAction.Booster2));
        Assert.Same(place, focus.Focused);
    }
}
