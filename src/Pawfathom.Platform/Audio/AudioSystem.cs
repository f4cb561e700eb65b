using Pawfathom.Platform.Collections;

namespace Pawfathom.Platform.Audio;

/// <summary>
/// The world's live audio sources over the device. Once a frame it moves every play head by the
/// unscaled frame time, ends the clips that ran out and lets the device feed its streams.
/// </summary>
public sealed class AudioSystem
{
    private readonly LiveSet<AudioSource> _sources = new(16);
    private float _masterVolume = 1f;
    private float _musicVolume = 1f;
    private float _effectsVolume = 1f;

    internal AudioSystem(IAudioDevice device) => Device = device;

    public IAudioDevice Device { get; }

    /// <summary>Sources that are live now.</summary>
    public int LiveSourceCount => _sources.Count;

    /// <summary>Volume over every source, 0..1.</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set
        {
            _masterVolume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            Device.SetMasterVolume(_masterVolume);
        }
    }

    /// <summary>The player's volume for a group of sources, 0..1; applies at once to what they are playing.</summary>
    public float GroupVolume(AudioGroup group) => group == AudioGroup.Music ? _musicVolume : _effectsVolume;

    public void SetGroupVolume(AudioGroup group, float volume)
    {
        float v = float.IsNaN(volume) ? 0f : Math.Clamp(volume, 0f, 1f);
        if (group == AudioGroup.Music)
        {
            _musicVolume = v;
        }
        else
        {
            _effectsVolume = v;
        }

        foreach (var source in _sources)
        {
            if (source.Group == group)
            {
                source.RefreshVolumes();
            }
        }
    }

    /// <summary>Gets clips ready on the device ahead of their first play.</summary>
    public void Prepare(IEnumerable<AudioClip> clips)
    {
        foreach (var clip in clips)
        {
            Device.Prepare(clip);
        }
    }

    internal void Register(AudioSource source) => _sources.Add(source);

    internal void Unregister(AudioSource source) => _sources.Remove(source);

    internal void Update(float unscaledDeltaTime)
    {
        foreach (var source in _sources)
        {
            source.Advance(unscaledDeltaTime, Device);
        }

        Device.Update(unscaledDeltaTime);
    }
}
