using Pawfathom.Game.FishAndHooks;
using Pawfathom.Platform.Animation;

namespace Pawfathom.Game.Dive;

/// <summary>
/// The cat in the boat as the dive sees it: what its fish see (the cat, its Chens clock, the
/// baits), the cat's rig and the end of its dive. The shooter attaches itself to
/// <see cref="AISpawners.shooter"/>; without one the dive runs with the stored cat and no baits.
/// </summary>
public interface IDiveShooter : IBoatCat
{
    /// <summary>The cat's rig in the boat (Tiny's head swap goes into it).</summary>
    SkeletonAnimation? anim { get; }

    /// <summary>The dive is over: the cat stops shooting and surfaces.</summary>
    void EndGame();
}
