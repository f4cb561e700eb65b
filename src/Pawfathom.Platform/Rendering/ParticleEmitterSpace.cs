namespace Pawfathom.Platform.Rendering;

/// <summary>Where emitted particles live once they are out.</summary>
public enum ParticleEmitterSpace
{
    /// <summary>Particles stay where they were released when the emitter moves (bubbles left behind).</summary>
    World,

    /// <summary>Particles ride along with the emitter and turn and scale with it.</summary>
    Local,
}
