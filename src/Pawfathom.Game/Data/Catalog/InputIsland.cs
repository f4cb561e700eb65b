namespace Pawfathom.Game.Data;

/// <summary>The dive islands in world-map order.</summary>
public sealed class InputIsland
{
    public List<Island> Islands { get; set; } = new();
}
