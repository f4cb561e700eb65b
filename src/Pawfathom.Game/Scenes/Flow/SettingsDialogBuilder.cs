/*
 * Builds one dialog that serves as both settings and pause form. The two forms share the panel,
 * tabs and pages; their titles and footer groups sit in the same places, start hidden and are
 * handed to SettingsDialog to choose between. BuildPages makes the tabs and empty pages, and the
 * row builders then fill those pages through the SettingsPageRows it returns. BuildLanguageList
 * makes the side list inside the same group, so it moves with the panel.
 */
using System.Numerics;
using Pawfathom.Game.Toolkit.Controls;
using Pawfathom.Game.Toolkit.Dialogs;
using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Services;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Scenes.Flow;

/// <summary>
/// The settings dialog and its pause form: a panel of pages under tabs (sound, controls, display,
/// accessibility), the form's buttons under them, and the language list that the panel group
/// slides aside to reveal.
/// </summary>
public static class SettingsDialogBuilder
{
    /// <summary>The panel, the same for both forms and every page.</summary>
    public static readonly Vector2 PanelSize = new(1080f, 940f);

    /// <summary>
    /// Measured from the panel's centre, whose edges lie at 470 and -470: the tabs' strip covers
    /// 365 to 285, the page 280 to -280 and the footer -320 to -450. A taller page would run into
    /// the tabs.
    /// </summary>
    private static readonly Vector2 PageSize = new(960f, 560f);
    private const float TitleY = 410f;
    private const float TabsY = 325f;
    /// <summary>
    /// Also subtracted from the version label's height, because that label hangs under the settings
    /// footer: 410 + 18 + 385 = 813 above the footer's centre is 428 above the panel's.
    /// </summary>
    private const float FooterY = -385f;

    public static SettingsDialog Build(SceneObject layer)
    {
        var root = UiFactory.Fill(layer, "Settings").SceneObject;
        var dialog = root.AddComponent<SettingsDialog>();
        // True only where a window service is registered; otherwise no window rows are built and
        // dialog.windowRows is left unassigned.
        bool window = World.Current.Services.Has<IWindowControls>();

        var group = UiFactory.Node(root, "Group", Vector2.Zero, PanelSize);
        var language = BuildLanguageList(group.SceneObject);

        var background = UiFactory.Panel(group.SceneObject, "Background", "ui/panel", Vector2.Zero, PanelSize);
        var titleSetting = UiFactory.Localized(group.SceneObject, "TitleSetting", "settings.title", new Vector2(0f, TitleY), new Vector2(600f, 90f), 60f, UiFactory.Cream, FontFace.Display, 5f).SceneObject;
        var titlePause = UiFactory.Localized(group.SceneObject, "TitlePause", "pause.title", new Vector2(0f, TitleY), new Vector2(600f, 90f), 60f, UiFactory.Cream, FontFace.Display, 5f).SceneObject;

        var (pages, rows) = BuildPages(group.SceneObject);
        // Rows are indexed by the page id's numeric value, matching how BuildPages stores them.
        var sound = rows[(int)SettingsPageId.Sound];
        var musicRow = sound.AddLabelled("Music", "settings.music", "ui/icon_music");
        // The returned image and knob go to the dialog further down, so it can redraw the switch
        // when the setting changes; the sound switch works alike.
        var (musicImage, musicKnob) = SettingsPageRows.SwitchIn(musicRow.SceneObject, dialog.ButtonChangeMusic);
        var soundRow = sound.AddLabelled("Sound", "settings.sound", "ui/icon_sound");
        var (soundImage, soundKnob) = SettingsPageRows.SwitchIn(soundRow.SceneObject, dialog.ButtonChangeSound);

        var groupSetting = UiFactory.Node(group.SceneObject, "GroupSetting", new Vector2(0f, FooterY), new Vector2(760f, 130f)).SceneObject;
        UiFactory.LabelButton(groupSetting, "Language", "ui/button_blue", "settings.language", new Vector2(-250f, 0f), new Vector2(230f, 100f), dialog.Button_Setting_Language, 34f, click: false);
        UiFactory.LabelButton(groupSetting, "Rate", "ui/button_orange", "settings.rate", new Vector2(0f, 0f), new Vector2(230f, 100f), dialog.Button_Setting_Rate, 34f, click: false);
        // "Connect" signs in to a phone's game service; a desktop has none, so the button stays hidden.
        UiFactory.LabelButton(groupSetting, "Connect", "ui/button_green", "settings.connect", new Vector2(250f, 0f), new Vector2(230f, 100f), dialog.Button_Setting_Connect, 34f, click: false)
            .SceneObject.SetActive(false);
        // In the panel's top left corner, beside the title; it comes and goes with the settings'
        // buttons, so the pause form goes without.
        VersionLabelBuilder.Build(groupSetting, new Vector2(48f - PanelSize.X / 2f, TitleY + 18f - FooterY));
        // Hiding the group hides the version label too, since it is a child.
        groupSetting.SetActive(false);

        var groupPause = UiFactory.Node(group.SceneObject, "GroupPause", new Vector2(0f, FooterY), new Vector2(640f, 130f)).SceneObject;
        UiFactory.LabelButton(groupPause, "Home", "ui/button_orange", "pause.home", new Vector2(-150f, 0f), new Vector2(260f, 110f), dialog.Button_Pause_Home, 40f, click: false);
        UiFactory.LabelButton(groupPause, "Resume", "ui/button_green", "pause.resume", new Vector2(150f, 0f), new Vector2(260f, 110f), dialog.Button_Pause_Resume, 40f, click: false);
        groupPause.SetActive(false);

        var close = UiFactory.CloseButton(group.SceneObject, new Vector2(PanelSize.X / 2f - 40f, PanelSize.Y / 2f - 40f), 96f, dialog.ButtonClose, click: false);
        // Both titles lie at the same spot, so no more than one should be active at a time.
        titleSetting.SetActive(false);
        titlePause.SetActive(false);

        dialog.languageDialog = language;
        dialog.groupRect = group;
        dialog.bgRect = background.RectTransform;
        dialog.pages = pages;
        dialog.titleSetting = titleSetting;
        dialog.titlePause = titlePause;
        dialog.groupSetting = groupSetting;
        dialog.groupPause = groupPause;
        dialog.btnClose = close.SceneObject;
        dialog.musicImage = musicImage;
        dialog.soundImage = soundImage;
        dialog.on = UiFactory.Sprite("ui/bar_fill_green");
        dialog.off = UiFactory.Sprite("ui/bar_back");
        dialog.musicSlider = musicKnob;
        dialog.soundSlider = soundKnob;
        if (window)
        {
            // Uses dialog.on and dialog.off, so those sprites must be assigned before this call.
            // The music and sound rows are passed along with the display page's rows and the
            // settings footer.
            dialog.windowRows = WindowRowsBuilder.Build(musicRow.SceneObject, soundRow.SceneObject, rows[(int)SettingsPageId.Display], groupSetting,
                dialog.on, dialog.off);
        }

        // Each feature fills its own page rows, one call a row.
        ControlsPageBuilder.Build(rows[(int)SettingsPageId.Controls], rows[(int)SettingsPageId.Accessibility]);
        // Comes after the window rows and the aiming rows, so on both pages its rows are added
        // behind theirs.
        AccessibilityRowsBuilder.Build(rows[(int)SettingsPageId.Display], rows[(int)SettingsPageId.Accessibility]);
        // Called once the builders above have added their rows, so the refresh works on filled
        // pages.
        pages.Refresh();
        root.SetActive(false);
        return dialog;
    }

    /// <summary>The tabs and an empty page under each; the returned rows fill the pages.</summary>
    private static (SettingsPages Pages, SettingsPageRows[] Rows) BuildPages(SceneObject group)
    {
        var holder = UiFactory.Node(group, "Pages", Vector2.Zero, PageSize).SceneObject;
        var pages = holder.AddComponent<SettingsPages>();
        pages.tabOn = UiFactory.Sprite("ui/tab_on");
        pages.tabOff = UiFactory.Sprite("ui/tab_off");
        var tabs = UiFactory.Node(group, "Tabs", new Vector2(0f, TabsY), new Vector2(1000f, 80f)).SceneObject;
        var ids = Enum.GetValues<SettingsPageId>();
        // Sized by the number of ids but indexed by their values, so SettingsPageId must run from
        // 0 without gaps or repeats; a value beyond the count would fall outside the array.
        var rows = new SettingsPageRows[ids.Length];
        foreach (var id in ids)
        {
            int i = (int)id;
            string name = id.ToString();
            // Tab centres are 250 apart: index 0 gives -375 and index 3 gives 375, with 10 units
            // between the 240-wide tabs. A fifth would land at 625, past the panel's edge at 540.
            // The foreach variable is new on each pass, so each lambda keeps its own id.
            var tab = UiFactory.Button(tabs, "Tab" + name, "ui/tab_off", new Vector2(-375f + 250f * i, 0f), new Vector2(240f, 72f), () => pages.ButtonTab(id));
            // The text key comes from the enum name, Sound giving settings.page.sound, so a new or
            // renamed page needs a matching key.
            var caption = UiFactory.Localized(tab.SceneObject, "Caption", "settings.page." + name.ToLowerInvariant(), new Vector2(0f, 2f), new Vector2(216f, 56f), 32f,
                UiFactory.Ink, FontFace.Display);
            caption.BestFit = true;
            var page = UiFactory.Node(holder, "Page" + name, Vector2.Zero, PageSize).SceneObject;
            pages.tabs[i] = tab;
            pages.pages[i] = page;
            // The page's height tells the rows how much room they have to share.
            rows[i] = new SettingsPageRows(id, page, PageSize.Y);
        }

        return (pages, rows);
    }

    /// <summary>
    /// The list's left edge is at 740 - 180 = 560, while the panel ends at 540 and its close button
    /// at 548, which leaves 12 units clear of the button.
    /// </summary>
    private static LanguageDialog BuildLanguageList(SceneObject group)
    {
        // Slid in, the list sits just right of the settings panel and clear of its close button.
        var panel = UiFactory.Panel(group, "LanguageList", "ui/panel_dark", new Vector2(PanelSize.X / 2f + 200f, 0f), new Vector2(360f, 400f), 40f).SceneObject;
        var canvasGroup = panel.AddComponent<CanvasGroup>();
        var dialog = panel.AddComponent<LanguageDialog>();
        UiFactory.Localized(panel, "Title", "settings.language", new Vector2(0f, 140f), new Vector2(320f, 70f), 40f, UiFactory.Cream, FontFace.Display, 3f);

        // The highlight starts on the English option and is larger than it, showing 11 units at
        // each side and 7 above and below. The dialog gets its rectangle and those of both
        // options, so it can be moved to the chosen one.
        var select = UiFactory.Image(panel, "Select", "ui/option_on", new Vector2(0f, 30f), new Vector2(318f, 106f));
        var english = LanguageOption(panel, "English", "ui/flag_en", "English", new Vector2(0f, 30f), dialog.OnSelectEng);
        var vietnamese = LanguageOption(panel, "Vietnamese", "ui/flag_vi", "Tiếng Việt", new Vector2(0f, -100f), dialog.OnSelectVie);

        dialog.canvasGroup = canvasGroup;
        dialog.select = select.RectTransform;
        dialog.engRect = english.RectTransform;
        dialog.vieRect = vietnamese.RectTransform;
        panel.SetActive(false);
        return dialog;
    }

    /// <summary>One choice of the list: the flag, then the language's own name.</summary>
    private static Button LanguageOption(SceneObject panel, string name, string flag, string caption, Vector2 position, Action select)
    {
        // In the 296-wide button the flag spans -137 to -59 and the name -44 to 132, so a wider
        // flag would soon touch the text.
        var option = UiFactory.Button(panel, name, "ui/option_off", position, new Vector2(296f, 92f), select);
        UiFactory.Image(option.SceneObject, "Flag", flag, new Vector2(-98f, 0f), new Vector2(78f, 52f));
        UiFactory.Text(option.SceneObject, "Name", caption, new Vector2(44f, 0f), new Vector2(176f, 70f), 32f, UiFactory.Cream, FontFace.Body, TextAlign.Left, 2f);
        return option;
    }
}
