using Pawfathom.Game.Data;
using Pawfathom.Platform.Animation;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Dive;

/// <summary>
/// The cat in the boat as the dive and its fish see it: which cat dives, its Chens clock, the baits
/// in the water, the cat's rig and the end of its dive. The shooter attaches itself to
/// <see cref="AISpawners.shooter"/>; without one the dive runs with the stored cat and no baits.
/// </summary>
public interface IDiveShooter
{
    /// <summary>The cat of this dive.</summary>
    CatSkinId SkinCat { get; }

    /// <summary>Seconds until the Chens skill; the skill is out while this is 0 or less.</summary>
    float m_TimeChens { get; }

    /// <summary>The bait projectiles in the water, landed or still flying.</summary>
    List<SceneObject> Bait { get; }

    /// <summary>The cat's rig in the boat (Tiny's head swap goes into it).</summary>
    SkeletonAnimation? anim { get; }

    /// <summary>True while the bait is still flying; only landed baits draw fish.</summary>
    bool IsBaitFlying(SceneObject bait);

    /// <summary>Closes the Chens skill: fish drawn by the skill ask for this five seconds after each frame they were drawn.</summary>
    void CloseSkillChens();

    /// <summary>The dive is over: the cat stops shooting and surfaces.</summary>
    void EndGame();
}
