using Pawfathom.Platform.Audio;

namespace Pawfathom.Tests.AudioManagerTests;

/// <summary>A recording device that also keeps every start, with the clip and the volume it began at.</summary>
internal sealed class StartLogDevice : IAudioDevice
{
    public RecordingAudioDevice Inner { get; } = new();

    public List<(string Clip, float Volume)> Starts { get; } = new();

    public bool IsReady => true;

    /// <summary>Starts of that clip that could be heard when they began.</summary>
    public int Audible(string clip) => Starts.Count(s => s.Clip == clip && s.Volume > 0f);

    public int Silent(string clip) => Starts.Count(s => s.Clip == clip && s.Volume == 0f);

    public void Prepare(AudioClip clip) => Inner.Prepare(clip);

    public int StartVoice(AudioClip clip, float volume, bool loop)
    {
        Starts.Add((clip.Name, volume));
        return Inner.StartVoice(clip, volume, loop);
    }

    public void SetVoiceVolume(int voice, float volume) => Inner.SetVoiceVolume(voice, volume);

    public void SetVoiceLoop(int voice, bool loop) => Inner.SetVoiceLoop(voice, loop);

    public void StopVoice(int voice) => Inner.StopVoice(voice);

    public void SetMasterVolume(float volume) => Inner.SetMasterVolume(volume);

    public void Update(float unscaledDeltaTime) => Inner.Update(unscaledDeltaTime);
}
