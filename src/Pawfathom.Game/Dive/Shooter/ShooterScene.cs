using System.Numerics;
using Pawfathom.Game.Dive;
using Pawfathom.Game.Dive.Shooter;
using Pawfathom.Platform.Animation;
using Pawfathom.Platform.Physics;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Dive.Shooter;

/// <summary>
/// Builds the cat in its boat for the dive scene: the rig, the muzzle, the aim markers, the charge
/// icons and effects, the mouse input and the booster bar. Call it from the dive scene's builder,
/// after <see cref="ProjectileTemplates.Register"/> has run before the pools are made.
/// </summary>
public static class ShooterScene
{
    /// <summary>Where the cat sits in the boat.</summary>
    public static readonly Vector2 CatPoint = new(-7.2f, -1.6f);

    private static readonly string[] MarkerPictures = { "ui/aim_None", "ui/aim_Bait", "ui/aim_FishNet", "ui/aim_Snow" };

    /// <summary>The Chens skill object; the shooter makes one per dive.</summary>
    public static readonly Template SkillChens = new("SkillChens", () =>
    {
        var root = new SceneObject("SkillChens");
        Picture(root, "fx/chens_object", 15);
        return root;
    });

    /// <summary>
    /// The cat and its booster bar; without a shake given, the shooter shakes the main camera, and
    /// without a round given, it joins the one in the scene when it starts.
    /// </summary>
    public static ThrowHook Build(CameraShake? cameraShake = null, bool withBoosterBar = true, AISpawners? round = null)
    {
        Physics2D.SetLayerCollision(ShooterLayers.Projectile, ShooterLayers.Projectile, false);
        var root = new SceneObject("ThrowHook") { Position = CatPoint };
        var shooter = root.AddComponent<ThrowHook>();
        if (round is not null)
        {
            shooter.JoinDive(round);
        }

        root.AddComponent<ShooterInput>().shooter = shooter;

        var cat = new SceneObject("Cat");
        cat.SetParent(root);
        var rig = cat.AddComponent<SkeletonAnimation>();
        rig.SkeletonDataName = "cat_Default";
        rig.SortingOrder = 10;
        shooter.anim = rig;
        cat.AddComponent<GunAim>().shooter = shooter;

        shooter.WeaponsCat = Child(root, "WeaponsCat", new Vector2(0.9f, 0.35f));
        shooter.bonePos = Child(root, "BonePos", new Vector2(3f, 0f));
        foreach (var picture in MarkerPictures)
        {
            var marker = new SceneObject("Target " + picture);
            var renderer = Picture(marker, picture, 20);
            marker.SetActive(false);
            shooter.Target.Add(renderer);
        }

        shooter.TargetOpen = World.Current.Assets.GetSprite(MarkerPictures[0]);
        shooter.TargetOnFish = World.Current.Assets.GetSprite("ui/aim_OnFish");

        shooter.IconFire = Hidden(root, "IconFire", "fx/skill_knight", new Vector2(0f, 1.3f));
        shooter.IconLinghtning = Hidden(root, "IconLinghtning", "fx/impact_lightning", new Vector2(0f, 1.3f));
        shooter.IconLightBullet = Hidden(root, "IconLightBullet", "fx/impact_light", new Vector2(0f, 1.3f));
        shooter.FxSnow = Hidden(root, "FxSnow", "fx/impact_snow", new Vector2(1f, 0.3f));
        shooter.IconEndGame = Hidden(root, "IconEndGame", "fx/bubble", new Vector2(0f, 1f));
        shooter.SkillChens = SkillChens;
        shooter.cameraShake = cameraShake;
        shooter.layerFish = LayerMask.Of(ShooterLayers.Fish);
        if (withBoosterBar)
        {
            BoosterBar.Build(shooter);
        }

        return shooter;
    }

    private static SceneObject Child(SceneObject parent, string name, Vector2 local)
    {
        var child = new SceneObject(name);
        child.SetParent(parent);
        child.LocalPosition = local;
        return child;
    }

    private static SceneObject Hidden(SceneObject parent, string name, string picture, Vector2 local)
    {
        var child = Child(parent, name, local);
        Picture(child, picture, 16);
        child.SetActive(false);
        return child;
    }

    private static SpriteRenderer Picture(SceneObject holder, string picture, int order)
    {
        var renderer = holder.AddComponent<SpriteRenderer>();
        renderer.Sprite = World.Current.Assets.GetSprite(picture);
        renderer.SortingOrder = order;
        return renderer;
    }
}
