using System.Numerics;
using Pawfathom.Game.Toolkit.Controls;
using Pawfathom.Game.Toolkit.Scrolling;
using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Home;

/// <summary>
/// A sideways snap carousel: a clipped window that takes the drags and the wheel, and a content
/// row laid out by a horizontal group. The carousel lays the row out itself when it first shows.
/// </summary>
public static class CarouselBuilder
{
    public static (ScrollerSnap Snap, RectTransform Content) Build(SceneObject parent, string name, Vector2 position, Vector2 size, int spacing)
    {
        // The window catches the pointer over its whole area, gaps between the children included.
        var window = UiFactory.Image(parent, name, "ui/white", position, size, new Color(1f, 1f, 1f, 0f));
        window.RaycastTarget = true;
        window.SceneObject.AddComponent<RectMask>();
        var content = UiFactory.Node(window.SceneObject, "Content", Vector2.Zero, new Vector2(size.X, size.Y));
        var row = content.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.ChildAlignment = TextAlign.Left;
        var scroll = window.SceneObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Vertical = false;
        var snap = window.SceneObject.AddComponent<ScrollerSnap>();
        snap.scrollType = ScrollType.Horizontal;
        snap.spacing = spacing;
        return (snap, content);
    }

    /// <summary>A child of the row: a cell of <paramref name="size"/> whose own widgets hang from its centre.</summary>
    public static RectTransform Cell(RectTransform content, string name, Vector2 size) =>
        UiFactory.Node(content.SceneObject, name, Vector2.Zero, size);
}
