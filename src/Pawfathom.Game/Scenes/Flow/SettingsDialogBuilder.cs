using System.Numerics;
using Pawfathom.Game.Scenes.Ui;
using Pawfathom.Game.Toolkit.Dialogs;
using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Services;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Scenes.Flow;

/// <summary>
/// The settings dialog and its pause form: a panel with the music and sound switches, the form's
/// buttons, and the language list that the panel group slides aside to reveal.
/// </summary>
public static class SettingsDialogBuilder
{
    private static readonly Color Label = UiFactory.Ink;

    /// <summary>Room the window's rows take: one more row under the switches, and the pause form as wide as the settings.</summary>
    private static readonly Vector2 WindowRowsSetting = new(0f, 110f);
    private static readonly Vector2 WindowRowsPause = new(148f, 110f);

    public static SettingsDialog Build(SceneObject layer)
    {
        var root = UiFactory.Fill(layer, "Settings").SceneObject;
        var dialog = root.AddComponent<SettingsDialog>();
        bool window = World.Current.Services.Has<IWindowControls>();
        float lift = window ? WindowRowsSetting.Y / 2f : 0f;

        var group = UiFactory.Node(root, "Group", Vector2.Zero, new Vector2(848f, 540f));
        var language = BuildLanguageList(group.SceneObject);

        var background = UiFactory.Panel(group.SceneObject, "Background", "ui/panel", Vector2.Zero, new Vector2(848f, 540f));
        var info = UiFactory.Node(group.SceneObject, "Info", new Vector2(0f, 100f), new Vector2(700f, 220f));

        var titleSetting = UiFactory.Localized(group.SceneObject, "TitleSetting", "settings.title", new Vector2(0f, 195f + lift), new Vector2(600f, 90f), 60f, UiFactory.Cream, FontFace.Display, 5f).SceneObject;
        var titlePause = UiFactory.Localized(group.SceneObject, "TitlePause", "pause.title", new Vector2(0f, 195f + lift), new Vector2(600f, 90f), 60f, UiFactory.Cream, FontFace.Display, 5f).SceneObject;

        // In a window each switch row also gets its volume slider, so the row packs to the left.
        var layout = window ? RowLayout.Window : RowLayout.Part;
        var (musicImage, musicKnob) = SwitchRow(info.SceneObject, "Music", "settings.music", "ui/icon_music", new Vector2(0f, 0f), dialog.ButtonChangeMusic, layout);
        var (soundImage, soundKnob) = SwitchRow(info.SceneObject, "Sound", "settings.sound", "ui/icon_sound", new Vector2(0f, -105f), dialog.ButtonChangeSound, layout);

        var groupSetting = UiFactory.Node(group.SceneObject, "GroupSetting", new Vector2(0f, -165f - lift), new Vector2(760f, 130f)).SceneObject;
        UiFactory.LabelButton(groupSetting, "Language", "ui/button_blue", "settings.language", new Vector2(-250f, 0f), new Vector2(230f, 100f), dialog.Button_Setting_Language, 34f);
        UiFactory.LabelButton(groupSetting, "Rate", "ui/button_orange", "settings.rate", new Vector2(0f, 0f), new Vector2(230f, 100f), dialog.Button_Setting_Rate, 34f);
        // "Connect" signs in to a phone's game service; a desktop has none, so the button stays hidden.
        UiFactory.LabelButton(groupSetting, "Connect", "ui/button_green", "settings.connect", new Vector2(250f, 0f), new Vector2(230f, 100f), dialog.Button_Setting_Connect, 34f)
            .SceneObject.SetActive(false);
        // Under the settings' buttons, in the panel's bottom right corner; the pause form goes without.
        VersionLabelBuilder.Build(groupSetting, new Vector2(230f, -72f));
        groupSetting.SetActive(false);

        var groupPause = UiFactory.Node(group.SceneObject, "GroupPause", new Vector2(0f, -182f - lift), new Vector2(640f, 130f)).SceneObject;
        UiFactory.LabelButton(groupPause, "Home", "ui/button_orange", "pause.home", new Vector2(-150f, 0f), new Vector2(260f, 110f), dialog.Button_Pause_Home, 40f);
        UiFactory.LabelButton(groupPause, "Resume", "ui/button_green", "pause.resume", new Vector2(150f, 0f), new Vector2(260f, 110f), dialog.Button_Pause_Resume, 40f);
        groupPause.SetActive(false);

        var close = UiFactory.IconButton(group.SceneObject, "Close", "ui/close", new Vector2(404f, 250f + lift), 96f, dialog.ButtonClose);
        titleSetting.SetActive(false);
        titlePause.SetActive(false);

        dialog.languageDialog = language;
        dialog.groupRect = group;
        dialog.bgRect = background.RectTransform;
        dialog.infoRect = info;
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
            dialog.windowRows = WindowRowsBuilder.Build(info.SceneObject, groupSetting, dialog.on, dialog.off);
            dialog.windowRowsSetting = WindowRowsSetting;
            dialog.windowRowsPause = WindowRowsPause;
        }

        root.SetActive(false);
        return dialog;
    }

    /// <summary>Where a switch row puts its icon, label and switch (x from the row's middle).</summary>
    internal readonly record struct RowLayout(float Width, float IconX, float LabelX, float LabelWidth, float SwitchX)
    {
        public static readonly RowLayout Part = new(640f, -270f, -60f, 300f, 220f);

        /// <summary>Packed left, leaving the right for a volume slider.</summary>
        public static readonly RowLayout Window = new(760f, -350f, -160f, 290f, 75f);
    }

    internal static (Image Track, RectTransform Knob) SwitchRow(SceneObject parent, string name, string key, string icon, Vector2 position, Action toggle,
        RowLayout layout)
    {
        var row = UiFactory.Node(parent, name, position, new Vector2(layout.Width, 96f)).SceneObject;
        UiFactory.Image(row, "Icon", icon, new Vector2(layout.IconX, 0f), new Vector2(76f, 76f));
        var label = UiFactory.Localized(row, "Label", key, new Vector2(layout.LabelX, 0f), new Vector2(layout.LabelWidth, 80f), 42f, Label, FontFace.Display);
        label.Align = TextAlign.Left;
        label.Wrap = false;
        label.BestFit = true;
        var track = UiFactory.Button(row, "Switch", "ui/bar_fill_green", new Vector2(layout.SwitchX, 0f), new Vector2(150f, 66f), toggle);
        var trackImage = track.SceneObject.GetComponent<Image>()!;
        var knob = UiFactory.Image(track.SceneObject, "Knob", "ui/button_round", new Vector2(35f, 0f), new Vector2(70f, 70f));
        return (trackImage, knob.RectTransform);
    }

    private static LanguageDialog BuildLanguageList(SceneObject group)
    {
        // Slid in, the list sits just right of the settings panel and clear of its close button.
        var panel = UiFactory.Panel(group, "LanguageList", "ui/panel_dark", new Vector2(625f, 0f), new Vector2(360f, 400f), 40f).SceneObject;
        var canvasGroup = panel.AddComponent<CanvasGroup>();
        var dialog = panel.AddComponent<LanguageDialog>();
        UiFactory.Localized(panel, "Title", "settings.language", new Vector2(0f, 140f), new Vector2(320f, 70f), 40f, UiFactory.Cream, FontFace.Display, 3f);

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
        var option = UiFactory.Button(panel, name, "ui/option_off", position, new Vector2(296f, 92f), select);
        UiFactory.Image(option.SceneObject, "Flag", flag, new Vector2(-98f, 0f), new Vector2(78f, 52f));
        UiFactory.Text(option.SceneObject, "Name", caption, new Vector2(44f, 0f), new Vector2(176f, 70f), 32f, UiFactory.Cream, FontFace.Body, TextAlign.Left, 2f);
        return option;
    }
}
