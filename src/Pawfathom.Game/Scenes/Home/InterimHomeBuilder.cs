/*
 * Lays out a simple home screen in one pass: camera, then a holder object with the controller,
 * then a canvas with the pictures, counters and buttons. The controller is added before the
 * buttons because they bind its OpenSettings and Play methods as they are created. Widgets that
 * belong to a screen edge are created first and then pinned by Anchor, which makes their position
 * an offset from that edge.
 */
using System.Numerics;
using Pawfathom.Game.Scenes.Flow;
using Pawfathom.Game.Scenes.Ui;
using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Scenes.Home;

/// <summary>"UI" until the full home arrives: the island at sea, the counters, settings and the dive button.</summary>
public static class InterimHomeBuilder
{
    public static void Build(Scene scene)
    {
        SceneCamera.Build(new Color(0.47f, 0.78f, 0.95f));
        var holder = new SceneObject("Home");
        var controller = holder.AddComponent<InterimHomeController>();

        var canvas = UiFactory.Canvas("HomeCanvas", 0, holder).SceneObject;
        // Comes first so that the later pictures lie over it. Its size can be zero because Stretch
        // makes it fill the canvas.
        var sea = UiFactory.Image(canvas, "Sea", "places/map_sea", Vector2.Zero, Vector2.Zero);
        sea.RectTransform.Stretch();

        UiFactory.Image(canvas, "Cloud1", "places/cloud_1", new Vector2(-640f, 390f), new Vector2(300f, 150f));
        UiFactory.Image(canvas, "Cloud2", "places/cloud_2", new Vector2(560f, 420f), new Vector2(260f, 130f));
        var island = UiFactory.Image(canvas, "Island", "places/home_island_lv1", new Vector2(-120f, 0f), new Vector2(760f, 520f));
        island.PreserveAspect = true;
        var boat = UiFactory.Image(canvas, "Boat", "places/boat_lv1", new Vector2(420f, -170f), new Vector2(380f, 260f));
        boat.PreserveAspect = true;

        var counters = holder.AddComponent<HomeCounters>();
        counters.coinText = Counter(canvas, "Coins", "ui/coin", new Vector2(60f, -60f));
        counters.fishBoneText = Counter(canvas, "FishBones", "ui/fishbone", new Vector2(400f, -60f));

        var settings = UiFactory.IconButton(canvas, "Settings", "ui/icon_settings", new Vector2(-80f, -80f), 120f, controller.OpenSettings);
        // From the top right corner, the offset of (-80, -80) points inward.
        Anchor(settings.RectTransform, new Vector2(1f, 1f));

        var play = UiFactory.LabelButton(canvas, "Play", "ui/button_green", "home.play", new Vector2(0f, 130f), new Vector2(460f, 150f), controller.Play, 64f);
        Anchor(play.RectTransform, new Vector2(0.5f, 0f));

        var note = UiFactory.Localized(canvas, "Welcome", "home.welcome", new Vector2(0f, 280f), new Vector2(1400f, 70f), 36f,
            UiFactory.Cream, FontFace.Body, 3f);
        Anchor(note.RectTransform, new Vector2(0.5f, 0f));
    }

    private static Text Counter(SceneObject canvas, string name, string icon, Vector2 position)
    {
        var bar = UiFactory.Panel(canvas, name, "ui/panel_dark", position, new Vector2(300f, 86f), 36f);
        // With the pivot on the left edge, x is where the bar begins: the coin bar runs from 60 to
        // 360, leaving 40 before the fishbone bar at 400.
        bar.RectTransform.Pivot = new Vector2(0f, 0.5f);
        Anchor(bar.RectTransform, new Vector2(0f, 1f));
        UiFactory.Image(bar.SceneObject, "Icon", icon, new Vector2(-110f, 0f), new Vector2(76f, 76f));
        var text = UiFactory.Text(bar.SceneObject, "Value", "0", new Vector2(30f, 2f), new Vector2(200f, 70f), 44f,
            UiFactory.Cream, FontFace.Display, TextAlign.Right, 3f);
        return text;
    }

    /// <summary>
    /// Equal minimum and maximum anchors tie the widget to one point, so it keeps its size when the
    /// canvas changes.
    /// </summary>
    private static void Anchor(RectTransform rect, Vector2 anchor)
    {
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
    }
}
