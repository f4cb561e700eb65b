using System.Numerics;
using Pawfathom.Game.Flow;
using Pawfathom.Game.Toolkit.Controls;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Scenes.Flow;

/// <summary>The save note's own canvas, above the loading view, with a closed note in it.</summary>
public static class SaveNoticeBuilder
{
    public const int SortOrder = LoadingViewBuilder.SortOrder + 100;

    private static readonly Vector2 Size = new(800f, 214f);

    // Between the home's column of buttons on the left and the fish bones, coins and settings on the right.
    private const float CentreX = -312f;

    public static SaveNotice Build(SceneObject parent)
    {
        var canvas = UiFactory.Canvas("SaveNoticeCanvas", SortOrder, parent);
        var holder = canvas.SceneObject;
        var notice = holder.AddComponent<SaveNotice>();
        notice.besideButtonsX = CentreX;

        // Anchored to the top edge.
        var panelImage = UiFactory.Image(holder, "Panel", "ui/panel", new Vector2(CentreX, -18f - Size.Y / 2f), Size, anchor: new Vector2(0.5f, 1f));
        panelImage.Type = ImageType.Sliced;
        panelImage.Border = new Vector4(40f, 40f, 40f, 40f);
        panelImage.RaycastTarget = true;
        var panel = panelImage.SceneObject;
        panel.AddComponent<Button>().OnClick.AddListener(notice.Dismiss);

        notice.titleText = UiFactory.Text(panel, "Title", string.Empty, new Vector2(-36f, 64f), new Vector2(660f, 56f), 40f,
            UiFactory.Cream, FontFace.Display, TextAlign.Center, 4f);
        var body = UiFactory.Text(panel, "Body", string.Empty, new Vector2(-36f, -26f), new Vector2(670f, 124f), 28f, UiFactory.Ink, FontFace.Body);
        body.Wrap = true;
        body.BestFit = true;
        body.BestFitMinSize = 20f;
        notice.bodyText = body;

        var close = UiFactory.CloseButton(panel, new Vector2(Size.X / 2f - 54f, 0f), 72f, notice.Dismiss, click: false);
        close.SceneObject.GetComponent<Image>()!.RaycastTarget = true;

        notice.panel = panel;
        panel.SetActive(false);
        return notice;
    }
}
