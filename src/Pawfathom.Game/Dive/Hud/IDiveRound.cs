using System.Collections;
using Pawfathom.Game.Data;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Dive.Hud;

/// <summary>
/// What the HUD needs from the dive controller: its state, the oxygen left (a continue refills
/// it), the catch brought back, and the end-of-dive sequence the pause's home button starts.
/// </summary>
public interface IDiveRound
{
    SceneObject SceneObject { get; }

    GameState State { get; set; }

    /// <summary>Oxygen left, in thousandths of a litre; zero or below once the reserve is spent.</summary>
    float OxygenLeft { get; }

    /// <summary>The dive runs at the gentler pace (its continue offer waits twice as long).</summary>
    bool Relaxed => false;

    /// <summary>The name of the island the dive is played on; null when the round does not know it.</summary>
    string? IslandName => null;

    /// <summary>Puts oxygen back into the reserve (a continue).</summary>
    void RefillOxygen(float litres);

    /// <summary>Fish brought back per species, in the order each species was first brought back.</summary>
    IEnumerable<KeyValuePair<FishId, int>> CaughtFished { get; }

    /// <summary>The end-of-dive sequence; the caller starts it.</summary>
    IEnumerator EndGame();
}
