using System.Numerics;
using Pawfathom.Game.Data;
using Pawfathom.Game.Dive;
using Pawfathom.Game.Dive.Shooter;
using Pawfathom.Game.FishAndHooks.Fish;
using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Hosting;
using Pawfathom.Platform.Physics;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;
using Pawfathom.Tests.Data;

namespace Pawfathom.Tests.Shooter.Dive;

/// <summary>
/// A small dive: the catalog fixture (a 1000 reserve that does not drain), the shooter's pools, a dive controller
/// and the cat built as the dive scene builds it, stepped at 60 frames per second.
/// </summary>
internal sealed class ShooterBench
{
    public const float Frame = 1f / 60f;

    private static readonly (PoolId Id, string Template)[] PoolTemplates =
    {
        (PoolId.Perry, "Hook_Default"), (PoolId.Sharp, "Hook_Sharp"), (PoolId.AutoMag, "Hook_AutoMag"),
        (PoolId.TrippleHook, "Hook_TripleHook"), (PoolId.QuadHook, "Hook_QuadHook"), (PoolId.SawGun, "Projectile_Saw"),
        (PoolId.GatlingGun, "Projectile_Gatling"), (PoolId.Predator, "Projectile_Predator"),
        (PoolId.ChildPredator, "Projectile_PredatorChild"), (PoolId.Snow, "Booster_Snow"), (PoolId.Bait, "Booster_Bait"),
        (PoolId.LargeFishnet, "Booster_LargeFishnet"), (PoolId.Lightning, "Special_Lightning"),
        (PoolId.Lightbullets, "Special_Lightbullets"), (PoolId.FxFishs, "Fx_Hit"),
    };

    /// <param name="withArt">Reads the game's art, so the cat has its rig and plays its animations.</param>
    /// <param name="drawn">False for a world no one will look at, as a run that only reports results makes.</param>
    public ShooterBench(CatSkinId cat = CatSkinId.Default, GunSkinId gun = GunSkinId.Default, float frame = Frame, bool play = true, bool withArt = false, bool drawn = true)
    {
        Host = new HeadlessHost(new WorldOptions { Seed = 7, Assets = withArt ? FileAssetSource.BesideProgram() : null, NeverDrawn = !drawn }, frame);
        World = Host.World;
        Equip.Cat(cat);
        Equip.Gun(gun);
        var catalog = CatalogFixture.Make();
        // No drain with time, so the oxygen read-outs show only what the shots and shocks did.
        foreach (var island in catalog.Island.Islands)
        {
            island.OxyRate = 0f;
        }

        catalog.Control.weaponSkins = Enum.GetNames<GunSkinId>().ToList();
        catalog.Control.WeaponSkinsLevel = new() { "gun_lv1", "gun_lv2", "gun_lv3", "gun_lv4", "gun_lv5" };
        catalog.Control.BulletSkinsLevel = new() { "bullet_lv1", "bullet_lv2", "bullet_lv3", "bullet_lv4", "bullet_lv5" };
        Control = World.Build(() =>
        {
            var holder = new SceneObject("GameControl");
            var control = holder.AddComponent<GameControl>();
            control.Apply(catalog);
            return control;
        });

        new SceneObject("Camera").AddComponent<Camera>();
        ProjectileTemplates.Register();
        Pools = World.Build(() =>
        {
            var holder = new SceneObject("Pools");
            var pools = holder.AddComponent<ObjectPoolManager>();
            pools.objectSources = PoolTemplates
                .Select(p => new ObjectSource { id = p.Id, template = TemplateLibrary.Find(p.Template), lenght = 4, state = PoolState.Instance })
                .ToList();
            return pools;
        });

        Spawners = new SceneObject("AISpawners").AddComponent<AISpawners>();
        Spawners.Pools = Pools;
        Spawners.StartDive();
        Shooter = World.Build(() => ShooterScene.Build(null).SceneObject).GetComponent<ThrowHook>()!;
        if (play)
        {
            // The gun loads once the cat is in the water.
            Host.StepSeconds(ThrowHook.DropTime + 0.1f);
            Reload();
        }
    }

    public HeadlessHost Host { get; }

    public World World { get; }

    public GameControl Control { get; }

    public ObjectPoolManager Pools { get; }

    public AISpawners Spawners { get; }

    public ThrowHook Shooter { get; }

    /// <summary>Presses at a world point, holds for a frame and releases there.</summary>
    public void Shoot(Vector2 at)
    {
        Host.PointerDownAtWorld(at);
        Host.Step();
        Host.PointerUpAtWorld(at);
        Host.Step();
    }

    /// <summary>Waits until the gun is loaded again.</summary>
    public void Reload() => Host.StepUntil(() => Shooter.allowShoot, 600);

    /// <summary>Every active object of a pool.</summary>
    public List<SceneObject> Active(PoolId pool) =>
        Pools.GetPool(pool)!.PooledObjects.Where(o => o.ActiveSelf).ToList();

    /// <summary>A fish on the fish layer with a circle collider, whose touch costs what its species' does.</summary>
    public TestFish Fish(FishId id, Vector2 at, float health, float radius = 0.3f)
    {
        var holder = new SceneObject("Fish " + id) { Layer = ShooterLayers.Fish, Position = at };
        var collider = holder.AddComponent<CircleCollider2D>();
        collider.Radius = radius;
        var fish = holder.AddComponent<TestFish>();
        fish.id = id;
        fish.shockPenalty = ShippedSpecies.Of(id).ShockPenalty;
        fish._col = collider;
        fish.Round = Spawners;
        Spawners.Fishes.Add(holder);
        // The fish takes its species' health when it first wakes; the test's health comes after.
        Host.Step();
        fish.health = health;
        return fish;
    }
}

/// <summary>A fish that stays where it is put.</summary>
internal sealed class TestFish : MoveBase
{
}
