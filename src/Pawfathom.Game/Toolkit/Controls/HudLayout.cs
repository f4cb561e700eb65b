using System.Numerics;
using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Toolkit.Controls;

/// <summary>Small layout pieces the dive's screens share: anchoring, filled bars, labelled values.</summary>
public static class HudLayout
{
    public static readonly Color Gold = new(1f, 0.84f, 0.25f);
    public static readonly Color Deep = new(0.04f, 0.1f, 0.2f);

    public static T Anchor<T>(T widget, Vector2 anchor, Vector2? pivot = null) where T : UiComponent
    {
        var rect = widget.RectTransform;
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = pivot ?? anchor;
        return widget;
    }

    public static RectTransform Anchor(RectTransform rect, Vector2 anchor, Vector2? pivot = null)
    {
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = pivot ?? anchor;
        return rect;
    }

    /// <summary>A bar: its back plate and the fill that grows from the left (returned).</summary>
    public static Image Bar(SceneObject parent, string name, Vector2 position, Vector2 size, string fillSprite, Color fillColor)
    {
        var back = UiFactory.Image(parent, name, "ui/bar_back", position, size);
        back.Type = ImageType.Sliced;
        back.Border = new Vector4(16f, 16f, 16f, 16f);
        var inset = new Vector2(size.X - 12f, size.Y - 12f);
        var fill = UiFactory.Image(back.SceneObject, "Fill", fillSprite, Vector2.Zero, inset, fillColor);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 1f;

        // A soft shine over the top half keeps a flat colour looking like glass.
        UiFactory.Image(back.SceneObject, "Shine", "ui/white", new Vector2(0f, inset.Y * 0.22f), new Vector2(inset.X - 8f, inset.Y * 0.3f),
            new Color(1f, 1f, 1f, 0.22f));
        return fill;
    }

    /// <summary>
    /// A caption on the left and a value on the right of one line; returns the value text. Both
    /// shrink rather than break when a language's words run long.
    /// </summary>
    public static Text Line(SceneObject parent, string name, string captionKey, Vector2 position, float width, float fontSize, Color valueColor,
        float valueShare = 0.44f)
    {
        float captionWidth = width * (1f - valueShare);
        float valueWidth = width * valueShare;
        var row = UiFactory.Node(parent, name, position, new Vector2(width, fontSize * 1.4f)).SceneObject;
        // Plain ink on the light board: an outline closes up the marks of small Vietnamese letters.
        var caption = UiFactory.Localized(row, "Caption", captionKey, new Vector2((captionWidth - width) / 2f, 0f), new Vector2(captionWidth, fontSize * 1.3f),
            fontSize * 0.85f, UiFactory.Ink, FontFace.Body);
        caption.Align = TextAlign.Left;
        Shrink(caption);
        var value = UiFactory.Text(row, "Value", string.Empty, new Vector2((width - valueWidth) / 2f, 0f), new Vector2(valueWidth, fontSize * 1.3f),
            fontSize, valueColor, FontFace.Display, TextAlign.Right, 4f);
        Shrink(value);
        return value;
    }

    /// <summary>One line that gives up a little size instead of wrapping.</summary>
    public static Text Shrink(Text text)
    {
        text.Wrap = false;
        text.BestFit = true;
        text.BestFitMinSize = text.FontSize * 0.6f;
        return text;
    }
}
