namespace Pawfathom.Platform.Rendering;

/// <summary>A particle effect that can be restarted and cleared.</summary>
public interface IParticleEffect { void Play(); void Clear(); bool IsPlaying { get; } }
