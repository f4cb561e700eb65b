using System.Collections;
using System.Numerics;
using Pawfathom.Game.Data;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.FishAndHooks;

/// <summary>
/// The cat that fired a projectile, as the projectile sees it: where the gun is, which cat and gun
/// fire, and what a projectile can do to the cat (stun it, shake the view, take a bait back).
/// </summary>
public interface IHookShooter
{
    /// <summary>Where a hook's rope starts as it leaves the gun.</summary>
    Vector2 BulletHeadPosition { get; }

    /// <summary>The gun's muzzle, where the catch is landed.</summary>
    SceneObject? WeaponsCat { get; }

    CatSkinId SkinCat { get; }

    GunSkinId SkinGun { get; }

    /// <summary>A ray or jellyfish shocked the cat.</summary>
    void Sock();

    /// <summary>A shake of the view for the projectile to run as its own sequence, or null without a camera to shake.</summary>
    IEnumerator? ShakeCamera(float duration, float magnitude);

    /// <summary>A bait has left the water.</summary>
    void BaitGone(SceneObject bait);
}
