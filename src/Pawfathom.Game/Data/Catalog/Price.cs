namespace Pawfathom.Game.Data;

/// <summary>How an item is bought and for how much.</summary>
public sealed class Price
{
    public BuyState State { get; set; }

    /// <summary>Amount in the currency <see cref="State"/> names.</summary>
    public int Value { get; set; }
}
