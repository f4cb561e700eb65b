using System.Numerics;
using Pawfathom.Game.Data;
using Pawfathom.Game.FishAndHooks.Hooks;
using Pawfathom.Game.FishAndHooks.Special;
using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Physics;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Dive.Shooter;

/// <summary>
/// The pooled projectiles of the shooter, registered under the names the pool catalog uses:
/// the hooks of every gun, the Predator harpoons, the shells, the bait, the big net and the hit
/// effect.
/// </summary>
public static class ProjectileTemplates
{
    /// <summary>Registers every projectile template not registered yet; run it before the dive's pools are made.</summary>
    public static void Register()
    {
        foreach (var (name, gun) in new[]
        {
            ("Hook_Default", GunSkinId.Default), ("Hook_Sharp", GunSkinId.Sharp), ("Hook_AutoMag", GunSkinId.AutoMag),
            ("Hook_TripleHook", GunSkinId.TripleHook), ("Hook_QuadHook", GunSkinId.QuadHook),
            ("Projectile_Saw", GunSkinId.Saw), ("Projectile_Gatling", GunSkinId.Gatling),
        })
        {
            Add(new Template(name, () => BuildHook<WeponNormal>(name, gun, 0.3f)));
        }

        Add(new Template("Projectile_Predator", () => BuildHook<Predator>("Projectile_Predator", GunSkinId.Predator, 0.3f, "fx/predator_harpoon")));
        Add(new Template("Projectile_PredatorChild", () => BuildHook<PredatorItems>("Projectile_PredatorChild", GunSkinId.Predator, 0.2f, "fx/predator_child")));
        Add(new Template("Booster_Snow", () => BuildShell("Booster_Snow", SpecialBullet.Snow, "fx/shell_snow", "fx/impact_snow")));
        Add(new Template("Special_Lightning", () => BuildShell("Special_Lightning", SpecialBullet.Lightning, "fx/shell_lightning", "fx/impact_lightning")));
        Add(new Template("Special_Lightbullets", () => BuildShell("Special_Lightbullets", SpecialBullet.Light, "fx/shell_light", "fx/impact_light")));
        Add(new Template("Booster_Bait", BuildBait));
        Add(new Template("Booster_LargeFishnet", BuildNet));
        Add(new Template("Fx_Hit", BuildHitFx));
    }

    /// <summary>Registers a template unless one of its name is there already.</summary>
    private static void Add(Template template)
    {
        if (!TemplateLibrary.Contains(template.Name))
        {
            TemplateLibrary.Register(template);
        }
    }

    private static Sprite? Picture(string name) => World.Current.Assets.GetSprite(name);

    private static SpriteRenderer AddPicture(SceneObject holder, string picture, int order)
    {
        var renderer = holder.AddComponent<SpriteRenderer>();
        renderer.Sprite = Picture(picture);
        renderer.SortingOrder = order;
        return renderer;
    }

    /// <summary>The rope's width in world units: about ten pixels at 1920 x 1080.</summary>
    public const float RopeWidth = 0.095f;

    public const float HeadScale = 1.3f;

    private static SceneObject BuildHook<T>(string name, GunSkinId gun, float radius, string? head = null) where T : WeaponBase, new()
    {
        var root = new SceneObject(name) { Layer = ShooterLayers.Projectile };
        var hook = root.AddComponent<T>();
        var collider = root.AddComponent<CircleCollider2D>();
        collider.Radius = radius;
        hook.col = collider;

        var headObject = new SceneObject("Head");
        headObject.SetParent(root);
        // Drawn a little larger than its picture, so the hook reads at a glance on a full-HD screen.
        headObject.LocalScale = new Vector2(HeadScale, HeadScale);
        hook.moneoColor = AddPicture(headObject, head ?? $"hooks/{gun}_lv1", 12);

        var point = new SceneObject("PointFish");
        point.SetParent(root);
        point.LocalPosition = new Vector2(0f, 0.1f);
        hook.pointFish = point;

        var tie = new SceneObject("LinePoint");
        tie.SetParent(root);
        tie.LocalPosition = new Vector2(0f, -0.08f);
        hook.linePoint = tie;

        var rope = new SceneObject("Rope");
        rope.SetParent(root);
        var line = rope.AddComponent<LineRenderer>();
        line.SortingOrder = 11;
        line.TileLength = 0.3f;
        hook.lineRenderer = line;
        hook.lineWidth = RopeWidth;
        // Thirty points this far apart give a rope about half the longest throw: it sags
        // behind a short shot and stretches straight behind a long one.
        hook.ropeSegLen = 0.15f;

        hook.VFXStroke = Effect(root, "FxStroke", "fx/skill_knight");
        hook.VFXSven = Effect(root, "FxSven", "fx/skill_sven");
        root.SetActive(false);
        return root;
    }

    private static SceneObject Effect(SceneObject parent, string name, string picture)
    {
        var fx = new SceneObject(name);
        fx.SetParent(parent);
        AddPicture(fx, picture, 13).Color = new Platform.Mathematics.Color(1f, 1f, 1f, 0.8f);
        fx.SetActive(false);
        return fx;
    }

    private static SceneObject BuildShell(string name, SpecialBullet kind, string flying, string impact)
    {
        var root = new SceneObject(name) { Layer = ShooterLayers.Projectile };
        var ammo = root.AddComponent<SpecialAmmo>();
        ammo.Id = kind;
        ammo.speed = 8;
        ammo.radius = 1.6f;
        ammo.dis = 0.5f;
        ammo.layerMask = LayerMask.Of(ShooterLayers.Fish);

        var picture = new SceneObject("Shell");
        picture.SetParent(root);
        AddPicture(picture, flying, 12);
        ammo.snow = picture;

        var blast = new SceneObject("Impact");
        blast.SetParent(root);
        AddPicture(blast, impact, 13);
        blast.SetActive(false);
        ammo.FX = blast;
        root.SetActive(false);
        return root;
    }

    private static SceneObject BuildBait()
    {
        var root = new SceneObject("Booster_Bait") { Layer = ShooterLayers.Projectile };
        var bait = root.AddComponent<Bait>();
        bait.speed = 6;
        AddPicture(root, "fx/bait", 12);
        root.SetActive(false);
        return root;
    }

    private static SceneObject BuildNet()
    {
        var root = new SceneObject("Booster_LargeFishnet") { Layer = ShooterLayers.Projectile };
        var net = root.AddComponent<LargeFishnet>();
        var collider = root.AddComponent<CircleCollider2D>();
        collider.Radius = 0.5f;
        net.Col = collider;
        var picture = new SceneObject("PoinFishNet");
        picture.SetParent(root);
        AddPicture(picture, "fx/large_net", 12);
        net.PoinFishNet = picture;
        root.SetActive(false);
        return root;
    }

    private static SceneObject BuildHitFx()
    {
        var root = new SceneObject("Fx_Hit");
        AddPicture(root, "fx/hit", 14);
        // A hit cut short by the next one is never hidden by its hook, so the effect hides itself.
        root.AddComponent<ParticleFx>().duration = 0.4f;
        root.SetActive(false);
        return root;
    }
}
