/*
 * Builds the upgrade panel's scene objects in code and hands their references to HomeUpgradePanel,
 * which fills and toggles them afterwards. Build lays out the card, adds the component, stores
 * what Column returns in the component's fields, then lets Detail, with Lamps and Sparkles, set
 * the remaining ones. Texts start empty and pictures start without a sprite: the panel's
 * Initialize supplies the column pictures and its Enable the column texts. The root, the detail
 * group, the lamp row and the sparkle burst are all left inactive until they are needed.
 */
using System.Numerics;
using Pawfathom.Game.Home;
using Pawfathom.Game.Home.Cats;
using Pawfathom.Game.Toolkit;
using Pawfathom.Game.Toolkit.Controls;
using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Home.Upgrades;

/// <summary>
/// The home upgrade panel (hidden) on the home canvas: a card with the home island, the boat and
/// the oxygen tank side by side, each with its picture, name, value, explanation and choice button,
/// and over it the detail view of the choice picked.
/// </summary>
public static class HomeUpgradePanelBuilder
{
    public static readonly Vector2 CardSize = new(1640f, 820f);
    /// <summary>
    /// Column centres lie 540 apart, so a width of 500 leaves gaps of 40, and the three span 1580
    /// of the card's 1640. Widening a column means moving the x offsets in Build as well.
    /// </summary>
    public static readonly Vector2 ColumnSize = new(500f, 660f);
    public static readonly Vector2 DetailSize = new(1160f, 760f);
    public static readonly Color Gold = new(1f, 0.84f, 0.3f);
    public static readonly Color Mint = new(0.55f, 0.95f, 0.6f);
    public static readonly Color Soft = new(0.86f, 0.93f, 1f);

    // Canvas pixels per picture pixel, so every level of a picture fits its place at natural size.
    private const float IslandScale = 0.42f;
    private const float BoatScale = 0.72f;
    private const float TankScale = 1.25f;

    public static HomeUpgradePanel Build(SceneObject parent)
    {
        var root = UiFactory.Fill(parent, "Upgrades").SceneObject;
        UiFactory.Veil(root);
        // Declared before the component exists because the close button's lambda captures the
        // variable, not its value. It is read at the click, when the assignment below has long
        // been made.
        HomeUpgradePanel? panel = null;
        var card = UiFactory.Panel(root, "Card", "ui/panel", new Vector2(0f, -80f), CardSize, 56f).SceneObject;
        HeroPanelBuilder.Ribbon(card, "upgrade.title", new Vector2(0f, CardSize.Y / 2f), 560f);
        var close = UiFactory.Button(card, "Close", "ui/close", new Vector2(CardSize.X / 2f - 40f, CardSize.Y / 2f - 40f),
            new Vector2(104f, 104f), () => panel?.ButtonClose(), click: false);
        close.SceneObject.GetComponent<Image>()!.PreserveAspect = true;

        // Added before the columns so that their choice lambdas can call it directly.
        panel = root.AddComponent<HomeUpgradePanel>();
        var island = Column(card, "Island", "upgrade.island", -540f, IslandScale, () => panel.ButtonShowIsland());
        var boat = Column(card, "Boat", "upgrade.boat", 0f, BoatScale, () => panel.ButtonShowBoat());
        var tank = Column(card, "OxyTank", "upgrade.oxytank", 540f, TankScale, () => panel.ButtonShowOxyTank());
        (panel.islandImg, panel.nameIsland, panel.UpIsland, panel.infoIland, panel.islandChoice) = island;
        (panel.boatImg, panel.nameBoat, panel.UpBoat, panel.infoBoat, panel.boatChoice) = boat;
        (panel.oxyTankImg, panel.nameOxi, panel.UpOxi, panel.infoOxi, panel.oxyTankChoice) = tank;

        Detail(root, panel);
        root.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Makes one summary column and returns its parts in the order Build unpacks them into the
    /// panel's fields. Three of them are Text, so swapping two here would still compile and put
    /// values in the wrong places.
    /// </summary>
    private static (Image Picture, Text Name, Text Value, Text Info, SceneObject Choice) Column(
        SceneObject card, string name, string titleKey, float x, float pictureScale, Action choose)
    {
        var column = UiFactory.Panel(card, name, "ui/panel_dark", new Vector2(x, -10f), ColumnSize, 40f).SceneObject;
        UiFactory.Localized(column, "Kind", titleKey, new Vector2(0f, 280f), new Vector2(440f, 60f), 42f, Gold, FontFace.Display, 3f);
        var picture = Picture(column, "Picture", new Vector2(0f, 140f), pictureScale);
        var title = UiFactory.Text(column, "Name", string.Empty, new Vector2(0f, 10f), new Vector2(460f, 56f), 40f, UiFactory.Cream, FontFace.Display, TextAlign.Center, 3f);
        var value = UiFactory.Text(column, "Value", string.Empty, new Vector2(0f, -50f), new Vector2(460f, 64f), 52f, Mint, FontFace.Display, TextAlign.Center, 4f);
        var info = UiFactory.Text(column, "Info", string.Empty, new Vector2(0f, -140f), new Vector2(430f, 110f), 27f, Soft, FontFace.Body);
        info.Wrap = true;
        // The click sound is turned off here because the panel's ButtonShow methods play it
        // themselves through OpenDetail; the close and cancel buttons follow the same rule.
        var choice = UiFactory.LabelButton(column, "Choose", "ui/button_green", "upgrade.button", new Vector2(0f, -262f), new Vector2(320f, 100f), choose, 40f, click: false);
        return (picture, title, value, info, choice.SceneObject);
    }

    // A picture shown at its natural size under a holder that scales it into place.
    private static Image Picture(SceneObject parent, string name, Vector2 position, float scale)
    {
        // The scale sits on the holder because the panel calls SetNativeSize on the image with
        // each new sprite, which replaces the 100 by 100 given here. At 0.42, a picture 1000
        // pixels wide shows 420 wide.
        var holder = UiFactory.Node(parent, name + "Holder", position, Vector2.Zero).SceneObject;
        holder.LocalScale = new Vector2(scale, scale);
        return UiFactory.Image(holder, name, null, Vector2.Zero, new Vector2(100f, 100f));
    }

    /// <summary>
    /// Builds the single detail view shared by all three choices; the panel rewrites its texts,
    /// icon and price for whichever one is opened.
    /// </summary>
    private static void Detail(SceneObject root, HomeUpgradePanel panel)
    {
        var group = UiFactory.Fill(root, "Detail").SceneObject;
        UiFactory.Veil(group);
        var card = UiFactory.Panel(group, "Card", "ui/panel", Vector2.Zero, DetailSize, 56f).SceneObject;
        panel.upgradeGroup = group;
        var ribbon = UiFactory.Panel(card, "Ribbon", "ui/panel_dark", new Vector2(0f, DetailSize.Y / 2f), new Vector2(640f, 112f), 40f).SceneObject;
        panel.nameText = UiFactory.Text(ribbon, "Title", string.Empty, new Vector2(0f, 2f), new Vector2(600f, 96f), 60f,
            UiFactory.Cream, FontFace.Display, TextAlign.Center, 4f);
        var cancel = UiFactory.Button(card, "Cancel", "ui/close", new Vector2(DetailSize.X / 2f - 40f, DetailSize.Y / 2f - 40f),
            new Vector2(100f, 100f), panel.ButtonCancelUpgrade, click: false);
        cancel.SceneObject.GetComponent<Image>()!.PreserveAspect = true;

        var stage = UiFactory.Panel(card, "Stage", "ui/panel_dark", new Vector2(-300f, 70f), new Vector2(460f, 360f), 40f).SceneObject;
        var holder = UiFactory.Node(stage, "IconHolder", Vector2.Zero, Vector2.Zero).SceneObject;
        panel.icon = UiFactory.Image(holder, "Icon", null, Vector2.Zero, new Vector2(100f, 100f));
        // No fixed scale suits all three kinds of picture here, so DetailIconFit rescales the
        // holder in LateUpdate. The box leaves 20 pixels free on each side of the 460 by 360
        // stage. A 1000 by 400 picture gets min(2.2, 0.42, 0.8) = 0.42, while a 100 by 100 one
        // stops at 2.2.
        panel.icon.SceneObject.AddComponent<DetailIconFit>().Box = new Vector2(420f, 320f);

        UiFactory.Localized(card, "Current", "upgrade.current", new Vector2(250f, 214f), new Vector2(480f, 44f), 36f, UiFactory.Ink, FontFace.Display);
        panel.infoText = UiFactory.Text(card, "CurrentValue", string.Empty, new Vector2(250f, 148f), new Vector2(500f, 80f), 64f,
            UiFactory.Cream, FontFace.Display, TextAlign.Center, 4f);
        // The right-pointing sprite is given a quarter turn to lead from the current value above
        // to the next value below.
        UiFactory.Image(card, "Arrow", "ui/arrow_right", new Vector2(250f, 82f), new Vector2(70f, 70f)).SceneObject.LocalRotation = -90f;
        UiFactory.Localized(card, "Next", "upgrade.next", new Vector2(250f, 24f), new Vector2(480f, 44f), 36f, UiFactory.Ink, FontFace.Display);
        panel.infoUpdateText = UiFactory.Text(card, "NextValue", string.Empty, new Vector2(250f, -44f), new Vector2(500f, 80f), 64f,
            Mint, FontFace.Display, TextAlign.Center, 4f);

        // Shares its place with the lamp row: the panel shows the message for the island and the
        // boat, and the lamps for the tank, hiding the other each time.
        panel.messageText = UiFactory.Text(card, "Message", string.Empty, new Vector2(0f, -180f), new Vector2(1000f, 80f), 32f, UiFactory.Ink, FontFace.Body);
        panel.messageText.Wrap = true;
        panel.messageText.BestFit = true;
        panel.messageText.BestFitMinSize = 22f;
        panel.slider = Lamps(card, panel);

        // Keeps the button's default click setting, since ButtonUpgrade plays no click itself. The
        // panel hides this whole object when the choice has no further level.
        var button = UiFactory.Button(card, "Upgrade", "ui/button_green", new Vector2(0f, -292f), new Vector2(420f, 120f), panel.ButtonUpgrade);
        panel.btnUpgrade = button.SceneObject;
        panel.coin = UiFactory.Image(button.SceneObject, "Coin", "ui/coin", new Vector2(-120f, 6f), new Vector2(70f, 70f)).SceneObject;
        // Lies exactly on the coin, so only one of the two may be active; the panel's ShowUpgrade
        // methods turn this one off and the coin on.
        panel.fishBone = UiFactory.Image(button.SceneObject, "FishBone", "ui/fishbone", new Vector2(-120f, 6f), new Vector2(70f, 70f)).SceneObject;
        panel.upgradeText = UiFactory.Text(button.SceneObject, "Price", string.Empty, new Vector2(30f, 6f), new Vector2(240f, 90f), 56f,
            UiFactory.Cream, FontFace.Display, TextAlign.Center, 4f);

        // Same position as the stage, so the burst is centred on the upgraded picture.
        panel.fxUpgrade = Sparkles(card, new Vector2(-300f, 70f));
        group.SetActive(false);
    }

    private static SceneObject Lamps(SceneObject card, HomeUpgradePanel panel)
    {
        const float step = 64f;
        var row = UiFactory.Node(card, "Lamps", new Vector2(0f, -180f), new Vector2(step * HomeUpgradePanel.LampCount, 64f)).SceneObject;
        panel.on = UiFactory.Sprite("ui/lamp_on");
        panel.off = UiFactory.Sprite("ui/lamp_off");
        for (int i = 0; i < HomeUpgradePanel.LampCount; i++)
        {
            // Centres the row on zero: with ten lamps, x runs from -4.5 * 64 = -288 to 288. The
            // float divisor matters, as whole-number division would give 4 and shift the row by
            // half a step.
            float x = (i - (HomeUpgradePanel.LampCount - 1) / 2f) * step;
            // List order must match left-to-right order, because the panel lights each index up to
            // and including the tank's level: level 3 lights four lamps.
            panel.levelImages.Add(UiFactory.Image(row, "Lamp" + i, "ui/lamp_off", new Vector2(x, 0f), new Vector2(54f, 54f)));
        }

        row.SetActive(false);
        return row;
    }

    /// <summary>A burst of gold and cream sparkles at <paramref name="position"/>, played by its effect.</summary>
    public static ParticleFx Sparkles(SceneObject parent, Vector2 position)
    {
        var burst = UiFactory.Node(parent, "UpgradeFx", position, Vector2.Zero).SceneObject;
        for (int i = 0; i < 10; i++)
        {
            // Even sparks are gold and odd ones cream, five of each, all starting at the centre of
            // the burst.
            UiFactory.Image(burst, "Spark" + i, "fx/upgrade_particle", Vector2.Zero, new Vector2(56f, 56f), i % 2 == 0 ? Gold : UiFactory.Cream);
        }

        burst.AddComponent<SparkleBurst>();
        var fx = burst.AddComponent<ParticleFx>();
        fx.duration = 0.8f;
        // Inactive from the start, so the stacked sparks are not seen before the panel calls Play
        // on the returned effect.
        burst.SetActive(false);
        return fx;
    }
}
