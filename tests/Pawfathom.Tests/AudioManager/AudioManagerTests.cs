/*
 * Tests the audio manager through the voices that reach a recording device: repeat limits, effect
 * channels, the cached effect channel, music fades, the stored switches and vibration. Each test
 * builds its own fixture, plays something, steps the host and then checks volumes and channel
 * state. Clip lengths and repeat limits are read from the game's data rather than written as
 * numbers, so waits are given as a length plus or minus a small margin. Checks made with no step
 * in between prove that an effect is immediate.
 */
using Pawfathom.Game;
using Pawfathom.Game.Data;
using Pawfathom.Game.Scenes.Flow;
using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Services;
using Pawfathom.Platform.Storage;
using Pawfathom.Platform.Timing;

namespace Pawfathom.Tests.AudioManagerTests;

public sealed class AudioManagerTests
{
    private sealed class RecordingVibration : IVibration
    {
        public List<long> Calls { get; } = new();

        /// <summary>
        /// The call without a length is noted as -1, to tell it apart from a timed one in the same
        /// list.
        /// </summary>
        public void Vibrate() => Calls.Add(-1);

        public void Vibrate(long milliseconds) => Calls.Add(milliseconds);
    }

    /// <summary>
    /// The case with time scale 0 shows that the limit runs on real time: scaled time would stand
    /// still and the last play would be refused.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void A_repeat_within_the_sounds_limit_is_ignored_and_the_limit_runs_out_in_real_time(float timeScale)
    {
        var game = new AudioFixture();
        float limit = SoundRepeatLimits.For(SoundType.CatWarningOxy);
        Assert.True(limit >= 1f, "the warning's limit is the long one this test needs");
        Time.TimeScale = timeScale;

        game.Audio.Play(SoundType.CatWarningOxy);
        game.Audio.Play(SoundType.CatWarningOxy);
        Assert.Equal(1, game.VoicesStarted);

        game.Seconds(limit - 0.1f);
        // Refused at 0.1 s before the limit, and this refusal must not restart the limit: the next
        // try comes only 0.15 s later, at limit + 0.05 s, and has to sound.
        game.Audio.Play(SoundType.CatWarningOxy);
        Assert.Equal(1, game.VoicesStarted);

        game.Seconds(0.15f);
        game.Audio.Play(SoundType.CatWarningOxy);
        Assert.Equal(2, game.VoicesStarted);
    }

    [Fact]
    public void Clicks_have_no_repeat_limit_so_two_in_one_frame_both_sound_on_two_channels()
    {
        var game = new AudioFixture();

        game.Audio.Play(SoundType.Click);
        // No step lies between the two plays, so the first click still holds its channel and the
        // second needs another.
        game.Audio.Play(SoundType.Click);

        Assert.Equal(2, game.VoicesStarted);
        Assert.Equal(2, game.Audio.EffectChannelCount);
    }

    [Fact]
    public void A_cached_effect_cuts_the_previous_one_off_and_the_cut_ones_timer_does_not_free_the_channel_under_it()
    {
        var game = new AudioFixture();
        var types = Enum.GetValues<SoundType>().OrderBy(t => game.ClipOf(t).Length).ToList();
        SoundType shortOne = types[0], longOne = types[^1];
        var longClip = game.ClipOf(longOne);
        // The margin keeps the later check meaningful: 0.1 s past the short clip's end, the long
        // one must still have time left to play.
        Assert.True(longClip.Length > game.ClipOf(shortOne).Length + 0.2f);

        game.Audio.PlayCache(shortOne);
        game.Host.Step();
        game.Audio.PlayCache(longOne);

        Assert.False(game.IsSounding(game.ClipOf(shortOne)));
        Assert.True(game.IsSounding(longClip));

        // Past the short clip's end the long one still plays and still holds the channel.
        game.Seconds(game.ClipOf(shortOne).Length + 0.1f);
        Assert.True(game.Audio.soundSourceCache!.IsPlaying);
        Assert.True(game.IsSounding(longClip));

        // The long clip has now had its full length and more, so its own timer has freed the
        // channel and switched its object off.
        game.Seconds(longClip.Length);
        Assert.False(game.Audio.soundSourceCache.IsPlaying);
        Assert.False(game.Audio.soundSourceCache.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Music_fades_in_over_half_a_second_keeps_its_track_until_stopped_and_fades_out()
    {
        var game = new AudioFixture();
        var home = game.ClipOf(MusicType.Home);
        var dive = game.ClipOf(MusicType.InGame);

        // The fade starts from silence, so the voice already exists at volume 0 before any frame
        // has passed.
        game.Audio.Play(MusicType.Home);
        Assert.Equal(0f, game.VolumeOf(home));
        game.Seconds(0.25f);
        // Halfway through the fade only a wide range is asked for, which leaves the shape of the
        // curve open. The next wait brings the time to 0.55 s, just past the half second.
        Assert.InRange(game.VolumeOf(home)!.Value, 0.2f, 0.95f);
        game.Seconds(0.3f);
        Assert.Equal(1f, game.VolumeOf(home));

        // A request for another track while one plays is ignored, not queued: the dive music gets
        // no voice and the home music keeps its full volume.
        game.Audio.Play(MusicType.InGame);
        Assert.Null(game.VolumeOf(dive));
        Assert.Equal(1f, game.VolumeOf(home));

        game.Audio.StopMusic();
        game.Seconds(0.25f);
        Assert.InRange(game.VolumeOf(home)!.Value, 0.05f, 0.8f);
        game.Seconds(0.3f);
        // Null rather than 0: after the fade-out the voice is stopped, not left playing silently.
        // That frees the music channel, so the next request is accepted.
        Assert.Null(game.VolumeOf(home));
        Assert.False(game.Audio.musicSource!.SceneObject.ActiveSelf);

        game.Audio.Play(MusicType.InGame);
        Assert.Equal(0f, game.VolumeOf(dive));
        game.Seconds(0.55f);
        Assert.Equal(1f, game.VolumeOf(dive));
    }

    [Fact]
    public void With_music_off_a_stop_is_immediate_and_a_track_started_silent_is_heard_once_music_is_back_on()
    {
        var game = new AudioFixture();
        var home = game.ClipOf(MusicType.Home);
        var dive = game.ClipOf(MusicType.InGame);
        game.Audio.Play(MusicType.Home);
        game.Seconds(0.6f);

        game.Audio.Music = false;
        // Switching music off only silences the track; its voice stays until the stop. The stop
        // then takes it away with no step in between, since there is nothing audible to fade.
        Assert.Equal(0f, game.VolumeOf(home));
        game.Audio.StopMusic();
        Assert.Null(game.VolumeOf(home));

        // The last fade left nothing behind: switching music on makes the silent track audible.
        game.Audio.Music = true;
        game.Audio.Play(MusicType.Home);
        // Both waits of 0.6 s outlast the half-second fade, so a complete fade-in and a complete
        // fade-out lie behind the channel before the silent start.
        game.Seconds(0.6f);
        game.Audio.StopMusic();
        game.Seconds(0.6f);
        game.Audio.Music = false;
        game.Audio.Play(MusicType.InGame);
        Assert.Equal(0f, game.VolumeOf(dive));
        game.Audio.Music = true;
        // No frame passes after the switch, so the full volume cannot come from a new fade. A
        // channel volume left at 0 by the earlier fade-out would show here.
        Assert.Equal(1f, game.VolumeOf(dive));
    }

    [Fact]
    public void Switching_sound_takes_effect_on_playing_effects_at_once_and_muted_effects_keep_their_channel_for_their_length()
    {
        var game = new AudioFixture();
        var clip = game.ClipOf(SoundType.CompleteGame);

        game.Audio.Sound = false;
        // A muted effect still starts a voice, at volume 0. That is why switching sound on partway
        // through makes it heard without playing it again.
        game.Audio.Play(SoundType.CompleteGame);
        var channel = game.Audio.listSoundSourcePools[0];
        Assert.True(channel.IsPlaying);
        Assert.Equal(0f, game.VolumeOf(clip));

        game.Audio.Sound = true;
        Assert.Equal(1f, game.VolumeOf(clip));
        game.Audio.Sound = false;

        // Muted again, the effect is checked 0.1 s before and 0.1 s after its clip's end, so the
        // channel is held for the clip's length whatever the switch says.
        game.Seconds(clip.Length - 0.1f);
        Assert.True(channel.IsPlaying);
        game.Seconds(0.2f);
        Assert.False(channel.IsPlaying);
        Assert.False(channel.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void New_effect_channels_take_the_sound_switch_of_the_moment(bool sound)
    {
        var game = new AudioFixture();
        game.Audio.Sound = sound;

        // Three plays without a step between them overlap, so each needs a new channel, and each
        // new channel must pick up the current switch.
        game.Audio.Play(SoundType.Upgrade);
        game.Audio.Play(SoundType.CatJump);
        game.Audio.Play(SoundType.CompleteGame);

        Assert.Equal(3, game.Audio.EffectChannelCount);
        Assert.All(game.Audio.listSoundSourcePools, c => Assert.Equal(!sound, c.IsMuted));

        // Once they are free the channels are reused, not multiplied.
        game.Seconds(game.Audio.soundClipSource.Max(s => s.audioClip!.Length) + 0.1f);
        game.Audio.Play(SoundType.Upgrade);
        Assert.Equal(3, game.Audio.EffectChannelCount);
    }

    [Fact]
    public void A_new_effect_on_a_channel_that_is_still_fading_out_plays_in_full()
    {
        var game = new AudioFixture();
        var first = game.ClipOf(SoundType.CompleteGame);
        var second = game.ClipOf(SoundType.CatInCollection);
        game.Audio.Play(SoundType.CompleteGame);
        game.Host.Step();

        game.Audio.StopSound();
        // The stopped channel counts as free while it fades, so the new effect takes it over at
        // once and the count stays 1.
        game.Audio.Play(SoundType.CatInCollection);
        // Long enough for a fade still acting on the channel to lower or stop the second clip,
        // which must instead stand at full volume.
        game.Seconds(0.6f);

        Assert.Equal(1, game.Audio.EffectChannelCount);
        Assert.Null(game.VolumeOf(first));
        Assert.Equal(1f, game.VolumeOf(second));
        Assert.True(game.Audio.listSoundSourcePools[0].IsPlaying);
    }

    [Theory]
    [InlineData(AudioManager.KEY_SOUND)]
    [InlineData(AudioManager.KEY_MUSIC)]
    [InlineData(AudioManager.KEY_VIBRATION)]
    public void A_switch_is_stored_at_once_and_a_later_run_starts_with_it(string key)
    {
        var preferences = new MemoryPreferenceStore();
        var first = new AudioFixture(preferences);
        // The fallback of -1 tells a key that was never written from a stored 0. Start-up has
        // already written the default, which is on.
        Assert.Equal(1, preferences.GetInt(MyPref.StoredKey(key), -1));
        Switch(first.Audio, key, false);
        Assert.Equal(0, preferences.GetInt(MyPref.StoredKey(key), -1));

        // A second fixture over the same store stands for the next run. Nothing was saved
        // explicitly in between, so the switch itself must have written the value.
        var second = new AudioFixture(preferences);
        Assert.False(Read(second.Audio, key));
        Assert.True(Read(second.Audio, OtherKey(key)));
        // Only the channel belonging to the key starts muted. With the vibration key both
        // comparisons are false, so neither channel may be muted.
        Assert.Equal(key == AudioManager.KEY_MUSIC, second.Audio.musicSource!.IsMuted);
        Assert.Equal(key == AudioManager.KEY_SOUND, second.Audio.soundSourceCache!.IsMuted);
    }

    [Fact]
    public void Vibration_goes_to_the_device_only_while_its_switch_is_on()
    {
        var vibration = new RecordingVibration();
        var services = new ServiceRegistry();
        services.Register<IVibration>(vibration);
        var game = new AudioFixture(services: services);

        game.Audio.Play();
        game.Audio.Play(40L);
        game.Audio.Vibration = false;
        game.Audio.Play();
        game.Audio.Play(40L);

        Assert.Equal(new long[] { -1, 40 }, vibration.Calls);
    }

    [Fact]
    public void A_sound_without_an_authored_clip_is_reported_once_and_plays_nothing()
    {
        var game = new AudioFixture();
        var world = game.Host.World;
        // A manager built by hand in the same world, with a channel template but no clips. The
        // fixture's own manager plays nothing here, so the voice count of 0 speaks for this one.
        var bare = world.Build(() =>
        {
            var holder = new SceneObject("BareAudio");
            var manager = holder.AddComponent<AudioManager>();
            manager.soundSourceTemplate = AudioBuilder.EffectChannel;
            return manager;
        });

        bare.Play(SoundType.Combo);
        bare.PlayCache(SoundType.Combo);
        bare.Play(MusicType.Home);

        Assert.Equal(0, game.VoicesStarted);
        // Combo was asked for twice, once through each way of playing an effect, yet only one
        // message may appear.
        Assert.Single(game.Lines.Lines, l => l.Message.Contains("sound Combo has no authored clip", StringComparison.Ordinal));
    }

    /// <summary>
    /// Lets one theory drive the three switches by key. Here and in the reader below, a key that is
    /// neither sound nor music is taken as vibration.
    /// </summary>
    private static void Switch(AudioManager audio, string key, bool value)
    {
        switch (key)
        {
            case AudioManager.KEY_SOUND: audio.Sound = value; break;
            case AudioManager.KEY_MUSIC: audio.Music = value; break;
            default: audio.Vibration = value; break;
        }
    }

    private static bool Read(AudioManager audio, string key) => key switch
    {
        AudioManager.KEY_SOUND => audio.Sound,
        AudioManager.KEY_MUSIC => audio.Music,
        _ => audio.Vibration,
    };

    /// <summary>
    /// Picks a switch the test did not touch: music for the sound key, and sound for both the music
    /// and the vibration key.
    /// </summary>
    private static string OtherKey(string key) => key == AudioManager.KEY_SOUND ? AudioManager.KEY_MUSIC : AudioManager.KEY_SOUND;
}
