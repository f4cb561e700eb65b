namespace Pawfathom.Platform.UI;

/// <summary>What layout reads from a widget: its preferred size and flexible weight per axis.</summary>
internal static class LayoutUtility
{
    /// <summary>
    /// The layout element's preferred size when it gives one, else the content's (a layout group,
    /// a text, an image's sprite), else the widget's current size.
    /// </summary>
    public static float GetPreferredSize(RectTransform rect, UiAxis axis)
    {
        var owner = rect.SceneObject;
        var element = owner.GetComponent<LayoutElement>();
        if (element is { IsLive: true })
        {
            float given = axis == UiAxis.Horizontal ? element.PreferredWidth : element.PreferredHeight;
            if (given >= 0f)
            {
                return given;
            }
        }

        var group = owner.GetComponent<LayoutGroup>();
        if (group is { IsLive: true })
        {
            return group.GetPreferredSize(axis);
        }

        switch (rect.GraphicSlot)
        {
            case Text { IsLive: true } text:
                return text.GetPreferredSize(axis);
            case Image { IsLive: true, Sprite: { } sprite }:
                return axis == UiAxis.Horizontal ? sprite.Width : sprite.Height;
        }

        var size = rect.LocalRect.Size;
        return axis == UiAxis.Horizontal ? size.X : size.Y;
    }

    public static float GetFlexibleSize(RectTransform rect, UiAxis axis)
    {
        var element = rect.SceneObject.GetComponent<LayoutElement>();
        if (element is not { IsLive: true })
        {
            return 0f;
        }

        return MathF.Max(0f, axis == UiAxis.Horizontal ? element.FlexibleWidth : element.FlexibleHeight);
    }

    public static bool IsIgnored(RectTransform rect) =>
        rect.SceneObject.GetComponent<LayoutElement>() is { IsLive: true, IgnoreLayout: true };
}
