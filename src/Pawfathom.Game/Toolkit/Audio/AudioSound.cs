using Pawfathom.Platform.Audio;

namespace Pawfathom.Game.Toolkit;

/// <summary>An authored sound effect; after it plays, the same effect is ignored for <see cref="duration"/> seconds.</summary>
public sealed class AudioSound
{
    public SoundType soundType;
    public AudioClip? audioClip;
    public float duration;
}
