namespace Pawfathom.Game.Data;

/// <summary>catalog/species.json: one record per species, in any order.</summary>
public sealed class InputSpecies
{
    /// <summary>What a species the file lacks is taken for: a harmless small fish that wanders (the content check names the gap).</summary>
    public const float FallbackHitRadius = 0.45f;

    public List<SpeciesData> Species { get; set; } = new();

    /// <summary>The name of a species' fish template, which its pool in catalog/pools.json names.</summary>
    public static string TemplateOf(FishId id) => "Fish_" + id;

    /// <summary>The record of <paramref name="id"/>; the fallback when the file has none.</summary>
    public SpeciesData Of(FishId id)
    {
        foreach (var species in Species)
        {
            if (species.id == id)
            {
                return species;
            }
        }

        return new SpeciesData { id = id, Swims = SwimKind.Normal, HitRadius = FallbackHitRadius };
    }
}
