/*
 * Assembles the map's scene tree in code and hands its parts to the components that run it. Build
 * puts a WorldMapPanel and a WorldMapMotion on one root, then adds the sea, the markers, the top
 * bar, the fish list, the card and the input shield, storing references in their authored fields
 * as it goes. The order matters: the card's fish button needs the finished fish list, and the
 * shield must come last to lie over the rest. An island's index ties together its position,
 * picture, marker and card sprite, so these must stay in catalog order.
 */
using System.Numerics;
using Pawfathom.Game.Data;
using Pawfathom.Game.Home;
using Pawfathom.Game.Home.Upgrades;
using Pawfathom.Game.Toolkit;
using Pawfathom.Game.Toolkit.Controls;
using Pawfathom.Game.Toolkit.Focus;
using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Home.WorldMap;

/// <summary>
/// Builds the world map over the whole home canvas, hidden until the home shows it: the sea chart
/// with one marker per island, the booster stock, the island card on the right and the island's
/// fish list along the bottom. Positions are design pixels from the screen's centre, y up; the
/// islands stand where the sea chart's shallows are drawn.
/// </summary>
public static class WorldMapPanelBuilder
{
    /// <summary>Where each island of the catalog sits on the chart, in catalog order.</summary>
    public static readonly Vector2[] IslandPositions = { new(-620f, -40f), new(-170f, 190f), new(150f, -60f) };

    /// <summary>
    /// Marker derives its offsets from this size: the pins sit at 300 / 2 + 20 = 170 above the
    /// island's centre and the name plate at 160 below it.
    /// </summary>
    public static readonly Vector2 IslandSize = new(440f, 300f);

    /// <summary>Cells of the fish list: as many as the longest island list.</summary>
    public const int FishCells = 8;

    /// <summary>
    /// Laid over a second copy of the island's picture, so the darkening follows the island's
    /// outline and not its box.
    /// </summary>
    private static readonly Color LockTint = new(0.12f, 0.16f, 0.28f, 0.55f);

    /// <summary>
    /// Returns the panel hidden and with backMain unset; until the caller assigns that callback,
    /// ButtonBack does nothing. Markers and booster counts get their values later, from the panel's
    /// Enable.
    /// </summary>
    public static WorldMapPanel Build(SceneObject parent)
    {
        var root = UiFactory.Fill(parent, "WorldMap").SceneObject;
        var panel = root.AddComponent<WorldMapPanel>();
        var motion = root.AddComponent<WorldMapMotion>();

        // The chart swallows every click that no marker takes, so nothing reaches the home below.
        var sea = UiFactory.Image(root, "Sea", "places/map_sea", Vector2.Zero, Vector2.Zero);
        // The image is created with no size of its own; stretching makes it cover the root.
        sea.RectTransform.Stretch();
        sea.RaycastTarget = true;

        // One pass fills the lists in step: ChooseIsland(id) reads islandSprites[id] and selects
        // items[id], so skipping an entry in one list would shift the later islands.
        for (int i = 0; i < IslandPositions.Length; i++)
        {
            var item = Marker(root, panel, i);
            panel.items.Add(item);
            motion.islands.Add(item.SceneObject.GetComponent<RectTransform>()!);
            motion.pins.Add(item.openMark!.GetComponent<RectTransform>()!);
            // Both pins are registered because either may be the one showing. Island i holds
            // entries 2i and 2i + 1 in the motion's list. The lookup depends on the name "Pin"
            // given in Marker; renaming it there breaks Build here.
            motion.pins.Add(item.locked!.FindChild("Pin")!.GetComponent<RectTransform>()!);
            motion.rings.Add(item.selected!.GetComponent<RectTransform>()!);
            panel.islandSprites.Add(UiFactory.Sprite(IslandPicture(i)));
        }

        TopBar(root, panel);
        // Built before the card, whose fish button captures this panel.
        var fishPanel = FishList(root, panel);
        panel.ScrollFish = fishPanel;
        Card(root, panel, fishPanel);

        // Fully transparent yet a raycast target, so once active it takes the clicks meant for the
        // map beneath. ButtonStart and ButtonBack switch it on, Enable switches it off.
        var shield = UiFactory.Fill(root, "InputShield").SceneObject;
        var shieldImage = shield.AddComponent<Image>();
        shieldImage.Sprite = UiFactory.Sprite("ui/white");
        shieldImage.Color = new Color(0f, 0f, 0f, 0f);
        shieldImage.RaycastTarget = true;
        shield.SetActive(false);
        panel.inputShield = shield;

        root.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Index 2 gives "places/map_island_2"; a new island needs a picture under the next number. The
    /// marker, its lock tint and the card share it.
    /// </summary>
    public static string IslandPicture(int index) => "places/map_island_" + index.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Everything hangs from one holder, so the ring, pins, lock and name ride the swell together
    /// when WorldMapMotion moves it.
    /// </summary>
    private static WorldMapItem Marker(SceneObject root, WorldMapPanel panel, int index)
    {
        var holder = UiFactory.Node(root, "Island" + index.ToString(System.Globalization.CultureInfo.InvariantCulture), IslandPositions[index], IslandSize).SceneObject;
        var item = holder.AddComponent<WorldMapItem>();

        var ring = UiFactory.Image(holder, "Selected", "places/map_select", new Vector2(0f, -70f), new Vector2(IslandSize.X * 1.1f, 150f));
        ring.PreserveAspect = true;
        ring.SceneObject.SetActive(false);
        item.selected = ring.SceneObject;

        // The button's own click is off because ChooseIsland plays that sound itself.
        var button = UiFactory.Button(holder, "Button", IslandPicture(index), Vector2.Zero, IslandSize, item.ButtonIsland, click: false);
        button.SceneObject.GetComponent<Image>()!.PreserveAspect = true;
        // Evaluated when asked, not at build time, so it follows the current island; with no
        // GameControl the comparison is false.
        button.SceneObject.AddComponent<FocusStart>().When = () => GameControl.Instance?.CurrentIsland == index;

        var pin = UiFactory.Image(holder, "Pin", "places/map_marker", new Vector2(0f, IslandSize.Y / 2f + 20f), new Vector2(64f, 92f));
        pin.PreserveAspect = true;
        item.openMark = pin.SceneObject;

        // Tint, pin and lock share one node, so SetData can show or hide them with one call and
        // CelebrateOpening can swell them as one.
        var locked = UiFactory.Node(holder, "Locked", Vector2.Zero, IslandSize).SceneObject;
        var tint = UiFactory.Image(locked, "Tint", IslandPicture(index), Vector2.Zero, IslandSize, LockTint);
        tint.PreserveAspect = true;
        var lockedPin = UiFactory.Image(locked, "Pin", "places/map_marker_locked", new Vector2(0f, IslandSize.Y / 2f + 20f), new Vector2(64f, 92f));
        lockedPin.PreserveAspect = true;
        UiFactory.Image(locked, "Lock", "ui/lock", new Vector2(0f, -50f), new Vector2(96f, 96f));
        item.locked = locked;
        // Placed where the lock sits but parented to the holder: CelebrateOpening hides the locked
        // node just before playing the burst, which would hide a child of it too.
        item.openingBurst = HomeUpgradePanelBuilder.Sparkles(holder, new Vector2(0f, -50f));

        var plate = UiFactory.Panel(holder, "NamePlate", "ui/panel_dark", new Vector2(0f, -IslandSize.Y / 2f - 10f), new Vector2(300f, 64f), 28f);
        // The plate reaches from -192 to -128 and so overlaps the button's lowest 22 pixels;
        // clicks there must pass through to the island.
        plate.RaycastTarget = false;
        var name = UiFactory.Text(plate.SceneObject, "Name", string.Empty, new Vector2(0f, 2f), new Vector2(280f, 54f), 34f,
            UiFactory.Cream, FontFace.Display, TextAlign.Center, 3f);
        HudLayout.Shrink(name);
        item.nameText = name;
        return item;
    }

    /// <summary>
    /// These pieces are anchored to the top left corner, so their offsets count from there and not
    /// from the centre. The title runs from 180 to 620 and the stock starts at 640, leaving a gap
    /// of 20.
    /// </summary>
    private static void TopBar(SceneObject root, WorldMapPanel panel)
    {
        var back = UiFactory.IconButton(root, "Back", "ui/icon_home", new Vector2(90f, -90f), 124f, panel.ButtonBack, click: false);
        HudLayout.Anchor(back.RectTransform, new Vector2(0f, 1f), new Vector2(0.5f, 0.5f));

        var title = UiFactory.Panel(root, "Title", "ui/panel", new Vector2(180f, -90f), new Vector2(440f, 96f), 40f);
        HudLayout.Anchor(title.RectTransform, new Vector2(0f, 1f), new Vector2(0f, 0.5f));
        title.RaycastTarget = false;
        var titleText = UiFactory.Localized(title.SceneObject, "Text", "map.title", new Vector2(0f, 3f), new Vector2(410f, 80f), 48f, UiFactory.Ink);
        HudLayout.Shrink(titleText);

        var stock = UiFactory.Panel(root, "Boosters", "ui/panel_dark", new Vector2(640f, -90f), new Vector2(420f, 96f), 36f);
        HudLayout.Anchor(stock.RectTransform, new Vector2(0f, 1f), new Vector2(0f, 0.5f));
        stock.RaycastTarget = false;
        panel.baitText = Booster(stock.SceneObject, "Bait", "ui/booster_Bait", -140f);
        panel.iceText = Booster(stock.SceneObject, "Snow", "ui/booster_Snow", 0f);
        panel.netText = Booster(stock.SceneObject, "FishNet", "ui/booster_FishNet", 140f);
    }

    /// <summary>
    /// Returns only the count label, which reads "0" until the panel's Initialize writes the stock.
    /// </summary>
    private static Text Booster(SceneObject stock, string name, string icon, float x)
    {
        var slot = UiFactory.Node(stock, name, new Vector2(x, 0f), new Vector2(130f, 86f)).SceneObject;
        UiFactory.Image(slot, "Icon", icon, new Vector2(-28f, 0f), new Vector2(74f, 74f));
        var count = UiFactory.Text(slot, "Count", "0", new Vector2(36f, -2f), new Vector2(60f, 60f), 40f,
            UiFactory.Cream, FontFace.Display, TextAlign.Left, 3f);
        HudLayout.Shrink(count);
        return count;
    }

    private static void Card(SceneObject root, WorldMapPanel panel, WorldFishPanel fishPanel)
    {
        var card = UiFactory.Panel(root, "IslandCard", "ui/panel", new Vector2(640f, -40f), new Vector2(560f, 800f), 48f);
        panel.playGroup = card.SceneObject;

        var title = UiFactory.Text(card.SceneObject, "Title", string.Empty, new Vector2(0f, 330f), new Vector2(440f, 80f), 52f,
            UiFactory.Ink, FontFace.Display, TextAlign.Center);
        HudLayout.Shrink(title);
        panel.titleNameText = title;

        var window = UiFactory.Panel(card.SceneObject, "Picture", "ui/panel_dark", new Vector2(0f, 110f), new Vector2(480f, 340f), 36f);
        window.RaycastTarget = false;
        UiFactory.Image(window.SceneObject, "Water", "places/map_card_water", Vector2.Zero, new Vector2(460f, 320f));
        // Island 0 is just the starting picture; ChooseIsland swaps in the chosen one.
        var icon = UiFactory.Image(window.SceneObject, "Island", IslandPicture(0), new Vector2(0f, -6f), new Vector2(430f, 290f));
        icon.PreserveAspect = true;
        panel.islandIcon = icon;

        var caption = UiFactory.Localized(card.SceneObject, "Collected", "map.collected", new Vector2(-60f, -100f), new Vector2(340f, 50f), 34f,
            UiFactory.Ink, FontFace.Body);
        caption.Align = TextAlign.Left;
        HudLayout.Shrink(caption);
        var percent = UiFactory.Text(card.SceneObject, "Percent", "0%", new Vector2(170f, -100f), new Vector2(130f, 56f), 44f,
            UiFactory.Ink, FontFace.Display, TextAlign.Right);
        panel.percentText = percent;
        var fill = HudLayout.Bar(card.SceneObject, "Bar", new Vector2(0f, -150f), new Vector2(460f, 40f), "ui/bar_fill_green", Color.White);
        fill.FillAmount = 0f;
        panel.fill = fill;

        // The handler plays the click itself so that it stays silent once the map is leaving; only
        // the sound depends on that check.
        UiFactory.LabelButton(card.SceneObject, "FishButton", "ui/button_blue", "map.fish", new Vector2(0f, -232f), new Vector2(400f, 92f), () =>
        {
            if (!panel.IsLeaving)
            {
                AudioManager.Instance?.Play(SoundType.Click);
            }

            fishPanel.EnableButton();
        }, 38f, click: false);
        // ButtonStart plays its click after its own leaving check, so a second press makes no
        // sound.
        var start = UiFactory.LabelButton(card.SceneObject, "Start", "ui/button_green", "map.dive_here", new Vector2(0f, -336f), new Vector2(440f, 110f),
            panel.ButtonStart, 50f, click: false);
        start.SceneObject.AddComponent<FocusStart>().Rank = 1;

        UiFactory.Button(card.SceneObject, "Close", "ui/close", new Vector2(250f, 370f), new Vector2(96f, 96f), panel.ButtonClose, click: false);
        // Must start hidden: Esc closes a visible card before it leaves the map, and ChooseIsland
        // plays the pop only when the card was hidden.
        card.SceneObject.SetActive(false);
    }

    private static WorldFishPanel FishList(SceneObject root, WorldMapPanel panel)
    {
        var strip = UiFactory.Panel(root, "IslandFish", "ui/panel_dark", new Vector2(-330f, -420f), new Vector2(1180f, 200f), 40f);
        var list = strip.SceneObject.AddComponent<WorldFishPanel>();
        list.worldMapPanel = panel;
        const float cell = 138f;
        // Centres the row on the strip: with 8 cells the first stands at -7 * 138 / 2 = -483 and
        // the last at -483 + 7 * 138 = 483. Cells are 126 wide, so the row ends at 546, inside the
        // strip's half width of 590.
        float first = -(FishCells - 1) * cell / 2f;
        for (int i = 0; i < FishCells; i++)
        {
            var back = UiFactory.Panel(strip.SceneObject, "Fish" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), "ui/panel",
                new Vector2(first + i * cell, 0f), new Vector2(cell - 12f, 160f), 30f);
            back.RaycastTarget = false;
            var fish = back.SceneObject.AddComponent<WorldFish>();
            fish.icon = UiFactory.Image(back.SceneObject, "Icon", null, Vector2.Zero, new Vector2(100f, 100f));
            // Leaves 9 pixels free on either side of the 126 wide cell and 15 above and below.
            fish.maxSize = new Vector2(cell - 30f, 130f);
            list.cellSpacing = cell;
            list.worldFishItem.Add(fish);
        }

        // ChooseIsland refreshes the list only while it is showing, so a hidden one waits for the
        // fish button.
        strip.SceneObject.SetActive(false);
        return list;
    }
}
