using System.Numerics;
using Pawfathom.Game.Services;
using Pawfathom.Game.Toolkit.Controls;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Scenes.Flow;

/// <summary>
/// The reminder note: a card with a bell that drops in at the top of the screen, above the panels
/// and below dialogs, low enough to leave the counter bar in the top corner in view.
/// </summary>
public static class ReminderNoteBuilder
{
    public const int SortOrder = 450;

    private static readonly Vector2 CardSize = new(960f, 204f);

    /// <summary>The card's top edge below the screen's top when shown: under the counter bar (down to 126).</summary>
    public const float ShownTop = 150f;

    public static ReminderNote Build(SceneObject parent)
    {
        var canvas = UiFactory.Canvas("ReminderCanvas", SortOrder, parent).SceneObject;
        var note = canvas.AddComponent<ReminderNote>();

        var card = UiFactory.Panel(canvas, "Card", "ui/panel", Vector2.Zero, CardSize, 40f);
        var rect = card.SceneObject.GetComponent<RectTransform>()!;
        rect.AnchorMin = new Vector2(0.5f, 1f);
        rect.AnchorMax = new Vector2(0.5f, 1f);
        rect.Pivot = new Vector2(0.5f, 1f);
        var button = card.SceneObject.AddComponent<Button>();
        button.OnClick.AddListener(note.Hide);

        UiFactory.Image(card.SceneObject, "Bell", "ui/icon_bell", new Vector2(-CardSize.X / 2f + 96f, 0f), new Vector2(112f, 112f));
        note.titleText = UiFactory.Text(card.SceneObject, "Title", string.Empty, new Vector2(70f, 50f), new Vector2(740f, 60f), 40f,
            UiFactory.Ink, FontFace.Display, TextAlign.Left);
        note.bodyText = UiFactory.Text(card.SceneObject, "Text", string.Empty, new Vector2(70f, -30f), new Vector2(740f, 96f), 30f,
            UiFactory.Ink, FontFace.Body, TextAlign.Left);
        note.bodyText.BestFit = true;
        note.bodyText.BestFitMinSize = 22f;

        note.card = rect;
        note.shownPosition = new Vector2(0f, -ShownTop);
        note.hiddenPosition = new Vector2(0f, CardSize.Y + 40f);
        rect.AnchoredPosition = note.hiddenPosition;
        card.SceneObject.SetActive(false);
        return note;
    }
}
