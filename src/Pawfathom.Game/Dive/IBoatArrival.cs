using Pawfathom.Game.Toolkit;

namespace Pawfathom.Game.Dive;

/// <summary>The boat that sails in to pick the cat up at the end of a dive.</summary>
public interface IBoatArrival
{
    /// <summary>Plays the arrival; <paramref name="complete"/> runs when the boat is in place.</summary>
    void StartAnim(Callback complete);
}
