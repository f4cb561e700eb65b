namespace Pawfathom.Game.Data;

/// <summary>Swimming constants of one species.</summary>
public sealed class MoveData
{
    public FishId id { get; set; }

    /// <summary>Wander turn rate, degrees per second.</summary>
    public float EulerAnglesFish { get; set; }

    /// <summary>Cruising speed; the fish covers a tenth of it in world units per second.</summary>
    public float SpeedFish { get; set; }

    /// <summary>Distance from the cat point within which the fish steers away.</summary>
    public float RadiusAIMove { get; set; }
}
