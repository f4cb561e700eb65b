/*
 * Builds the widget tree of the cat detail area and hands every part that changes later to a
 * HeroInfoGroup. Build adds that component first, because the helpers write into its fields and
 * bind its methods as button handlers. The locked and owned halves are both built, in the same
 * place, and HeroInfoGroup.ShowInfo later switches on the one that fits the cat. Texts and
 * pictures that depend on the cat start empty here and get their content from ShowInfo. Buying and
 * using go to the HeroPanel, while skill and level buttons go to the HeroInfoGroup.
 */
using System.Numerics;
using Pawfathom.Game.Data;
using Pawfathom.Game.Home;
using Pawfathom.Game.Home.Daily;
using Pawfathom.Game.Toolkit;
using Pawfathom.Game.Toolkit.Controls;
using Pawfathom.Platform.Animation;
using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Home.Cats;

/// <summary>
/// The roster's detail area: the cat's name, school and skill over a stage where the cat idles,
/// then its price and buy button while locked, or its two levels and the use button once owned.
/// </summary>
public static class HeroInfoBuilder
{
    public static readonly Vector2 AreaSize = new(820f, 800f);
    public static readonly Color Gold = new(1f, 0.84f, 0.3f);
    public static readonly Color Soft = new(0.86f, 0.93f, 1f);

    /// <summary>Pips per property row: one more than the most levels a cat can buy.</summary>
    public const int Pips = 5;

    public static HeroInfoGroup Build(SceneObject card, HeroPanel panel, Vector2 position)
    {
        var area = UiFactory.Node(card, "Info", position, AreaSize).SceneObject;
        var info = area.AddComponent<HeroInfoGroup>();
        // The group reads the picked cat through this panel; without it, its fill methods return
        // early and the area stays blank.
        info.heroPanel = panel;

        // The area runs from y -400 to 400. This part takes -80 to 380 and the lower one -400 to
        // -100, which leaves a gap of 20 between them; resize them together.
        var top = UiFactory.Node(area, "GroupInfo", new Vector2(0f, 150f), new Vector2(AreaSize.X, 460f)).SceneObject;
        info.groupInfo = top;
        info.nameText = UiFactory.Text(top, "Name", string.Empty, new Vector2(0f, 212f), new Vector2(780f, 90f), 64f, UiFactory.Ink, FontFace.Display);

        var stage = UiFactory.Panel(top, "Stage", "ui/panel_dark", new Vector2(-130f, -30f), new Vector2(500f, 400f), 40f).SceneObject;
        // The strip covers y -135 to -109. The preview's pivot is on its bottom edge, at y -128,
        // so that edge rests within the strip; move both together.
        UiFactory.Image(stage, "Floor", "ui/white", new Vector2(0f, -122f), new Vector2(380f, 26f), new Color(0.05f, 0.1f, 0.2f, 0.35f));
        // Small enough, and far enough left, that a tall hat and the longest gun stay inside the stage.
        var graphic = UiFactory.Node(stage, "Preview", new Vector2(-10f, -128f), new Vector2(440f, 360f), pivot: new Vector2(0.5f, 0f)).SceneObject;
        info.animGraphic = graphic.AddComponent<SkeletonGraphic>();
        info.animGraphic.Scale = 148f;
        info.particleFx = Sparkles(stage);

        // No sprite yet: ShowInfo picks one from schoolSprites for each cat.
        info.schoolImage = UiFactory.Image(top, "School", null, new Vector2(250f, 90f), new Vector2(100f, 100f));
        info.schoolText = UiFactory.Text(top, "SchoolName", string.Empty, new Vector2(250f, 20f), new Vector2(300f, 50f), 34f, UiFactory.Ink, FontFace.Display);
        // ShowInfo uses the school's numeric value as the index into this list. GetValues returns
        // the values in ascending order, so the two agree as long as CatSchool counts up from 0
        // without gaps.
        foreach (var school in Enum.GetValues<CatSchool>())
        {
            // The sprite's name ends in the enum member's name, so renaming a school also changes
            // the picture it asks for.
            info.schoolSprites.Add(UiFactory.Sprite("ui/school_" + school));
        }

        var skill = UiFactory.Button(top, "Skill", "ui/button_round", new Vector2(250f, -110f), new Vector2(130f, 130f), info.ButtonSkill);
        info.skillImage = UiFactory.Image(skill.SceneObject, "Icon", null, Vector2.Zero, new Vector2(90f, 90f));
        UiFactory.Localized(skill.SceneObject, "Caption", "cats.skill", new Vector2(0f, -90f), new Vector2(260f, 48f), 32f, UiFactory.Ink, FontFace.Display);

        var bottom = UiFactory.Node(area, "GroupUpgrade", new Vector2(0f, -250f), new Vector2(AreaSize.X, 300f)).SceneObject;
        info.groupUpgrade = bottom;
        // Both halves fill the same node and overlap until ShowInfo hides one of them.
        Locked(bottom, info, panel);
        Owned(bottom, info, panel);
        // The popup hangs from the area itself, not from either group, so hiding or scaling a
        // group leaves it alone. It spans y -220 to 300 and so covers parts of both.
        info.skillInfo = SkillPopup(area, info);
        return info;
    }

    /// <summary>
    /// Fills the fields ShowInfo uses for a cat that is not owned: the price line, the buy button
    /// and the calendar day.
    /// </summary>
    private static void Locked(SceneObject bottom, HeroInfoGroup info, HeroPanel panel)
    {
        var group = UiFactory.Node(bottom, "GroupLock", Vector2.Zero, bottom.GetComponent<RectTransform>()!.SizeDelta).SceneObject;
        info.groupLock = group;
        var price = UiFactory.Node(group, "Price", new Vector2(0f, 60f), new Vector2(500f, 90f)).SceneObject;
        // Coin and fish bone share one spot; ShowInfo shows the one that matches the price, or
        // neither for a calendar cat.
        info.iconCoin = UiFactory.Image(price, "Coin", "ui/coin", new Vector2(-100f, 0f), new Vector2(76f, 76f)).SceneObject;
        info.iconFishBone = UiFactory.Image(price, "FishBone", "ui/fishbone", new Vector2(-100f, 0f), new Vector2(76f, 76f)).SceneObject;
        info.priceText = UiFactory.Text(price, "Value", string.Empty, new Vector2(75f, 0f), new Vector2(240f, 84f), 60f, UiFactory.Cream, FontFace.Display, TextAlign.Left, 4f);
        // This text is a child of the price node, so ShowInfo hides the icon and the figure one by
        // one; hiding the whole node would take this text with it.
        info.textDaily = UiFactory.Localized(price, "Daily", "cats.daily", Vector2.Zero, new Vector2(600f, 80f), 46f, Gold, FontFace.Display, 4f).SceneObject;
        info.btnBuy = UiFactory.LabelButton(group, "Buy", "ui/button_green", "cats.buy", new Vector2(0f, -70f), new Vector2(400f, 120f), panel.ButtonBuy, 52f).SceneObject;

        // A cat the calendar gives is not for sale: in the buy button's place, the day that brings it.
        var day = UiFactory.Text(group, "DailyDay", string.Empty, new Vector2(0f, -70f), new Vector2(600f, 90f), 44f, UiFactory.Cream, FontFace.Display, TextAlign.Center, 4f);
        info.dailyDay = day.SceneObject.AddComponent<DayLabel>();
        info.dailyDay.TextKey = HeroInfoGroup.DailyDayKey;
        // Hidden from the start; ShowInfo shows it only when a calendar day was found for the cat.
        day.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Fills the fields for an owned cat: two level rows, and below them the use button or its
    /// "using" counterpart.
    /// </summary>
    private static void Owned(SceneObject bottom, HeroInfoGroup info, HeroPanel panel)
    {
        var group = UiFactory.Node(bottom, "GroupUnlock", Vector2.Zero, bottom.GetComponent<RectTransform>()!.SizeDelta).SceneObject;
        info.groupUnlock = group;
        (info.btnUpgradeOxygen, info.priceUpgradeOxygenText) = PropertyRow(group, "Oxygen", "cats.oxygen", 110f, info.oxyItems, info.ButtonUpdateOxygen);
        (info.btnUpgradeSpeed, info.priceUpgradeSpeedText) = PropertyRow(group, "Speed", "cats.speed", 15f, info.speedItems, info.ButtonUpdateSpeed);
        // Use and Using sit at the same position, and ShowInfo shows exactly one of them,
        // depending on whether the cat is in use.
        info.btnUse = UiFactory.LabelButton(group, "Use", "ui/button_blue", "cats.use", new Vector2(0f, -80f), new Vector2(440f, 110f), panel.ButtonUse, 50f, click: false).SceneObject;
        // The empty handler is deliberate in effect: this only looks like a button and tells that
        // the cat is already in use.
        var using_ = UiFactory.Button(group, "Using", "ui/button_grey", new Vector2(0f, -80f), new Vector2(440f, 110f), () => { }, click: false);
        UiFactory.Image(using_.SceneObject, "Check", "ui/check", new Vector2(-160f, 4f), new Vector2(64f, 64f));
        UiFactory.Localized(using_.SceneObject, "Caption", "cats.using", new Vector2(30f, 4f), new Vector2(330f, 90f), 44f, UiFactory.Cream, FontFace.Display, 3f);
        info.btnUsing = using_.SceneObject;
    }

    /// <summary>
    /// Builds one level row. The lit pips are added to the caller's list in place, while the button
    /// and its price text are returned, since the caller stores them in fields that differ per
    /// property.
    /// </summary>
    private static (SceneObject Button, Text Price) PropertyRow(SceneObject group, string name, string labelKey, float y, List<SceneObject> pips, Action upgrade)
    {
        var row = UiFactory.Node(group, name, new Vector2(0f, y), new Vector2(800f, 90f)).SceneObject;
        var label = UiFactory.Localized(row, "Label", labelKey, new Vector2(-290f, 0f), new Vector2(220f, 60f), 38f, UiFactory.Ink, FontFace.Display);
        label.Align = TextAlign.Left;
        // ShowProperty lights the pips up to and including the level, so level 4 lights all five.
        // If a cat could buy more than four levels, Pips would have to grow too, or the last
        // levels would look alike.
        for (int k = 0; k < Pips; k++)
        {
            // Centres run from x -150 to 50 in steps of 50, so pips 40 wide stand 10 apart and end
            // at 70, short of the button's left edge at 135.
            var at = new Vector2(-150f + k * 50f, 0f);
            UiFactory.Image(row, "PipBack" + k, "ui/pip_off", at, new Vector2(40f, 40f));
            // Only the lit pip goes into the list; its unlit back stays visible, so switching the
            // lit one off uncovers it. The order of adding is the order of levels.
            pips.Add(UiFactory.Image(row, "Pip" + k, "ui/pip_on", at, new Vector2(40f, 40f)).SceneObject);
        }

        var button = UiFactory.Button(row, "Upgrade", "ui/button_green_small", new Vector2(260f, 0f), new Vector2(250f, 84f), upgrade, click: false);
        UiFactory.Image(button.SceneObject, "Coin", "ui/coin", new Vector2(-82f, 3f), new Vector2(52f, 52f));
        var price = UiFactory.Text(button.SceneObject, "Price", string.Empty, new Vector2(24f, 3f), new Vector2(160f, 70f), 40f, UiFactory.Cream, FontFace.Display, TextAlign.Center, 3f);
        return (button.SceneObject, price);
    }

    /// <summary>
    /// Builds the skill explanation, hidden until ButtonSkill opens it. ShowInfo sets its text even
    /// while it is closed, so it opens with the right cat's skill.
    /// </summary>
    private static SceneObject SkillPopup(SceneObject area, HeroInfoGroup info)
    {
        var popup = UiFactory.Panel(area, "SkillInfo", "ui/panel_dark", new Vector2(0f, 40f), new Vector2(760f, 520f), 48f).SceneObject;
        UiFactory.Localized(popup, "Title", "cats.skill", new Vector2(0f, 190f), new Vector2(600f, 80f), 54f, Gold, FontFace.Display, 4f);
        info.skillText = UiFactory.Text(popup, "Text", string.Empty, new Vector2(0f, -20f), new Vector2(660f, 300f), 34f, UiFactory.Cream, FontFace.Body);
        info.skillText.Wrap = true;
        var close = UiFactory.Button(popup, "CloseSkill", "ui/close", new Vector2(340f, 220f), new Vector2(90f, 90f), info.ButtonCloseSkill, click: false);
        close.SceneObject.GetComponent<Image>()!.PreserveAspect = true;
        popup.SetActive(false);
        return popup;
    }

    /// <summary>
    /// Builds the burst for a bought level: ten sparks stacked on one point, five gold and five
    /// cream in turn.
    /// </summary>
    private static ParticleFx Sparkles(SceneObject parent)
    {
        var burst = UiFactory.Node(parent, "UpgradeFx", Vector2.Zero, Vector2.Zero).SceneObject;
        for (int i = 0; i < 10; i++)
        {
            UiFactory.Image(burst, "Spark" + i, "fx/upgrade_particle", Vector2.Zero, new Vector2(50f, 50f), i % 2 == 0 ? Gold : UiFactory.Cream);
        }

        burst.AddComponent<SparkleBurst>();
        var fx = burst.AddComponent<ParticleFx>();
        fx.duration = 0.8f;
        // Starts inactive, so no sparks lie on the stage when the area opens; the upgrade handlers
        // start the effect through particleFx.
        burst.SetActive(false);
        return fx;
    }
}
