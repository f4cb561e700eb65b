using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Rendering;

namespace Pawfathom.Platform.UI;

/// <summary>
/// A widget that draws: an image or a text. Its colour is multiplied by the alphas of the canvas
/// groups above it; <see cref="RaycastTarget"/> makes it catch the pointer.
/// </summary>
public abstract class Graphic : UiComponent, IFadable
{
    private Color _color = Color.White;

    public Color Color
    {
        get => _color;
        set => _color = value;
    }

    /// <summary>The colour's opacity (what fades tween).</summary>
    public float Alpha
    {
        get => _color.A;
        set => _color = _color with { A = value };
    }

    /// <summary>Whether the pointer stops at this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The button that tints this graphic when it cannot be pressed.</summary>
    internal Button? TintSource;

    /// <summary>Adds this graphic's commands; <paramref name="color"/> already holds tints and group alphas.</summary>
    internal abstract void Emit(DrawList list, in RectFrame frame, Color color);

    protected override void Created()
    {
        var rect = RectTransform;
        if (rect.GraphicSlot is not null && !ReferenceEquals(rect.GraphicSlot, this))
        {
            Diagnostics.Log.Warning($"'{Name}' has two graphics; only the first is drawn.");
            return;
        }

        rect.GraphicSlot = this;
    }

    protected override void Live() => World.Ui.MarkLayoutDirty();

    protected override void Destroyed()
    {
        if (ReferenceEquals(RectTransform.GraphicSlot, this))
        {
            RectTransform.GraphicSlot = null;
        }
    }
}
