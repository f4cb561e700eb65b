namespace Pawfathom.Game.Data;

/// <summary>The home island's levels and the coin price of each step up.</summary>
public sealed class InputHomeIsland
{
    /// <summary>One per level: one more than <see cref="Prices"/>.</summary>
    public List<HomeIsland> HomeIslands { get; set; } = new();

    /// <summary>Price of the upgrade from level L to L+1 at index L.</summary>
    public List<int> Prices { get; set; } = new();
}
