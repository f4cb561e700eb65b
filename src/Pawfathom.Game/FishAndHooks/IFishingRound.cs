using System.Numerics;
using Pawfathom.Game.Data;
using Pawfathom.Game.FishAndHooks.Fish;
using Pawfathom.Game.FishAndHooks.Hooks;
using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.FishAndHooks;

/// <summary>
/// The dive round as its fish and projectiles see it. A fish is handed its round when it is let
/// into the water, a projectile when the gun arms it; from then on they report to it what
/// happens to them (a kill, a landing, a shock, a fish gone) instead of looking the dive up.
/// </summary>
public interface IFishingRound
{
    /// <summary>The cat in the boat, once a shooter has joined the round.</summary>
    IBoatCat? Cat { get; }

    /// <summary>The name of the island the round is played on (its album keys); null when the round does not know it.</summary>
    string? IslandName => null;

    /// <summary>Oxygen left; zero or below once the reserve is spent.</summary>
    float OxygenLeft { get; }

    /// <summary>Takes oxygen from the reserve (a shock, a shot, the drain).</summary>
    void SpendOxygen(float litres);

    /// <summary>The display's combo, when the round has a display that keeps one.</summary>
    IComboCounter? Combos { get; }

    /// <summary>Fish killed and still being reeled in, in the order they were killed.</summary>
    IReadOnlyList<MoveBase> FishDie { get; }

    /// <summary>Raised when a hook kills a fish.</summary>
    CallbackList ButterflyAttack { get; }

    /// <summary>Raised when the last killed fish has left the water.</summary>
    CallbackList ButterflyCancel { get; }

    /// <summary>A hook killed the fish: it stops counting as live and is reeled in.</summary>
    void CaughtFish(MoveBase fish);

    /// <summary>A killed fish has left the water (landed, eaten or put away); a fish reports this once per kill.</summary>
    void CollectFish(MoveBase fish);

    /// <summary>A fish has been brought back to the boat: it counts into the catch.</summary>
    void RemoveFish(MoveBase fish);

    /// <summary>A fish is out of the water without being killed (eaten, hauled in by the net, risen out).</summary>
    void LeftWater(SceneObject fish);

    /// <summary>The dive's pools: hit effects and the shots a projectile breaks into are taken from them.</summary>
    ObjectPoolManager? Pools { get; }

    /// <summary>The swimming constants of a species in this round, or null when the table has none.</summary>
    MoveData? Movement(FishId id);

    /// <summary>A place for a background fish to come back in.</summary>
    Vector2 RandomPosBG();

    /// <summary>A place below the sea for a rising jellyfish to start again.</summary>
    Vector2 RandomPosVertical();
}
