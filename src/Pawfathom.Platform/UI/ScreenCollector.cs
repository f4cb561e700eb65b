/*
 * Walks the scene tree under each live canvas and appends draw commands to the list, carrying
 * frame, clip, alpha and interactability down the walk. Collect starts one walk per canvas; Visit
 * handles a node and recurses through VisitChildren; EmitGraphic settles the final colour before
 * the graphic writes its command. Commands are appended in walk order, so the canvases must arrive
 * already sorted.
 */
using System.Numerics;
using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Platform.UI;

/// <summary>
/// Writes the draw commands of the canvases: parents before children, siblings in order. A mask
/// wraps its children in PushClip/PopClip; the clip command's quad is the clip rectangle itself in
/// canvas pixels (already narrowed by any enclosing mask), so the renderer can use it as a scissor.
/// </summary>
internal static class ScreenCollector
{
    public static void Collect(ReadOnlySpan<Canvas> sortedCanvases, DrawList list)
    {
        foreach (var canvas in sortedCanvases)
        {
            if (!canvas.IsLive)
            {
                continue;
            }

            var owner = canvas.SceneObject;
            // A nested canvas is walked apart from its ancestors, so what they would have handed
            // down has to come from Inherited.
            var state = RectTransform.IsRootCanvasObject(owner) ? UiWalkState.Open : UiWalkState.Inherited(owner);
            Visit(owner, canvas.RectTransform.GetParentFrame(), state, list, true);
        }
    }

    private static void Visit(SceneObject node, in RectFrame parentFrame, UiWalkState state, DrawList list, bool canvasRoot)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }

        var rect = node.GetComponent<RectTransform>();
        if (rect is null)
        {
            VisitChildren(node, parentFrame, state, list);
            return;
        }

        // A live nested canvas is left to its own entry in Collect, or it would be drawn twice.
        // canvasRoot stops that entry from rejecting its own starting node.
        if (!canvasRoot && rect.CanvasSlot is { IsLive: true })
        {
            return;
        }

        var frame = rect.ComputeFrame(parentFrame);
        state.Apply(rect.GroupSlot);
        if (state.Alpha <= 0f)
        {
            return;
        }

        var mask = rect.MaskSlot is { IsLive: true } liveMask ? liveMask : null;
        var graphic = rect.GraphicSlot;
        // Emitted before PushClip, so a mask's own graphic is not cut by its own clip.
        if (graphic is { IsLive: true } && (mask is null || mask.DrawsOwnGraphic))
        {
            EmitGraphic(graphic, rect, frame, state, list);
        }

        if (mask is null)
        {
            VisitChildren(node, frame, state, list);
            return;
        }

        state.ClipTo(frame.CanvasBounds());
        ref var push = ref list.Add(DrawKind.PushClip);
        push.Transform = Matrix3x2.CreateTranslation(state.Clip.Min);
        push.Size = state.Clip.Size;
        push.Pivot = Vector2.Zero;
        VisitChildren(node, frame, state, list);
        // Nothing returns between push and pop, so the pairs stay balanced even when no child
        // draws.
        list.Add(DrawKind.PopClip);
    }

    private static void VisitChildren(SceneObject node, in RectFrame frame, UiWalkState state, DrawList list)
    {
        for (int i = 0; i < node.ChildCount; i++)
        {
            Visit(node.GetChild(i), frame, state, list, false);
        }
    }

    private static void EmitGraphic(Graphic graphic, RectTransform rect, in RectFrame frame, in UiWalkState state, DrawList list)
    {
        if (state.Clipped && !state.Clip.Overlaps(frame.CanvasBounds()))
        {
            return;
        }

        var color = graphic.Color;
        // An explicit TintSource wins; otherwise a button on the same object tints this graphic,
        // but only if it names no TargetGraphic.
        var tinter = graphic.TintSource ?? (rect.ButtonSlot is { TargetGraphic: null } own ? own : null);
        if (tinter is { IsLive: true })
        {
            color *= tinter.Tint(state.Interactable);
        }

        color = color with { A = color.A * state.Alpha };
        if (color.A <= 0f)
        {
            return;
        }

        graphic.Emit(list, frame, color);
    }
}
