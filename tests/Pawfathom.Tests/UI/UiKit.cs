using System.Numerics;
using Pawfathom.Platform.Hosting;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.UI;

namespace Pawfathom.Tests.UI;

/// <summary>Builds small widget trees for the UI tests.</summary>
internal static class UiKit
{
    public static HeadlessHost Host() => new(new WorldOptions());

    public static Canvas Canvas(string name = "Canvas", int order = 0)
    {
        var canvas = new SceneObject(name).AddComponent<Canvas>();
        canvas.SortOrder = order;
        return canvas;
    }

    /// <summary>A point-anchored widget of <paramref name="size"/> whose pivot sits <paramref name="position"/> from the parent's centre.</summary>
    public static RectTransform Rect(Component parent, string name, Vector2 position, Vector2 size)
    {
        var node = new SceneObject(name);
        node.SetParent(parent.SceneObject);
        var rect = node.AddComponent<RectTransform>();
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    public static Image Image(Component parent, string name, Vector2 position, Vector2 size)
    {
        var rect = Rect(parent, name, position, size);
        return rect.SceneObject.AddComponent<Image>();
    }

    public static Button Button(Component parent, string name, Vector2 position, Vector2 size, List<string>? clicks = null)
    {
        var image = Image(parent, name, position, size);
        var button = image.SceneObject.AddComponent<Button>();
        if (clicks is not null)
        {
            button.OnClick.AddListener(() => clicks.Add(name));
        }

        return button;
    }

    /// <summary>Screen centre, where a root canvas's centred widgets sit.</summary>
    public static readonly Vector2 Centre = new(960f, 540f);

    /// <summary>Presses at <paramref name="from"/>, moves in <paramref name="steps"/> frames to <paramref name="to"/>, releases there.</summary>
    public static void Drag(HeadlessHost host, Vector2 from, Vector2 to, int steps)
    {
        host.PointerDown(from);
        host.Step();
        for (int i = 1; i <= steps; i++)
        {
            host.PointerMove(Vector2.Lerp(from, to, i / (float)steps));
            host.Step();
        }

        host.PointerUp(to);
        host.Step();
    }
}
