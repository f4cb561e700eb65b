/*
 * Checks the playback timing of AudioSource and what it tells the audio device, using a headless
 * host that is stepped by hand. A frame lasts 0.1 s, so Step(n) moves playback on by n tenths of a
 * second. Where the device matters, a RecordingAudioDevice stands in for real output, and its
 * Playing and Stopped collections show which voices the source started, changed or ended. A source
 * has one main clip, run by Play, and overlapping one-shots; IsPlaying covers both.
 */
using Pawfathom.Platform.Audio;
using Pawfathom.Platform.Hosting;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Tests.Audio;

public sealed class AudioSourceTests
{
    /// <summary>
    /// Makes zero-filled mono at 1000 samples per second, so 0.25 s is 250 samples. Content does
    /// not matter here, just length and name.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => new(name, 1000, 1, new float[(int)(seconds * 1000)]);

    private static (HeadlessHost Host, AudioSource Source, RecordingAudioDevice Device) Make()
    {
        var device = new RecordingAudioDevice();
        var host = new HeadlessHost(new WorldOptions { AudioDevice = device }, frameDelta: 0.1f);
        var source = new SceneObject("speaker").AddComponent<AudioSource>();
        return (host, source, device);
    }

    [Fact]
    public void A_one_second_clip_ends_after_one_second_of_real_time_even_while_paused()
    {
        var host = new HeadlessHost(frameDelta: 0.1f);
        // A time scale of 0 pauses game time, so the play head can advance only on unscaled time.
        host.World.Time.TimeScale = 0f;
        var source = new SceneObject("speaker").AddComponent<AudioSource>();
        source.Clip = Clip("one", 1f);
        source.Play();

        host.Step(9);
        Assert.True(source.IsPlaying);
        // A range, because the play head is a sum of float steps.
        Assert.InRange(source.Time, 0.89f, 0.91f);
        host.Step(1);
        Assert.False(source.IsPlaying);
        // The play head goes back to 0 at the end instead of resting at the clip's length.
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void A_looping_clip_wraps_its_play_head_and_keeps_playing_until_stopped()
    {
        var (host, source, device) = Make();
        source.Clip = Clip("loop", 0.25f);
        source.Loop = true;
        source.Play();

        // Seven frames are 0.7 s, which is two full passes of 0.25 and 0.2 into the third.
        host.Step(7);
        Assert.True(source.IsPlaying);
        Assert.InRange(source.Time, 0.19f, 0.21f);
        Assert.True(device.Playing.Single().Value.Loop);

        // The running voice must learn of the change at once, without a frame in between. The next
        // step reaches 0.3, past 0.25, and the clip now ends instead of wrapping.
        source.Loop = false;
        Assert.False(device.Playing.Single().Value.Loop);
        host.Step(1);
        Assert.False(source.IsPlaying);
        Assert.Empty(device.Playing);
    }

    [Fact]
    public void One_shots_overlap_each_other_and_the_main_clip_and_each_ends_on_its_own()
    {
        var (host, source, device) = Make();
        var music = Clip("music", 10f);
        source.Clip = music;
        source.Loop = true;
        source.Play();
        source.PlayOneShot(Clip("short", 0.2f));
        // One frame passes between the two one-shots, so their ends fall on different frames:
        // "short" at 0.2 s, and "long" 0.5 s after its later start.
        host.Step(1);
        source.PlayOneShot(Clip("long", 0.5f), 0.5f);

        Assert.Equal(3, device.Playing.Count);
        Assert.Equal(2, source.OneShotCount);
        host.Step(1);
        Assert.Equal(1, source.OneShotCount);
        host.Step(5);
        Assert.Equal(0, source.OneShotCount);
        Assert.True(source.IsPlaying);
        Assert.Same(music, device.Playing.Single().Value.Clip);
        // The main clip has run through all 1 + 1 + 5 frames, untouched by the one-shots ending.
        Assert.InRange(source.Time, 0.69f, 0.71f);
    }

    /// <summary>
    /// The one-shot starts inside the first frame's Update, and that frame does not count. Frames 2
    /// to 5 bring it to 0.4 s and frame 6 to 0.5. Counting the first frame would end it one frame
    /// early.
    /// </summary>
    [Fact]
    public void A_sound_started_during_a_frame_counts_its_time_from_the_next_frame()
    {
        var (host, source, _) = Make();
        var starter = source.SceneObject.AddComponent<PlayInFirstUpdate>();
        starter.Clip = Clip("half", 0.5f);

        host.Step(1);
        Assert.Equal(1, source.OneShotCount);
        host.Step(4);
        Assert.Equal(1, source.OneShotCount);
        host.Step(1);
        Assert.Equal(0, source.OneShotCount);
    }

    /// <summary>
    /// A one-shot's volume is its own scale times the source's: 0.5 * 0.8 = 0.4, then 0.5 * 0.5 =
    /// 0.25. No frame is stepped, so the setters themselves must reach the device.
    /// </summary>
    [Fact]
    public void Volume_and_mute_reach_every_playing_voice_at_once()
    {
        var (_, source, device) = Make();
        var main = Clip("main", 5f);
        var shot = Clip("shot", 5f);
        source.Clip = main;
        source.Volume = 0.8f;
        source.Play();
        source.PlayOneShot(shot, 0.5f);
        Assert.Equal(0.8f, device.VolumeOf(main), 4);
        Assert.Equal(0.4f, device.VolumeOf(shot), 4);

        source.Volume = 0.5f;
        Assert.Equal(0.5f, device.VolumeOf(main), 4);
        Assert.Equal(0.25f, device.VolumeOf(shot), 4);

        // Mute sends 0 to the device but keeps the stored volume, which comes back on unmuting.
        source.Mute = true;
        Assert.Equal(0f, device.VolumeOf(main));
        Assert.Equal(0f, device.VolumeOf(shot));
        Assert.True(source.IsPlaying);

        source.Mute = false;
        Assert.Equal(0.5f, device.VolumeOf(main), 4);
    }

    /// <summary>
    /// NaN has its own row because ordinary range comparisons are false for it, so a plain clamp
    /// would let it through.
    /// </summary>
    [Theory]
    [InlineData(1.7f, 1f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void Volume_stays_within_zero_and_one(float asked, float kept)
    {
        var (_, source, _) = Make();
        source.Volume = asked;
        Assert.Equal(kept, source.Volume);
    }

    [Fact]
    public void A_muted_source_still_plays_silently_for_the_clip_length()
    {
        var (host, source, device) = Make();
        source.Mute = true;
        source.PlayOneShot(Clip("muted", 0.3f));
        // The voice is started at volume 0, not skipped, so code waiting for the sound to end sees
        // the same timing.
        Assert.Equal(0f, device.Playing.Single().Value.Volume);
        host.Step(2);
        Assert.True(source.IsPlaying);
        host.Step(1);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Deactivating_the_object_silences_it_and_an_inactive_source_does_not_play()
    {
        var (host, source, device) = Make();
        source.Clip = Clip("main", 5f);
        source.Play();
        source.PlayOneShot(Clip("shot", 5f));
        // Deactivation takes effect immediately: the checks below run before another frame.
        source.SceneObject.SetActive(false);

        Assert.False(source.IsPlaying);
        Assert.Empty(device.Playing);
        Assert.Equal(0, host.World.Audio.LiveSourceCount);

        source.Play();
        source.PlayOneShot(source.Clip);
        Assert.False(source.IsPlaying);
        Assert.Empty(device.Playing);

        source.SceneObject.SetActive(true);
        source.Play();
        Assert.True(source.IsPlaying);
        // The frame after Destroy gives the removal time to take effect before the device is
        // checked.
        SceneObject.Destroy(source.SceneObject);
        host.Step(1);
        Assert.Empty(device.Playing);
    }

    [Fact]
    public void Play_restarts_the_main_clip_and_Stop_ends_everything()
    {
        var (host, source, device) = Make();
        source.Clip = Clip("main", 5f);
        source.Play();
        host.Step(3);
        source.Play();
        Assert.Equal(0f, source.Time);
        Assert.Single(device.Playing);

        source.PlayOneShot(Clip("shot", 5f));
        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Empty(device.Playing);
        // Three voices have ended: the first main voice, replaced by the second Play, then the
        // second main voice and the one-shot, both ended by Stop.
        Assert.Equal(3, device.Stopped.Count);
    }

    /// <summary>
    /// Looping normally keeps a clip alive, but a play head cannot wrap inside a length of 0, so
    /// this case has to end.
    /// </summary>
    [Fact]
    public void A_zero_length_clip_ends_at_the_next_frame_even_when_looping()
    {
        var (host, source, _) = Make();
        source.Clip = new AudioClip("empty", 1000, 1, Array.Empty<float>());
        source.Loop = true;
        source.Play();
        host.Step(1);
        Assert.False(source.IsPlaying);
    }

    /// <summary>
    /// Starts a one-shot from within a frame's Update, through the AudioSource on the same object.
    /// The _done flag limits it to the first Update; otherwise new one-shots would keep starting
    /// and the count would not return to 0.
    /// </summary>
    private sealed class PlayInFirstUpdate : Behaviour
    {
        public AudioClip? Clip;
        private bool _done;

        protected internal override void Update()
        {
            if (!_done)
            {
                _done = true;
                SceneObject.GetComponent<AudioSource>()!.PlayOneShot(Clip);
            }
        }
    }
}
