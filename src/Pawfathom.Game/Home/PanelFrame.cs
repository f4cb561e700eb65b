using System.Numerics;
using Pawfathom.Game.Toolkit.Controls;
using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Home;

/// <summary>The common frame of the rack and the album: a veil over the home, the board, its title and the close button.</summary>
public static class PanelFrame
{
    /// <summary>The board's size; it sits a little low so the counter bar above stays clear.</summary>
    public static readonly Vector2 BoardSize = new(1720f, 860f);

    public static readonly Vector2 BoardCentre = new(0f, -70f);

    public static readonly Color Title = new(1f, 0.93f, 0.7f);

    public static (SceneObject Root, SceneObject Board) Build(SceneObject parent, string name, string titleKey, Action close)
    {
        var root = UiFactory.Fill(parent, name).SceneObject;
        UiFactory.Veil(root);
        var board = UiFactory.Panel(root, "Board", "ui/panel", BoardCentre, BoardSize, 56f).SceneObject;
        UiFactory.TitleRibbon(board, titleKey, new Vector2(0f, BoardSize.Y / 2f), 560f);
        var shut = UiFactory.CloseButton(board, new Vector2(BoardSize.X / 2f - 20f, BoardSize.Y / 2f - 20f), 96f, close, click: false);
        shut.SceneObject.SetActive(true);
        return (root, board);
    }

    /// <summary>A darker well inside the board that groups related widgets.</summary>
    public static SceneObject Well(SceneObject board, string name, Vector2 position, Vector2 size)
    {
        var well = UiFactory.Panel(board, name, "ui/panel_dark", position, size, 40f);
        well.RaycastTarget = false;
        return well.SceneObject;
    }
}
