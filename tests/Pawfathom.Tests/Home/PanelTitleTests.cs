/*
 * Builds the home's popup layer, walks its object tree and gathers two lists: title ribbons and
 * the counter bar's plates. Each ribbon's screen rectangle is then compared with each plate's, and
 * an overlap fails with the names involved. Objects are found by name alone, so the count checks
 * keep a rename from leaving nothing to compare and a hollow pass.
 */
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.UI;

namespace Pawfathom.Tests.Home;

/// <summary>The counter bar is drawn over every popup panel, so no panel's title may reach under it.</summary>
public sealed class PanelTitleTests
{
    [Fact]
    public void No_panel_title_ribbon_sits_under_the_counter_bar()
    {
        var home = new HomePanelFixture();
        var layer = home.Popups.SceneObject;
        var plates = new List<SceneObject>();
        var ribbons = new List<SceneObject>();
        Collect(layer, plates, ribbons);

        Assert.Equal(2, plates.Count);
        // The calendar's, the shop's and the rack's and album's own.
        Assert.True(ribbons.Count >= 3, $"only {ribbons.Count} title ribbons found");
        foreach (var ribbon in ribbons)
        {
            var title = ribbon.GetComponent<RectTransform>()!.ScreenRect;
            foreach (var plate in plates)
            {
                Assert.False(title.Overlaps(plate.GetComponent<RectTransform>()!.ScreenRect),
                    $"the title ribbon of {ribbon.Parent?.Parent?.Name} reaches under the {plate.Name} counter");
            }
        }
    }

    private static void Collect(SceneObject node, List<SceneObject> plates, List<SceneObject> ribbons)
    {
        foreach (var child in node.Children)
        {
            if (child.Name == "Ribbon")
            {
                ribbons.Add(child);
            }
            else if (child.Name is "FishBone" or "Coin" && child.Parent?.Name == "InfoGroup")
            {
                // The pattern's "or" binds before the &&, so both names count only directly under
                // InfoGroup; a Coin elsewhere in the tree is passed over.
                plates.Add(child);
            }

            Collect(child, plates, ribbons);
        }
    }
}
