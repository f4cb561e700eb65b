namespace Pawfathom.Game.Data;

/// <summary>A dive island of the world map.</summary>
public sealed class Island
{
    /// <summary>Display name; also keys the island's progress, so it must be unique.</summary>
    public string Name { get; set; } = string.Empty;

    /// <summary>Open on the world map; filled from progress, never authored.</summary>
    public bool IsOpen { get; set; }

    /// <summary>Oxygen drained per second of a dive.</summary>
    public float OxyRate { get; set; }

    /// <summary>Picture name of the island's dive background.</summary>
    public string BackgroundInGame { get; set; } = string.Empty;

    /// <summary>The island's species; entry 0 is its common fish.</summary>
    public List<FishId> Fishes { get; set; } = new();

    /// <summary>Indexed by the dive's wave number.</summary>
    public List<IslandWave> Waves { get; set; } = new();
}
