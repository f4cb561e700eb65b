namespace Pawfathom.Platform.Audio;

/// <summary>The world's audio sources over the device. (Filled in by the audio work.)</summary>
public sealed class AudioSystem
{
    internal AudioSystem(IAudioDevice device) => Device = device;

    public IAudioDevice Device { get; }

    internal void Update(float unscaledDeltaTime)
    {
        _ = unscaledDeltaTime;
    }
}
