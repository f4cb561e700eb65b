/*
 * Builds the album's scene objects once and hands them to a FishCollectionPanel, which fills and
 * switches them later. Build makes the frame and the panel component first, since the builders
 * after it store widgets in the panel's fields and bind buttons to its methods. Texts start empty
 * or with placeholders; names, sizes and prices arrive when the panel is initialized and enabled.
 * The panel finds cards, island pictures and list entries by index, so the order in which the
 * loops add them must match the order of the fish and island lists.
 */
using System.Numerics;
using Pawfathom.Game.Home;
using Pawfathom.Game.Toolkit.Controls;
using Pawfathom.Platform.Animation;
using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Home.Album;

/// <summary>
/// The fish album: the island button and the album cat on the left, the cards of the island's fish
/// in a carousel in the middle, the focused fish's details on the right, and the island list over it all.
/// </summary>
public static class FishCollectionPanelBuilder
{
    /// <summary>Cards: as many as the longest fish list of an island.</summary>
    public const int Cards = 8;

    /// <summary>
    /// Sets how many island pictures and list entries exist. The panel stops at the shorter of its
    /// islands and these entries, so a further island would have no entry to press until this grows
    /// and a matching "places/map_island_" picture exists.
    /// </summary>
    public const int Islands = 3;

    /// <summary>
    /// Shared by the carousel cell, the card's back and its cover, so the three stay the same size.
    /// </summary>
    public static readonly Vector2 CardSize = new(230f, 310f);
    public const int CardSpacing = 24;

    private static readonly Color Label = new(1f, 0.93f, 0.78f);
    private static readonly Color Dark = new(0.16f, 0.2f, 0.28f);

    /// <summary>
    /// Returns the panel hidden. The caller still has to run Initialize, which supplies the
    /// islands, before Enable shows the first one.
    /// </summary>
    public static FishCollectionPanel Build(SceneObject parent)
    {
        // The frame wants its close action before the panel exists. The lambda captures the
        // variable, not its value, so it finds the panel assigned below by the time anyone can
        // press close.
        FishCollectionPanel? panel = null;
        var (root, board) = PanelFrame.Build(parent, "Album", "album.title", () => panel!.ButtonClose());
        panel = root.AddComponent<FishCollectionPanel>();

        BuildIslandButton(board, panel);
        BuildCharacter(board, panel);
        BuildCards(board, panel);
        BuildDetails(board, panel);
        // Goes on the root after the board is filled, so the list lies over the whole album, frame
        // included.
        BuildIslandList(root, panel);

        root.SetActive(false);
        return panel;
    }

    private static void BuildIslandButton(SceneObject board, FishCollectionPanel panel)
    {
        // The picture and name inside are set by the panel's SetIslandPicture whenever the island
        // changes; pressing the button opens the island list.
        var button = UiFactory.Button(board, "IslandButton", "ui/panel_dark", new Vector2(-660f, 280f), new Vector2(340f, 200f), panel.ButtonListIsland);
        button.SceneObject.GetComponent<Image>()!.Type = ImageType.Sliced;
        button.SceneObject.GetComponent<Image>()!.Border = new Vector4(40f, 40f, 40f, 40f);
        var icon = UiFactory.Image(button.SceneObject, "IslandIcon", "places/map_island_0", new Vector2(0f, 22f), new Vector2(220f, 130f));
        // The panel swaps this sprite per island, so pictures of other proportions must fit the
        // same 220 by 130 box undistorted.
        icon.PreserveAspect = true;
        panel.islandIcon = icon;
        panel.islandNameText = UiFactory.Text(button.SceneObject, "IslandName", string.Empty, new Vector2(0f, -66f), new Vector2(320f, 56f), 36f,
            UiFactory.Cream, FontFace.Display, TextAlign.Center, 3f);
        UiFactory.Image(button.SceneObject, "More", "ui/icon_map", new Vector2(130f, 60f), new Vector2(60f, 60f));
        // Position in this list is the island's index: SetIslandPicture(2) reads
        // "places/map_island_2".
        for (int i = 0; i < Islands; i++)
        {
            panel.islandSprites.Add("places/map_island_" + i);
        }
    }

    private static void BuildCharacter(SceneObject board, FishCollectionPanel panel)
    {
        // The pivot is at the bottom middle, so the position marks where the cat stands and its
        // height grows upwards.
        var stage = UiFactory.Node(board, "AlbumCat", new Vector2(-650f, -260f), new Vector2(320f, 320f), pivot: new Vector2(0.5f, 0f));
        var rig = stage.SceneObject.AddComponent<SkeletonGraphic>();
        rig.SkeletonDataName = "album_cat";
        rig.Scale = 190f;
        // The data name and scale are set before this call, and the animation state is used only
        // after it.
        rig.Initialize(true);
        // Loops until Enable starts the intro, which plays "animation2" once on the same track and
        // then returns to this loop.
        rig.AnimationState.SetAnimation(0, "animation", true);
        panel.character = rig;
    }

    private static void BuildCards(SceneObject board, FishCollectionPanel panel)
    {
        // The row starts with its first card at the left; the rack's arrows sit at its two ends,
        // the right one clear of the details beside it.
        var (snap, content) = CarouselBuilder.Build(board, "Cards", new Vector2(-50f, 10f), new Vector2(720f, 480f), CardSpacing);
        panel.fishScroller = snap;
        snap.focusAtStart = true;
        UiFactory.Button(board, "Previous", "ui/arrow_left", new Vector2(-466f, 10f), new Vector2(100f, 100f), panel.ButtonPreviousCard);
        // The right arrow spans x 314 to 414: just past the carousel's edge at 310 and 6 short of
        // the details, which begin at 420. Moving or widening any of the three uses up that gap.
        UiFactory.Button(board, "Next", "ui/arrow_right", new Vector2(364f, 10f), new Vector2(100f, 100f), panel.ButtonNextCard);
        for (int i = 0; i < Cards; i++)
        {
            // Children are added from back to front: the cover comes after the glow and picture to
            // hide them, and the name and size come after the cover so they stay readable on a
            // locked card.
            var cell = CarouselBuilder.Cell(content, "Card " + i, CardSize);
            var card = cell.SceneObject;
            UiFactory.Image(card, "Back", "ui/card", Vector2.Zero, CardSize);
            var item = card.AddComponent<FishCollectionItem>();
            item.fxLight = UiFactory.Image(card, "Glow", "ui/card_glow", new Vector2(0f, 46f), new Vector2(240f, 240f)).SceneObject;
            item.icon = UiFactory.Image(card, "Icon", null, new Vector2(0f, 45f), new Vector2(190f, 165f));
            // Must match the icon box above. FitIcon takes the picture's own size and only shrinks
            // it: 380 by 165 gives a factor of 0.5 and becomes 190 by 82.5, while a smaller
            // picture keeps its size.
            item.iconRoom = new Vector2(190f, 165f);
            var cover = UiFactory.Image(card, "Cover", "ui/card_cover", Vector2.Zero, CardSize);
            UiFactory.Image(cover.SceneObject, "Lock", "ui/lock", new Vector2(74f, 110f), new Vector2(48f, 48f));
            // The lock is a child of the cover, so switching this one object shows or hides both.
            item.locked = cover.SceneObject;
            item.nameText = UiFactory.Text(card, "Name", string.Empty, new Vector2(0f, -80f), new Vector2(214f, 48f), 32f,
                Dark, FontFace.Display, TextAlign.Center);
            item.nameText.BestFit = true;
            item.nameText.BestFitMinSize = 20f;
            item.sizeText = UiFactory.Text(card, "Size", string.Empty, new Vector2(0f, -116f), new Vector2(214f, 40f), 28f,
                new Color(0.2f, 0.45f, 0.7f), FontFace.Body, TextAlign.Center);
            // Hangs below the card: it reaches down to -206 while the card ends at -155. Its sound
            // is the coin sound that the panel plays once a claim has paid.
            var claim = UiFactory.Button(card, "Reward", "ui/button_orange_small", new Vector2(0f, -170f), new Vector2(190f, 72f), item.ButtonCollectReward, click: false);
            UiFactory.Image(claim.SceneObject, "Coin", "ui/coin", new Vector2(-62f, 3f), new Vector2(50f, 50f));
            UiFactory.Localized(claim.SceneObject, "Caption", "album.claim", new Vector2(22f, 4f), new Vector2(130f, 60f), 34f, UiFactory.Cream, FontFace.Display, 3f);
            item.reward = claim.SceneObject;
            // The carousel reports a card's index and the panel looks up the fish at that index,
            // so cards are added here in the same order as their cells.
            panel.fishItems.Add(item);
        }
    }

    private static void BuildDetails(SceneObject board, FishCollectionPanel panel)
    {
        var well = UiFactory.Panel(board, "Details", "ui/panel_dark", new Vector2(630f, 10f), new Vector2(420f, 600f), 40f);
        well.RaycastTarget = false;
        panel.infoGroupRect = well.RectTransform;
        // Lets Enable fade the whole details block in at once, whichever of the two views inside
        // is up.
        panel.infoCanvasGroup = well.SceneObject.AddComponent<CanvasGroup>();

        // This view and the unseen one below share the same place; ShowInfoFish turns one on and
        // the other off.
        var shown = UiFactory.Node(well.SceneObject, "Seen", Vector2.Zero, new Vector2(400f, 580f)).SceneObject;
        panel.infoShow = shown;
        // Shows the species' size from the fish data, whereas the card shows the size stored for
        // the player.
        panel.sizeText = Line(shown, "BigSize", "album.big_size", 240f);
        panel.priceText = CoinLine(shown, "Price", "album.price", 152f);
        panel.caughtText = Line(shown, "Caught", "album.count", 64f);
        // Its box runs from 10 down to -290, starting 12 under the last line above and ending at
        // the view's lower edge.
        var note = UiFactory.Text(shown, "Note", string.Empty, new Vector2(0f, -140f), new Vector2(370f, 300f), 30f,
            UiFactory.Cream, FontFace.Body, TextAlign.Top);
        note.Wrap = true;
        panel.note = note;

        var hidden = UiFactory.Node(well.SceneObject, "Unseen", Vector2.Zero, new Vector2(400f, 580f)).SceneObject;
        panel.infoHide = hidden;
        UiFactory.Text(hidden, "Mystery", "???", new Vector2(0f, 110f), new Vector2(370f, 140f), 110f, PanelFrame.Title, FontFace.Display, TextAlign.Center, 5f);
        var hint = UiFactory.Localized(hidden, "Hint", "album.unseen_hint", new Vector2(0f, -90f), new Vector2(370f, 200f), 34f, UiFactory.Cream, FontFace.Body, 2f);
        hint.Wrap = true;
        hidden.SetActive(false);
    }

    /// <summary>A label over its value, a little apart so the two lines never touch.</summary>
    private static Text Line(SceneObject parent, string name, string labelKey, float y)
    {
        // A row takes 88 in height, from y + 46 down to y - 42, with label and value boxes meeting
        // at y + 10. Rows at 240, 152 and 64 therefore stack without overlapping.
        var label = UiFactory.Localized(parent, name + "Label", labelKey, new Vector2(0f, y + 28f), new Vector2(390f, 36f), 30f, Label, FontFace.Body, 2f);
        label.SceneObject.SetActive(true);
        return UiFactory.Text(parent, name, string.Empty, new Vector2(0f, y - 16f), new Vector2(390f, 52f), 44f, Color.White, FontFace.Display, TextAlign.Center, 3f);
    }

    /// <summary>A line whose value is an amount of coins: the coin before the number, as every price in the game shows it.</summary>
    private static Text CoinLine(SceneObject parent, string name, string labelKey, float y)
    {
        var value = Line(parent, name, labelKey, y);
        value.Align = TextAlign.Left;
        // The box is 200 wide around its middle, so adding 100 puts its left edge at
        // CoinValueLeft: 86 - 100 = -14. Changing the width means changing this offset to half of
        // it.
        value.RectTransform.AnchoredPosition = new Vector2(CoinValueLeft + 100f, y - 16f);
        value.RectTransform.SizeDelta = new Vector2(200f, 52f);
        // Spans x -67 to -21, which leaves 7 before the number however long the amount is.
        UiFactory.Image(parent, name + "Coin", "ui/coin", new Vector2(CoinValueLeft - 30f, y - 14f), new Vector2(46f, 46f));
        return value;
    }

    /// <summary>Where a coin amount's number starts, a little left of the middle so short amounts and their coin sit centred.</summary>
    private const float CoinValueLeft = -14f;

    private static void BuildIslandList(SceneObject root, FishCollectionPanel panel)
    {
        var group = UiFactory.Fill(root, "IslandGroup").SceneObject;
        UiFactory.Veil(group, "IslandVeil");
        panel.islandGroup = group;
        var list = UiFactory.Node(group, "IslandList", Vector2.Zero, new Vector2(1200f, 560f));
        // Initialize scales this rect on smaller screens, and opening the list puts it back at the
        // centre.
        panel.islandGroupRect = list;
        var back = UiFactory.Panel(list.SceneObject, "Background", "ui/panel", Vector2.Zero, new Vector2(1200f, 560f), 56f);
        panel.BgislandGroupRect = back.RectTransform;
        UiFactory.Localized(list.SceneObject, "Title", "album.islands", new Vector2(0f, 220f), new Vector2(600f, 80f), 52f, PanelFrame.Title, FontFace.Display, 4f);
        // The handler plays the click sound itself, because Esc closes the list through the same
        // method.
        UiFactory.Button(list.SceneObject, "Cancel", "ui/close", new Vector2(570f, 250f), new Vector2(90f, 90f), panel.ButtonCancelListIsland, click: false);
        for (int i = 0; i < Islands; i++)
        {
            // A for loop has one variable for all its closures; without this copy each entry would
            // pass 3, the value after the loop, instead of its own index.
            int id = i;
            // Entries sit at x -380, 0 and 380, 40 apart, and the outer edges at 550 stay inside
            // the 600 half-width of the list.
            var entry = UiFactory.Button(list.SceneObject, "Island " + i, "ui/panel_dark", new Vector2(-380f + i * 380f, -30f), new Vector2(340f, 380f),
                () => panel.ButtonChangeIsland(id));
            entry.SceneObject.GetComponent<Image>()!.Type = ImageType.Sliced;
            entry.SceneObject.GetComponent<Image>()!.Border = new Vector4(40f, 40f, 40f, 40f);
            var picture = UiFactory.Image(entry.SceneObject, "Picture", "places/map_island_" + i, new Vector2(0f, 60f), new Vector2(280f, 190f));
            picture.PreserveAspect = true;
            var name = UiFactory.Text(entry.SceneObject, "Name", string.Empty, new Vector2(0f, -70f), new Vector2(320f, 50f), 34f,
                UiFactory.Cream, FontFace.Display, TextAlign.Center, 3f);
            UiFactory.Image(entry.SceneObject, "BarBack", "ui/bar_back", new Vector2(0f, -130f), new Vector2(280f, 36f));
            var fill = UiFactory.Image(entry.SceneObject, "Fill", "ui/bar_fill_green", new Vector2(0f, -130f), new Vector2(270f, 26f));
            fill.FillMethod = FillMethod.Horizontal;
            var percent = UiFactory.Text(entry.SceneObject, "Percent", "0%", new Vector2(0f, -130f), new Vector2(200f, 40f), 28f,
                Color.White, FontFace.Display, TextAlign.Center, 3f);
            var cover = UiFactory.Panel(entry.SceneObject, "Cover", "ui/panel_dark", Vector2.Zero, new Vector2(340f, 380f), 40f);
            cover.Color = new Color(0.05f, 0.08f, 0.15f, 0.5f);
            // Lets presses through to the entry's button, since a closed island's album can be
            // opened too.
            cover.RaycastTarget = false;
            var item = entry.SceneObject.AddComponent<IslandCollectionItem>();
            item.fill = fill;
            item.percentText = percent;
            item.locked = cover.SceneObject;
            item.nameText = name;
            panel.islandItems.Add(item);
        }

        // Stays hidden until the island button is pressed; CloseOnEscape reads this same active
        // flag to decide whether Esc closes the list or the album.
        group.SetActive(false);
    }
}
