/*
 * Builds one result row as a detached object and stores its changing parts on a ResultCellView,
 * through which the row is filled later. The caller has to parent and place the returned root.
 */
using System.Numerics;
using Pawfathom.Game.Dive.Results;
using Pawfathom.Game.Scenes.Ui;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Scenes.Dive.Hud;

/// <summary>One row of the result list: fish picture, count, size and coins on a light strip.</summary>
public static class ResultCellBuilder
{
    /// <summary>
    /// The strip is 8 shorter than this, so rows stacked at this pitch show a gap of 8 between
    /// strips.
    /// </summary>
    public const float Height = 92f;

    public static SceneObject Build()
    {
        var root = new SceneObject("ResultCell");
        var rect = root.AddComponent<Pawfathom.Platform.UI.RectTransform>();
        rect.SizeDelta = new Vector2(860f, Height);
        var cell = root.AddComponent<ResultCellView>();
        cell.rect = rect;

        var strip = UiFactory.Image(root, "Strip", "ui/white", Vector2.Zero, new Vector2(840f, Height - 8f), new Pawfathom.Platform.Mathematics.Color(1f, 1f, 1f, 0.08f));
        _ = strip;
        // Starts without a sprite, since the fish differs per row; PreserveAspect then fits long
        // and tall fish into the same box undistorted.
        cell.Fish = UiFactory.Image(root, "Fish", null, new Vector2(-330f, 0f), new Vector2(130f, 76f));
        cell.Fish.PreserveAspect = true;
        cell.cout = UiFactory.Text(root, "Count", "x1", new Vector2(-170f, 0f), new Vector2(130f, 70f), 44f, UiFactory.Cream, FontFace.Display, TextAlign.Center, 4f);
        cell.size = UiFactory.Text(root, "Size", "0 cm", new Vector2(40f, 0f), new Vector2(240f, 70f), 38f, UiFactory.Cream, FontFace.Body, TextAlign.Center, 3f);
        UiFactory.Image(root, "CoinIcon", "ui/coin", new Vector2(220f, 0f), new Vector2(56f, 56f));
        // Spans 245 to 415 and aligns right, so amounts of different length end on one edge, just
        // inside the strip's 420.
        cell.coin = UiFactory.Text(root, "Coin", "+0", new Vector2(330f, 0f), new Vector2(170f, 70f), 44f, HudLayout.Gold, FontFace.Display, TextAlign.Right, 4f);
        return root;
    }
}
