/*
 * Controls a particle effect; ParticleEmitter's Clear drops live particles without stopping
 * emission, so IsPlaying can stay true.
 */
namespace Pawfathom.Platform.Rendering;

public interface IParticleEffect { void Play(); void Clear(); bool IsPlaying { get; } }
