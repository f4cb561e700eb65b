/*
 * Builds the loading screen and connects it to a LoadingManager on the holder. The canvas carries
 * a background, logo, title, progress bar and tip, and the manager receives the parts that change:
 * the root, the bar's fill and the text. It also receives the template of the run's managers,
 * which is passed on here without being built.
 */
using System.Numerics;
using Pawfathom.Game.Flow;
using Pawfathom.Game.Toolkit.Controls;
using Pawfathom.Platform.Input;
using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Scenes.Flow;

/// <summary>The "LoadingManager" template: the manager and its loading view, drawn above everything.</summary>
public static class LoadingViewBuilder
{
    public const int SortOrder = 1000;

    public static SceneObject Build()
    {
        var holder = new SceneObject("LoadingManager");
        var manager = holder.AddComponent<LoadingManager>();

        var canvas = UiFactory.Canvas("LoadingCanvas", SortOrder, holder);
        // Shown from the start: the boot's title animation runs while the view is up.
        var root = UiFactory.Fill(canvas.SceneObject, "Root").SceneObject;

        var background = UiFactory.Image(root, "Background", "ui/loading_bg", Vector2.Zero, Vector2.Zero);
        // Stretching ties the background to its parent's size, which is why it is created with a
        // size of zero.
        background.RectTransform.Stretch();
        // The background takes pointer hits, keeping them from the layers beneath while the view
        // is up.
        background.RaycastTarget = true;

        UiFactory.Image(root, "Logo", "ui/logo", new Vector2(0f, 150f), new Vector2(420f, 420f));
        UiFactory.Text(root, "GameTitle", GameInfo.Title, new Vector2(0f, -120f), new Vector2(1200f, 140f), 118f,
            UiFactory.Cream, FontFace.Display, TextAlign.Center, 8f);

        var barBack = UiFactory.Panel(root, "BarBack", "ui/loading_bar_back", new Vector2(0f, -300f), new Vector2(980f, 64f), 30f);
        barBack.RaycastTarget = false;
        // Set inside the 980 by 64 back with 12 units free at each end and 10 above and below.
        var fill = UiFactory.Image(barBack.SceneObject, "Fill", "ui/loading_bar_fill", Vector2.Zero, new Vector2(956f, 44f));
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = 0;
        // Starts the bar empty; progress is shown by raising this towards 1, not by resizing the
        // image.
        fill.FillAmount = 0f;

        var title = UiFactory.Text(root, "Title", "Loading", new Vector2(-180f, -380f), new Vector2(560f, 70f), 46f,
            UiFactory.Cream, FontFace.Display, TextAlign.Left, 4f);
        UiFactory.BoundKeys(root, "Tip", "loading.tip", new[] { InputAction.Fire }, new Vector2(0f, -460f), new Vector2(1400f, 60f), 32f,
            new Color(0.85f, 0.95f, 1f), FontFace.Body, 2f, clickKey: "loading.tip_click");

        manager.root = root;
        manager.sliderFill = fill;
        manager.text = title;
        manager.resource = GameTemplates.Managers;
        return holder;
    }
}
