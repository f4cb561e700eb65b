using System.Numerics;
using Pawfathom.Platform.Animation;
using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Dive.Shooter;

/// <summary>
/// Turns the cat's gun toward the aim point and keeps the muzzle point on the tip of the gun, so
/// the hooks leave from where the player sees them leave.
/// </summary>
public sealed class GunAim : Behaviour
{
    /// <summary>The gun never turns further than this from level, up or down.</summary>
    public const float MaxAngle = 70f;

    private SkeletonAnimation? _hooked;

    public ThrowHook? shooter { get; set; }

    protected override void OnEnable() => Hook();

    protected override void OnDisable()
    {
        if (_hooked is not null)
        {
            _hooked.UpdateLocal -= Steer;
            _hooked = null;
        }
    }

    protected override void LateUpdate()
    {
        Hook();
        var rig = _hooked;
        var muzzle = shooter?.WeaponsCat;
        if (rig is null || muzzle is null || !rig.IsValid)
        {
            return;
        }

        var tip = rig.Skeleton.FindBone("bullet") ?? rig.Skeleton.FindBone("gun");
        if (tip is not null)
        {
            muzzle.Position = rig.BoneToWorld(tip);
        }
    }

    private void Hook()
    {
        var rig = shooter?.anim;
        if (ReferenceEquals(rig, _hooked))
        {
            return;
        }

        if (_hooked is not null)
        {
            _hooked.UpdateLocal -= Steer;
        }

        _hooked = rig;
        if (rig is not null)
        {
            rig.UpdateLocal += Steer;
        }
    }

    private void Steer(SkeletonAnimation rig)
    {
        var aim = shooter?.bonePos;
        var gun = rig.Skeleton.FindBone("gun");
        if (aim is null || gun?.Parent is null)
        {
            return;
        }

        // Last frame's world pose is close enough to find where the gun sits.
        var from = gun.WorldPosition;
        var to = rig.WorldToSkeleton(aim.Position);
        if (Vector2.DistanceSquared(from, to) < 1e-4f)
        {
            return;
        }

        float angle = Mathf.Clamp(Mathf.Angle(to - from), -MaxAngle, MaxAngle);
        gun.Rotation = angle - gun.Parent.WorldRotation;
    }
}
