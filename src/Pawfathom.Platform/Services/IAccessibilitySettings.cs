namespace Pawfathom.Platform.Services;

/// <summary>
/// The player's comfort choices: how large the game's texts are, whether the view shakes, whether
/// things flash and pulse, and whether dives run at the gentler pace. A host keeps them between
/// runs; a host that keeps nothing gets the defaults in memory.
/// </summary>
public interface IAccessibilitySettings
{
    /// <summary>1, 1.25 or 1.5: how much larger than designed every text the player reads is drawn.</summary>
    float TextScale { get; set; }

    bool ScreenShake { get; set; }

    bool Flashes { get; set; }

    /// <summary>Oxygen lasts half as long again and the continue offer waits twice as long.</summary>
    bool RelaxedDives { get; set; }
}
