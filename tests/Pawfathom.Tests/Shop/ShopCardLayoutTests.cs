/*
 * Goes through the cards of the built shop that have a "Once" child and measures the vertical gap
 * between it and each picture and the title band, collecting the overlaps so that one failure
 * names them all.
 */
using Pawfathom.Platform.UI;

namespace Pawfathom.Tests.Shop;

/// <summary>The pack cards' own layout: a limited pack's "Once only" line clears its pictures and its title band.</summary>
public sealed class ShopCardLayoutTests
{
    [Fact]
    public void Once_only_overlaps_neither_the_title_band_nor_the_packs_pictures()
    {
        var world = new ShopWorld();
        var overlaps = new List<string>();
        int limited = 0;
        foreach (var card in world.Shop.shopPackItems)
        {
            var body = card.SceneObject;
            var children = Enumerable.Range(0, body.ChildCount).Select(body.GetChild).ToList();
            var once = children.FirstOrDefault(c => c.Name == "Once")?.GetComponent<RectTransform>();
            if (once is null)
            {
                continue;
            }

            limited++;
            foreach (var other in children.Where(c => c.Name.StartsWith("Picture", StringComparison.Ordinal) || c.Name == "Band"))
            {
                var rect = other.GetComponent<RectTransform>()!;
                // Distance between centres less half of both heights: heights of 60 and 40 with
                // centres 45 apart give 45 - 50 = -5, an overlap of 5.
                float gap = MathF.Abs(rect.AnchoredPosition.Y - once.AnchoredPosition.Y) - (rect.SizeDelta.Y + once.SizeDelta.Y) / 2f;
                if (gap < 0f)
                {
                    overlaps.Add($"{body.Name}: {other.Name} by {-gap}");
                }
            }
        }

        // With no limited pack the list would stay empty and the test would pass without measuring
        // anything.
        Assert.True(limited > 0, "no limited pack in the shop");
        Assert.Empty(overlaps);
    }
}
