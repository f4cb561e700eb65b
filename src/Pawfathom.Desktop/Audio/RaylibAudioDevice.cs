/*
 * Hands out integer voice ids and maps them to raylib playback. StartVoice finds or makes the
 * clip's RaylibClipUpload, starts a pooled sound slot or a separate music stream on it, and
 * records the voice for the setters and StopVoice to look up. Update has to run regularly, because
 * it refills the streams and restarts sounds switched to looping. A play that ends by itself keeps
 * its entry until StopVoice or Dispose.
 */
using Pawfathom.Platform.Audio;
using Pawfathom.Platform.Diagnostics;
using Raylib_cs;

namespace Pawfathom.Desktop.Audio;

/// <summary>
/// The sound card through raylib. Opens the audio device when made; without one it logs a single
/// line and stays silent, while the engine keeps every sound's timing as usual. Short plays are
/// sounds (aliases let one clip overlap itself); looping plays stream, so loops join seamlessly.
/// Every raylib call is behind the device being ready. Main thread only; dispose at exit.
/// </summary>
public sealed unsafe class RaylibAudioDevice : IAudioDevice, IDisposable
{
    /// <summary>Clips longer than this are streamed when prepared ahead, rather than held as a sound.</summary>
    private const float StreamAbove = 8f;

    /// <summary>
    /// A u8 literal's own terminator is not part of its span, so the explicit \0 is what ends the C
    /// string raylib receives.
    /// </summary>
    private static readonly byte[] WavFileType = ".wav\0"u8.ToArray();

    /// <summary>
    /// Keyed by clip instance, whatever equality AudioClip may define.
    /// </summary>
    private readonly Dictionary<AudioClip, RaylibClipUpload> _uploads = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, RaylibVoice> _voices = new();
    private readonly List<RaylibVoice> _streams = new();
    private readonly List<RaylibVoice> _loopedSounds = new();
    private int _nextVoice;
    private bool _ready;

    public RaylibAudioDevice()
    {
        try
        {
            // Without sound the system's audio library lists its whole search on the terminal; the
            // line below says it once.
            using (new QuietStandardError())
            {
                Raylib.InitAudioDevice();
            }

            _ready = Raylib.IsAudioDeviceReady();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            // A native library that is missing or built for another architecture counts as having
            // no device.
            _ready = false;
        }

        if (!_ready)
        {
            Log.Warning("no audio device; the game runs silently");
        }
    }

    public bool IsReady => _ready;

    public void Prepare(AudioClip clip)
    {
        if (!_ready)
        {
            return;
        }

        var upload = UploadOf(clip);
        // Length only guesses the later use. StartVoice goes by its loop flag, so a long clip
        // played once still has its sound made at that play.
        if (clip.Length > StreamAbove)
        {
            upload.EnsureWav();
        }
        else
        {
            upload.EnsureSound();
        }
    }

    public int StartVoice(AudioClip clip, float volume, bool loop)
    {
        if (!_ready || clip.FrameCount == 0)
        {
            // 0 means no voice; real ids start at 1.
            return 0;
        }

        var upload = UploadOf(clip);
        var voice = new RaylibVoice(NextVoiceId(), upload);
        if (loop ? !StartStream(voice, volume) : !StartSound(voice, volume))
        {
            return 0;
        }

        _voices[voice.Id] = voice;
        return voice.Id;
    }

    public void SetVoiceVolume(int voice, float volume)
    {
        if (!_ready || !_voices.TryGetValue(voice, out var v))
        {
            return;
        }

        volume = Math.Clamp(volume, 0f, 1f);
        if (v.IsStream)
        {
            Raylib.SetMusicVolume(v.Music, volume);
        }
        else if (v.Upload.Owns(v.Slot, v.Id))
        {
            // With all of a clip's slots in use, a newer play takes the oldest one. Without the
            // ownership check, this old id would change the newer play's volume.
            Raylib.SetSoundVolume(v.Upload.SoundOf(v.Slot), volume);
        }
    }

    public void SetVoiceLoop(int voice, bool loop)
    {
        if (!_ready || !_voices.TryGetValue(voice, out var v))
        {
            return;
        }

        if (v.IsStream)
        {
            // Music is a struct held in a field, so this changes the stored value that Update
            // passes on.
            v.Music.Looping = loop;
            return;
        }

        v.Loop = loop;
        // Removing first keeps one entry at most, however often looping is set; StopVoice removes
        // only one.
        _loopedSounds.Remove(v);
        if (loop)
        {
            _loopedSounds.Add(v);
        }
    }

    public void StopVoice(int voice)
    {
        if (!_ready || !_voices.Remove(voice, out var v))
        {
            return;
        }

        if (v.IsStream)
        {
            Raylib.StopMusicStream(v.Music);
            Raylib.UnloadMusicStream(v.Music);
            _streams.Remove(v);
        }
        else
        {
            // Does nothing when a newer play has taken the slot, so that play keeps sounding.
            v.Upload.Release(v.Slot, v.Id);
            _loopedSounds.Remove(v);
        }
    }

    public void SetMasterVolume(float volume)
    {
        if (_ready)
        {
            Raylib.SetMasterVolume(Math.Clamp(volume, 0f, 1f));
        }
    }

    public void Update(float unscaledDeltaTime)
    {
        if (!_ready)
        {
            return;
        }

        foreach (var stream in _streams)
        {
            Raylib.UpdateMusicStream(stream.Music);
        }

        foreach (var v in _loopedSounds)
        {
            // A voice that lost its slot stays listed but is skipped, so it cannot restart the new
            // owner's sound.
            if (v.Upload.Owns(v.Slot, v.Id) && !Raylib.IsSoundPlaying(v.Upload.SoundOf(v.Slot)))
            {
                Raylib.PlaySound(v.Upload.SoundOf(v.Slot));
            }
        }
    }

    public void Dispose()
    {
        if (!_ready)
        {
            return;
        }

        // StopVoice removes from _voices, so the loop runs over a copy of the ids.
        foreach (var id in _voices.Keys.ToList())
        {
            StopVoice(id);
        }

        // Streams read the uploads' pinned WAV data, so they are closed above before it is freed.
        foreach (var upload in _uploads.Values)
        {
            upload.Dispose();
        }

        _uploads.Clear();
        Raylib.CloseAudioDevice();
        _ready = false;
    }

    private bool StartSound(RaylibVoice voice, float volume)
    {
        if (!voice.Upload.EnsureSound())
        {
            return false;
        }

        // Rent makes aliases from slot 0, which exists only once EnsureSound has succeeded.
        voice.Slot = voice.Upload.Rent(voice.Id);
        var sound = voice.Upload.SoundOf(voice.Slot);
        // A reused slot may still carry the volume of its previous play.
        Raylib.SetSoundVolume(sound, Math.Clamp(volume, 0f, 1f));
        Raylib.PlaySound(sound);
        return true;
    }

    private bool StartStream(RaylibVoice voice, float volume)
    {
        var (data, length) = voice.Upload.EnsureWav();
        Music music;
        fixed (byte* type = WavFileType)
        {
            music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, (byte*)data, length);
        }

        if (!Raylib.IsMusicValid(music))
        {
            Log.Warning($"audio: the stream for \"{voice.Upload.Clip.Name}\" could not be opened; it plays silent");
            return false;
        }

        // Set before the struct is copied into the voice, or the stored copy would miss the flag.
        music.Looping = true;
        voice.Music = music;
        Raylib.SetMusicVolume(music, Math.Clamp(volume, 0f, 1f));
        Raylib.PlayMusicStream(music);

        // Fill the first buffers now rather than a frame late.
        Raylib.UpdateMusicStream(music);
        _streams.Add(voice);
        return true;
    }

    private RaylibClipUpload UploadOf(AudioClip clip)
    {
        if (!_uploads.TryGetValue(clip, out var upload))
        {
            upload = new RaylibClipUpload(clip);
            _uploads[clip] = upload;
        }

        return upload;
    }

    private int NextVoiceId()
    {
        // After 2147483647 comes 1, which skips the negatives and 0, the mark of an idle slot.
        _nextVoice = _nextVoice == int.MaxValue ? 1 : _nextVoice + 1;
        return _nextVoice;
    }
}
