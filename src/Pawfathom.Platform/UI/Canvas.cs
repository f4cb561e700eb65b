using System.Numerics;
using Pawfathom.Platform.Rendering;

namespace Pawfathom.Platform.UI;

/// <summary>
/// A layer of widgets drawn over the world. A canvas at the top of its tree covers the whole
/// screen (its rectangle is the 1920 x 1080 design picture); one nested under another canvas
/// keeps its own rectangle inside its parent but draws and takes the pointer in its own turn by
/// <see cref="SortOrder"/>. Higher orders are drawn later and hit first; equal orders go by the
/// order in which the canvases woke.
/// </summary>
public sealed class Canvas : UiComponent
{
    private int _sortOrder;

    public int SortOrder
    {
        get => _sortOrder;
        set
        {
            _sortOrder = value;
            if (IsLive)
            {
                World.Ui.CanvasOrderChanged();
            }
        }
    }

    /// <summary>The camera the canvas is shown through; widget world positions go through it.</summary>
    public Camera? WorldCamera { get; set; }

    /// <summary>The canvas's own rectangle (the screen for a root canvas).</summary>
    public RectTransform Root => RectTransform;

    internal long WakeSequence;

    protected override void Created()
    {
        var rect = RectTransform;
        rect.CanvasSlot = this;
        if (RectTransform.IsRootCanvasObject(SceneObject))
        {
            rect.SetAnchors(Vector2.Zero, Vector2.One);
            rect.SizeDelta = Vector2.Zero;
            rect.AnchoredPosition = Vector2.Zero;
        }
    }

    protected override void Live() => World.Ui.Register(this);

    protected override void Dormant() => World.Ui.Unregister(this);

    protected override void Destroyed()
    {
        if (ReferenceEquals(RectTransform.CanvasSlot, this))
        {
            RectTransform.CanvasSlot = null;
        }
    }
}
