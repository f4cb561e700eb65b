using System.Numerics;

namespace Pawfathom.Platform.Rendering;

/// <summary>One live particle, in the emitter's simulation space.</summary>
internal struct ParticleEmitterParticle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Rotation;
    public float Spin;
    public float Age;
    public float Lifetime;
}
