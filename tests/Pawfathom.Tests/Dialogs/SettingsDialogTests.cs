/*
 * Exercises the settings dialog in its two forms, settings and pause, inside a fully booted game.
 * Home brings a fixture to the home screen and Dive goes on into a dive; both also return the
 * audio device, whose log of starts lets tests count clicks. Most actions go through real button
 * paths, while some call the dialog's methods directly where timing or a hidden button calls for
 * it. Managers are reached through static instances, so they have to be read after a fixture has
 * booted. Animations advance only when the host is stepped.
 */
using Pawfathom.Game;
using System.Numerics;
using Pawfathom.Game.Data;
using Pawfathom.Game.Flow;
using Pawfathom.Game.Scenes.Flow;
using Pawfathom.Game.Toolkit;
using Pawfathom.Game.Toolkit.Dialogs;
using Pawfathom.Platform.Input;
using Pawfathom.Platform.Services;
using Pawfathom.Platform.Storage;
using Pawfathom.Platform.Timing;
using Pawfathom.Platform.UI;
using Pawfathom.Tests.AudioManagerTests;
using Pawfathom.Tests.Flow;
using Pawfathom.Tests.Support;

namespace Pawfathom.Tests.Dialogs;

public sealed class SettingsDialogTests
{
    private static readonly string[] Dialog = { "DialogCanvas", "Settings" };

    /// <summary>
    /// Prefixes the dialog's own path, so In("GroupPause", "Home") names DialogCanvas, Settings,
    /// GroupPause, Home.
    /// </summary>
    private static string[] In(params string[] path) => Dialog.Concat(path).ToArray();

    /// <summary>
    /// Looked up on each use instead of being kept, so it follows the DialogManager of the game now
    /// running. It needs a booted game, as the null-forgiving marks assume.
    /// </summary>
    private static SettingsDialog Settings => DialogManager.Instance!.setting!;

    /// <summary>
    /// Preferences and services have to be handed in here because the fixture takes them at
    /// construction, before the boot reads them.
    /// </summary>
    private static (GameFixture Game, StartLogDevice Device) Home(IPreferenceStore? preferences = null, ServiceRegistry? services = null)
    {
        var device = new StartLogDevice();
        var game = new GameFixture(audio: device, preferences: preferences, services: services);
        game.BootToHome();
        return (game, device);
    }

    /// <summary>
    /// Starts a dive from home and returns only when the pause button is active in the hierarchy.
    /// The wait is capped at 600 steps, so a dive that never gets there fails here and not in a
    /// later click.
    /// </summary>
    private static (GameFixture Game, StartLogDevice Device) Dive()
    {
        var (game, device) = Home();
        RootManager.Instance!.PlayGame(true);
        game.StepUntilLoaded("PlayGame");
        // The pause button appears once the camera has flown down to the fishing view.
        Assert.True(game.Host.StepUntil(() => game.World.Scenes.Find("Pause") is { ActiveInHierarchy: true }, 60 * 10));
        return (game, device);
    }

    [Fact]
    public void The_home_settings_button_opens_the_settings_form_and_its_close_button_closes_it_with_a_click()
    {
        var (game, device) = Home();
        game.Click("HomeCanvas", "Settings");

        var dialog = Settings;
        Assert.True(DialogManager.Instance!.IsAnyOpen);
        Assert.Equal(SettingState.Setting, dialog.State);
        Assert.Equal(SettingsDialogBuilder.PanelSize, dialog.bgRect!.SizeDelta);
        Assert.Equal(SettingsPageId.Sound, dialog.pages!.Current);
        // Without a window the display page has no full-screen row, but its text size and motion rows keep its tab.
        Assert.True(game.Object(In("TabSound")).ActiveSelf);
        Assert.True(game.Object(In("TabDisplay")).ActiveSelf);
        Assert.Null(game.Object(In("PageDisplay")).FindChild("Fullscreen"));
        Assert.True(dialog.titleSetting!.ActiveSelf && dialog.groupSetting!.ActiveSelf && dialog.btnClose!.ActiveSelf);
        Assert.False(dialog.titlePause!.ActiveSelf || dialog.groupPause!.ActiveSelf);
        // Counted after the dialog is open, so the click that opened it stays out of the "+ 1"
        // below.
        int clicks = device.Audible("Click");

        game.Click(In("Close"));

        Assert.False(dialog.IsOpen);
        Assert.False(dialog.titleSetting.ActiveSelf);
        Assert.False(DialogManager.Instance.IsAnyOpen);
        Assert.Equal(clicks + 1, device.Audible("Click"));
    }

    [Fact]
    public void The_pause_form_resume_button_closes_resumes_and_plays_two_clicks()
    {
        var (game, device) = Dive();
        game.Click("HudCanvas", "Pause");
        // A time scale of zero is what freezes the dive while the form is up; resuming has to put
        // it back to 1.
        Assert.Equal(0f, Time.TimeScale);

        var dialog = Settings;
        Assert.Equal(SettingState.Pause, dialog.State);
        Assert.Equal(SettingsDialogBuilder.PanelSize, dialog.bgRect!.SizeDelta);
        Assert.True(dialog.titlePause!.ActiveSelf && dialog.groupPause!.ActiveSelf);
        Assert.False(dialog.btnClose!.ActiveSelf || dialog.groupSetting!.ActiveSelf);
        int clicks = device.Audible("Click");

        game.Click(In("GroupPause", "Resume"));

        Assert.Equal(1f, Time.TimeScale);
        Assert.False(dialog.IsOpen);
        Assert.False(dialog.groupPause.ActiveSelf);
        // Resume is expected to sound twice where the close button sounds once, so routing both
        // through the same path would change this count.
        Assert.Equal(clicks + 2, device.Audible("Click"));
    }

    [Fact]
    public void The_pause_form_home_button_takes_the_player_home_a_day_later()
    {
        var (game, _) = Dive();
        // Read before leaving, because going home from a dive counts as a day spent.
        int day = GameData.DayStart;
        game.Click("HudCanvas", "Pause");

        game.Click(In("GroupPause", "Home"));

        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(day + 1, GameData.DayStart);
        Assert.False(DialogManager.Instance!.IsAnyOpen);
        // The checks above hold at once, before the scene has changed; this last wait shows that
        // the home scene really loads.
        game.StepUntilLoaded("UI");
    }

    [Fact]
    public void The_settings_form_keeps_the_last_pause_actions_until_the_next_pause_replaces_them()
    {
        var (game, _) = Home();
        var ran = new List<string>();
        var manager = DialogManager.Instance!;

        manager.Pause_Dialog(() => ran.Add("resume 1"), () => ran.Add("home 1"));
        // Closing runs neither callback, so the list is still empty here and the pause actions
        // stay stored.
        Settings.ButtonClose();
        manager.Setting_Dialog();
        Assert.False(Settings.titlePause!.ActiveSelf);
        // Called directly, since the pause buttons are hidden in the settings form. It still runs
        // the action stored by the earlier pause.
        Settings.Button_Pause_Resume();
        Assert.Equal(new[] { "resume 1" }, ran);

        // A new pause replaces both actions together: Home now adds "home 2", and "home 1" never
        // runs.
        manager.Pause_Dialog(() => ran.Add("resume 2"), () => ran.Add("home 2"));
        Settings.Button_Pause_Home();
        Assert.Equal(new[] { "resume 1", "home 2" }, ran);
        Assert.False(manager.IsAnyOpen);
        game.Host.Step();
    }

    [Theory]
    [InlineData("Sound")]
    [InlineData("Music")]
    public void A_switch_flips_its_stored_setting_and_its_picture_and_turning_sound_off_clicks_silently(string row)
    {
        // Both rows share one test, with the row's name choosing picture, knob and stored key.
        var (game, device) = Home();
        game.Click("HomeCanvas", "Settings");
        var audio = AudioManager.Instance!;
        var image = row == "Sound" ? Settings.soundImage! : Settings.musicImage!;
        var knob = row == "Sound" ? Settings.soundSlider! : Settings.musicSlider!;
        string key = row == "Sound" ? AudioManager.KEY_SOUND : AudioManager.KEY_MUSIC;
        Assert.Same(Settings.on, image.Sprite);
        // The knob sits at 35 when the switch is on and at -35 when it is off.
        Assert.Equal(35f, knob.AnchoredPosition.X);
        // The device tells clicks that start at some volume from those that start muted, so the
        // test can see a click that was played but not heard.
        int audible = device.Audible("Click"), silent = device.Silent("Click");

        game.Click(In(row, "Switch"));

        // The fallback of -1 keeps a setting that was never written from passing as a stored 0.
        Assert.Equal(0, game.Preferences.GetInt(MyPref.StoredKey(key), -1));
        Assert.Same(Settings.off, image.Sprite);
        Assert.Equal(new Vector2(-35f, 0f), knob.AnchoredPosition);
        // On the Music row the sound must still be on, and on the Sound row it must be off, which
        // catches a switch wired to the wrong setting.
        Assert.Equal(row == "Music", audio.Sound);
        // The setting changes before the click plays. Turning sound off therefore gives one silent
        // click and no audible one, while turning music off gives one audible click.
        Assert.Equal(row == "Sound" ? 1 : 0, device.Silent("Click") - silent);
        Assert.Equal(row == "Sound" ? 0 : 1, device.Audible("Click") - audible);

        game.Click(In(row, "Switch"));

        Assert.True(audio.Sound && audio.Music);
        Assert.Same(Settings.on, image.Sprite);
        // Totals since the start: the Sound row is heard only when switching back on (0 + 1), the
        // Music row both times (1 + 1).
        Assert.Equal(row == "Sound" ? 1 : 2, device.Audible("Click") - audible);
    }

    [Fact]
    public void The_language_button_slides_the_panel_aside_in_half_a_second_and_a_second_press_reverses_from_where_it_is()
    {
        var (game, _) = Home();
        game.Click("HomeCanvas", "Settings");
        var group = Settings.groupRect!;
        var list = Settings.languageDialog!;

        game.Click(In("GroupSetting", "Language"));
        Assert.True(list.IsShown);
        // A little over the half second the slide takes, so panel and fade have both ended.
        game.Host.StepSeconds(0.6f);
        Assert.Equal(-170f, group.AnchoredPosition.X);
        Assert.Equal(1f, list.canvasGroup!.Alpha);

        // Back, stopped a fifth of a second in, then the other way: the time follows the distance.
        Settings.Button_Setting_Language();
        game.Host.StepSeconds(0.2f);
        float x = group.AnchoredPosition.X;
        // Strictly between the two ends, which proves the slide was caught in motion; at either
        // end the timing check below would mean nothing.
        Assert.InRange(x, -169f, -1f);
        Settings.Button_Setting_Language();
        float started = game.Now;
        Assert.True(game.Host.StepUntil(() => group.AnchoredPosition.X == -170f, 120));
        // The way left is x + 170 out of 170, and a full slide takes 0.5 s. If x were -102, 68
        // units would be left, which is 0.4 of the way and so 0.2 s. The result may be one frame
        // early or two late, as steps are whole frames.
        Assert.InRange(game.Now - started, (x + 170f) / 170f * 0.5f - game.Frame, (x + 170f) / 170f * 0.5f + 2 * game.Frame);
        Assert.True(list.IsShown);

        Settings.Button_Setting_Language();
        game.Host.StepSeconds(0.6f);
        Assert.Equal(0f, group.AnchoredPosition.X);
        // Once faded out, the list is switched off altogether, not just left transparent.
        Assert.False(list.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_quick_third_press_brings_a_fading_list_back_instead_of_sending_it_away_again()
    {
        var (game, _) = Home();
        DialogManager.Instance!.Setting_Dialog();
        var list = Settings.languageDialog!;

        Settings.Button_Setting_Language();
        game.Host.StepSeconds(0.6f);
        Settings.Button_Setting_Language();
        // Stops while the list is still fading out. The third press has to cancel that fade,
        // because its ending would otherwise hide the list that has just been called back.
        game.Host.StepSeconds(0.1f);
        Settings.Button_Setting_Language();
        game.Host.StepSeconds(0.6f);

        Assert.Equal(-170f, Settings.groupRect!.AnchoredPosition.X);
        Assert.True(list.IsShown);
        Assert.Equal(1f, list.canvasGroup!.Alpha);
    }

    [Fact]
    public void Choosing_vietnamese_in_the_list_stores_it_moves_the_marker_and_rewords_the_dialog()
    {
        var (game, device) = Home();
        game.Click("HomeCanvas", "Settings");
        var title = Settings.titleSetting!.GetComponent<Text>()!;
        // Kept to compare with later, so the test does not depend on the wording itself.
        string english = title.Value;
        game.Click(In("GroupSetting", "Language"));
        game.Host.StepSeconds(0.6f);
        int clicks = device.Audible("Click");

        game.Click(In("LanguageList", "Vietnamese"));

        Assert.Equal(Language.Vie, LanguageManager.Current);
        // Vietnamese is stored as 2. The fallback of 0 differs from it, so a missing value fails
        // the check.
        Assert.Equal(2, game.Preferences.GetInt(MyPref.StoredKey(LanguageManager.KEY_LANGUAGE), 0));
        // The marker is compared with the chosen entry's own position, so the list can be laid out
        // anew without touching this test.
        Assert.Equal(Settings.languageDialog!.vieRect!.AnchoredPosition, Settings.languageDialog.select!.AnchoredPosition);
        Assert.NotEqual(english, title.Value);
        Assert.Equal(clicks + 1, device.Audible("Click"));

        // Switching back shows that the title is looked up again each way and that the marker
        // returns.
        game.Click(In("LanguageList", "English"));
        Assert.Equal(Language.Eng, LanguageManager.Current);
        Assert.Equal(english, title.Value);
        Assert.Equal(Settings.languageDialog.engRect!.AnchoredPosition, Settings.languageDialog.select.AnchoredPosition);
    }

    [Fact]
    public void Closing_with_the_list_out_centres_the_panel_and_hides_the_list_at_once()
    {
        var (game, _) = Home();
        game.Click("HomeCanvas", "Settings");
        game.Click(In("GroupSetting", "Language"));
        // Only 0.3 s into a slide of 0.5 s, so closing has to deal with an animation that is still
        // running.
        game.Host.StepSeconds(0.3f);

        game.Click(In("Close"));

        Assert.Equal(Vector2.Zero, Settings.groupRect!.AnchoredPosition);
        Assert.False(Settings.languageDialog!.SceneObject.ActiveSelf);
        DialogManager.Instance!.Setting_Dialog();
        // Reopened and left for a whole slide's length: a slide that survived the close would
        // carry the panel off centre in this time.
        game.Host.StepSeconds(0.5f);
        Assert.Equal(Vector2.Zero, Settings.groupRect.AnchoredPosition);
        Assert.False(Settings.languageDialog.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(false, 1, 1)]
    [InlineData(true, 0, 0)]
    public void The_rate_button_opens_the_page_with_a_click_only_while_the_game_is_not_rated(bool rated, int opened, int clicks)
    {
        var preferences = new MemoryPreferenceStore();
        // Written before the game is built, so the rating is already known at boot.
        preferences.SetInt(MyPref.StoredKey(RootManager.RATE), rated ? 1 : 0);
        var links = new RecordingLinkOpener();
        var services = new ServiceRegistry();
        // The recording opener takes the place of a real browser, and its list shows how many
        // pages were asked for.
        services.Register<ILinkOpener>(links);
        var (game, device) = Home(preferences, services);
        game.Click("HomeCanvas", "Settings");
        int before = device.Audible("Click");

        game.Click(In("GroupSetting", "Rate"));

        Assert.Equal(opened, links.Opened.Count);
        // For a rated game the button must do nothing at all: no page and no sound.
        Assert.Equal(clicks, device.Audible("Click") - before);
    }

    [Theory]
    [InlineData("English", "Page could not be opened", "No browser could be opened. The game's page is at ")]
    [InlineData("Vietnamese", "Không mở được trang", "Không mở được trình duyệt. Trang của trò chơi ở địa chỉ ")]
    public void When_no_browser_opens_the_rate_button_shows_a_note_with_the_address_once(string language, string title, string body)
    {
        var services = new ServiceRegistry();
        services.Register<ILinkOpener>(new RecordingLinkOpener { Fails = true });
        // Built directly and not through Home, because the language has to be given to the
        // fixture.
        var game = new GameFixture(systemLanguage: language, services: services);
        game.BootToHome();
        var notice = game.Object("SaveNoticeCanvas").GetComponent<SaveNotice>()!;
        game.Click("HomeCanvas", "Settings");

        game.Click(In("GroupSetting", "Rate"));
        // The second press fails as well, and must not line up another copy of the same note.
        game.Click(In("GroupSetting", "Rate"));
        game.Host.Step();

        Assert.True(notice.panel!.ActiveInHierarchy);
        Assert.Equal(title, notice.titleText!.Value);
        // The address is joined on from GamePage, so the row in the test data holds only the words
        // before it.
        Assert.Equal(body + GamePage.Address.AbsoluteUri, notice.bodyText!.Value);
        Assert.True(Settings.IsOpen);
        // Over the settings it stands centred, not off to the side beside the home's buttons.
        var place = notice.panel.GetComponent<Pawfathom.Platform.UI.RectTransform>()!.ScreenRect.Center;
        Assert.Equal(game.World.Screen.Width / 2f, place.X, 1);

        // Two presses tell it once: closed, it does not come back.
        game.Click("SaveNoticeCanvas", "Panel");
        // Two steps give a queued second note the time to appear, if there were one.
        game.Host.Step(2);
        Assert.False(notice.panel.ActiveInHierarchy);
        Assert.Null(notice.Note);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void An_opener_that_starts_and_then_finds_no_browser_shows_the_note_when_it_gives_up(bool opens, bool noted)
    {
        // A late opener accepts the request and leaves the outcome open until Finish is called,
        // unlike the one that fails at once.
        var links = new RecordingLinkOpener { Late = true };
        var services = new ServiceRegistry();
        services.Register<ILinkOpener>(links);
        var game = new GameFixture(services: services);
        game.BootToHome();
        var notice = game.Object("SaveNoticeCanvas").GetComponent<SaveNotice>()!;
        game.Click("HomeCanvas", "Settings");

        game.Click(In("GroupSetting", "Rate"));
        // While the outcome is unknown no note may show, however many steps go by.
        game.Host.Step(10);
        Assert.False(notice.panel!.ActiveInHierarchy);

        // False means that no browser was found and brings the note; true leaves the panel hidden
        // and the note null.
        links.Last!.Finish(opens);
        game.Host.Step(2);

        Assert.Equal(noted, notice.panel.ActiveInHierarchy);
        Assert.Equal(noted ? GamePage.NotOpened : null, notice.Note);
    }

    [Fact]
    public void Esc_in_the_dive_opens_the_pause_form_and_a_second_esc_resumes()
    {
        var (game, _) = Dive();

        game.PressKey(Key.Escape);
        Assert.True(Settings.IsOpen);
        Assert.Equal(0f, Time.TimeScale);

        // With the dialog open the same key has to resume and not pause again, so time runs at 1
        // afterwards.
        game.PressKey(Key.Escape);
        Assert.False(Settings.IsOpen);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(DialogManager.Instance!.IsAnyOpen);
    }
}
