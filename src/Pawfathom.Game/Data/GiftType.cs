namespace Pawfathom.Game.Data;

/// <summary>What a daily gift holds.</summary>
public enum GiftType
{
    Coin = 0,
    FishBone = 1,
    Booster = 2,
    SkinCat = 3,
    SkinGun = 4,
}
