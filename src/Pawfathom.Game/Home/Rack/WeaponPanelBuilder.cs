/*
 * Builds the weapon rack's object tree in code and wires its parts into the fields of WeaponPanel
 * and WeaponInfoGroup. Build makes the root and both components first, because the helpers bind
 * button handlers to them and fill their fields as they go. The gun's data is not read here:
 * names, prices, fills and pips are set later by those two components. Several elements share one
 * spot, and they rely on the components to show the right one. The tree is returned inactive, and
 * WeaponPanel.Enable turns it on.
 */
using System.Numerics;
using Pawfathom.Game.Home;
using Pawfathom.Game.Toolkit;
using Pawfathom.Game.Toolkit.Controls;
using Pawfathom.Game.Toolkit.Effects;
using Pawfathom.Platform.Animation;
using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Home.Rack;

/// <summary>
/// The weapon rack: the selected gun's rig and name on the left, its bars and properties or price
/// on the right, and the carousel of every gun with its arrows along the bottom.
/// </summary>
public static class WeaponPanelBuilder
{
    /// <summary>Slots in the carousel: room for every gun of the catalog.</summary>
    public const int Slots = 8;

    /// <summary>Level pips per property: one per level a gun can reach.</summary>
    public const int Pips = 5;

    /// <summary>
    /// Used for both the carousel cell and its back image, so the two stay the same size.
    /// </summary>
    public static readonly Vector2 SlotSize = new(200f, 180f);
    public const int SlotSpacing = 24;

    /// <summary>
    /// The warm tint of the row captions and the daily notice; the property values use the white
    /// below.
    /// </summary>
    private static readonly Color Label = new(1f, 0.93f, 0.78f);
    private static readonly Color Value = new(1f, 1f, 1f);

    /// <summary>
    /// Returns the hidden panel with its fields wired; the caller still has to register and
    /// initialize it.
    /// </summary>
    public static WeaponPanel Build(SceneObject parent)
    {
        // The frame wants its close handler before the panel exists, so the lambda captures this
        // variable and reads it when pressed, by which time it is set.
        WeaponPanel? panel = null;
        var (root, board) = PanelFrame.Build(parent, "Guns", "guns.title", () => panel!.ButtonClose());
        panel = root.AddComponent<WeaponPanel>();
        var info = root.AddComponent<WeaponInfoGroup>();
        // The two components point at each other: the panel asks the details to redraw, and the
        // details reach the rack and the not-enough dialog through the panel.
        info.weaponPanel = panel;
        panel.weaponInfoGroup = info;

        // The selected gun's preview and details scale together on a smaller screen.
        var details = UiFactory.Node(board, "Info", new Vector2(0f, 95f), new Vector2(1640f, 480f)).SceneObject;
        // WeaponPanel scales this node on a smaller screen. The carousel hangs from the board
        // instead, so it keeps its size.
        info.groupInfo = details;
        BuildPreview(details, panel, info);
        BuildDetails(details, info);
        BuildCarousel(board, panel);

        // Hidden only after the whole tree is wired.
        root.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Fills the left well with the name, the rig, the upgrade sparks, and the use button or
    /// "using" badge.
    /// </summary>
    private static void BuildPreview(SceneObject board, WeaponPanel panel, WeaponInfoGroup info)
    {
        var well = PanelFrame.Well(board, "Preview", new Vector2(-440f, 0f), new Vector2(760f, 480f));
        info.nameText = UiFactory.Text(well, "Name", string.Empty, new Vector2(0f, 190f), new Vector2(700f, 80f), 54f,
            PanelFrame.Title, FontFace.Display, TextAlign.Center, 4f);

        var stage = UiFactory.Node(well, "Gun", new Vector2(0f, 10f), new Vector2(660f, 260f));
        var rig = stage.SceneObject.AddComponent<SkeletonGraphic>();
        rig.Scale = 185f;
        info.animGraphic = rig;

        var fx = UiFactory.Node(well, "FxUpgrade", new Vector2(0f, 10f), new Vector2(10f, 10f)).SceneObject;
        // Ten sparks alternate between two sprites, five of each.
        for (int i = 0; i < 10; i++)
        {
            UiFactory.Image(fx, "Spark " + i, i % 2 == 0 ? "fx/twinkle" : "fx/upgrade_particle", Vector2.Zero, new Vector2(56f, 56f));
        }

        fx.AddComponent<UiSparkle>();
        var particle = fx.AddComponent<ParticleFx>();
        particle.duration = 1f;
        info.fxUpgrade = particle;
        // Starts hidden; WeaponInfoGroup plays the effect after a paid upgrade.
        fx.SetActive(false);

        // Shares its place and size with the "using" badge below, and ShowInfo shows at most one
        // of them. The handler plays its own click sound, hence click: false.
        info.btnUse = UiFactory.LabelButton(well, "Use", "ui/button_blue", "guns.use", new Vector2(0f, -180f), new Vector2(300f, 96f), panel.ButtonUse, 44f, click: false).SceneObject;
        var usingBadge = UiFactory.Panel(well, "Using", "ui/button_grey", new Vector2(0f, -180f), new Vector2(300f, 96f), 40f);
        // The badge only states a fact, so it takes no presses.
        usingBadge.RaycastTarget = false;
        UiFactory.Localized(usingBadge.SceneObject, "Caption", "guns.using", new Vector2(0f, 4f), new Vector2(270f, 80f), 44f, UiFactory.Cream, FontFace.Display, 3f);
        info.btnUsing = usingBadge.SceneObject;
    }

    /// <summary>
    /// Fills the right well. The two bars stand outside both groups, so a locked gun shows them
    /// too, while the owned and locked groups overlap and ShowInfo switches between them.
    /// </summary>
    private static void BuildDetails(SceneObject board, WeaponInfoGroup info)
    {
        var well = PanelFrame.Well(board, "Details", new Vector2(420f, 0f), new Vector2(800f, 480f));
        info.fireRateFill = Bar(well, "ReloadTime", "guns.fire_rate", new Vector2(0f, 180f), "ui/bar_fill_yellow");
        info.oxyCostFill = Bar(well, "OxygenCost", "guns.oxygen_cost", new Vector2(0f, 120f), "ui/bar_fill_blue");

        var owned = UiFactory.Node(well, "Owned", new Vector2(0f, -30f), new Vector2(780f, 300f)).SceneObject;
        info.groupUnlock = owned;
        // Each call returns the value text and adds its pips to the list passed in. The rows are
        // 60 apart and 56 high, which leaves a gap of 4.
        info.staminaText = Property(owned, "Stamina", "guns.stamina", 95f, info.staminaItems);
        info.ropeSpeedText = Property(owned, "RopeSpeed", "guns.rope_speed", 35f, info.ropeSpeedItems);
        info.damageText = Property(owned, "Damage", "guns.damage", -25f, info.damageItems);
        info.lengthText = Property(owned, "Length", "guns.length", -85f, info.lengthItems);
        // ButtonUpgrade plays its own sound when the upgrade is paid, so click: false is passed
        // here as well.
        var upgrade = UiFactory.Button(owned, "Upgrade", "ui/button_green", new Vector2(0f, -158f), new Vector2(380f, 92f), info.ButtonUpgrade, click: false);
        UiFactory.Image(upgrade.SceneObject, "Icon", "ui/icon_upgrade", new Vector2(-140f, 4f), new Vector2(60f, 60f));
        UiFactory.Image(upgrade.SceneObject, "Coin", "ui/coin", new Vector2(-72f, 2f), new Vector2(50f, 50f));
        info.priceUpgradeText = UiFactory.Text(upgrade.SceneObject, "Price", "0", new Vector2(50f, 4f), new Vector2(180f, 70f), 44f,
            UiFactory.Cream, FontFace.Display, TextAlign.Left, 3f);
        info.btnUpgrade = upgrade.SceneObject;

        var locked = UiFactory.Node(well, "Locked", new Vector2(0f, -40f), new Vector2(780f, 300f)).SceneObject;
        info.groupLock = locked;
        UiFactory.Image(locked, "Lock", "ui/lock", new Vector2(0f, 90f), new Vector2(96f, 96f));
        // The two currency icons, the price and the daily notice share one line. ShowInfo shows
        // either one icon with the price or the notice alone.
        info.iconCoin = UiFactory.Image(locked, "CoinIcon", "ui/coin", new Vector2(-106f, -10f), new Vector2(72f, 72f)).SceneObject;
        info.iconFishBone = UiFactory.Image(locked, "FishBoneIcon", "ui/fishbone", new Vector2(-120f, -10f), new Vector2(96f, 58f)).SceneObject;
        info.priceText = UiFactory.Text(locked, "Price", "0", new Vector2(50f, -8f), new Vector2(220f, 80f), 56f,
            UiFactory.Cream, FontFace.Display, TextAlign.Left, 4f);
        info.textDaily = UiFactory.Localized(locked, "Daily", "guns.daily", new Vector2(0f, -10f), new Vector2(700f, 80f), 46f,
            Label, FontFace.Display, 3f).SceneObject;
        // The panel is not passed to this method, so the lambda reaches it through the info
        // component at press time.
        info.btnBuy = UiFactory.LabelButton(locked, "Buy", "ui/button_green", "guns.buy", new Vector2(0f, -140f), new Vector2(320f, 100f),
            () => info.weaponPanel!.ButtonBuy(), 48f).SceneObject;
    }

    /// <summary>
    /// Makes a captioned bar and returns its fill image, whose FillAmount ShowInfo sets from 0 to
    /// 1.
    /// </summary>
    private static Image Bar(SceneObject well, string name, string labelKey, Vector2 position, string fillSprite)
    {
        var row = UiFactory.Node(well, name, position, new Vector2(760f, 50f)).SceneObject;
        var label = UiFactory.Localized(row, "Label", labelKey, new Vector2(-225f, 0f), new Vector2(290f, 50f), 34f, Label, FontFace.Body, 3f);
        label.Align = TextAlign.Left;
        // A long translation shrinks to stay on one line instead of wrapping out of the 50-high
        // row.
        label.Wrap = false;
        label.BestFit = true;
        UiFactory.Image(row, "Back", "ui/bar_back", new Vector2(150f, 0f), new Vector2(420f, 38f));
        // The fill is 14 narrower and 10 lower than the back at the same position, so a rim of the
        // back shows around it.
        var fill = UiFactory.Image(row, "Fill", fillSprite, new Vector2(150f, 0f), new Vector2(406f, 28f));
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 1f;
        return fill;
    }

    /// <summary>
    /// Makes one property row, appends its lit pips to the given list in level order and returns
    /// the value text.
    /// </summary>
    private static Text Property(SceneObject group, string name, string labelKey, float y, List<SceneObject> pips)
    {
        var row = UiFactory.Node(group, name, new Vector2(0f, y), new Vector2(760f, 56f)).SceneObject;
        var label = UiFactory.Localized(row, "Label", labelKey, new Vector2(-225f, 0f), new Vector2(290f, 52f), 34f, Label, FontFace.Body, 3f);
        label.Align = TextAlign.Left;
        for (int k = 0; k < Pips; k++)
        {
            // Pips are 40 wide and 46 apart, so 6 is left between them; the first is at x = -30
            // and the fifth at -30 + 4 * 46 = 154.
            var at = new Vector2(-30f + k * 46f, 0f);
            // The unlit pip stays in place beneath and shows whenever the lit one is switched off,
            // so only the lit one goes into the list.
            UiFactory.Image(row, "PipOff " + k, "ui/pip_off", at, new Vector2(40f, 40f));
            var on = UiFactory.Image(row, "Pip " + k, "ui/pip_on", at, new Vector2(40f, 40f));
            pips.Add(on.SceneObject);
        }

        var value = UiFactory.Text(row, "Value", "+0", new Vector2(290f, 0f), new Vector2(180f, 52f), 38f, Value, FontFace.Display, TextAlign.Right, 3f);
        return value;
    }

    /// <summary>
    /// Builds a fixed row of slots that WeaponPanel matches to guns by index, hiding the slots past
    /// the end of the gun list. Eight slots with their gaps need 8 * 200 + 7 * 24 = 1768, more than
    /// the 1380 given to the carousel.
    /// </summary>
    private static void BuildCarousel(SceneObject board, WeaponPanel panel)
    {
        var well = PanelFrame.Well(board, "Rack", new Vector2(0f, -290f), new Vector2(1640f, 230f));
        var (snap, content) = CarouselBuilder.Build(well, "Guns", Vector2.Zero, new Vector2(1380f, 220f), SlotSpacing);
        panel.scrollerSnap = snap;
        for (int i = 0; i < Slots; i++)
        {
            var cell = CarouselBuilder.Cell(content, "Slot " + i, SlotSize);
            UiFactory.Image(cell.SceneObject, "Back", "ui/slot", Vector2.Zero, SlotSize);
            var icon = UiFactory.Image(cell.SceneObject, "Icon", null, new Vector2(0f, 0f), new Vector2(180f, 120f));
            // Gun pictures keep their proportions inside the 180 by 120 box.
            icon.PreserveAspect = true;
            var item = cell.SceneObject.AddComponent<WeaponItem>();
            item.icon = icon;
            item.locked = UiFactory.Image(cell.SceneObject, "Lock", "ui/lock", new Vector2(-66f, -56f), new Vector2(56f, 56f)).SceneObject;
            // Sits in the same corner as the lock; a gun is either locked or in use, so SetData
            // shows at most one of them.
            item.inUse = UiFactory.Image(cell.SceneObject, "InUse", "ui/check", new Vector2(-66f, -56f), new Vector2(52f, 52f)).SceneObject;
            item.inUse.SetActive(false);
            item.NotiIcon = UiFactory.Image(cell.SceneObject, "Badge", "ui/badge", new Vector2(76f, 66f), new Vector2(44f, 44f)).SceneObject;
            // RefreshScrollItems sets the badge only when the rack gives a yes or no for the gun,
            // so this hidden start holds until then.
            item.NotiIcon.SetActive(false);
            // The order of adding is the slot order, and it must match the order of the rack's
            // list.
            panel.items.Add(item);
        }

        // Needs at least one slot, so it comes after the loop. The frame is 20 larger than a slot
        // each way, and RefreshScrollItems moves it to the selected gun's slot.
        var frame = UiFactory.Image(panel.items[0].SceneObject, "SelectFrame", "ui/slot_select", Vector2.Zero, new Vector2(220f, 200f));
        panel.selectRect = frame.RectTransform;

        // The arrows hang from the well rather than the carousel's content, so they stay put while
        // the row scrolls.
        UiFactory.Button(well, "Previous", "ui/arrow_left", new Vector2(-760f, 0f), new Vector2(100f, 100f), panel.ButtonPrevious);
        UiFactory.Button(well, "Next", "ui/arrow_right", new Vector2(760f, 0f), new Vector2(100f, 100f), panel.ButtonNext);
    }
}
