/*
 * Builds the audio part of the manager tree: an AudioManager object with a music and a cache
 * channel beneath it. Build attaches the manager once both channels exist, hands it their source
 * pools and EffectChannel, then fills its clip lists with one entry per enum value from the
 * per-world Library. Music, cache and effect channels share the recipe in Channel.
 */
using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Audio;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Scenes.Flow;

/// <summary>
/// The audio manager with its music and cache channels, the template of its effect channels, and
/// its clip lists taken from the synthesised library.
/// </summary>
public static class AudioBuilder
{
    private static readonly WorldLocal<AudioLibrary> LibraryOfWorld = new(static () => AudioLibrary.Load(World.Current.Assets));

    public static Template EffectChannel { get; } = new("SoundChannel", () => Channel("SoundChannel"));

    /// <summary>The clips rendered from assets/audio, once per world.</summary>
    public static AudioLibrary Library => LibraryOfWorld.Get();

    public static void Build(SceneObject parent)
    {
        var holder = new SceneObject("AudioManager");
        holder.SetParent(parent);

        var music = Channel("Music");
        music.SetParent(holder);
        music.GetComponent<AudioSource>()!.Group = AudioGroup.Music;
        var cache = Channel("SoundCache");
        cache.SetParent(holder);

        var manager = holder.AddComponent<AudioManager>();
        manager.musicSource = music.GetComponent<AudioSourcePool>();
        manager.soundSourceCache = cache.GetComponent<AudioSourcePool>();
        manager.soundSourceTemplate = EffectChannel;

        var library = Library;
        foreach (var type in Enum.GetValues<MusicType>())
        {
            // The clip is looked up by the enum member's name, so renaming a member also changes
            // the clip asked for; the sound loop below does the same.
            manager.musicClipSource.Add(new AudioMusic { musicType = type, audioClip = library.GetClip(type.ToString()) });
        }

        foreach (var type in Enum.GetValues<SoundType>())
        {
            manager.soundClipSource.Add(new AudioSound
            {
                soundType = type,
                audioClip = library.GetClip(type.ToString()),
                duration = SoundRepeatLimits.For(type),
            });
        }
    }

    /// <summary>
    /// Returned inactive with both components attached; Build leaves the music and cache channels
    /// that way.
    /// </summary>
    private static SceneObject Channel(string name)
    {
        var channel = new SceneObject(name);
        channel.AddComponent<AudioSource>();
        channel.AddComponent<AudioSourcePool>();
        channel.SetActive(false);
        return channel;
    }
}
