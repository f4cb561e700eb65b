namespace Pawfathom.Game.Data;

/// <summary>What a shop pack gives.</summary>
public enum ShopItemType
{
    Coin = 0,
    FishBone = 1,
    Snow = 2,
    Bait = 3,
    FishNet = 4,
}
