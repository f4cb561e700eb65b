/*
 * Stands in for a sound device by keeping a table of playing voices that a test can read. Starting
 * a voice adds an entry under a new number, the setters rewrite that entry, and stopping moves the
 * number to the stopped list.
 */
using Pawfathom.Platform.Audio;

namespace Pawfathom.Tests.Support;

/// <summary>A device that remembers what it was told: which voices play and at what volume.</summary>
internal sealed class RecordingAudioDevice : IAudioDevice
{
    private int _next;

    public Dictionary<int, (AudioClip Clip, float Volume, bool Loop)> Playing { get; } = new();

    public List<int> Stopped { get; } = new();

    public float MasterVolume { get; private set; } = 1f;

    public bool IsReady => true;

    public void Prepare(AudioClip clip)
    {
    }

    public int StartVoice(AudioClip clip, float volume, bool loop)
    {
        // Counts up before use, so the first voice is 1 and a stopped voice's number is not handed
        // out again.
        Playing[++_next] = (clip, volume, loop);
        return _next;
    }

    public void SetVoiceVolume(int voice, float volume)
    {
        // The lookup throws for a voice that is not playing, so a late volume change fails the
        // test.
        var v = Playing[voice];
        Playing[voice] = (v.Clip, volume, v.Loop);
    }

    public void SetVoiceLoop(int voice, bool loop)
    {
        var v = Playing[voice];
        Playing[voice] = (v.Clip, v.Volume, loop);
    }

    public void StopVoice(int voice)
    {
        Assert.True(Playing.Remove(voice), $"voice {voice} was stopped twice or never started");
        Stopped.Add(voice);
    }

    public void SetMasterVolume(float volume) => MasterVolume = volume;

    public void Update(float unscaledDeltaTime)
    {
    }

    /// <summary>
    /// Throws unless exactly one playing voice holds this very clip object.
    /// </summary>
    public float VolumeOf(AudioClip clip) => Playing.Values.Single(v => ReferenceEquals(v.Clip, clip)).Volume;
}
