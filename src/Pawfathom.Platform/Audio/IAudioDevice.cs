namespace Pawfathom.Platform.Audio;

/// <summary>
/// The sound output. The engine keeps every play head itself; the device only makes the voices
/// it is told about audible. Voice ids are positive; 0 means "no voice" and is ignored by every call.
/// </summary>
public interface IAudioDevice
{
    /// <summary>True when voices can be started (a silent device is always ready).</summary>
    bool IsReady { get; }

    /// <summary>Gets a clip ready ahead of its first play (uploading it, for instance).</summary>
    void Prepare(AudioClip clip);

    /// <summary>Starts the clip from its beginning at a volume of 0..1; returns the voice id, or 0 if it could not.</summary>
    int StartVoice(AudioClip clip, float volume, bool loop);

    void SetVoiceVolume(int voice, float volume);

    void SetVoiceLoop(int voice, bool loop);

    void StopVoice(int voice);

    /// <summary>Volume over every voice, 0..1 (the desktop lowers it while the window is unfocused).</summary>
    void SetMasterVolume(float volume);

    /// <summary>Once a frame, after the sources moved their play heads (streams are fed here).</summary>
    void Update(float unscaledDeltaTime);
}
