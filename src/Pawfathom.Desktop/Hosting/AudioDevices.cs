using Pawfathom.Desktop.Audio;
using Pawfathom.Platform.Audio;

namespace Pawfathom.Desktop.Hosting;

/// <summary>The one place the desktop picks its sound output.</summary>
public static class AudioDevices
{
    /// <summary>The sound card in a window; silence (with timing kept) without one or headless.</summary>
    public static IAudioDevice Create(bool windowed) => windowed ? new RaylibAudioDevice() : new SilentAudioDevice();
}
