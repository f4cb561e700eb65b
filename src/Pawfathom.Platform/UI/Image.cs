using System.Numerics;
using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Rendering;

namespace Pawfathom.Platform.UI;

/// <summary>
/// A picture (or a plain coloured rectangle without one) filling the widget's rectangle, with the
/// partial fills the bars and cooldown clocks use.
/// </summary>
public sealed class Image : Graphic
{
    private Sprite? _sprite;
    private float _fillAmount = 1f;

    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            if (ReferenceEquals(_sprite, value))
            {
                return;
            }

            _sprite = value;
            World.Ui.MarkLayoutDirty();
        }
    }

    public ImageType Type { get; set; } = ImageType.Simple;

    /// <summary>Nine-slice borders in sprite pixels (left, bottom, right, top), used when <see cref="Type"/> is Sliced.</summary>
    public Vector4 Border { get; set; }

    /// <summary>Shrinks the picture inside the rectangle to keep the sprite's proportions.</summary>
    public bool PreserveAspect { get; set; }

    public FillMethod FillMethod { get; set; } = FillMethod.None;

    /// <summary>How much of the picture shows, limited to 0..1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Mathf.Clamp01(value);
    }

    /// <summary>Which edge a fill starts from (see <see cref="Rendering.FillMethod"/>).</summary>
    public int FillOrigin { get; set; }

    /// <summary>Sizes the rectangle to the sprite's natural pixels.</summary>
    public void SetNativeSize()
    {
        if (_sprite is null)
        {
            return;
        }

        RectTransform.SetSizeWithCurrentAnchors(UiAxis.Horizontal, _sprite.Width);
        RectTransform.SetSizeWithCurrentAnchors(UiAxis.Vertical, _sprite.Height);
    }

    internal override void Emit(DrawList list, in RectFrame frame, Color color)
    {
        var local = frame.Local;
        var size = local.Size;
        var pivot = RectTransform.Pivot;
        var transform = frame.ToCanvas;
        if (PreserveAspect && _sprite is { Width: > 0f, Height: > 0f } && size.X > 0f && size.Y > 0f)
        {
            float spriteAspect = _sprite.Width / _sprite.Height;
            var fitted = size.X / size.Y > spriteAspect
                ? new Vector2(size.Y * spriteAspect, size.Y)
                : new Vector2(size.X, size.X / spriteAspect);

            // Centre the fitted picture in the rectangle, keeping the command's pivot convention.
            var offset = local.Center - (new Vector2(0.5f, 0.5f) - pivot) * fitted;
            transform = Matrix3x2.CreateTranslation(offset) * transform;
            size = fitted;
        }

        ref var command = ref list.AddQuad(_sprite, transform, size, pivot, color);
        command.Fill = FillMethod;
        command.FillAmount = FillMethod == FillMethod.None ? 1f : _fillAmount;
        command.FillOrigin = FillOrigin;
        if (Type == ImageType.Sliced)
        {
            command.Slice = Border;
        }
    }
}
