using Pawfathom.Game.Scenes.Flow;
using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Audio;
using Pawfathom.Platform.Diagnostics;
using Pawfathom.Platform.Hosting;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Services;
using Pawfathom.Platform.Storage;

namespace Pawfathom.Tests.AudioManagerTests;

/// <summary>
/// The game's whole-run managers (audio with its channels and the shipped clips, timers,
/// dialogs) in a world of their own, over a device that records every voice.
/// </summary>
internal sealed class AudioFixture
{
    public AudioFixture(IPreferenceStore? preferences = null, ServiceRegistry? services = null)
    {
        // Its lines, for the test that made it; they stop being taken with the test's own flow.
        _ = Log.Capture(Lines);
        Preferences = preferences ?? new MemoryPreferenceStore();
        Host = new HeadlessHost(new WorldOptions
        {
            Assets = FileAssetSource.BesideProgram(),
            AudioDevice = Device,
            Preferences = Preferences,
            Services = services,
        });
        GameTemplates.Managers.Instantiate();
        Audio = AudioManager.Required;
    }

    public HeadlessHost Host { get; }

    public RecordingAudioDevice Device { get; } = new();

    public IPreferenceStore Preferences { get; }

    public MemoryLogSink Lines { get; } = new();

    public AudioManager Audio { get; }

    /// <summary>Voices the device was asked to start so far.</summary>
    public int VoicesStarted => Device.Playing.Count + Device.Stopped.Count;

    public AudioClip ClipOf(SoundType type) => Audio.soundClipSource.Single(s => s.soundType == type).audioClip!;

    public AudioClip ClipOf(MusicType type) => Audio.musicClipSource.Single(s => s.musicType == type).audioClip!;

    /// <summary>
    /// Null means that no playing voice has this clip, while 0 means one is playing silently; the
    /// tests rely on the difference.
    /// </summary>
    public float? VolumeOf(AudioClip clip)
    {
        foreach (var voice in Device.Playing.Values)
        {
            if (ReferenceEquals(voice.Clip, clip))
            {
                return voice.Volume;
            }
        }

        return null;
    }

    public bool IsSounding(AudioClip clip) => VolumeOf(clip) is > 0f;

    public void Seconds(float seconds) => Host.StepSeconds(seconds);
}
