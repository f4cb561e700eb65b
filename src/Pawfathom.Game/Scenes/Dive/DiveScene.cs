/*
 * Assembles the playable world of a dive from code: templates, collision rules, camera, pools,
 * spawner, backdrop, swimmers and boat. BuildRound runs the steps in order and ties them together
 * through one AISpawners object, which receives the setup, the movement table and the pool manager
 * and is returned as the round. PlayGameScene registers the projectile templates first, then hands
 * that round to the shooter and the display. Build is the shorter way in: it takes the setup from
 * the stored choice and drops the returned round.
 */
using System.Numerics;
using Pawfathom.Game.Data;
using Pawfathom.Game.Dive;
using Pawfathom.Game.FishAndHooks.Fish;
using Pawfathom.Game.Home;
using Pawfathom.Game.Scenes.Flow;
using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Animation;
using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Physics;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Scenes.Dive;

/// <summary>
/// "PlayGame": the camera at its fishing view, the pools, the dive controller with its spawn
/// points, the fish movement table, the background swimmers and the boat on the surface.
/// The shooter, the display and the results add themselves beside these.
/// </summary>
public static class DiveScene
{
    /// <summary>
    /// Lies between the background swimmers (-50) and the fish (20), so fish pass in front of the
    /// boat.
    /// </summary>
    public const int BoatSortingOrder = 5;
    public const int BackgroundSwimmerOrder = -50;

    /// <summary>The dive's world alone, on the player's stored choice (for benches without the cat and the display).</summary>
    public static void Build(Scene scene) => BuildRound(scene, DiveSetup.FromChoice(GameControl.Instance));

    /// <summary>Builds the dive's world for <paramref name="setup"/> and returns its round, which carries the setup, for the shooter and the display to join.</summary>
    public static AISpawners BuildRound(Scene scene, DiveSetup setup)
    {
        // May be null. The species then fall back to a default InputSpecies, the pool manager is
        // given no sources and the movement table gets null.
        var control = GameControl.Instance;
        // Comes before the pool manager is created, because templates have to be known before
        // pools are made. Names already registered are skipped, so building a second dive keeps
        // the first registration.
        DiveTemplates.Register(control?.inputSpecies ?? new InputSpecies());
        // Fish share one layer and often cross paths; with this pair switched off they raise no
        // contacts among themselves.
        World.Current.Physics.SetLayerCollision(DiveLayers.Fish, DiveLayers.Fish, false);
        SceneCamera.Build(new Color(0.09f, 0.53f, 0.75f), 5f, Vector2.Zero);

        var pools = new SceneObject("ObjectPoolManager");
        var manager = pools.AddComponent<ObjectPoolManager>();
        if (control is not null)
        {
            manager.objectSources = control.inputPool.ToObjectSources();
        }

        var table = new SceneObject("AIMoveFish").AddComponent<AIMoveFish>();
        table.Movel = control?.inputMove;

        var spawner = BuildSpawner();
        spawner.Setup = setup;
        spawner.Movements = table;
        spawner.Pools = manager;
        // The island comes from the setup, not from GameControl, so a caller can build a dive for
        // an island other than the stored one.
        new SceneObject("Backdrop").AddComponent<DiveBackdrop>().island = setup.IslandIndex;
        BuildSwimmers(spawner);
        BuildBoat();
        return spawner;
    }

    /// <summary>
    /// Returns the spawner with its context and spawn points only; BuildRound must still set Setup,
    /// Movements and Pools.
    /// </summary>
    private static AISpawners BuildSpawner()
    {
        var holder = new SceneObject("AISpawners");
        var spawner = holder.AddComponent<AISpawners>();
        spawner.Context = GameContext.FromWorld();
        AddPoints(holder, "Spawn", DiveLayout.Spawn, spawner.WaypointsSpawn);
        AddPoints(holder, "Side", DiveLayout.Side, spawner.WaypointsSharkSpawn);
        AddPoints(holder, "Below", DiveLayout.Below, spawner.WaypointsjellyFishSpawn);
        AddPoints(holder, "Background", DiveLayout.Background, spawner.WaypointsBG);
        var fin = new SceneObject("FinSpawn");
        fin.SetParent(holder);
        fin.LocalPosition = DiveLayout.Fin;
        spawner.WaypointsFinSpawn = fin;
        return spawner;
    }

    /// <summary>
    /// Creates one child object per point under a named group and appends it to the spawner's list
    /// in the same order, so list index i matches points[i] when the list starts empty.
    /// </summary>
    private static void AddPoints(SceneObject parent, string name, Vector2[] points, List<SceneObject> into)
    {
        var group = new SceneObject(name);
        group.SetParent(parent);
        for (int i = 0; i < points.Length; i++)
        {
            var point = new SceneObject(name + " " + i);
            point.SetParent(group);
            point.LocalPosition = points[i];
            into.Add(point);
        }
    }

    private static void BuildSwimmers(AISpawners round)
    {
        var holder = new SceneObject("BackgroundSwimmers");
        for (int i = 0; i < DiveLayout.BackgroundFishStart.Length; i++)
        {
            // Cycles through three pictures, so the four starts get bg_fish_1, 2, 3 and then 1
            // again.
            AddSwimmer(holder, round, FishBG.Fish, "fx/bg_fish_" + (i % 3 + 1), DiveLayout.BackgroundFishStart[i]);
        }

        foreach (var start in DiveLayout.BackgroundJellyStart)
        {
            AddSwimmer(holder, round, FishBG.Jelly, "fx/bg_jelly", start);
        }
    }

    private static void AddSwimmer(SceneObject parent, AISpawners round, FishBG kind, string sprite, Vector2 start)
    {
        // ChildCount is read before the swimmer joins the parent, so numbering starts at 0 and
        // runs on across kinds: with four fish first, the first jelly gets number 4.
        var swimmer = new SceneObject(kind + " " + parent.ChildCount);
        swimmer.SetParent(parent);
        swimmer.LocalPosition = start;
        swimmer.AddComponent<Rigidbody2D>();
        var picture = swimmer.AddComponent<SpriteRenderer>();
        picture.Sprite = World.Current.Assets.GetSprite(sprite);
        picture.SortingOrder = BackgroundSwimmerOrder;
        picture.Color = new Color(1f, 1f, 1f, 0.55f);
        var move = swimmer.AddComponent<MoveFishBG>();
        move.id = kind;
        move.Round = round;
        // Gives a ceiling of 4.1 - 0.6 = 3.5, which keeps the picture's upper half below the
        // surface line.
        move.waterTop = DiveLayout.Waterline - 0.6f;
    }

    private static void BuildBoat()
    {
        var boat = new SceneObject("Boat");
        boat.LocalPosition = DiveLayout.Boat;
        var rig = boat.AddComponent<SkeletonAnimation>();
        rig.SkeletonDataName = "boat";
        // Skins count from lv1 while the stored boat counts from 0. Clamping first keeps the name
        // within lv1 to lv3: a stored 5 gives lv3, and -1 gives lv1.
        rig.InitialSkinName = "lv" + (Math.Clamp(GameData.Boat, 0, 2) + 1);
        rig.SortingOrder = BoatSortingOrder;
        boat.AddComponent<BoatIdle>();
    }
}
