/*
 * Passes the HUD's reads and commands straight to the wrapped AISpawners and keeps no copy, so a
 * value read here is the dive's value at that moment.
 */
using System.Collections;
using Pawfathom.Game.Data;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Dive.Hud;

/// <summary>The dive controller as the HUD's end-of-dive flow sees it.</summary>
public sealed class SpawnersRound : IDiveRound
{
    private readonly AISpawners _spawners;

    public SpawnersRound(AISpawners spawners) => _spawners = spawners;

    public AISpawners Spawners => _spawners;

    public SceneObject SceneObject => _spawners.SceneObject;

    /// <summary>
    /// CountCatch records fish under this island before falling back to the stored one, so the
    /// album follows the dive's own setup.
    /// </summary>
    public string? IslandName => _spawners.Setup.Island.Name;

    public GameState State
    {
        get => _spawners.State;
        set => _spawners.State = value;
    }

    public float OxygenLeft => _spawners._curTimeOxi;

    public bool Relaxed => _spawners.Relaxed;

    public void RefillOxygen(float litres) => _spawners.RefillOxygen(litres);

    public IEnumerable<KeyValuePair<FishId, int>> CaughtFished => _spawners.caughtFished;

    public IEnumerator EndGame() => _spawners.EndGame();
}
