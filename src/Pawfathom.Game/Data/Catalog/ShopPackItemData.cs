namespace Pawfathom.Game.Data;

/// <summary>One thing a pack gives and how much of it.</summary>
public sealed class ShopPackItemData
{
    public ShopItemType ItemType { get; set; }

    public int Value { get; set; }
}
