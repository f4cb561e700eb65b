namespace Pawfathom.Game.Data;

/// <summary>All fish species in identifier order.</summary>
public sealed class InputFish
{
    public List<Fish> Fishes { get; set; } = new();
}
