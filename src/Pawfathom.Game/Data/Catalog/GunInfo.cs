namespace Pawfathom.Game.Data;

/// <summary>A harpoon gun and its values per upgrade level.</summary>
public sealed class GunInfo
{
    public GunSkinId Id { get; set; }

    public string Name { get; set; } = string.Empty;

    /// <summary>Ownership while the rack is open; filled from progress, never authored.</summary>
    public State State { get; set; }

    public Price Price { get; set; } = new();

    /// <summary>Rack picture name.</summary>
    public string Avatar { get; set; } = string.Empty;

    /// <summary>Hook head picture per gun level.</summary>
    public List<string> Icon { get; set; } = new();

    /// <summary>Rig name shown in the weapon rack.</summary>
    public string SkeletonDataAsset { get; set; } = string.Empty;

    /// <summary>Fire interval in seconds before the cat's speed factor.</summary>
    public float FireRate { get; set; }

    /// <summary>Oxygen figure of a shot before the cat's oxygen factor; a normal shot drains a fifth.</summary>
    public float OxygenCost { get; set; }

    public List<float> Stamina { get; set; } = new();

    public List<float> RopeSpeed { get; set; } = new();

    public List<float> Damage { get; set; } = new();

    public List<float> Length { get; set; } = new();

    /// <summary>Coin price of the next gun level at index level.</summary>
    public List<int> Prices { get; set; } = new();
}
