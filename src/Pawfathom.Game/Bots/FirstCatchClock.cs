using Pawfathom.Game.Data;
using Pawfathom.Game.Dive;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Bots;

/// <summary>Times a dive's play until its first fish is brought back; starts again with each new dive.</summary>
public sealed class FirstCatchClock
{
    private AISpawners? _dive;
    private float _played;

    /// <summary>Seconds of play before the first catch of the current dive, or null while there is none.</summary>
    public float? Seconds { get; private set; }

    /// <summary>Counts one frame of <paramref name="spawners"/>' dive.</summary>
    public void Frame(World world, AISpawners spawners)
    {
        if (!ReferenceEquals(spawners, _dive))
        {
            _dive = spawners;
            _played = 0f;
            Seconds = null;
        }

        if (Seconds is not null)
        {
            return;
        }

        if (spawners.caughtFished.Count > 0)
        {
            Seconds = _played;
        }
        else if (spawners.State == GameState.Playing)
        {
            _played += world.Time.DeltaTime;
        }
    }
}
