using System.Numerics;
using Pawfathom.Game.Toolkit.Controls;
using Pawfathom.Game.Toolkit.Dialogs;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Scenes.Flow;

/// <summary>
/// The settings dialog's window rows: a volume slider beside the music and the sound switch, a
/// full-screen switch on the display page, and Quit beside the language and rate buttons.
/// </summary>
public static class WindowRowsBuilder
{
    private const float SliderLeft = SettingsPageRows.ControlLeft + 200f;
    private const float SliderRight = SettingsPageRows.ControlRight - 110f;

    public static WindowSettingsRows Build(SceneObject musicRow, SceneObject soundRow, SettingsPageRows display, SceneObject buttons, Sprite? on, Sprite? off)
    {
        var fullscreen = display.AddLabelled("Fullscreen", "settings.fullscreen", "ui/icon_fullscreen");
        var rows = fullscreen.SceneObject.AddComponent<WindowSettingsRows>();
        rows.on = on;
        rows.off = off;

        (rows.musicVolume, rows.musicVolumeText) = SettingsPageRows.SliderIn(musicRow, "MusicVolume", SliderLeft, SliderRight);
        rows.musicVolume.OnValueChanged.AddListener(rows.OnMusicVolume);
        (rows.effectsVolume, rows.effectsVolumeText) = SettingsPageRows.SliderIn(soundRow, "EffectsVolume", SliderLeft, SliderRight);
        rows.effectsVolume.OnValueChanged.AddListener(rows.OnEffectsVolume);
        (rows.fullscreenImage, rows.fullscreenKnob) = SettingsPageRows.SwitchIn(fullscreen.SceneObject, rows.ButtonFullscreen);

        // Leaving is no "go": it wears the warm colour the pause form's way home wears.
        rows.quitButton = UiFactory.LabelButton(buttons, "Quit", "ui/button_orange", "settings.quit", new Vector2(250f, 0f), new Vector2(230f, 100f),
            rows.ButtonQuit, 34f).SceneObject;
        return rows;
    }
}
