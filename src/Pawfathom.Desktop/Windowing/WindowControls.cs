using Pawfathom.Desktop.Setup;
using Pawfathom.Platform.Audio;
using Pawfathom.Platform.Services;

namespace Pawfathom.Desktop.Windowing;

/// <summary>
/// The settings dialog's hold on the window: the volumes go to the world's audio at once and into
/// the window settings, and full screen and quitting wait for the frame to end.
/// </summary>
public sealed class WindowControls : IWindowControls
{
    private readonly DesktopSettings _settings;
    private readonly DesktopWindow _window;
    private AudioSystem? _audio;

    public WindowControls(DesktopSettings settings, DesktopWindow window)
    {
        _settings = settings;
        _window = window;
    }

    public int MusicVolume
    {
        get => _settings.MusicVolume;
        set
        {
            _settings.MusicVolume = Math.Clamp(value, 0, DesktopSettings.MaxVolume);
            Changed = true;
            Apply();
        }
    }

    public int EffectsVolume
    {
        get => _settings.EffectsVolume;
        set
        {
            _settings.EffectsVolume = Math.Clamp(value, 0, DesktopSettings.MaxVolume);
            Changed = true;
            Apply();
        }
    }

    public bool IsFullscreen => _window.IsFullscreen != FullscreenPending;

    /// <summary>The player switched full screen; the loop does it after the frame.</summary>
    public bool FullscreenPending { get; set; }

    /// <summary>The player asked to leave.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Settings the player changed and that are not on disk yet.</summary>
    public bool Changed { get; set; }

    public void SetFullscreen(bool on) => FullscreenPending = on != _window.IsFullscreen;

    public void Quit() => QuitRequested = true;

    /// <summary>Puts the stored volumes on the world's audio.</summary>
    public void Attach(AudioSystem audio)
    {
        _audio = audio;
        Apply();
    }

    private void Apply()
    {
        _audio?.SetGroupVolume(AudioGroup.Music, _settings.MusicVolume / (float)DesktopSettings.MaxVolume);
        _audio?.SetGroupVolume(AudioGroup.Effects, _settings.EffectsVolume / (float)DesktopSettings.MaxVolume);
    }
}
