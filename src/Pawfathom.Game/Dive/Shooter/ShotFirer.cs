using System.Numerics;
using Pawfathom.Game.Data;
using Pawfathom.Game.Dive.Boosters;
using Pawfathom.Game.FishAndHooks;
using Pawfathom.Game.FishAndHooks.Hooks;
using Pawfathom.Game.FishAndHooks.Special;
using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Dive.Shooter;

/// <summary>
/// Puts the shooter's projectiles into the water: the gun's hooks with their damage and skill
/// marks, the charged shells of Raily and Razor, and the three booster shots. It keeps what the
/// shots of a dive build up: the skill charge, the growing net and the hook fired last.
/// </summary>
public sealed class ShotFirer
{
    private readonly ThrowHook _shooter;

    public ShotFirer(ThrowHook shooter) => _shooter = shooter;

    /// <summary>Shots counted towards the cat's charged skill shot.</summary>
    public int numberShot { get; set; }

    /// <summary>The length the next large net is thrown to; grows with the oxygen spent.</summary>
    public float lengthFishNet { get; set; } = ShotRules.StartNetLength;

    /// <summary>The projectile fired last.</summary>
    public WeaponBase? LastShot { get; private set; }

    /// <summary>The gun's shot from <paramref name="muzzle"/> toward <paramref name="aim"/>.</summary>
    public void NormalShot(Vector2 muzzle, Vector2 aim, bool sven)
    {
        var shooter = _shooter;
        var round = shooter.Round;
        var control = _shooter.Context.Control;
        if (round is not null && control is not null)
        {
            round.SpendOxygen(control.GetOxygenPropertyHero / 5f);
        }

        float used = round?.RatioCostOxygen() ?? 0f;
        lengthFishNet = ShotRules.GrowNet(shooter.SkinCat, lengthFishNet, used);
        float d = ShotRules.GrowDamage(shooter.SkinCat, shooter.damage, used);

        int counter = numberShot;
        var charge = ShotRules.Charge(shooter.SkinCat, ref counter);
        numberShot = counter;
        bool fire = false;
        switch (charge)
        {
            case ChargeResult.ShowIcon:
                ChargeIcon()?.SetActive(true);
                break;
            case ChargeResult.LightBullet:
                shooter.IconLightBullet?.SetActive(false);
                _shooter.Context.Audio?.Play(SoundType.RailyShoot);
                FireShell(PoolId.Lightbullets, muzzle, aim);
                return;
            case ChargeResult.Lightning:
                shooter.IconLinghtning?.SetActive(false);
                _shooter.Context.Audio?.Play(SoundType.RazorShoot);
                FireShell(PoolId.Lightning, muzzle, aim);
                return;
            case ChargeResult.Fire:
                _shooter.Context.Audio?.Play(SoundType.StrokeTitan);
                shooter.IconFire?.SetActive(false);
                d *= 2f;
                fire = true;
                break;
        }

        FireGun(muzzle, aim, d, fire, sven);
    }

    private SceneObject? ChargeIcon() => _shooter.SkinCat switch
    {
        CatSkinId.StrokeTitan => _shooter.IconFire,
        CatSkinId.Razor => _shooter.IconLinghtning,
        CatSkinId.Raily => _shooter.IconLightBullet,
        _ => null,
    };

    private void FireGun(Vector2 muzzle, Vector2 aim, float d, bool fire, bool sven)
    {
        var shooter = _shooter;
        var gun = GunTable.Of(shooter.SkinGun);
        _shooter.Context.Audio?.PlayCache(gun.Sound);
        var u = Mathf.Normalized(aim - muzzle);
        var fan = gun.FanAngles;
        for (int i = 0; i < fan.Count; i++)
        {
            float angle = fan[i];
            var direction = angle == 0f ? u : MyMathf.RotateVector2(u, angle);
            var target = gun.FliesToTouch ? aim : muzzle + direction * shooter.lengthB;
            var shot = Take(gun.Pool, muzzle, direction, upAlong: true);
            var weapon = shot?.GetComponent<WeaponBase>();
            if (weapon is null)
            {
                continue;
            }

            LastShot = weapon;
            weapon.TransformTarget = target;
            if (fire)
            {
                weapon.SpecialBullet();
            }

            if (sven)
            {
                weapon.SkillSeven();
            }

            weapon.SetData(d, shooter.speedB, shooter.lengthB, shooter.WeaponsCat, shooter.icon, shooter._material);
        }
    }

    private void FireShell(PoolId pool, Vector2 muzzle, Vector2 aim)
    {
        var shell = Take(pool, muzzle, Mathf.Normalized(aim - muzzle), upAlong: true);
        var ammo = shell?.GetComponent<SpecialAmmo>();
        if (ammo is not null)
        {
            ammo.TransformTarget = aim;
        }
    }

    /// <summary>The selected booster's shot; it costs no oxygen and carries no skill.</summary>
    public void BoosterShot(BoosterId booster, Vector2 muzzle, Vector2 aim)
    {
        var shooter = _shooter;
        var d = aim - muzzle;
        var audio = _shooter.Context.Audio;
        switch (booster)
        {
            case BoosterId.Bait:
                audio?.Play(SoundType.BoosterBaitShoot);
                var bait = Take(PoolId.Bait, muzzle, d, upAlong: true);
                if (bait is not null)
                {
                    shooter.Bait.Add(bait);
                    var lure = bait.GetComponent<Bait>();
                    if (lure is not null)
                    {
                        lure.TransformTarget = aim;
                    }
                }

                GameData.BoosterBait -= 1;
                break;
            case BoosterId.FishNet:
                audio?.PlayCache(SoundType.BoosterFishnetShoot);
                var net = Take(PoolId.LargeFishnet, muzzle, d, upAlong: false)?.GetComponent<LargeFishnet>();
                if (net is not null)
                {
                    // The throw uses the length the net still carries; this shot's length is for the next one.
                    net.TransformTarget = muzzle + Mathf.Normalized(d) * net.MoneoLength;
                }

                GameData.BoosterFishNet -= 1;
                if (net is not null)
                {
                    net.MoneoLength = lengthFishNet;
                }

                break;
            case BoosterId.Snow:
                audio?.Play(SoundType.BoosterBaitShoot);
                var ammo = Take(PoolId.Snow, muzzle, d, upAlong: true)?.GetComponent<SpecialAmmo>();
                if (ammo is not null)
                {
                    ammo.TransformTarget = aim;
                }

                GameData.BoosterSnow -= 1;
                break;
            default:
                return;
        }

        shooter.boosterPanel?.ShowValue();
        shooter.Boosters.Fired(booster);
    }

    /// <summary>
    /// A pooled projectile placed at the muzzle and turned so that its local up (or down) axis
    /// points along <paramref name="direction"/>, armed with the cat and its round, then woken.
    /// </summary>
    private SceneObject? Take(PoolId pool, Vector2 muzzle, Vector2 direction, bool upAlong)
    {
        var shot = _shooter.Round?.Pools?.GetPooledObject(pool);
        if (shot is null)
        {
            return null;
        }

        shot.Position = muzzle;
        shot.Rotation = Mathf.Angle(direction) + (upAlong ? -90f : 90f);
        shot.GetComponent<IProjectile>()?.Arm(_shooter, _shooter.Round);
        shot.SetActive(true);
        return shot;
    }
}
