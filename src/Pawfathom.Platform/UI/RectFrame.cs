using System.Numerics;

namespace Pawfathom.Platform.UI;

/// <summary>
/// Where a widget sits this frame: its rectangle around its own pivot and the matrix from that
/// space to canvas pixels. Parents hand theirs down so a tree walk computes each widget once.
/// </summary>
internal readonly struct RectFrame
{
    public readonly Rect Local;
    public readonly Matrix3x2 ToCanvas;

    public RectFrame(Rect local, Matrix3x2 toCanvas)
    {
        Local = local;
        ToCanvas = toCanvas;
    }

    public static RectFrame Screen(Scenes.World world) =>
        new(new Rect(0f, 0f, world.Screen.Width, world.Screen.Height), Matrix3x2.Identity);

    /// <summary>The rectangle's bounds in canvas pixels (rotation widens it).</summary>
    public Rect CanvasBounds()
    {
        var l = Local;
        return Rect.Bounds(
            Vector2.Transform(new Vector2(l.XMin, l.YMin), ToCanvas),
            Vector2.Transform(new Vector2(l.XMin, l.YMax), ToCanvas),
            Vector2.Transform(new Vector2(l.XMax, l.YMax), ToCanvas),
            Vector2.Transform(new Vector2(l.XMax, l.YMin), ToCanvas));
    }

    public bool ContainsCanvasPoint(Vector2 point)
    {
        if (!Matrix3x2.Invert(ToCanvas, out var inverse))
        {
            return false;
        }

        return Local.Contains(Vector2.Transform(point, inverse));
    }
}
