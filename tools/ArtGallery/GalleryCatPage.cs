/*
 * Builds two gallery pages of cat rigs that loop through named animations with gun attachments set
 * on them. Each builder creates a board, collects one cycling rig per name, adds the gun component
 * to it and splits the list into two rows. Layout comes last because it places only the rows added
 * before it. The splits are fixed counts, so they must change with the name arrays.
 */
using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.ArtGallery;

/// <summary>The cats at their in-game size: every cat through its dive and home moves, then one cat in every skin.</summary>
public static class GalleryCatPage
{
    private static readonly string[] Cats =
        { "Default", "Axe", "Sven", "Knight", "StrokeTitan", "Sparrow", "Tiny", "Razor", "Raily", "Chens", "Gyroki" };

    private static readonly string[] Skins =
        { "Default", "Sharp", "AutoMag", "TripleHook", "QuadHook", "Saw", "Gatling", "Predator", "Bait", "FishNet", "Snow" };

    private static readonly GalleryStep[] Moves =
    {
        new("drop", Loop: false), new("idle-water"), new("attack"), new("attack_net"), new("giatset"), new("up", Loop: false),
        new("idle"), new("jump-boat", Loop: false), new("idle-on-boat"),
    };

    private static readonly GalleryStep[] DiveMoves = { new("idle-water"), new("attack"), new("attack_net"), new("giatset") };

    /// <summary>
    /// Same four moves in the same order as DiveMoves, so the Predator stays in step with the other
    /// skins.
    /// </summary>
    private static readonly GalleryStep[] PredatorMoves =
        { new("Predator_idle-water"), new("Predator_attack"), new("Predator_attack_net"), new("Predator_giatset") };

    public static readonly Color Water = new(0.16f, 0.45f, 0.62f);

    public static void BuildCats(Scene scene)
    {
        _ = scene;
        var board = new GalleryBoard("Cats - Default gun, 2 s a move: ", Water);
        var items = new List<GalleryItem>();
        foreach (var cat in Cats)
        {
            var item = board.CyclingRig("cat_" + cat, "Default", cat, 2f, Moves);
            // Zero holds the first gun level, so the moves change here but the gun does not.
            item.Object.AddComponent<GalleryGunLevels>().SecondsPerLevel = 0f;
            items.Add(item);
        }

        var cycle = items[0].Object.GetComponent<GalleryCycle>()!;
        cycle.Caption = board.Title;
        // The title's own text becomes the prefix, so the first step turns it into "... 2 s a
        // move: drop" and later steps replace only the name.
        cycle.CaptionPrefix = board.Title.Text;

        // Tiny's powered-up face stays on for the whole page.
        var tiny = board.CyclingRig("cat_Tiny", "Default", "Tiny head2", 2f, Moves);
        tiny.Object.AddComponent<GalleryGunLevels>().SecondsPerLevel = 0f;
        tiny.Object.AddComponent<GalleryHeadSwap>();
        items.Add(tiny);

        // Eleven cats plus the extra Tiny make twelve, split 6 and 6. GetRange throws on a shorter
        // list, and a thirteenth item would be left out of both rows.
        board.Row(items.GetRange(0, 6).ToArray());
        board.Row(items.GetRange(6, 6).ToArray());
        board.Layout();
    }

    public static void BuildSkins(Scene scene)
    {
        _ = scene;
        var board = new GalleryBoard("Skins on the Default cat, 2 s a move", Water);
        // Empty text draws nothing until the first rig's gun component writes the level here.
        var level = board.Label("", new(6.8f, 4.72f), 0.3f, TextAlign.Left);
        var items = new List<GalleryItem>();
        foreach (var skin in Skins)
        {
            bool predator = skin == "Predator";
            var item = board.CyclingRig("cat_Default", skin, skin, 2f, predator ? PredatorMoves : DiveMoves);
            var levels = item.Object.AddComponent<GalleryGunLevels>();
            levels.TwinBarrel = predator;
            levels.Caption = items.Count == 0 ? level : null;
            items.Add(item);
        }

        board.Row(items.GetRange(0, 6).ToArray());
        // Eleven skins leave five for this row.
        board.Row(items.GetRange(6, 5).ToArray());
        board.Layout();
    }
}
