using Pawfathom.Game.Data;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.FishAndHooks;

/// <summary>
/// The cat in the boat as the fish see it through their round: which cat dives, its Chens clock
/// and the baits it has thrown.
/// </summary>
public interface IBoatCat
{
    /// <summary>The cat of this dive.</summary>
    CatSkinId SkinCat { get; }

    /// <summary>Seconds until the Chens skill; the skill is out while this is 0 or less.</summary>
    float m_TimeChens { get; }

    /// <summary>The bait projectiles in the water, landed or still flying.</summary>
    List<SceneObject> Bait { get; }

    /// <summary>True while the bait is still flying; only landed baits draw fish.</summary>
    bool IsBaitFlying(SceneObject bait);

    /// <summary>Closes the Chens skill: fish drawn by the skill ask for this five seconds after each frame they were drawn.</summary>
    void CloseSkillChens();
}
