using System.Numerics;
using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Platform.UI;

/// <summary>
/// The placement of a widget inside its parent's rectangle. Anchors (0..1 of the parent) give
/// the reference corners, the pivot (0..1 of this rectangle) the point that
/// <see cref="AnchoredPosition"/> places relative to the anchors, and <see cref="SizeDelta"/> the
/// size beyond the anchors' span. For a widget this is the whole truth about where it is: the
/// object's LocalPosition is ignored under a canvas, while its LocalScale and LocalRotation
/// (about the pivot) are applied for drawing and hit tests. A root canvas covers the screen.
/// Canvas space is design pixels with the origin at the bottom left and y up.
/// </summary>
public sealed class RectTransform : EngineComponent
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => SetLayoutValue(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => SetLayoutValue(ref _anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set => SetLayoutValue(ref _pivot, value);
    }

    /// <summary>The pivot's offset from the anchors' reference point, in parent pixels.</summary>
    public Vector2 AnchoredPosition
    {
        // Moving a widget does not change any size, so it does not ask for a layout pass.
        get => _anchoredPosition;
        set => _anchoredPosition = value;
    }

    /// <summary>The size added to the anchors' span (the plain size when both anchors are equal).</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => SetLayoutValue(ref _sizeDelta, value);
    }

    /// <summary>Distance of the bottom-left corner from the bottom-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set
        {
            var offset = value - OffsetMin;
            SizeDelta = _sizeDelta - offset;
            AnchoredPosition = _anchoredPosition + offset * (Vector2.One - _pivot);
        }
    }

    /// <summary>Distance of the top-right corner from the top-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => _anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var offset = value - OffsetMax;
            SizeDelta = _sizeDelta + offset;
            AnchoredPosition = _anchoredPosition + offset * _pivot;
        }
    }

    /// <summary>Both anchors at once (a point anchor when they are equal).</summary>
    public void SetAnchors(Vector2 min, Vector2 max)
    {
        AnchorMin = min;
        AnchorMax = max;
    }

    /// <summary>Anchors spanning the whole parent with no margins.</summary>
    public void Stretch()
    {
        SetAnchors(Vector2.Zero, Vector2.One);
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>The rectangle around the pivot, in this widget's own pixels.</summary>
    public Rect LocalRect => GetFrame().Local;

    /// <summary>The rectangle in the parent's space (around the parent's pivot), before this widget's scale and rotation.</summary>
    public Rect Rect
    {
        get
        {
            var parent = GetParentFrame();
            ComputeLayout(parent.Local, out var local, out var pivotPosition);
            return new Rect(local.X + pivotPosition.X, local.Y + pivotPosition.Y, local.Width, local.Height);
        }
    }

    public Vector2 Size => LocalRect.Size;

    /// <summary>The matrix from this widget's pivot space to canvas pixels.</summary>
    public Matrix3x2 CanvasMatrix => GetFrame().ToCanvas;

    /// <summary>The pivot in canvas pixels.</summary>
    public Vector2 CanvasPosition => GetFrame().ToCanvas.Translation;

    /// <summary>The rectangle's bounds in canvas pixels.</summary>
    public Rect ScreenRect => GetFrame().CanvasBounds();

    /// <summary>
    /// The pivot in world units, through the canvas's camera (or the main camera); the canvas
    /// position itself when there is no camera.
    /// </summary>
    public Vector2 WorldPosition
    {
        get
        {
            var canvasPoint = CanvasPosition;
            var camera = FindCanvas()?.WorldCamera ?? Camera.Main;
            return camera is null ? canvasPoint : camera.ScreenToWorld(canvasPoint);
        }
    }

    /// <summary>Writes the four corners in canvas pixels: bottom left, top left, top right, bottom right.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        if (corners.Length < 4)
        {
            throw new ArgumentException("Four corners are needed.", nameof(corners));
        }

        var frame = GetFrame();
        var l = frame.Local;
        corners[0] = Vector2.Transform(new Vector2(l.XMin, l.YMin), frame.ToCanvas);
        corners[1] = Vector2.Transform(new Vector2(l.XMin, l.YMax), frame.ToCanvas);
        corners[2] = Vector2.Transform(new Vector2(l.XMax, l.YMax), frame.ToCanvas);
        corners[3] = Vector2.Transform(new Vector2(l.XMax, l.YMin), frame.ToCanvas);
    }

    /// <summary>True when a canvas point falls inside the rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 canvasPoint) => GetFrame().ContainsCanvasPoint(canvasPoint);

    /// <summary>A canvas point in this widget's pivot space.</summary>
    public Vector2 ScreenToLocal(Vector2 canvasPoint)
    {
        var matrix = GetFrame().ToCanvas;
        return Matrix3x2.Invert(matrix, out var inverse) ? Vector2.Transform(canvasPoint, inverse) : canvasPoint - matrix.Translation;
    }

    /// <summary>Gives the rectangle this size along an axis, keeping its anchors.</summary>
    public void SetSizeWithCurrentAnchors(UiAxis axis, float size)
    {
        var parentSize = GetParentFrame().Local.Size;
        var delta = _sizeDelta;
        if (axis == UiAxis.Horizontal)
        {
            delta.X = size - parentSize.X * (_anchorMax.X - _anchorMin.X);
        }
        else
        {
            delta.Y = size - parentSize.Y * (_anchorMax.Y - _anchorMin.Y);
        }

        SizeDelta = delta;
    }

    /// <summary>The root canvas this widget belongs to, or null when it hangs under none.</summary>
    public Canvas? FindCanvas()
    {
        Canvas? found = null;
        for (var current = SceneObject; current is not null; current = current.Parent)
        {
            var canvas = current.GetComponent<Canvas>();
            if (canvas is not null)
            {
                found = canvas;
            }
        }

        return found;
    }

    // Widgets on this object, so tree walks need not search the component list.
    internal Graphic? GraphicSlot;
    internal CanvasGroup? GroupSlot;
    internal RectMask? MaskSlot;
    internal Canvas? CanvasSlot;
    internal Button? ButtonSlot;

    /// <summary>Extra scale about the pivot for a pressed button's feedback.</summary>
    internal float FeedbackScale = 1f;

    internal RectFrame GetFrame() => ComputeFrame(GetParentFrame());

    internal RectFrame ComputeFrame(in RectFrame parent)
    {
        ComputeLayout(parent.Local, out var local, out var pivotPosition);
        var owner = SceneObject;
        var scale = owner.LocalScale * FeedbackScale;
        var matrix = Matrix3x2.CreateScale(scale);
        if (owner.LocalRotation != 0f)
        {
            matrix *= Matrix3x2.CreateRotation(owner.LocalRotation * Mathf.Deg2Rad);
        }

        matrix *= Matrix3x2.CreateTranslation(pivotPosition);
        return new RectFrame(local, matrix * parent.ToCanvas);
    }

    private void ComputeLayout(in Rect parentRect, out Rect local, out Vector2 pivotPosition)
    {
        var parentMin = parentRect.Min;
        var parentSize = parentRect.Size;
        var anchorMinPoint = parentMin + parentSize * _anchorMin;
        var span = parentSize * (_anchorMax - _anchorMin);
        var size = span + _sizeDelta;
        pivotPosition = anchorMinPoint + span * _pivot + _anchoredPosition;
        local = new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
    }

    /// <summary>The frame this widget is laid out in: its nearest widget ancestor's, or the screen.</summary>
    internal RectFrame GetParentFrame()
    {
        var owner = SceneObject;
        if (CanvasSlot is not null && IsRootCanvasObject(owner))
        {
            return RectFrame.Screen(World);
        }

        for (var parent = owner.Parent; parent is not null; parent = parent.Parent)
        {
            var rect = parent.GetComponent<RectTransform>();
            if (rect is not null)
            {
                return rect.GetFrame();
            }
        }

        return RectFrame.Screen(World);
    }

    internal static bool IsRootCanvasObject(SceneObject owner)
    {
        for (var parent = owner.Parent; parent is not null; parent = parent.Parent)
        {
            if (parent.GetComponent<Canvas>() is not null)
            {
                return false;
            }
        }

        return true;
    }

    protected override void Live() => World.Ui.MarkLayoutDirty();

    protected override void Dormant() => World.Ui.MarkLayoutDirty();

    private void SetLayoutValue(ref Vector2 field, Vector2 value)
    {
        if (field == value)
        {
            return;
        }

        field = value;
        World.Ui.MarkLayoutDirty();
    }
}
