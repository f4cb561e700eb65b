/*
 * Plays music, effects and vibration on request, looking clips up in dictionaries that Awake
 * builds once from the authored lists, so entries added later are not heard. Music and effect
 * requests reach a channel even when their switch is off; the silence comes from UnMute on the
 * channels. Effects take two paths: Play uses an idle channel from a growing pool and limits how
 * soon each sound repeats, while PlayCache keeps to one channel and cuts off what it was playing.
 * Update runs the repeat limits down.
 */
using Pawfathom.Platform.Audio;
using Pawfathom.Platform.Diagnostics;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Services;
using Pawfathom.Platform.Timing;

namespace Pawfathom.Game.Toolkit;

/// <summary>
/// One music track at a time and any number of overlapping effects, each named by an enumeration
/// value. The sound, music and vibration switches live in the preference store and mute channels.
/// </summary>
public sealed class AudioManager : Singleton<AudioManager>
{
    public const string KEY_SOUND = "KEY_SOUND";
    public const string KEY_MUSIC = "KEY_MUSIC";
    public const string KEY_VIBRATION = "KEY_VIBRATION";

    /// <summary>
    /// Sizes the countdown array, which is indexed by a sound's numeric value, so the SoundType
    /// values must run from 0 without gaps. Play drops a value at or above this count without
    /// logging it.
    /// </summary>
    private static readonly int SoundCount = Enum.GetValues<SoundType>().Length;

    // Authored
    public List<AudioMusic> musicClipSource = new();
    public List<AudioSound> soundClipSource = new();
    public Template? soundSourceTemplate;
    public AudioSourcePool? musicSource;
    public AudioSourcePool? soundSourceCache;
    public List<AudioSourcePool> listSoundSourcePools = new();

    private readonly Dictionary<MusicType, AudioClip> _dictionaryMusic = new();
    private readonly Dictionary<SoundType, AudioClip> _dictionarySound = new();
    /// <summary>
    /// Has an entry for every key of _dictionarySound, because Awake fills both together; Play
    /// relies on that when it indexes without a check.
    /// </summary>
    private readonly Dictionary<SoundType, float> _dictionarySoundDuration = new();

    // Time left per sound, indexed by its number, so the frame countdown needs no dictionary walk.
    private float[] _dictionarySoundTimes = Array.Empty<float>();

    private readonly HashSet<string> _reportedMissing = new(StringComparer.Ordinal);

    private bool _sound;
    private bool _music;
    private bool _vibration;

    public bool Sound
    {
        get => _sound;
        set
        {
            // Set before SetSoundMute, which reads the field to update the channels.
            _sound = value;
            MyPref.SetBool(KEY_SOUND, value);
            SetSoundMute();
        }
    }

    public bool Music
    {
        get => _music;
        set
        {
            _music = value;
            MyPref.SetBool(KEY_MUSIC, value);
            SetMusicMute();
        }
    }

    public bool Vibration
    {
        get => _vibration;
        set
        {
            _vibration = value;
            MyPref.SetBool(KEY_VIBRATION, value);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        // Assigning through the property also writes the value back, so the key exists after the
        // first start, with on as the default.
        Sound = MyPref.GetBool(KEY_SOUND, true);
        Music = MyPref.GetBool(KEY_MUSIC, true);
        Vibration = MyPref.GetBool(KEY_VIBRATION, true);

        _dictionarySoundTimes = new float[SoundCount];
        foreach (var music in musicClipSource)
        {
            if (music.audioClip is null || !_dictionaryMusic.TryAdd(music.musicType, music.audioClip))
            {
                Log.Error($"Audio: music {music.musicType} has no clip or is listed twice.");
            }
        }

        foreach (var sound in soundClipSource)
        {
            // The first entry for a type wins. The continue below keeps a duplicate's duration
            // from replacing that of the clip in use.
            if (sound.audioClip is null || !_dictionarySound.TryAdd(sound.soundType, sound.audioClip))
            {
                Log.Error($"Audio: sound {sound.soundType} has no clip or is listed twice.");
                continue;
            }

            _dictionarySoundDuration[sound.soundType] = sound.duration;
        }

        SetMusicMute();
        SetSoundMute();
    }

    protected override void Update()
    {
        // Unscaled time lets the limits run out even while the time scale is 0. With a duration of
        // 0.1 and frames of 0.04 seconds, the time left goes 0.06, 0.02, 0, so the sound can play
        // again after the third update.
        float delta = Time.UnscaledDeltaTime;
        var times = _dictionarySoundTimes;
        for (int i = 0; i < times.Length; i++)
        {
            if (times[i] > 0f)
            {
                times[i] = MathF.Max(0f, times[i] - delta);
            }
        }
    }

    public void Play(MusicType musicType)
    {
        if (!_dictionaryMusic.TryGetValue(musicType, out var clip))
        {
            ReportMissing("music " + musicType);
            return;
        }

        musicSource?.Play(clip);
    }

    public void Play(SoundType soundType)
    {
        int index = (int)soundType;
        // The cast turns a negative index into a huge one, so one comparison covers both ends.
        // Before Awake the array is empty and every request stops here. A repeat within the
        // duration is dropped, not queued.
        if ((uint)index >= (uint)_dictionarySoundTimes.Length || _dictionarySoundTimes[index] > 0f)
        {
            return;
        }

        if (!_dictionarySound.TryGetValue(soundType, out var clip))
        {
            ReportMissing("sound " + soundType);
            return;
        }

        var channel = FreeChannel();
        channel.PlayOneShot(clip);
        // Starts only once a channel has taken the clip, so a missing clip sets no limit. A
        // duration of 0 lets the sound overlap itself.
        _dictionarySoundTimes[index] = _dictionarySoundDuration[soundType];
    }

    /// <summary>
    /// Neither checks nor starts the sound's countdown, so rapid calls restart the effect each
    /// time.
    /// </summary>
    public void PlayCache(SoundType soundType)
    {
        if (!_dictionarySound.TryGetValue(soundType, out var clip))
        {
            ReportMissing("sound " + soundType);
            return;
        }

        if (soundSourceCache is null)
        {
            return;
        }

        if (soundSourceCache.IsPlaying)
        {
            soundSourceCache.Stop(true);
        }

        soundSourceCache.PlayOneShot(clip);
    }

    /// <summary>A default vibration, when vibration is on.</summary>
    public void Play()
    {
        if (_vibration)
        {
            World.Services.Get<IVibration>()?.Vibrate();
        }
    }

    public void Play(long millisecond)
    {
        if (_vibration)
        {
            World.Services.Get<IVibration>()?.Vibrate(millisecond);
        }
    }

    public void StopMusic()
    {
        if (musicSource is { IsPlaying: true })
        {
            musicSource.Stop(false);
        }
    }

    /// <summary>
    /// Leaves the countdowns running: a stopped sound stays blocked in Play until its duration has
    /// passed.
    /// </summary>
    public void StopSound()
    {
        soundSourceCache?.Stop(false);
        foreach (var channel in listSoundSourcePools)
        {
            if (channel.IsPlaying)
            {
                channel.Stop(false);
            }
        }
    }

    public void StopAll()
    {
        StopMusic();
        StopSound();
    }

    public void SetMusicMute()
    {
        if (musicSource is not null)
        {
            musicSource.UnMute = _music;
        }
    }

    public void SetSoundMute()
    {
        if (soundSourceCache is not null)
        {
            soundSourceCache.UnMute = _sound;
        }

        foreach (var channel in listSoundSourcePools)
        {
            channel.UnMute = _sound;
        }
    }

    // A type without a clip is an authoring error: say so once and play nothing, rather than
    // end whatever button or step asked for the sound.
    private void ReportMissing(string what)
    {
        if (_reportedMissing.Add(what))
        {
            Log.Error($"Audio: {what} has no authored clip; it is not played.");
        }
    }

    /// <summary>Number of effect channels made so far (they are never removed).</summary>
    public int EffectChannelCount => listSoundSourcePools.Count;

    /// <summary>
    /// Makes a channel only when all are busy, so the pool grows to the largest overlap reached. A
    /// missing template therefore throws at the first effect that finds no idle channel.
    /// </summary>
    private AudioSourcePool FreeChannel()
    {
        foreach (var channel in listSoundSourcePools)
        {
            if (!channel.IsPlaying)
            {
                return channel;
            }
        }

        var made = (soundSourceTemplate ?? throw new InvalidOperationException("AudioManager has no effect channel template."))
            .Instantiate(SceneObject);
        var pool = made.GetComponent<AudioSourcePool>()
            ?? throw new InvalidOperationException("The effect channel template has no AudioSourcePool.");
        // SetSoundMute reaches only listed channels, so a new one must take the current switch
        // here.
        pool.UnMute = _sound;
        listSoundSourcePools.Add(pool);
        return pool;
    }
}
