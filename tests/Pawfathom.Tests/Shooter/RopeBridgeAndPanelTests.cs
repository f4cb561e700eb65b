/*
 * Checks two scene components, the hanging rope bridge and the dive's booster bar. Each test
 * creates a World first, because the scene objects made afterwards belong to the current world.
 * The bridge is then stepped for two seconds so that its points can settle, while the bar is read
 * straight after Build and changes only through ShowSelect and Hide.
 */
using System.Numerics;
using Pawfathom.Game.Data;
using Pawfathom.Game.Dive.Boosters;
using Pawfathom.Game.FishAndHooks.Rope;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.UI;

namespace Pawfathom.Tests.Shooter;

public class RopeBridgeAndPanelTests
{
    [Fact]
    public void A_rope_bridge_hangs_between_its_points_and_draws_every_point()
    {
        var world = new World();
        var start = new SceneObject("Start") { Position = new Vector2(-4f, 2f) };
        var end = new SceneObject("End") { Position = new Vector2(4f, 2f) };
        var holder = new SceneObject("Bridge");
        var line = holder.AddComponent<LineRenderer>();
        var bridge = holder.AddComponent<RopeBridge>();
        bridge.StartPoint = start;
        bridge.EndPoint = end;
        bridge.lineRenderer = line;

        for (int i = 0; i < 120; i++)
        {
            world.Step(1f / 60f);
        }

        Assert.Equal(35, line.PositionCount);
        Assert.Equal(0.1f, line.StartWidth);
        // The first point is pinned exactly to the start. The last one is only held within 0.3 of
        // the end, so a comparison for equality would be too strict there.
        Assert.Equal(start.Position, line.GetPosition(0));
        // 34 links of 0.25 (8.5) between points 8 apart: the middle sags below the line.
        Assert.True(line.GetPosition(17).Y < 1.5f);
        Assert.True(Vector2.Distance(line.GetPosition(34), end.Position) < 0.3f);
    }

    [Fact]
    public void The_booster_bar_shows_the_stock_and_frames_the_selected_button()
    {
        new World();
        // Bait and snow are given their own values, while the net is left alone and must show the
        // default stock of 3. A stock of zero is written as "0", not left blank.
        GameData.BoosterBait = 0;
        GameData.BoosterSnow = 7;
        var built = World.Current.Build(() =>
        {
            var root = new SceneObject("Boosters");
            var panel = root.AddComponent<BoosterPanel>();
            for (int i = 0; i < 3; i++)
            {
                var button = new SceneObject("Button " + i);
                button.SetParent(root);
                panel.listBtn.Add(button);
            }

            panel.boosterBaitText = new SceneObject("BaitText").AddComponent<Text>();
            panel.boosterFishNetText = new SceneObject("NetText").AddComponent<Text>();
            panel.boosterSnowText = new SceneObject("SnowText").AddComponent<Text>();
            panel.select = new SceneObject("Select");
            return root;
        });

        var bar = built.GetComponent<BoosterPanel>()!;
        Assert.Equal("0", bar.boosterBaitText!.Value);
        Assert.Equal("3", bar.boosterFishNetText!.Value);
        Assert.Equal("7", bar.boosterSnowText!.Value);
        Assert.False(bar.select!.ActiveSelf);

        // One frame object serves all the buttons: it is moved under the chosen button and its
        // local position set to zero, so it sits on that button wherever the button lies.
        bar.ShowSelect(2);
        Assert.Same(bar.listBtn[2], bar.select.Parent);
        Assert.True(bar.select.ActiveSelf);
        Assert.Equal(Vector2.Zero, bar.select.LocalPosition);

        bar.Hide();
        Assert.False(bar.select.ActiveSelf);
    }
}
