using Pawfathom.Platform.Audio;

namespace Pawfathom.Desktop.Hosting;

/// <summary>The one place the desktop picks its sound output.</summary>
public static class AudioDevices
{
    /// <summary>Silent until the raylib sound device is wired in here.</summary>
    public static IAudioDevice Create(bool windowed)
    {
        _ = windowed;
        return new SilentAudioDevice();
    }
}
