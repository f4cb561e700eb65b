namespace Pawfathom.Platform.Audio;

/// <summary>The sound output. (Filled in by the audio work.)</summary>
public interface IAudioDevice
{
    bool IsReady { get; }
}
