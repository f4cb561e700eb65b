using System.Collections;
using Pawfathom.Game.Data;
using Pawfathom.Game.Dive.Hud;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Tests.Hud;

/// <summary>A dive controller standing in for the real one: a state, an oxygen float, a catch and an end sequence that only counts.</summary>
internal sealed class FakeDiveRound : Behaviour, IDiveRound
{
    public readonly Dictionary<FishId, int> Caught = new();

    public GameState State { get; set; } = GameState.Playing;

    public float OxygenLeft { get; set; }

    public bool Relaxed { get; set; }

    public void RefillOxygen(float litres) => OxygenLeft += litres;

    public int EndGameStarts { get; private set; }


    public IEnumerable<KeyValuePair<FishId, int>> CaughtFished => Caught;

    public IEnumerator EndGame()
    {
        EndGameStarts++;
        State = GameState.Over;
        yield break;
    }
}
