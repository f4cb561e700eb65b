namespace Pawfathom.Game.Data;

/// <summary>One row of a dive's result: a species brought back.</summary>
public sealed class Score
{
    /// <summary>Picture name of the fish.</summary>
    public string Avatar { get; set; } = string.Empty;

    /// <summary>Number caught.</summary>
    public int cout { get; set; }

    /// <summary>Size of this dive's specimen in centimetres, two decimals.</summary>
    public float size { get; set; }

    /// <summary>Price times count.</summary>
    public int Coin { get; set; }
}
