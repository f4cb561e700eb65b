/*
 * Builds the sponsor card, the waiting view and the consent question on one canvas, all hidden at
 * first. The card and the question each have a component on a holder that stays active, while a
 * separate child root carries the visible part and is switched off. The waiting view has no
 * component of its own, so AdsManager receives its root and close button directly. Showing any of
 * them means activating its root.
 */
using System.Numerics;
using Pawfathom.Game.Services;
using Pawfathom.Game.Toolkit.Controls;
using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Scenes.Flow;

/// <summary>
/// The top layer of the sponsor content, above the loading screen: the house card, the view shown
/// while a card is waited for, and the consent question.
/// </summary>
public static class AdsLayerBuilder
{
    public const int SortOrder = 1100;

    public static readonly Color Sea = new(0.13f, 0.45f, 0.78f);
    public static readonly Color Sun = new(1f, 0.78f, 0.25f);

    /// <summary>The house cards, in the order they take turns.</summary>
    public static readonly SponsorCardContent[] Cards =
    {
        new("ads.card.islands.title", "ads.card.islands.text", "ui/sponsor_islands"),
        new("ads.card.cats.title", "ads.card.cats.text", "ui/sponsor_cats"),
        new("ads.card.guns.title", "ads.card.guns.text", "ui/sponsor_guns"),
        new("ads.card.boosters.title", "ads.card.boosters.text", "ui/sponsor_boosters"),
    };

    /// <summary>
    /// Call once per AdsManager: a second call would add another canvas and point _loadingAds and
    /// btn_X_ads at the new view.
    /// </summary>
    public static void Build(SceneObject parent, AdsManager ads)
    {
        var canvas = UiFactory.Canvas("AdsCanvas", SortOrder, parent);
        var layer = canvas.SceneObject;
        BuildCard(layer);
        ads._loadingAds = BuildLoadingView(layer, ads);
        BuildConsentQuestion(layer);
    }

    /// <summary>
    /// Wires the SponsorCard's fields before hiding the root. The component sits on the holder,
    /// outside the part being hidden, so it stays active and can show the card again.
    /// </summary>
    private static void BuildCard(SceneObject layer)
    {
        var holder = UiFactory.Fill(layer, "SponsorCard").SceneObject;
        var card = holder.AddComponent<SponsorCard>();
        // Copies the entries into the card's own list, so changing that list leaves the shared
        // Cards array as it is.
        card.cards.AddRange(Cards);
        var root = UiFactory.Fill(holder, "Card").SceneObject;
        UiFactory.Veil(root);
        var panel = UiFactory.Panel(root, "Panel", "ui/panel", Vector2.Zero, new Vector2(1240f, 720f), 64f).SceneObject;
        UiFactory.Localized(panel, "Sponsor", "ads.sponsor", new Vector2(0f, 312f), new Vector2(700f, 50f), 30f, Sea, FontFace.Body);
        // The first card's picture only fills the slot until a card is shown.
        card.picture = UiFactory.Image(panel, "Picture", Cards[0].Picture, new Vector2(-330f, -20f), new Vector2(500f, 500f));
        card.picture.PreserveAspect = true;
        // Plain text rather than Localized, because title and body change with the card; the fixed
        // sponsor label above can keep one key.
        card.titleText = UiFactory.Text(panel, "Title", string.Empty, new Vector2(250f, 170f), new Vector2(620f, 140f), 54f,
            Sun, FontFace.Display, TextAlign.Center, 5f);
        card.bodyText = UiFactory.Text(panel, "Text", string.Empty, new Vector2(250f, -60f), new Vector2(600f, 300f), 34f,
            UiFactory.Ink, FontFace.Body);

        // The disc and the close button share the same centre and size, so only one should be
        // visible at a time: the countdown first, then the button in its place.
        var disc = UiFactory.Image(panel, "CountDisc", "ui/button_round", new Vector2(560f, 300f), new Vector2(110f, 110f), Sea);
        card.countDisc = disc.SceneObject;
        card.countText = UiFactory.Text(disc.SceneObject, "Count", "5", new Vector2(0f, 4f), new Vector2(100f, 90f), 58f,
            Color.White, FontFace.Display, TextAlign.Center, 4f);
        card.closeButton = UiFactory.CloseButton(panel, new Vector2(560f, 300f), 110f, card.ButtonClose, click: false).SceneObject;
        card.root = root;
        root.SetActive(false);
    }

    /// <summary>
    /// Returns the hidden root for Build to store, and sets the close button on the manager itself.
    /// </summary>
    private static SceneObject BuildLoadingView(SceneObject layer, AdsManager ads)
    {
        var root = UiFactory.Fill(layer, "LoadingAds").SceneObject;
        UiFactory.Veil(root);
        var panel = UiFactory.Panel(root, "Panel", "ui/panel", Vector2.Zero, new Vector2(720f, 360f), 56f).SceneObject;
        UiFactory.Image(panel, "Icon", "ui/video", new Vector2(0f, 70f), new Vector2(120f, 120f));
        UiFactory.Localized(panel, "Text", "ads.loading", new Vector2(0f, -70f), new Vector2(620f, 100f), 38f, UiFactory.Ink, FontFace.Body);
        ads.btn_X_ads = UiFactory.IconButton(panel, "btn_X_ads", "ui/close", new Vector2(330f, 150f), 96f, () => { }, click: false);
        // Leaves the button with no handler, not even the empty one just passed. A press does
        // nothing until a listener is added through btn_X_ads.
        ads.btn_X_ads.OnClick.RemoveAllListeners();
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// Same split as the card: the ConsentQuestion component lives on the active holder and toggles
    /// the root below it. Its methods are bound to the buttons here, while root is assigned last,
    /// so nothing may show the question before this method ends.
    /// </summary>
    private static void BuildConsentQuestion(SceneObject layer)
    {
        var holder = UiFactory.Fill(layer, "ConsentQuestion").SceneObject;
        var question = holder.AddComponent<ConsentQuestion>();
        var root = UiFactory.Fill(holder, "Question").SceneObject;
        UiFactory.Veil(root);
        var panel = UiFactory.Panel(root, "Panel", "ui/panel", Vector2.Zero, new Vector2(960f, 600f), 64f).SceneObject;
        UiFactory.Localized(panel, "Title", "consent.title", new Vector2(0f, 220f), new Vector2(820f, 90f), 58f, Sun, FontFace.Display, 5f);
        UiFactory.Localized(panel, "Text", "consent.text", new Vector2(0f, 30f), new Vector2(840f, 260f), 34f, UiFactory.Ink, FontFace.Body);
        // Accept and Decline have equal size and mirrored places, spanning -370 to -30 and 30 to
        // 370, which leaves a gap of 60 between them.
        UiFactory.LabelButton(panel, "Accept", "ui/button_green", "consent.accept", new Vector2(-200f, -210f), new Vector2(340f, 110f), question.ButtonAccept, click: false);
        UiFactory.LabelButton(panel, "Decline", "ui/button_orange", "consent.decline", new Vector2(200f, -210f), new Vector2(340f, 110f), question.ButtonDecline, click: false);
        question.root = root;
        root.SetActive(false);
    }
}
