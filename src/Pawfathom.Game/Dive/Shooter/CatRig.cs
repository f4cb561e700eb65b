using Pawfathom.Game.Data;
using Pawfathom.Game.Home;
using Pawfathom.Platform.Animation;

namespace Pawfathom.Game.Dive.Shooter;

/// <summary>
/// The cat's rig in the boat as the shooter drives it: animations with their Predator twins, the
/// skin of the gun or booster in hand, and the pictures put into its slots.
/// </summary>
public sealed class CatRig
{
    public const string IdleWater = "idle-water";
    public const string Attack = "attack";
    public const string AttackNet = "attack_net";
    public const string Drop = "drop";
    public const string Stunned = "giatset";
    public const string Up = "up";

    private const string PredatorPrefix = "Predator_";

    private readonly Func<SkeletonAnimation?> _anim;
    private readonly Func<GunSkinId> _gun;

    private readonly Func<GameContext> _services;

    public CatRig(Func<SkeletonAnimation?> anim, Func<GunSkinId> gun, Func<GameContext> services)
    {
        _services = services;
        _anim = anim;
        _gun = gun;
    }

    /// <summary>Plays an animation on track 0, the Predator gun's own version when that gun is in hand.</summary>
    public bool Play(string name, bool loop)
    {
        var anim = _anim();
        if (anim is null)
        {
            return false;
        }

        if (_gun() == GunSkinId.Predator && name != AttackNet)
        {
            name = PredatorTwin(name);
        }

        return anim.AnimationState.Play(0, name, loop);
    }

    /// <summary>The Predator version of an animation; the ones played every shot are spelled out so no name is built then.</summary>
    public static string PredatorTwin(string name) => name switch
    {
        IdleWater => PredatorPrefix + IdleWater,
        Attack => PredatorPrefix + Attack,
        Drop => PredatorPrefix + Drop,
        Stunned => PredatorPrefix + Stunned,
        Up => PredatorPrefix + Up,
        _ => PredatorPrefix + name,
    };

    /// <summary>Plays an animation as named, with no Predator twin.</summary>
    public bool PlayPlain(string name, bool loop) => _anim()?.AnimationState.Play(0, name, loop) ?? false;

    /// <summary>Dresses the cat in a skin and rebuilds the rig.</summary>
    public void ApplySkin(string? skin)
    {
        var anim = _anim();
        if (anim is null)
        {
            return;
        }

        anim.InitialSkinName = skin;
        anim.Initialize(true);
    }

    /// <summary>Puts the gun of <paramref name="gun"/> at its level into the gun slot.</summary>
    public void PutGun(GunSkinId gun)
    {
        var control = _services().Control;
        if (control is null)
        {
            return;
        }

        string slot = gun == GunSkinId.Predator ? "gun/predator_1" : "gun";
        _anim()?.Skeleton.SetAttachment(slot, control.GetWeaponSkinLevel(gun));
    }

    /// <summary>Puts the gun's bullet into its slot; the Gatling and the Predator carry none.</summary>
    public void PutBullet(GunSkinId gun)
    {
        var control = _services().Control;
        if (control is null || gun is GunSkinId.Gatling or GunSkinId.Predator)
        {
            return;
        }

        _anim()?.Skeleton.SetAttachment("bullet", control.GetBulletSkinLevel(gun));
    }

    /// <summary>Tiny's powered-up head.</summary>
    public void PutBigHead() => _anim()?.Skeleton.SetAttachment("head", "head2");

    /// <summary>The landing net on the boat, fuller as fish are brought back.</summary>
    public void ShowLandingNet(int fishBroughtBack) =>
        _anim()?.Skeleton.SetAttachment("luoidanhca", ShotRules.LandingNetAttachment(fishBroughtBack));
}
