/*
 * Sets up a minimal dive scene: a camera, a controller, and a canvas with a background picture and
 * a pause button. The button calls the controller's Pause, so the controller is added first.
 */
using System.Numerics;
using Pawfathom.Game.Data;
using Pawfathom.Game.Scenes.Flow;
using Pawfathom.Game.Scenes.Ui;
using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Scenes.Dive;

/// <summary>"PlayGame" until the dive arrives: the chosen island's sea and the pause button.</summary>
public static class InterimDiveBuilder
{
    public static void Build(Scene scene)
    {
        SceneCamera.Build(new Color(0.04f, 0.3f, 0.5f));
        var holder = new SceneObject("Dive");
        var controller = holder.AddComponent<InterimDiveController>();
        // With no GameControl present, the island falls back to 0 and its picture is used.
        int island = GameControl.Instance?.CurrentIsland ?? 0;

        var canvas = UiFactory.Canvas("DiveCanvas", 0, holder).SceneObject;
        var sea = UiFactory.Image(canvas, "Background", $"places/dive_bg_{island}", Vector2.Zero, Vector2.Zero);
        sea.RectTransform.Stretch();
        var pause = UiFactory.IconButton(canvas, "Pause", "ui/icon_pause", new Vector2(-80f, -80f), 110f, controller.Pause);
        // Both anchors move to the top right corner, so the (-80, -80) offset leads inward from
        // there.
        pause.RectTransform.AnchorMin = new Vector2(1f, 1f);
        pause.RectTransform.AnchorMax = new Vector2(1f, 1f);
    }
}
