namespace Pawfathom.Game.Data;

/// <summary>One tank of the oxygen chain, with its own levels.</summary>
public sealed class OxyTank
{
    /// <summary>Display name, also the suffix of the tank's stored level key.</summary>
    public string Name { get; set; } = string.Empty;

    public string Avatar { get; set; } = string.Empty;

    /// <summary>Oxygen a dive starts with (thousandths of a litre) per level; one more than <see cref="Prices"/>.</summary>
    public List<float> Values { get; set; } = new();

    /// <summary>Coin price of the next level at index level.</summary>
    public List<int> Prices { get; set; } = new();
}
