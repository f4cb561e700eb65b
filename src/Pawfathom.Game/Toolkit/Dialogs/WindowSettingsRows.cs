using System.Globalization;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Services;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Toolkit.Dialogs;

/// <summary>
/// The settings dialog's rows for the window the game runs in: how loud the music and the
/// effects are (the switches beside them still mute), full screen, and quitting. Built only where
/// the host has a window to offer them; this behaviour sits on the full-screen row.
/// </summary>
public sealed class WindowSettingsRows : Behaviour
{
    // Authored
    public Slider? musicVolume;
    public Slider? effectsVolume;
    public Text? musicVolumeText;
    public Text? effectsVolumeText;
    public Image? fullscreenImage;
    public RectTransform? fullscreenKnob;
    public SceneObject? quitButton;
    public Sprite? on;
    public Sprite? off;

    private readonly string[] _numbers = new string[101];
    private bool _shownFullscreen;

    private IWindowControls? Controls => World.Services.Get<IWindowControls>();

    /// <summary>Shows the host's current values; the rows hide where there is no window.</summary>
    public void Refresh()
    {
        var controls = Controls;
        SceneObject.SetActive(controls is not null);
        musicVolume?.SceneObject.SetActive(controls is not null);
        effectsVolume?.SceneObject.SetActive(controls is not null);
        quitButton?.SetActive(controls is not null);
        if (controls is null)
        {
            return;
        }

        ShowVolume(musicVolume, musicVolumeText, controls.MusicVolume);
        ShowVolume(effectsVolume, effectsVolumeText, controls.EffectsVolume);
        ShowFullscreen(controls.IsFullscreen);
    }

    public void OnMusicVolume(int volume)
    {
        if (Controls is { } controls)
        {
            controls.MusicVolume = volume;
            ShowVolume(null, musicVolumeText, controls.MusicVolume);
        }
    }

    public void OnEffectsVolume(int volume)
    {
        if (Controls is { } controls)
        {
            controls.EffectsVolume = volume;
            ShowVolume(null, effectsVolumeText, controls.EffectsVolume);
        }
    }

    public void ButtonFullscreen()
    {
        if (Controls is { } controls)
        {
            controls.SetFullscreen(!controls.IsFullscreen);
            ShowFullscreen(controls.IsFullscreen);
        }

        AudioManager.Instance?.Play(SoundType.Click);
    }

    /// <summary>Leaves the game; the host saves everything on the way out.</summary>
    public void ButtonQuit()
    {
        Controls?.Quit();
    }

    protected override void Update()
    {
        // F11 works with the dialog open too: the switch follows.
        if (Controls is { } controls && controls.IsFullscreen != _shownFullscreen)
        {
            ShowFullscreen(controls.IsFullscreen);
        }
    }

    private void ShowVolume(Slider? slider, Text? text, int volume)
    {
        if (slider is not null)
        {
            slider.Value = volume;
        }

        if (text is not null && (uint)volume < (uint)_numbers.Length)
        {
            text.Value = _numbers[volume] ??= volume.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void ShowFullscreen(bool isOn)
    {
        _shownFullscreen = isOn;
        SwitchLook.Show(fullscreenImage, fullscreenKnob, isOn, on, off);
    }
}
