using Pawfathom.Platform.Collections;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Platform.Audio;

/// <summary>
/// Plays clips from a scene object: one main clip (<see cref="Play"/>, which may loop) and any
/// number of overlapping one-shots. Play heads advance on unscaled time, so sounds keep their
/// length while the game is paused, and a muted source still plays silently and keeps its timing.
/// A source plays only while live; deactivating or destroying its object silences it.
/// </summary>
public sealed class AudioSource : EngineComponent, ILiveSetMember
{
    private readonly List<AudioVoice> _oneShots = new(2);
    private AudioVoice _main;
    private bool _hasMain;
    private AudioClip? _clip;
    private float _volume = 1f;
    private bool _mute;
    private bool _loop;
    private AudioGroup _group;

    int ILiveSetMember.LiveSlot { get; set; } = -1;

    /// <summary>The clip <see cref="Play"/> starts. Changing it stops the main clip (one-shots go on).</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value))
            {
                return;
            }

            _clip = value;
            StopMain();
        }
    }

    /// <summary>0..1; applies at once to everything the source is playing.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            float v = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (v == _volume)
            {
                return;
            }

            _volume = v;
            RefreshVolumes();
        }
    }

    /// <summary>Which of the player's volumes the source follows (effects unless set).</summary>
    public AudioGroup Group
    {
        get => _group;
        set
        {
            if (_group == value)
            {
                return;
            }

            _group = value;
            RefreshVolumes();
        }
    }

    /// <summary>A muted source goes on playing, silently.</summary>
    public bool Mute
    {
        get => _mute;
        set
        {
            if (_mute == value)
            {
                return;
            }

            _mute = value;
            RefreshVolumes();
        }
    }

    /// <summary>Whether the main clip starts over when it ends; applies to a clip already playing.</summary>
    public bool Loop
    {
        get => _loop;
        set
        {
            if (_loop == value)
            {
                return;
            }

            _loop = value;
            if (_hasMain)
            {
                _main.Loop = value;
                Device?.SetVoiceLoop(_main.DeviceVoice, value);
            }
        }
    }

    /// <summary>True while the main clip or any one-shot is playing.</summary>
    public bool IsPlaying => _hasMain || _oneShots.Count > 0;

    /// <summary>Seconds into the main clip (0 when it is not playing).</summary>
    public float Time => _hasMain ? (float)_main.Position : 0f;

    /// <summary>Number of one-shots still sounding.</summary>
    public int OneShotCount => _oneShots.Count;

    private IAudioDevice? Device => IsCreated && IsLive ? World.Audio.Device : null;

    /// <summary>Starts <see cref="Clip"/> from the beginning, replacing the main clip if one plays. Ignored while not live or without a clip.</summary>
    public void Play()
    {
        if (!IsLive || _clip is null)
        {
            return;
        }

        StopMain();
        _main = StartVoice(_clip, 1f, _loop);
        _hasMain = true;
    }

    /// <summary>Plays a clip once over whatever else the source plays, at <see cref="Volume"/> times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (!IsLive || clip is null)
        {
            return;
        }

        float scale = float.IsNaN(volumeScale) ? 0f : Math.Max(0f, volumeScale);
        _oneShots.Add(StartVoice(clip, scale, loop: false));
    }

    /// <summary>Stops the main clip and every one-shot.</summary>
    public void Stop()
    {
        StopMain();
        var device = Device;
        foreach (var voice in _oneShots)
        {
            device?.StopVoice(voice.DeviceVoice);
        }

        _oneShots.Clear();
    }

    protected override void Live() => World.Audio.Register(this);

    protected override void Dormant()
    {
        // Stop while still registered so the device hears about it.
        StopVoicesOnDevice(World.Audio.Device);
        World.Audio.Unregister(this);
    }

    internal void Advance(float unscaledDeltaTime, IAudioDevice device)
    {
        int frame = World.Time.FrameCount;
        if (_hasMain && _main.StartFrame != frame && !_main.Advance(unscaledDeltaTime))
        {
            device.StopVoice(_main.DeviceVoice);
            _hasMain = false;
        }

        for (int i = _oneShots.Count - 1; i >= 0; i--)
        {
            var voice = _oneShots[i];
            if (voice.StartFrame == frame)
            {
                continue;
            }

            if (voice.Advance(unscaledDeltaTime))
            {
                _oneShots[i] = voice;
            }
            else
            {
                device.StopVoice(voice.DeviceVoice);
                _oneShots.RemoveAt(i);
            }
        }
    }

    private AudioVoice StartVoice(AudioClip clip, float volumeScale, bool loop)
    {
        var device = World.Audio.Device;
        var voice = new AudioVoice
        {
            Clip = clip,
            VolumeScale = volumeScale,
            Loop = loop,
            StartFrame = World.Time.FrameCount,
        };
        voice.DeviceVoice = device.StartVoice(clip, EffectiveVolume(volumeScale), loop);
        return voice;
    }

    private float EffectiveVolume(float volumeScale) =>
        _mute ? 0f : Math.Min(1f, _volume * volumeScale) * (IsCreated ? World.Audio.GroupVolume(_group) : 1f);

    internal void RefreshVolumes()
    {
        var device = Device;
        if (device is null)
        {
            return;
        }

        if (_hasMain)
        {
            device.SetVoiceVolume(_main.DeviceVoice, EffectiveVolume(_main.VolumeScale));
        }

        foreach (var voice in _oneShots)
        {
            device.SetVoiceVolume(voice.DeviceVoice, EffectiveVolume(voice.VolumeScale));
        }
    }

    private void StopMain()
    {
        if (!_hasMain)
        {
            return;
        }

        Device?.StopVoice(_main.DeviceVoice);
        _hasMain = false;
    }

    private void StopVoicesOnDevice(IAudioDevice device)
    {
        if (_hasMain)
        {
            device.StopVoice(_main.DeviceVoice);
            _hasMain = false;
        }

        foreach (var voice in _oneShots)
        {
            device.StopVoice(voice.DeviceVoice);
        }

        _oneShots.Clear();
    }
}
