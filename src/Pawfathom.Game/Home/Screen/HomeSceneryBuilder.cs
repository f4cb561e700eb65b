/*
 * Builds the home's world in code and returns a HomeAnimControl whose fields point at the pieces
 * to animate. Build puts the sea under the given parent and the clouds, island, boat and cat under
 * a separate group, so switching the group off leaves the sea on screen. Node places pieces in
 * their parent's units and Rig adds skeletons with a draw order. Two attached components take
 * their settings here and supply motion: SeaBackground slides the wave rows and HomeCloudAnim
 * drifts the clouds.
 */
using System.Numerics;
using Pawfathom.Game.Home;
using Pawfathom.Game.Toolkit.Controls;
using Pawfathom.Platform.Animation;
using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Home.Screen;

/// <summary>
/// The home's world: sky and sea behind everything, and the scenery group in front of it: the
/// drifting clouds, the home island with the cat's spot on it, and the boat at its mooring.
/// </summary>
public static class HomeSceneryBuilder
{
    public static readonly Vector2 IslandPlace = new(-2.4f, -1.15f);
    public const float IslandScale = 0.92f;

    /// <summary>Where the cat stands on the island before the level's own offset (island units).</summary>
    public static readonly Vector2 CatSpot = new(0.55f, 2.2f);

    public static readonly Vector2 BoatPlace = new(4.6f, -2.75f);
    public const float BoatScale = 1.3f;

    /// <summary>Where the cat sits in the boat before the level's own offset (boat units).</summary>
    public static readonly Vector2 BoatSpot = new(0.25f, 0.5f);

    /// <summary>
    /// The cat hangs from the group, not from the island or boat, so their 0.92 and 1.3 do not
    /// multiply this.
    /// </summary>
    public const float CatScale = 0.9f;

    /// <summary>
    /// HomeCloudAnim compares these with Position, not LocalPosition. A full crossing is 25 units,
    /// about 100 seconds at the slowest cloud's 0.25.
    /// </summary>
    public const float CloudLeft = -12.5f;
    public const float CloudRight = 12.5f;

    /// <summary>
    /// Higher numbers draw in front. The six wave rows take -90 to -85, behind the clouds at -60;
    /// the cat at 9 covers the island but is covered by the boat at 10, so it can appear to sit
    /// inside.
    /// </summary>
    private const int SeaOrder = -100;
    private const int WaveOrder = -90;
    private const int CloudOrder = -60;
    private const int IslandOrder = 2;
    private const int CatOrder = 9;
    private const int BoatOrder = 10;
    private const int SplashOrder = 12;

    /// <summary>Builds the sea and the scenery group; the returned control still needs its fog.</summary>
    public static HomeAnimControl Build(SceneObject parent, out SceneObject group)
    {
        var sea = BuildSea(parent);

        group = new SceneObject("HomeGroup");
        group.SetParent(parent);
        var anim = group.AddComponent<HomeAnimControl>();
        anim.group = group;
        anim.matBg = sea;

        BuildClouds(group);

        var island = Node(group, "Island", IslandPlace, IslandScale);
        anim.island = Rig(island, "home_island", IslandOrder);
        // Scales multiply down the tree: the spot lands at -2.4 + 0.92 * 0.55 = -1.894 across and
        // -1.15 + 0.92 * 2.2 = 0.874 up, in group units.
        var catSpot = Node(island, "CatSpot", CatSpot, 1f);
        // Starts at zero inside the spot, so an offset can be written to it directly without
        // losing the base place.
        anim.catFollow = Node(catSpot, "CatFollow", Vector2.Zero, 1f);
        anim.decorIsland3 = Sparkles(island);

        var boat = Node(group, "Boat", BoatPlace, BoatScale);
        anim.boatTransform = boat;
        anim.boat = Rig(boat, "boat", BoatOrder);
        var boatSpot = Node(boat, "BoatSpot", BoatSpot, 1f);
        anim.boatFollow = Node(boatSpot, "BoatFollow", Vector2.Zero, 1f);
        // Hangs from the spot rather than from BoatFollow, so moving the follow node leaves the
        // splash where it is.
        anim.particle = Splash(boatSpot);

        // Placed at the island's origin, about two units below the cat spot, and given no skeleton
        // data here.
        var cat = Node(group, "Cat", IslandPlace, CatScale);
        anim.catTransform = cat;
        anim.anim = Rig(cat, null, CatOrder);
        return anim;
    }

    private static SeaBackground BuildSea(SceneObject parent)
    {
        var sea = new SceneObject("Sea");
        sea.SetParent(parent);
        var backdrop = Node(sea, "SkyAndSea", Vector2.Zero, 1f);
        backdrop.AddComponent<SpriteRenderer>().Sprite = UiFactory.Sprite("places/home_bg");
        backdrop.GetComponent<SpriteRenderer>()!.SortingOrder = SeaOrder;

        var water = sea.AddComponent<SeaBackground>();
        // A row's shift wraps at this width, so the jump back goes unseen only while it matches
        // one repeat of the pattern. At the default speed of 0.35 the top row, factor 0.4, moves
        // 0.14 units a second and wraps after about 28.6 seconds.
        water.period = 4f;
        // Rows further down are nearer: brighter and quicker.
        (float Y, float Factor, float Alpha)[] rows =
        {
            (1.0f, 0.4f, 0.3f), (0.15f, 0.55f, 0.35f), (-0.95f, 0.7f, 0.4f), (-2.05f, 0.9f, 0.45f), (-3.15f, 1.1f, 0.5f), (-4.3f, 1.35f, 0.55f),
        };
        for (int i = 0; i < rows.Length; i++)
        {
            var row = Node(sea, "Waves " + i, new Vector2(i * 1.3f, rows[i].Y), 1f);
            var strip = row.AddComponent<SpriteRenderer>();
            strip.Sprite = UiFactory.Sprite("places/home_waves");
            strip.DrawMode = SpriteDrawMode.Tiled;
            strip.Size = new Vector2(28f, 0.48f);
            strip.Color = new Color(1f, 1f, 1f, rows[i].Alpha);
            strip.SortingOrder = WaveOrder + i;
            // The start is read after Node has placed the row, because SeaBackground recomputes
            // LocalPosition from it on each update instead of adding to the last position.
            water.rows.Add(new SeaBackground.Row { tf = row, start = row.LocalPosition, factor = rows[i].Factor });
        }

        return water;
    }

    private static void BuildClouds(SceneObject group)
    {
        var holder = new SceneObject("Clouds");
        holder.SetParent(group);
        var clouds = holder.AddComponent<HomeCloudAnim>();
        clouds.left = CloudLeft;
        clouds.right = CloudRight;
        (string Sprite, float X, float Speed, float Min, float Max, float Scale)[] list =
        {
            ("places/cloud_1", -6.2f, 0.25f, 2.4f, 3.4f, 1.7f),
            ("places/cloud_2", 1.4f, 0.4f, 3.0f, 4.2f, 1.5f),
            ("places/cloud_3", 6.8f, 0.6f, 2.0f, 3.0f, 1.6f),
        };
        foreach (var (sprite, x, speed, min, max, scale) in list)
        {
            // The slice drops the seven characters of "places/", giving the name cloud_1, so it
            // relies on that folder prefix. The first height is the middle of the band, (2.4 +
            // 3.4) / 2 = 2.9 for cloud_1; a random one follows at each wrap.
            var cloud = Node(holder, sprite[7..], new Vector2(x, (min + max) / 2f), scale);
            var renderer = cloud.AddComponent<SpriteRenderer>();
            renderer.Sprite = UiFactory.Sprite(sprite);
            renderer.SortingOrder = CloudOrder;
            clouds.clouds.Add(new Cloud { tf = cloud, speed = speed, min = min, max = max });
        }
    }

    // The top island level twinkles with little festival lights.
    private static SceneObject Sparkles(SceneObject island)
    {
        var node = Node(island, "DecorIsland3", new Vector2(0f, 2.6f), 1f);
        var twinkle = node.AddComponent<ParticleEmitter>();
        twinkle.Sprite = UiFactory.Sprite("fx/twinkle");
        twinkle.Looping = true;
        twinkle.RatePerSecond = 5f;
        twinkle.LifetimeMin = 0.8f;
        twinkle.LifetimeMax = 1.6f;
        twinkle.SpeedMin = 0.05f;
        twinkle.SpeedMax = 0.25f;
        twinkle.Spread = 180f;
        twinkle.EmitRadius = 2.2f;
        twinkle.StartSize = 0.35f;
        twinkle.EndSize = 0.05f;
        twinkle.StartColor = new Color(1f, 0.95f, 0.6f, 1f);
        twinkle.EndColor = new Color(1f, 1f, 1f, 0f);
        twinkle.SortingOrder = IslandOrder + 1;
        // Left off, so the lights show only once something switches decorIsland3 on.
        node.SetActive(false);
        return node;
    }

    // The splash where the cat leaves the boat on its first landing.
    private static SceneObject Splash(SceneObject spot)
    {
        var node = Node(spot, "Particle", Vector2.Zero, 1f);
        var splash = node.AddComponent<ParticleEmitter>();
        splash.Sprite = UiFactory.Sprite("fx/bubble");
        splash.BurstCount = 18;
        splash.Duration = 0.1f;
        splash.LifetimeMin = 0.4f;
        splash.LifetimeMax = 0.9f;
        splash.SpeedMin = 1.2f;
        splash.SpeedMax = 2.6f;
        splash.Direction = 90f;
        splash.Spread = 70f;
        splash.EmitRadius = 0.3f;
        splash.Gravity = new Vector2(0f, -5f);
        splash.StartSize = 0.22f;
        splash.EndSize = 0.06f;
        splash.StartColor = new Color(1f, 1f, 1f, 0.95f);
        splash.EndColor = new Color(0.8f, 0.95f, 1f, 0f);
        splash.SortingOrder = SplashOrder;
        // Inactive, so the burst does not show while the scene is being built.
        node.SetActive(false);
        return node;
    }

    private static SkeletonAnimation Rig(SceneObject node, string? data, int order)
    {
        var rig = node.AddComponent<SkeletonAnimation>();
        if (data is not null)
        {
            rig.SkeletonDataName = data;
        }

        rig.SortingOrder = order;
        return rig;
    }

    private static SceneObject Node(SceneObject parent, string name, Vector2 position, float scale)
    {
        var node = new SceneObject(name);
        node.SetParent(parent);
        // Position and scale are set after parenting, so they hold in the parent's units whatever
        // SetParent does to an earlier placement.
        node.LocalPosition = position;
        node.LocalScale = new Vector2(scale, scale);
        return node;
    }
}
