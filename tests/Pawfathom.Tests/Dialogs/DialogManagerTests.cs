/*
 * Drives the dialog layer through a booted game and checks what is shown, which callback runs and
 * whether the layer closes. Tests start from Home, which boots a fresh game to the home screen and
 * hands back the fixture, a sound device that logs starts, and the live DialogManager. They open a
 * dialog on the manager, press its button or Esc through the fixture, then read the manager's
 * fields. Callbacks add a word to a list, so one assertion shows both which of them ran and that
 * no other did.
 */
using Pawfathom.Game.Toolkit.Dialogs;
using Pawfathom.Platform.Input;
using Pawfathom.Platform.UI;
using Pawfathom.Tests.AudioManagerTests;
using Pawfathom.Tests.Flow;

namespace Pawfathom.Tests.Dialogs;

public sealed class DialogManagerTests
{
    /// <summary>
    /// DialogManager.Instance is read after BootToHome because the manager belongs to the booted
    /// game; the device is returned so that tests can count clicks.
    /// </summary>
    private static (GameFixture Game, StartLogDevice Device, DialogManager Manager) Home()
    {
        var device = new StartLogDevice();
        var game = new GameFixture(audio: device);
        game.BootToHome();
        return (game, device, DialogManager.Instance!);
    }

    [Theory]
    [InlineData("", "OK")]
    [InlineData("Sure", "Sure")]
    public void A_message_shows_its_text_and_button_caption_and_its_button_closes_the_layer_then_runs_accept(string button, string caption)
    {
        var (game, device, manager) = Home();
        var ran = new List<string>();

        manager.Message_Dialog("The sea is calm today.", button, () => ran.Add("accept"), () => ran.Add("ignore"));

        Assert.True(manager.IsAnyOpen && manager.messageDialog!.ActiveSelf);
        Assert.Equal("The sea is calm today.", manager.messageText!.Value);
        Assert.Equal(caption, manager.messageButtonText!.Value);
        // The count is taken just before the press, so clicks from booting or opening do not enter
        // the comparison.
        int clicks = device.Audible("Click");

        game.Click("DialogCanvas", "Message", "Accept");

        // A list of exactly one entry shows that accept ran once and ignore did not run.
        Assert.Equal(new[] { "accept" }, ran);
        Assert.False(manager.IsAnyOpen || manager.messageDialog.ActiveSelf);
        Assert.Equal(clicks + 1, device.Audible("Click"));
    }

    [Fact]
    public void A_message_without_a_button_caption_says_ok_in_vietnamese_too()
    {
        var (_, _, manager) = Home();
        // The language changes before the dialog opens, so the empty caption has to be filled in
        // with the current language.
        Pawfathom.Game.Toolkit.LanguageManager.Instance!.SetLanguage_Vietnamese();

        manager.Message_Dialog("Biển lặng.", "", () => { }, () => { });

        Assert.Equal("Đồng ý", manager.messageButtonText!.Value);
    }

    [Fact]
    public void Closing_the_layer_drops_the_old_callbacks_so_the_next_message_runs_only_its_own()
    {
        var (game, _, manager) = Home();
        var ran = new List<string>();
        manager.Message_Dialog("first", "", () => ran.Add("accept 1"), () => ran.Add("ignore 1"));
        manager.DisableCanvas();
        // Zero listeners on both buttons matters because the same buttons serve the next message;
        // a leftover would run "ignore 1" along with "ignore 2".
        Assert.Equal(0, manager.btnAccept!.OnClick.ListenerCount);
        Assert.Equal(0, manager.btnIgnore!.OnClick.ListenerCount);

        manager.Message_Dialog("second", "", () => ran.Add("accept 2"), () => ran.Add("ignore 2"));
        game.Click("DialogCanvas", "Message", "Ignore");

        Assert.Equal(new[] { "ignore 2" }, ran);
    }

    [Fact]
    public void A_yes_no_question_shows_its_title_and_text_and_no_runs_only_no()
    {
        var (game, _, manager) = Home();
        var ran = new List<string>();

        manager.Yes_No_Dialog("Leave the dive?", "Home", () => ran.Add("yes"), () => ran.Add("no"));
        Assert.Equal("Leave the dive?", manager.yesNoText!.Value);
        Assert.Equal("Home", manager.yesNoTitleText!.Value);
        game.Click("DialogCanvas", "YesNo", "No");

        Assert.Equal(new[] { "no" }, ran);
        Assert.False(manager.IsAnyOpen);
        // The yes button was not pressed, yet its listener has to go too, or the next question
        // would inherit it.
        Assert.Equal(0, manager.btnYes!.OnClick.ListenerCount);
    }

    [Theory]
    [InlineData(EnoughType.Coin)]
    [InlineData(EnoughType.FishBone)]
    public void Not_enough_shows_the_short_currency_and_the_shop_button_closes_then_runs_accept(EnoughType type)
    {
        var (game, _, manager) = Home();
        var dialog = manager.notEnough!;
        int accepted = 0;

        manager.NotEnough_Dialog(type, () =>
        {
            // Asserted inside the callback to fix the order: the layer is already closed when
            // accept runs, so accept may open something else.
            Assert.False(manager.IsAnyOpen);
            accepted++;
        });

        bool bone = type == EnoughType.FishBone;
        Assert.Equal(bone, dialog.titleBone!.ActiveSelf);
        Assert.Equal(!bone, dialog.titleCoin!.ActiveSelf);
        var picture = bone ? dialog.boneSp! : dialog.coinSp!;
        Assert.Same(picture, dialog.icon!.Sprite);
        // The icon takes the size of its picture, so the two currencies are not stretched into one
        // shared frame.
        Assert.Equal(new System.Numerics.Vector2(picture.Width, picture.Height), dialog.icon.RectTransform.SizeDelta);

        game.Click("DialogCanvas", "NotEnough", "GoShop");

        // Also proves that the callback ran at all, without which the assertion inside it would
        // mean nothing.
        Assert.Equal(1, accepted);
        Assert.False(dialog.SceneObject.ActiveSelf);
        // Both titles must be off after closing, or a later dialog for the other currency could
        // show two.
        Assert.False(dialog.titleBone.ActiveSelf || dialog.titleCoin.ActiveSelf);
    }

    /// <summary>
    /// The second value is the callback Esc must run; null means that the dialog closes without
    /// running any.
    /// </summary>
    [Theory]
    [InlineData("settings", null)]
    [InlineData("pause", "resume")]
    [InlineData("not enough", null)]
    [InlineData("message", "ignore")]
    [InlineData("yes no", "no")]
    public void Esc_closes_the_top_dialog_the_way_its_own_back_button_would(string which, string? expected)
    {
        var (game, _, manager) = Home();
        var ran = new List<string>();
        switch (which)
        {
            case "settings":
                manager.Setting_Dialog();
                break;
            case "pause":
                manager.Pause_Dialog(() => ran.Add("resume"), () => ran.Add("home"));
                break;
            case "not enough":
                manager.NotEnough_Dialog(EnoughType.Coin, () => ran.Add("accept"));
                break;
            case "message":
                manager.Message_Dialog("m", "", () => ran.Add("accept"), () => ran.Add("ignore"));
                break;
            default:
                manager.Yes_No_Dialog("q", "t", () => ran.Add("yes"), () => ran.Add("no"));
                break;
        }

        Assert.True(manager.IsAnyOpen);
        game.PressKey(Key.Escape);

        Assert.False(manager.IsAnyOpen);
        // For null the list must be empty, which for "not enough" shows that Esc does not count as
        // accept.
        Assert.Equal(expected is null ? Array.Empty<string>() : new[] { expected }, ran);

        // With nothing open, Esc at home does nothing.
        game.PressKey(Key.Escape);
        Assert.False(manager.IsAnyOpen);
        Assert.Equal("UI", game.ActiveScene);
    }

    [Fact]
    public void The_veil_swallows_clicks_so_the_home_screen_behind_an_open_dialog_is_not_touched()
    {
        var (game, _, manager) = Home();
        // Null callbacks are allowed here, as the message is never answered.
        manager.Message_Dialog("m", "", null, null);
        // Drops the log lines from booting, so a "LOADING 01" found later could come only from the
        // click on Play.
        game.Lines.Clear();

        game.Click("HomeCanvas", "Play");
        // A full second gives a wrongly started load time to write its log line.
        game.Host.StepSeconds(1f);

        Assert.True(manager.IsAnyOpen);
        Assert.False(game.Lines.Contains("LOADING 01"));
        // IsType fails on null, so this also proves that the veil has an Image component.
        Assert.IsType<Image>(game.Object("DialogCanvas", "Veil").GetComponent<Image>());
    }
}
