/*
 * Builds four gallery pages, each in a method that makes its own GalleryBoard, adds rows of items
 * and calls Layout once the rows are in. The scene argument is discarded, so the pages work
 * through the board alone. Small helpers turn asset names into GalleryItems: Pictures for still
 * images, Rope for a line made by hand, and Shrunk to rescale items before they enter a row.
 */
using System.Numerics;
using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.ArtGallery;

/// <summary>The places: boats, oxygen tanks and the world map's pieces; the home island's levels; the dive's seas and effects.</summary>
public static class GalleryPlacesPage
{
    /// <summary>
    /// BuildEffects cuts this list by position: indexes 0 to 10 make its first row and 11 to 15 its
    /// second. A name inserted before "skill_sven" pushes "twinkle" or a later name over that
    /// split.
    /// </summary>
    private static readonly string[] Effects =
    {
        "predator_harpoon", "predator_child", "shell_snow", "shell_light", "shell_lightning", "impact_snow", "impact_light",
        "impact_lightning", "bait", "hit", "twinkle", "skill_sven", "skill_knight", "chens_object", "upgrade_particle", "bubble",
    };

    public static readonly Color Sky = new(0.55f, 0.78f, 0.93f);

    public static void BuildPlaces(Scene scene)
    {
        _ = scene;
        var board = new GalleryBoard("Places - boats, oxygen tanks, world map", Sky);
        var boats = new GalleryItem[3];
        for (int i = 0; i < boats.Length; i++)
        {
            // The index starts at 0 but the levels at 1, so i = 0 asks for "lv1" and i = 2 for
            // "lv3".
            boats[i] = board.CyclingRig("boat", $"lv{i + 1}", $"boat lv{i + 1}", 60f, new GalleryStep("idle"));
        }

        board.Row(boats);
        board.Row(Shrunk(Pictures(board, "places/map_island_0", "places/map_island_1", "places/map_island_2", "places/map_select"), 0.7f));
        board.Row(Pictures(board, "places/oxytank_1", "places/oxytank_2", "places/oxytank_3", "places/oxytank_4", "places/oxytank_5",
            "places/oxytank_6", "places/cloud_1", "places/cloud_2", "places/cloud_3", "places/boat_flag", "places/map_marker",
            "places/map_marker_locked"));
        board.Layout();
    }

    public static void BuildIslands(Scene scene)
    {
        _ = scene;
        var board = new GalleryBoard("Home island - levels 1 and 2 above, 3 and 4 below", Sky);
        var islands = new GalleryItem[4];
        for (int i = 0; i < islands.Length; i++)
        {
            islands[i] = board.CyclingRig("home_island", $"lv{i + 1}", $"home_island lv{i + 1}", 60f, new GalleryStep("animation"));
        }

        board.UnlabelledRow(islands[0], islands[1]);
        board.UnlabelledRow(islands[2], islands[3]);
        board.Layout();
    }

    public static void BuildDive(Scene scene)
    {
        _ = scene;
        var board = new GalleryBoard("Dive - ", Sky);
        var backdrop = board.Backdrop("places/dive_bg_0", Color.White);
        var cycle = backdrop.SceneObject.AddComponent<GalleryBackdropCycle>();
        cycle.Pictures = new[] { "places/dive_bg_0", "places/dive_bg_1", "places/dive_bg_2" };
        cycle.Seconds = 3f;
        cycle.Caption = board.Title;
        // The title was given above with an open dash, and its text is taken here as the prefix
        // for the caption, which is the same title object.
        cycle.CaptionPrefix = board.Title.Text;

        // A shaft of sunlight through the water, where the dive lays them over the sea.
        var ray = board.Picture("fx/light_ray", order: -5);
        // The ray is placed by hand and is not put in a row.
        ray.Object.LocalPosition = new Vector2(-3.5f, -1f);
        board.Row(Pictures(board, "fx/bg_fish_1", "fx/bg_fish_2", "fx/bg_fish_3", "fx/bg_jelly"));
        var ropes = new GalleryItem[10];
        for (int level = 1; level <= 5; level++)
        {
            ropes[level - 1] = Rope(board, $"ropes/rope_lv{level}", 0.16f);
            // One pass fills both halves of the array: level 1 goes to indexes 0 and 5, level 5 to
            // 4 and 9. The two slices below rely on that split.
            ropes[level + 4] = Rope(board, $"ropes/predator_lv{level}", 0.18f);
        }

        board.Row(ropes[..5]);
        board.Row(ropes[5..]);
        board.Layout();
    }

    public static void BuildEffects(Scene scene)
    {
        _ = scene;
        var board = new GalleryBoard("Effects and projectiles", GalleryFishPage.Sea);
        board.Row(Array.ConvertAll(Effects[..11], effect => board.Picture("fx/" + effect)));
        // The large net is appended to the five remaining names, which gives this row six
        // pictures.
        board.Row(Array.ConvertAll(Effects[11..], effect => board.Picture("fx/" + effect)).Append(board.Picture("fx/large_net")).ToArray());
        board.Layout();
    }

    // The map's islands are drawn large for the island card; on the chart they show at about this size.
    private static GalleryItem[] Shrunk(GalleryItem[] items, float scale)
    {
        foreach (var item in items)
        {
            item.Object.LocalScale = new System.Numerics.Vector2(scale, scale);
            // The box must shrink by the same factor as the object, or it would no longer match
            // the picture's size. At 0.7 an edge at 2 moves to 1.4. The items passed in are
            // changed themselves, and the same array is returned.
            item.Box = new GalleryBox(item.Box.Min * scale, item.Box.Max * scale);
        }

        return items;
    }

    private static GalleryItem[] Pictures(GalleryBoard board, params string[] pictures) =>
        Array.ConvertAll(pictures, picture => board.Picture(picture));

    /// <summary>A straight length of a repeating rope texture, as the hook's line draws it.</summary>
    private static GalleryItem Rope(GalleryBoard board, string picture, float width)
    {
        const float HalfLength = 1.3f;
        var target = new SceneObject(picture);
        var line = target.AddComponent<LineRenderer>();
        line.Sprite = World.Current.Assets.GetSprite(picture);
        line.UseWorldSpace = false;
        line.Width = width;
        line.TileLength = 0.64f;
        line.SetPositionCount(2);
        line.SetPosition(0, new Vector2(-HalfLength, 0f));
        line.SetPosition(1, new Vector2(HalfLength, 0f));
        // The box covers the line and its thickness: with width 0.16 it runs from -1.3 to 1.3
        // across and from -0.08 to 0.08 in height.
        var box = new GalleryBox(new Vector2(-HalfLength, -width * 0.5f), new Vector2(HalfLength, width * 0.5f));
        int slash = picture.LastIndexOf('/');
        // The label is the part after the last slash, so "ropes/rope_lv1" becomes "rope_lv1".
        // Without a slash LastIndexOf gives -1, and the slice from 0 keeps the whole name.
        return new GalleryItem(target, box, picture[(slash + 1)..]);
    }
}
