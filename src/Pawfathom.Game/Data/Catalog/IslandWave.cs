namespace Pawfathom.Game.Data;

/// <summary>One wave of an island's dive.</summary>
public sealed class IslandWave
{
    /// <summary>How many entries of the island's fish list the wave draws from, counting entry 0.</summary>
    public int Number { get; set; }

    /// <summary>Live fish at the start of the wave.</summary>
    public int StartCount { get; set; }

    /// <summary>Most live fish during the wave.</summary>
    public int MaxCount { get; set; }

    /// <summary>Seconds between two spawns.</summary>
    public float Duration { get; set; }

    /// <summary>Base length of the wave in seconds.</summary>
    public float Time { get; set; }
}
