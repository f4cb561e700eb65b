using System.Numerics;
using Pawfathom.Game.Flow;
using Pawfathom.Game.Scenes.Ui;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Scenes.Flow;

/// <summary>The save note's own canvas, above the loading view, with a closed note in it.</summary>
public static class SaveNoticeBuilder
{
    public const int SortOrder = LoadingViewBuilder.SortOrder + 100;

    private static readonly Vector2 Size = new(960f, 206f);

    // Left of the top's middle: the fish bones, the coins and the settings sit on the right.
    private const float CentreX = -420f;

    public static SaveNotice Build(SceneObject parent)
    {
        var canvas = UiFactory.Canvas("SaveNoticeCanvas", SortOrder, parent);
        var holder = canvas.SceneObject;
        var notice = holder.AddComponent<SaveNotice>();

        // Anchored to the top edge.
        var panelImage = UiFactory.Image(holder, "Panel", "ui/panel", new Vector2(CentreX, -18f - Size.Y / 2f), Size, anchor: new Vector2(0.5f, 1f));
        panelImage.Type = ImageType.Sliced;
        panelImage.Border = new Vector4(40f, 40f, 40f, 40f);
        panelImage.RaycastTarget = true;
        var panel = panelImage.SceneObject;
        panel.AddComponent<Button>().OnClick.AddListener(notice.Dismiss);

        notice.titleText = UiFactory.Text(panel, "Title", string.Empty, new Vector2(-36f, 58f), new Vector2(800f, 56f), 40f,
            UiFactory.Cream, FontFace.Display, TextAlign.Center, 4f);
        var body = UiFactory.Text(panel, "Body", string.Empty, new Vector2(-36f, -28f), new Vector2(800f, 112f), 28f, UiFactory.Ink, FontFace.Body);
        body.Wrap = true;
        body.BestFit = true;
        body.BestFitMinSize = 20f;
        notice.bodyText = body;

        var close = UiFactory.IconButton(panel, "Close", "ui/close", new Vector2(Size.X / 2f - 56f, 0f), 76f, notice.Dismiss);
        close.SceneObject.GetComponent<Image>()!.RaycastTarget = true;

        notice.panel = panel;
        panel.SetActive(false);
        return notice;
    }
}
