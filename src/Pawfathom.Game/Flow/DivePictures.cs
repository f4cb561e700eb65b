using Pawfathom.Game.Data;
using Pawfathom.Platform.Animation;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Flow;

/// <summary>
/// The pictures a dive of the chosen island is sure to draw in play: every part of its species'
/// rigs, the new-fish badge and the light glow. They are asked for ahead while the dive loads, so
/// a species swimming in for the first time is not rasterised in the middle of play. The album
/// pictures are left to the catch: they are large, and baked early they would take the first
/// page's room from the dive's own panels.
/// </summary>
public static class DivePictures
{
    private static readonly string[] FishExtras = { "ui/badge", "fx/impact_light" };

    /// <summary>The rig a species is drawn with.</summary>
    public static string RigName(FishId id) => "fish_" + id;

    /// <summary>Asks the renderer to bake the island's fish pictures over the coming frames.</summary>
    public static void AskAhead(World world, GameControl control)
    {
        var islands = control.Islands;
        if (control.CurrentIsland < 0 || control.CurrentIsland >= islands.Count)
        {
            return;
        }

        var pictures = new List<Sprite>();
        foreach (string extra in FishExtras)
        {
            if (world.Assets.GetSprite(extra) is { } sprite)
            {
                pictures.Add(sprite);
            }
        }

        var rigs = SkeletonDataCache.Current;
        foreach (var id in islands[control.CurrentIsland].Fishes)
        {
            foreach (var skin in rigs.Get(RigName(id))?.Skins ?? [])
            {
                foreach (var attachment in skin.Attachments)
                {
                    if (attachment.Sprite is { } part)
                    {
                        pictures.Add(part);
                    }
                }
            }
        }

        // Tallest first: the atlas packs in rows, and rows of like heights leave the least room unused.
        pictures.Sort(static (a, b) => b.Height.CompareTo(a.Height));
        foreach (var picture in pictures)
        {
            world.Rendering.BakeAhead(picture);
        }
    }
}
