namespace Pawfathom.Game.Data;

/// <summary>The fish movement table.</summary>
public sealed class InputMove
{
    public List<MoveData> Move { get; set; } = new();
}
