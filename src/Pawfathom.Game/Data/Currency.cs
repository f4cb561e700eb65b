namespace Pawfathom.Game.Data;

/// <summary>The two kinds of money the player holds.</summary>
public enum Currency
{
    Coin,
    FishBone,
}
