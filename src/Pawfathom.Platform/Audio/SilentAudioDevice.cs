namespace Pawfathom.Platform.Audio;

/// <summary>No sound; timing goes on as if it played.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    public bool IsReady => true;
}
