using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Desktop.Scenes;

/// <summary>
/// The weapon rack's gun rigs, one row per gun and one column per level, each playing "start",
/// "lvup" and "idle" in turn; under each, the gun as the cat holds it and the hook head it fires.
/// </summary>
public static class GalleryGunPage
{
    public static readonly string[][] Pages =
    {
        new[] { "Default", "Sharp", "AutoMag" },
        new[] { "TripleHook", "QuadHook", "Saw" },
        new[] { "Gatling", "Predator" },
    };

    private static readonly GalleryStep[] Moves = { new("start", Loop: false), new("lvup", Loop: false), new("idle") };

    public static readonly Color Rack = new(0.22f, 0.27f, 0.36f);

    public static Action<Scene> Builder(int page) => scene => Build(scene, page);

    private static void Build(Scene scene, int page)
    {
        _ = scene;
        var board = new GalleryBoard($"Guns {page + 1}/{Pages.Length} - levels 1 to 5, 2 s a move: ", Rack);
        bool first = true;
        foreach (var gun in Pages[page])
        {
            var row = new GalleryItem[GalleryGunLevels.Levels];
            for (int level = 1; level <= row.Length; level++)
            {
                var rig = board.CyclingRig("gun_" + gun, $"lv{level}", gun, 2f, Moves);
                if (first)
                {
                    var cycle = rig.Object.GetComponent<GalleryCycle>()!;
                    cycle.Caption = board.Title;
                    cycle.CaptionPrefix = board.Title.Text;
                    first = false;
                }

                var held = board.Picture($"guns/parts/{gun}_lv{level}");
                var hook = board.Picture($"hooks/{gun}_lv{level}");
                var small = board.Stack("", vertical: false, 0.25f, held, hook);
                row[level - 1] = board.Stack($"{gun} lv{level}", vertical: true, 0.15f, rig, small);
            }

            board.Row(row);
        }

        board.Layout();
    }
}
