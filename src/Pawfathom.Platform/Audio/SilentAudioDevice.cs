namespace Pawfathom.Platform.Audio;

/// <summary>No sound; timing goes on as if it played, since the sources keep their own play heads.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    private int _nextVoice;

    public bool IsReady => true;

    public void Prepare(AudioClip clip)
    {
    }

    public int StartVoice(AudioClip clip, float volume, bool loop)
    {
        _nextVoice = _nextVoice == int.MaxValue ? 1 : _nextVoice + 1;
        return _nextVoice;
    }

    public void SetVoiceVolume(int voice, float volume)
    {
    }

    public void SetVoiceLoop(int voice, bool loop)
    {
    }

    public void StopVoice(int voice)
    {
    }

    public void SetMasterVolume(float volume)
    {
    }

    public void Update(float unscaledDeltaTime)
    {
    }
}
