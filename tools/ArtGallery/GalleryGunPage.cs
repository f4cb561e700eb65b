using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.ArtGallery;

/// <summary>
/// The weapon rack's gun rigs, one row per gun (two when the big levels do not fit in one) and one
/// column per level, each playing "start", "lvup" and "idle" in turn; and a page of the guns as the
/// cat holds them, each with the hook head it fires.
/// </summary>
public static class GalleryGunPage
{
    public static readonly string[][] Pages =
    {
        new[] { "Default", "Sharp", "AutoMag" },
        new[] { "TripleHook", "QuadHook", "Saw" },
        new[] { "Gatling", "Predator" },
    };

    public static readonly string[] Guns = { "Default", "Sharp", "AutoMag", "TripleHook", "QuadHook", "Saw", "Gatling", "Predator" };

    private static readonly GalleryStep[] Moves = { new("start", Loop: false), new("lvup", Loop: false), new("idle") };

    public static readonly Color Rack = new(0.22f, 0.27f, 0.36f);

    public static Action<Scene> Builder(int page) => scene => BuildRack(scene, page);

    private static void BuildRack(Scene scene, int page)
    {
        _ = scene;
        var board = new GalleryBoard($"Weapon rack {page + 1}/{Pages.Length} - levels 1 to 5, 2 s a move: ", Rack);
        GalleryCycle? first = null;
        foreach (var gun in Pages[page])
        {
            var row = new GalleryItem[GalleryGunLevels.Levels];
            for (int level = 1; level <= row.Length; level++)
            {
                row[level - 1] = board.CyclingRig("gun_" + gun, $"gun_lv{level}", $"{gun} lv{level}", 2f, Moves);
                first ??= row[0].Object.GetComponent<GalleryCycle>();
            }

            if (board.Fits(row))
            {
                board.Row(row);
            }
            else
            {
                board.Row(row[..3]);
                board.Row(row[3..]);
            }
        }

        if (first is not null)
        {
            first.Caption = board.Title;
            first.CaptionPrefix = board.Title.Text;
        }

        board.Layout();
    }

    public static void BuildHeld(Scene scene)
    {
        _ = scene;
        var board = new GalleryBoard("Guns in the cat's hands and their hook heads, levels 1 to 5", Rack);
        foreach (var gun in Guns)
        {
            var row = new GalleryItem[GalleryGunLevels.Levels];
            for (int level = 1; level <= row.Length; level++)
            {
                var held = board.Picture($"guns/parts/{gun}_lv{level}");
                var hook = board.Picture($"hooks/{gun}_lv{level}");
                row[level - 1] = board.Stack($"{gun} lv{level}", vertical: false, 0.3f, held, hook);
            }

            board.Row(row);
        }

        board.Layout();
    }
}
