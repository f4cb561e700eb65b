/*
 * Puts a MenuFocus on its own canvas and gives it a hidden ring, whose rectangle it holds so the
 * ring can be placed.
 */
using System.Numerics;
using Pawfathom.Game.Toolkit.Controls;
using Pawfathom.Game.Toolkit.Focus;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Scenes.Flow;

/// <summary>The menus' focus and its ring, drawn over every other layer.</summary>
public static class FocusLayerBuilder
{
    /// <summary>
    /// Equals LoadingViewBuilder.SortOrder; the dialogs lie below at 500.
    /// </summary>
    public const int SortOrder = 1000;

    public static MenuFocus Build(SceneObject holder)
    {
        var canvas = UiFactory.Canvas("FocusCanvas", SortOrder, holder);
        var focus = canvas.SceneObject.AddComponent<MenuFocus>();
        var ring = UiFactory.Panel(canvas.SceneObject, "FocusRing", "ui/select_frame", Vector2.Zero, new Vector2(100f, 100f), 30f);
        // Lets pointer hits pass through the ring to the control it frames.
        ring.RaycastTarget = false;
        ring.SceneObject.SetActive(false);
        focus.ring = ring.RectTransform;
        return focus;
    }
}
