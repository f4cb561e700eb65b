using System.Numerics;
using Pawfathom.Game.Scenes.Ui;
using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Scenes.Home;

/// <summary>
/// The card a panel shows while it is still being made: a full-screen panel object with a card in
/// the middle carrying the panel's icon, its title, a line saying it is on its way, and a close button.
/// </summary>
public static class ComingSoonCard
{
    public static readonly Vector2 CardSize = new(980f, 600f);

    /// <summary>
    /// Builds the panel object (hidden) under <paramref name="parent"/>; <paramref name="close"/> is its
    /// close button's action. A panel outside the popup layer brings its own <paramref name="veil"/>.
    /// </summary>
    public static SceneObject Build(SceneObject parent, string name, string titleKey, string icon, Action close, bool veil = false)
    {
        var panel = UiFactory.Fill(parent, name).SceneObject;
        if (veil)
        {
            UiFactory.Veil(panel);
        }

        var card = UiFactory.Panel(panel, "Card", "ui/panel", Vector2.Zero, CardSize, 56f);

        UiFactory.Image(card.SceneObject, "Icon", icon, new Vector2(0f, 150f), new Vector2(170f, 170f));
        UiFactory.Localized(card.SceneObject, "Title", titleKey, new Vector2(0f, 10f), new Vector2(860f, 96f), 72f,
            UiFactory.Cream, FontFace.Display, 5f);
        UiFactory.Localized(card.SceneObject, "Soon", "home.soon", new Vector2(0f, -92f), new Vector2(820f, 64f), 40f,
            UiFactory.Ink, FontFace.Display);
        UiFactory.Localized(card.SceneObject, "SoonNote", "home.soon_note", new Vector2(0f, -158f), new Vector2(820f, 56f), 30f,
            new Color(0.33f, 0.38f, 0.46f), FontFace.Body);

        UiFactory.LabelButton(card.SceneObject, "Back", "ui/button_blue", "home.back", new Vector2(0f, -246f), new Vector2(330f, 104f), close, 44f);
        var closeButton = UiFactory.Button(card.SceneObject, "Close", "ui/close", new Vector2(CardSize.X / 2f - 30f, CardSize.Y / 2f - 30f),
            new Vector2(104f, 104f), close);
        closeButton.SceneObject.GetComponent<Image>()!.PreserveAspect = true;

        panel.SetActive(false);
        return panel;
    }
}
