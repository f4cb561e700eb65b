/*
 * Walks the object tree of each live canvas and returns the first graphic that accepts the point,
 * or null. Raycast picks the canvas and its starting state, Visit tests one object, and
 * VisitChildren goes through its children, last sibling first. The canvases must come sorted
 * lowest order first. UiWalkState is a struct passed by value, so a group or mask affects
 * descendants but not siblings.
 */
using System.Numerics;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Platform.UI;

/// <summary>
/// Finds the topmost raycast target under a canvas point: canvases from the highest order down,
/// and inside a canvas the reverse of drawing order (later siblings and children first).
/// </summary>
internal static class UiRaycaster
{
    public static Graphic? Raycast(ReadOnlySpan<Canvas> sortedCanvases, Vector2 point)
    {
        for (int i = sortedCanvases.Length - 1; i >= 0; i--)
        {
            var canvas = sortedCanvases[i];
            if (!canvas.IsLive)
            {
                continue;
            }

            var rect = canvas.RectTransform;
            var owner = canvas.SceneObject;
            bool root = RectTransform.IsRootCanvasObject(owner);
            // Inherited gathers the canvas groups above a nested canvas but no masks, so its walk
            // starts unclipped.
            var state = root ? UiWalkState.Open : UiWalkState.Inherited(owner);
            var hit = Visit(owner, rect.GetParentFrame(), state, point, true);
            if (hit is not null)
            {
                return hit;
            }
        }

        return null;
    }

    private static Graphic? Visit(SceneObject node, in RectFrame parentFrame, UiWalkState state, Vector2 point, bool canvasRoot)
    {
        if (!node.ActiveInHierarchy)
        {
            return null;
        }

        var rect = node.GetComponent<RectTransform>();
        if (rect is null)
        {
            // Without a rect there is nothing to hit, so the parent's frame and state pass
            // straight down.
            return VisitChildren(node, parentFrame, state, point);
        }

        // A live nested canvas has its own turn in Raycast, by its own order; canvasRoot exempts
        // the canvas being walked.
        if (!canvasRoot && rect.CanvasSlot is { IsLive: true })
        {
            return null;
        }

        var frame = rect.ComputeFrame(parentFrame);
        state.Apply(rect.GroupSlot);
        if (!state.BlocksRaycasts)
        {
            return null;
        }

        if (rect.MaskSlot is { IsLive: true })
        {
            state.ClipTo(frame.CanvasBounds());
        }

        if (state.Clipped && !state.Clip.Contains(point))
        {
            // Nothing below a mask answers outside it; the mask itself lies inside its own bounds.
            return null;
        }

        // Children come before the node's own bounds test, so one reaching outside an unmasked
        // parent can still be hit.
        var childHit = VisitChildren(node, frame, state, point);
        if (childHit is not null)
        {
            return childHit;
        }

        var graphic = rect.GraphicSlot;
        if (graphic is { IsLive: true, RaycastTarget: true } && frame.ContainsCanvasPoint(point))
        {
            return graphic;
        }

        return null;
    }

    private static Graphic? VisitChildren(SceneObject node, in RectFrame frame, UiWalkState state, Vector2 point)
    {
        for (int i = node.ChildCount - 1; i >= 0; i--)
        {
            var hit = Visit(node.GetChild(i), frame, state, point, false);
            if (hit is not null)
            {
                return hit;
            }
        }

        return null;
    }
}
