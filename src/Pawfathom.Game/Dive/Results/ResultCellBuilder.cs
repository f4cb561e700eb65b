/*
 * Builds the scene object for one cell of the catch list and hands its picture and texts to a
 * ResultCellView. ResultScreenBuilder wraps Build in a Template; ResultPanel.Initialize
 * instantiates it for a score and calls SetData, which replaces the placeholder values written
 * here.
 */
using System.Numerics;
using Pawfathom.Game.Dive.Results;
using Pawfathom.Game.Toolkit.Controls;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Dive.Results;

/// <summary>
/// One cell of the result list, two to a line so a whole island's species fit without scrolling:
/// fish picture, count, size and coins on a light strip.
/// </summary>
public static class ResultCellBuilder
{
    /// <summary>
    /// ResultScreenBuilder uses this as the grid's cell width too: two cells of 428 and a gap of 4
    /// fill its 860 wide viewport exactly.
    /// </summary>
    public const float Width = 428f;
    public const float Height = 64f;

    public static SceneObject Build()
    {
        var root = new SceneObject("ResultCell");
        var rect = root.AddComponent<Pawfathom.Platform.UI.RectTransform>();
        rect.SizeDelta = new Vector2(Width, Height);
        var cell = root.AddComponent<ResultCellView>();
        // ResultCellView.Height reads its value from this rect, and ResultPanel adds those heights
        // up to size the scrolling content.
        cell.rect = rect;

        UiFactory.Image(root, "Strip", "ui/white", Vector2.Zero, new Vector2(Width - 8f, Height - 6f), new Pawfathom.Platform.Mathematics.Color(1f, 1f, 1f, 0.08f));
        cell.Fish = UiFactory.Image(root, "Fish", null, new Vector2(-164f, 0f), new Vector2(88f, 54f));
        cell.Fish.PreserveAspect = true;
        cell.cout = Fit(UiFactory.Text(root, "Count", "x1", new Vector2(-76f, 0f), new Vector2(80f, 52f), 34f, UiFactory.Cream, FontFace.Display, TextAlign.Center, 3f));
        cell.size = Fit(UiFactory.Text(root, "Size", "0 cm", new Vector2(30f, 0f), new Vector2(130f, 52f), 28f, UiFactory.Cream, FontFace.Body, TextAlign.Center, 3f));
        UiFactory.Image(root, "CoinIcon", "ui/coin", new Vector2(114f, 0f), new Vector2(38f, 38f));
        cell.coin = Fit(UiFactory.Text(root, "Coin", "+0", new Vector2(170f, 0f), new Vector2(74f, 52f), 32f, HudLayout.Gold, FontFace.Display, TextAlign.Right, 3f));
        return root;
    }

    private static Text Fit(Text text) => HudLayout.Shrink(text);
}
