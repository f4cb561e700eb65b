namespace Pawfathom.Game.Home.Rack;

/// <summary>What came of pressing a gun's buy button.</summary>
public enum RackPurchase
{
    /// <summary>Not for sale that way (owned already, or a daily gift).</summary>
    Nothing = 0,
    Bought = 1,
    NotEnoughCoin = 2,
    NotEnoughFishBone = 3,
}
