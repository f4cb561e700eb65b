namespace Pawfathom.Game.Data;

/// <summary>A fish species.</summary>
public sealed class Fish
{
    public string Name { get; set; } = string.Empty;

    /// <summary>Damage the fish absorbs before it is caught.</summary>
    public int Health { get; set; }

    /// <summary>Kept with the record; swimming speed comes from the movement table.</summary>
    public float Velocity { get; set; }

    /// <summary>Coins per fish brought back.</summary>
    public int Price { get; set; }

    /// <summary>Reference size in centimetres.</summary>
    public float Size { get; set; }

    public string NoteVie { get; set; } = string.Empty;

    public string NoteEng { get; set; } = string.Empty;

    /// <summary>Coins of the album reward for a big specimen.</summary>
    public int CoinReward { get; set; }

    public string Avatar { get; set; } = string.Empty;

    /// <summary>Silhouette shown until the species has been seen.</summary>
    public string HideAvatar { get; set; } = string.Empty;
}
