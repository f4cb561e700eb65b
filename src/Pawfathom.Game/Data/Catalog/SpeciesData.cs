namespace Pawfathom.Game.Data;

/// <summary>One species' record in catalog/species.json: how it swims and meets the hooks.</summary>
public sealed class SpeciesData
{
    public FishId id { get; set; }

    /// <summary>Its behaviour in the water.</summary>
    public SwimKind Swims { get; set; }

    /// <summary>Radius of its contact circle in world units, by the size of its drawing.</summary>
    public float HitRadius { get; set; }

    /// <summary>The oxygen a touch of it costs the dive (negative); 0 for a harmless fish, whose touch counts into the combo.</summary>
    public float ShockPenalty { get; set; }
}
