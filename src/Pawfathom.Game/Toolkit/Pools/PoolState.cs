namespace Pawfathom.Game.Toolkit;

/// <summary>When a pool makes its first objects.</summary>
public enum PoolState
{
    /// <summary>When the pool is set up.</summary>
    Instance = 0,

    /// <summary>At the first request.</summary>
    Waiting = 1,
}
