namespace Pawfathom.Game.Data;

/// <summary>The boat's levels and the coin price of each step up.</summary>
public sealed class InputBoat
{
    /// <summary>One per level: one more than <see cref="Prices"/>.</summary>
    public List<Boat> Boats { get; set; } = new();

    public List<int> Prices { get; set; } = new();
}
