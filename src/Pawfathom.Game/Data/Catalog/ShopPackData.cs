namespace Pawfathom.Game.Data;

/// <summary>One pack of the shop as the catalog authors it.</summary>
public sealed class ShopPackData
{
    public string NameEng { get; set; } = string.Empty;

    public string NameVie { get; set; } = string.Empty;

    /// <summary>The card's price label.</summary>
    public string DefaultPrice { get; set; } = string.Empty;

    /// <summary>What the pack costs: coins, fish bones, or a sponsor card (the free pack).</summary>
    public Price Price { get; set; } = new();

    public PackType PackType { get; set; }

    /// <summary>What the pack gives, in the order it is shown and credited.</summary>
    public List<ShopPackItemData> ListItemData { get; set; } = new();

    /// <summary>The card's item lines, one per item.</summary>
    public List<string> ListValueUI { get; set; } = new();

    /// <summary>The amount of <paramref name="type"/> the pack gives (0 when none).</summary>
    public int Gives(ShopItemType type)
    {
        int total = 0;
        foreach (var item in ListItemData)
        {
            if (item.ItemType == type)
            {
                total = Counts.Add(total, item.Value);
            }
        }

        return total;
    }
}
