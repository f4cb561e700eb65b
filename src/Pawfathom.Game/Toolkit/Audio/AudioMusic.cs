using Pawfathom.Platform.Audio;

namespace Pawfathom.Game.Toolkit;

/// <summary>An authored music track.</summary>
public sealed class AudioMusic
{
    public MusicType musicType;
    public AudioClip? audioClip;
}
