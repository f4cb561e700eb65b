/*
 * Assembles the result screen once, hidden, and wires its parts to the objects that drive it
 * later. Build makes the root, the surface scene, the board and the home button; BuildList fills
 * in the ResultPanel's list fields, and BuildTotals puts the text fields into hud.Results. Nothing
 * here computes a figure: ResultsFlow.Result switches the root on, ResultPanel.Initialize adds the
 * rows, and ResultsFlow writes the totals as the board opens and counts them up at the pay-out.
 * The home button and the Esc key share one click handler, which asks ResultsFlow whether the
 * board may be left.
 */
using System.Numerics;
using Pawfathom.Game.Dive.Hud;
using Pawfathom.Game.Dive.Results;
using Pawfathom.Game.Flow;
using Pawfathom.Game.Toolkit.Controls;
using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Dive.Results;

/// <summary>
/// The end of a dive: the boat coming in at the surface on the left, the catch on a board on the
/// right with its counting totals, the Sparrow badge and the way home.
/// </summary>
public static class ResultScreenBuilder
{
    /// <summary>Result cells to a line: four lines show eight species, more than an island has.</summary>
    public const int ResultColumns = 2;

    /// <summary>
    /// Needs hud.Results to exist already, and returns with the root inactive. The caller gets the
    /// panel, which hud.Results holds as well.
    /// </summary>
    public static ResultPanel Build(SceneObject holder, GamePlayUIManage hud)
    {
        var root = new SceneObject("Result");
        root.SetParent(holder);
        var panel = root.AddComponent<ResultPanel>();
        hud.Results.result = panel;
        if (hud.Pause is not null)
        {
            // ResultPanel.OnEnable switches off what is in this list, so the pause button goes
            // away when the board shows.
            panel.hideWhenShown.Add(hud.Pause);
        }

        // The surface has to sit under root, because ResultsFlow finds the boat by searching the
        // result panel's children for an AnimControl.
        var anim = SurfaceBuilder.Build(root, hud);
        var canvas = UiFactory.Canvas("ResultCanvas", DiveHudBuilder.ResultSortOrder, root).SceneObject;
        // The board stands below the counter bar, whose coin icon the pay-out flies to.
        var board = UiFactory.Panel(canvas, "Board", "ui/panel", new Vector2(420f, -62f), new Vector2(960f, 900f), 64f);
        // ResultPanel.Awake scales this rect down when the current screen ratio is below 1.
        panel.result = board.RectTransform;
        var body = board.SceneObject;
        UiFactory.Localized(body, "Title", "result.title", new Vector2(0f, 380f), new Vector2(880f, 90f), 66f, HudLayout.Gold, FontFace.Display, 6f);

        BuildList(body, panel);
        BuildTotals(body, hud);

        var home = UiFactory.LabelButton(body, "Home", "ui/button_green", "result.home", new Vector2(0f, -352f), new Vector2(400f, 116f), () =>
        {
            // ReadyToLeave does more than ask: while the boat sails or a number still counts, it
            // finishes them and returns false, so that press only reveals the totals and a later
            // one leaves.
            if (!hud.Results.ReadyToLeave())
            {
                return;
            }

            // Hidden before leaving, so a repeated press or a held Esc cannot start the way home a
            // second time.
            anim.btnHome?.SetActive(false);
            if (RootManager.Instance is { } root)
            {
                // This root is the RootManager from the pattern above, not the result screen's
                // scene object; without a RootManager, the surface's own BackHome is used.
                root.BackHome();
            }
            else
            {
                anim.BackHome();
            }
        }, 50f, click: false);
        // Handing the button over lets the boat's side reveal it: ResultsFlow calls OfferHomeNow
        // as the board opens on the quick pace.
        anim.btnHome = home.SceneObject;
        var keys = root.AddComponent<ResultKeys>();
        keys.home = home;
        // ResultKeys takes its services from this hud and falls back to the world's only when it
        // has none.
        keys.hud = hud;
        home.SceneObject.SetActive(false);

        // Goes last, after the wiring. ResultsFlow.Result activates the root when the dive is
        // over.
        root.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Builds the masked, vertically scrolling grid. Four lines take 4 x 64 + 3 x 2 = 262 of the
    /// viewport's 270, so eight species show without scrolling.
    /// </summary>
    private static void BuildList(SceneObject body, ResultPanel panel)
    {
        var well = UiFactory.Panel(body, "List", "ui/panel_dark", new Vector2(0f, 190f), new Vector2(880f, 290f), 40f);
        panel.image = well.RectTransform;
        var viewport = UiFactory.Node(well.SceneObject, "Viewport", Vector2.Zero, new Vector2(860f, 270f));
        viewport.SceneObject.AddComponent<RectMask>();
        var content = UiFactory.Node(viewport.SceneObject, "Content", Vector2.Zero, Vector2.Zero);
        // Stretched along the viewport's top edge with the pivot at the top, so the content takes
        // the viewport's width and grows downwards. This is why Initialize sets a width of 0 and
        // only a real height.
        content.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f));
        content.Pivot = new Vector2(0.5f, 1f);
        var layout = content.SceneObject.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(ResultCellBuilder.Width, ResultCellBuilder.Height);
        layout.Spacing = new Vector2(4f, 2f);
        layout.Constraint = GridConstraint.FixedColumnCount;
        layout.ConstraintCount = ResultColumns;
        // Must equal the grid's column count, since Initialize divides the rows into lines by it:
        // five rows in two columns count as three lines.
        panel.columns = ResultColumns;
        var scroll = well.SceneObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.Content = content;
        scroll.Viewport = viewport;
        panel.content = content;
        panel.cellView = new Template("ResultCell", ResultCellBuilder.Build);

        var empty = UiFactory.Localized(well.SceneObject, "Empty", "result.empty", Vector2.Zero, new Vector2(800f, 120f), 38f,
            UiFactory.Cream, FontFace.Body, 3f);
        empty.SceneObject.SetActive(false);
        // Initialize shows this text only when the list of scores is empty.
        panel.empty = empty.SceneObject;
    }

    /// <summary>
    /// Lays out the figures and stores each changing text in hud.Results. The starting values are
    /// placeholders: ShowCatchTexts overwrites the fixed figures, while the three sums stay at "+0"
    /// until PayOut counts them up.
    /// </summary>
    private static void BuildTotals(SceneObject body, GamePlayUIManage hud)
    {
        var totals = UiFactory.Node(body, "Totals", new Vector2(0f, -90f), new Vector2(880f, 300f)).SceneObject;
        hud.Results.TextNumberFish = HudLayout.Line(totals, "Fish", "result.fish", new Vector2(-222f, 104f), 420f, 38f, UiFactory.Cream);
        hud.Results.Textsumsize = HudLayout.Line(totals, "Size", "result.total_size", new Vector2(222f, 104f), 420f, 38f, UiFactory.Cream);
        hud.Results.comboMax = HudLayout.Line(totals, "BestCombo", "result.best_combo", new Vector2(-222f, 44f), 420f, 38f, UiFactory.Cream, 0.42f);

        var bonus = UiFactory.Node(totals, "ComboBonus", new Vector2(222f, 44f), new Vector2(420f, 56f)).SceneObject;
        // The caption ends well short of the boat's rate, so a longer caption (Vietnamese) shrinks
        // a little instead of running into the "x10".
        var bonusCaption = UiFactory.Localized(bonus, "Caption", "result.combo_bonus", new Vector2(-110f, 0f), new Vector2(200f, 52f), 32f, UiFactory.Ink, FontFace.Body);
        bonusCaption.Align = TextAlign.Left;
        HudLayout.Shrink(bonusCaption);
        hud.Results.comboCoin = UiFactory.Text(bonus, "Boat", "x1", new Vector2(70f, 0f), new Vector2(80f, 52f), 36f, HudLayout.Gold, FontFace.Display, TextAlign.Center, 4f);
        hud.Results.SumcomboCoin = UiFactory.Text(bonus, "Sum", "+0", new Vector2(150f, 0f), new Vector2(120f, 52f), 40f, Color.White, FontFace.Display, TextAlign.Right, 4f);

        var bones = UiFactory.Node(totals, "Bones", new Vector2(0f, -16f), new Vector2(864f, 56f)).SceneObject;
        var bonesCaption = UiFactory.Localized(bones, "Caption", "result.fishbone_share", new Vector2(-250f, 0f), new Vector2(360f, 52f), 32f, UiFactory.Ink, FontFace.Body);
        bonesCaption.Align = TextAlign.Left;
        HudLayout.Shrink(bonesCaption);
        hud.Results.percentBone = UiFactory.Text(bones, "Percent", "+0%", new Vector2(0f, 0f), new Vector2(140f, 52f), 36f, HudLayout.Gold, FontFace.Display, TextAlign.Center, 4f);
        hud.Results.Textcoutfish = UiFactory.Text(bones, "Fish", "x0", new Vector2(130f, 0f), new Vector2(110f, 52f), 36f, UiFactory.Cream, FontFace.Display, TextAlign.Center, 4f);
        UiFactory.Image(bones, "Icon", "ui/fishbone", new Vector2(250f, 0f), new Vector2(56f, 56f));
        hud.Results.Sumpercent = UiFactory.Text(bones, "Sum", "+0", new Vector2(360f, 0f), new Vector2(140f, 52f), 40f, Color.White, FontFace.Display, TextAlign.Right, 4f);

        var total = UiFactory.Panel(totals, "Total", "ui/panel_dark", new Vector2(0f, -102f), new Vector2(864f, 96f), 36f);
        var totalCaption = UiFactory.Localized(total.SceneObject, "Caption", "result.total", new Vector2(-260f, 0f), new Vector2(300f, 70f), 46f, HudLayout.Gold, FontFace.Display, 4f);
        totalCaption.Align = TextAlign.Left;
        var coinIcon = UiFactory.Image(total.SceneObject, "Coin", "ui/coin", new Vector2(60f, 0f), new Vector2(76f, 76f));
        // The coin fly-in starts from this icon's world position, so moving the icon moves where
        // the coins spring from.
        hud.Results.effectCoin = coinIcon.RectTransform;
        hud.Results.TextSumPrice = UiFactory.Text(total.SceneObject, "Sum", "+0", new Vector2(250f, 2f), new Vector2(280f, 80f), 64f, Color.White, FontFace.Display, TextAlign.Right, 5f);

        // Sparrow's luck: a badge with the cat that makes the catch look bigger.
        var badge = UiFactory.Image(total.SceneObject, "Reward", "ui/badge", new Vector2(-60f, 0f), new Vector2(84f, 84f), HudLayout.Gold);
        UiFactory.Image(badge.SceneObject, "Cat", "cats/Sparrow", Vector2.Zero, new Vector2(56f, 70f)).PreserveAspect = true;
        // A fixed caption that has to agree with Payout.SparrowShown, which multiplies by 14 and
        // divides by 10: 33 coins show as 46.
        UiFactory.Text(badge.SceneObject, "Bonus", "x1.4", new Vector2(0f, -46f), new Vector2(100f, 34f), 28f, Color.White, FontFace.Display, TextAlign.Center, 3f);
        // Stays hidden until PayOut, which shows it only when the dive's cat is Sparrow.
        badge.SceneObject.SetActive(false);
        hud.Results.reward = badge.SceneObject;
    }
}
