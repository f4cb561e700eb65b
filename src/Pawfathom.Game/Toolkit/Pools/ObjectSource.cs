using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Toolkit;

/// <summary>What a pool is made of: its template, how many objects at once and when.</summary>
public sealed class ObjectSource
{
    public PoolId id { get; set; }

    /// <summary>The template of the pooled objects; without one the pool holds empty objects.</summary>
    public Template? template { get; set; }

    /// <summary>Objects made at once (at least one).</summary>
    public int lenght { get; set; }

    public PoolState state { get; set; }
}
