using System.Numerics;
using Pawfathom.Game.Scenes.Ui;
using Pawfathom.Game.Toolkit.Dialogs;
using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Scenes.Flow;

/// <summary>
/// The settings dialog's window rows: a volume slider beside the music and the sound switch, a
/// full-screen switch under them, and Quit beside the language and rate buttons.
/// </summary>
public static class WindowRowsBuilder
{
    private const float SliderX = 180f;
    private const float SliderWidth = 110f;
    private static readonly Color Track = new(0.12f, 0.16f, 0.23f, 0.35f);

    public static WindowSettingsRows Build(SceneObject info, SceneObject buttons, Sprite? on, Sprite? off)
    {
        var holder = UiFactory.Node(info, "WindowRows", Vector2.Zero, new Vector2(760f, 320f));
        var rows = holder.SceneObject.AddComponent<WindowSettingsRows>();
        rows.on = on;
        rows.off = off;

        (rows.musicVolume, rows.musicVolumeText) = VolumeSlider(holder.SceneObject, "MusicVolume", 0f, rows.OnMusicVolume);
        (rows.effectsVolume, rows.effectsVolumeText) = VolumeSlider(holder.SceneObject, "EffectsVolume", -105f, rows.OnEffectsVolume);

        var (track, knob) = SettingsDialogBuilder.SwitchRow(holder.SceneObject, "Fullscreen", "settings.fullscreen", "ui/icon_fullscreen",
            new Vector2(0f, -210f), rows.ButtonFullscreen, SettingsDialogBuilder.RowLayout.Window);
        rows.fullscreenImage = track;
        rows.fullscreenKnob = knob;

        // Leaving is no "go": it wears the warm colour the pause form's way home wears.
        rows.quitButton = UiFactory.LabelButton(buttons, "Quit", "ui/button_orange", "settings.quit", new Vector2(250f, 0f), new Vector2(230f, 100f),
            rows.ButtonQuit, 34f).SceneObject;
        return rows;
    }

    private static (Slider Slider, Text Number) VolumeSlider(SceneObject parent, string name, float y, Action<int> changed)
    {
        // The slider's rectangle is its hit area, a little taller than the bar so it is easy to catch.
        var area = UiFactory.Node(parent, name, new Vector2(SliderX + SliderWidth / 2f, y), new Vector2(SliderWidth, 80f));
        var image = area.SceneObject.AddComponent<Image>();
        image.Sprite = UiFactory.Sprite("ui/white");
        image.Color = new Color(1f, 1f, 1f, 0f);
        image.RaycastTarget = true;
        var slider = area.SceneObject.AddComponent<Slider>();

        var back = UiFactory.Image(area.SceneObject, "Track", "ui/bar_back", Vector2.Zero, new Vector2(SliderWidth, 26f), Track);
        back.Type = ImageType.Sliced;
        var fill = UiFactory.Image(area.SceneObject, "Fill", "ui/bar_fill_blue", Vector2.Zero, new Vector2(SliderWidth, 26f));
        fill.FillMethod = FillMethod.Horizontal;
        var knob = UiFactory.Image(area.SceneObject, "Knob", "ui/button_round", Vector2.Zero, new Vector2(48f, 48f), anchor: new Vector2(0f, 0.5f));
        slider.Fill = fill;
        slider.Knob = knob.RectTransform;
        slider.OnValueChanged.AddListener(changed);

        var number = UiFactory.Text(parent, name + "Number", "100", new Vector2(SliderX + SliderWidth + 58f, y), new Vector2(64f, 60f), 32f,
            UiFactory.Ink, FontFace.Display);
        return (slider, number);
    }
}
