namespace Pawfathom.Game.Data;

/// <summary>How an item is bought (the currency its price is in, or where it comes from).</summary>
public enum BuyState
{
    Coin = 0,
    FishBone = 1,
    Video = 3,
    Gift = 4,
    Daily = 5,
}
