/*
 * Assembles the object tree and stores its pieces where the running code looks for them. Build
 * adds GamePlayUIManage first, because the helpers write into its Gauges and Combos; they fill the
 * gameplay node, while the pause button, continue offer and time's-up text go beside it on the
 * same canvas. Pieces that appear during play, such as the combo text and the low-oxygen warning,
 * are left switched off here for ComboCounter and DiveGauges to turn on.
 */
using System.Numerics;
using Pawfathom.Game.Dive.Hud;
using Pawfathom.Game.Dive.Results;
using Pawfathom.Game.Toolkit.Controls;
using Pawfathom.Platform.Animation;
using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Dive.Hud;

/// <summary>
/// Builds the dive's display: the HUD canvas (oxygen, wave, fish, combo, pause, warning), the
/// continue offer and the result screen with the boat at the surface. The dive scene hands in its
/// camera and the boat's cat; it sets the dive controller and the shooter on the result.
/// </summary>
public static class DiveHudBuilder
{
    public const int HudSortOrder = 100;
    public const int ResultSortOrder = 150;

    public static GamePlayUIManage Build(Camera? camera = null, SkeletonAnimation? cat = null, SceneObject? parent = null)
    {
        var holder = new SceneObject("GamePlayUIManage");
        holder.SetParent(parent);
        var hud = holder.AddComponent<GamePlayUIManage>();
        hud.Camera = camera;
        hud.anim = cat;

        var canvas = UiFactory.Canvas("HudCanvas", HudSortOrder, holder).SceneObject;
        hud.canvas = canvas;
        var gameplay = UiFactory.Fill(canvas, "Gameplay").SceneObject;
        hud.gameplay = gameplay;

        BuildOxygen(gameplay, hud);
        BuildWave(gameplay, hud);
        BuildFishCounter(gameplay, hud);
        BuildCombo(gameplay, hud);
        BuildWarning(gameplay, hud);
        // Must come after BuildFishCounter: the counter handed over is the panel around coutfish,
        // and with coutfish still null it would be passed as null.
        CatchFeelBuilder.Build(hud, holder, gameplay, hud.Gauges.coutfish?.SceneObject.Parent);
        FirstDiveLessonBuilder.Build(hud, gameplay);

        var pause = UiFactory.IconButton(canvas, "Pause", "ui/icon_pause", new Vector2(-84f, -78f), 116f, hud.PauseBtn, click: false);
        HudLayout.Anchor(pause, new Vector2(1f, 1f), new Vector2(0.5f, 0.5f));
        // DivePause.Tick opens the pause form only while this object is active in the hierarchy,
        // so hiding the button also stops the keys and focus loss from pausing. It sits on the
        // canvas, so switching gameplay off leaves it in place.
        hud.Pause = pause.SceneObject;

        // DivePause reads this panel's IsOpen; left null, the offer would not count as covering
        // the dive and the pause form could open over it.
        hud.Results._continue = ContinuePanelBuilder.Build(canvas, hud);
        var timesUp = UiFactory.Localized(canvas, "TimesUp", "dive.times_up", new Vector2(0f, 60f), new Vector2(1100f, 200f), 130f,
            HudLayout.Gold, FontFace.Display, 9f);
        timesUp.RaycastTarget = false;
        timesUp.SceneObject.SetActive(false);
        hud.Results.timesUp = timesUp.SceneObject;
        ResultScreenBuilder.Build(holder, hud);
        return hud;
    }

    private static void BuildOxygen(SceneObject gameplay, GamePlayUIManage hud)
    {
        var panel = UiFactory.Panel(gameplay, "Oxygen", "ui/panel_dark", new Vector2(28f, -22f), new Vector2(700f, 132f), 40f);
        HudLayout.Anchor(panel, new Vector2(0f, 1f));
        panel.RaycastTarget = false;
        var tank = UiFactory.Image(panel.SceneObject, "Tank", "places/oxytank_1", new Vector2(-292f, 0f), new Vector2(60f, 112f));
        tank.PreserveAspect = true;
        var caption = UiFactory.Localized(panel.SceneObject, "Caption", "dive.oxygen", new Vector2(-104f, 36f), new Vector2(320f, 44f), 32f,
            UiFactory.Cream, FontFace.Display, 3f);
        caption.Align = TextAlign.Left;
        hud.Gauges.TimeOxi = HudLayout.Bar(panel.SceneObject, "OxygenBar", new Vector2(42f, -18f), new Vector2(560f, 56f), "ui/white", DiveGauges.OxygenFull);
        // The percent box spans 136 to 316 and the second sign 110 to 154, an overlap of 18 units;
        // right alignment keeps the digits at the far end, away from the sign.
        hud.Gauges.TimeTextOxi = UiFactory.Text(panel.SceneObject, "Percent", "100%", new Vector2(226f, 36f), new Vector2(180f, 58f), 42f,
            UiFactory.Cream, FontFace.Display, TextAlign.Right, 4f, HudLayout.Deep);

        // One warning sign when low, two when critical: the state reads without its colour.
        var signs = panel.SceneObject.AddComponent<OxygenSigns>();
        signs.first = UiFactory.Image(panel.SceneObject, "SignLow", "ui/badge", new Vector2(86f, 36f), new Vector2(44f, 44f)).SceneObject;
        signs.second = UiFactory.Image(panel.SceneObject, "SignCritical", "ui/badge", new Vector2(132f, 36f), new Vector2(44f, 44f)).SceneObject;
        signs.first.SetActive(false);
        signs.second.SetActive(false);
        // The signs and DiveGauges share this bar: UpdatefillAmountOxi changes its hue but keeps
        // its opacity, which carries the signs' beat. TimeOxi has to be created first, or the
        // signs get null.
        signs.bar = hud.Gauges.TimeOxi;
        hud.Gauges.OxygenSigns = signs;
    }

    private static void BuildWave(SceneObject gameplay, GamePlayUIManage hud)
    {
        var panel = UiFactory.Panel(gameplay, "Wave", "ui/panel_dark", new Vector2(0f, -22f), new Vector2(440f, 124f), 40f);
        HudLayout.Anchor(panel, new Vector2(0.5f, 1f));
        panel.RaycastTarget = false;
        hud.Gauges.TextDay = UiFactory.Text(panel.SceneObject, "WaveText", "WAVE 1", new Vector2(0f, 24f), new Vector2(400f, 60f), 50f,
            HudLayout.Gold, FontFace.Display, TextAlign.Center, 5f, HudLayout.Deep);
        hud.Gauges.TimeDay = HudLayout.Bar(panel.SceneObject, "WaveBar", new Vector2(0f, -30f), new Vector2(360f, 30f), "ui/bar_fill_yellow", Color.White);
    }

    private static void BuildFishCounter(SceneObject gameplay, GamePlayUIManage hud)
    {
        // The oxygen panel above starts at -22 and is 132 high, so it ends at -154; -166 leaves a
        // gap of 12. A taller oxygen panel means moving this one down.
        var panel = UiFactory.Panel(gameplay, "FishCount", "ui/panel_dark", new Vector2(28f, -166f), new Vector2(270f, 96f), 36f);
        HudLayout.Anchor(panel, new Vector2(0f, 1f));
        panel.RaycastTarget = false;
        var icon = UiFactory.Image(panel.SceneObject, "Icon", "fish/Nemo", new Vector2(-68f, 0f), new Vector2(112f, 66f));
        icon.PreserveAspect = true;
        hud.Gauges.coutfish = UiFactory.Text(panel.SceneObject, "Count", "0", new Vector2(58f, 2f), new Vector2(130f, 70f), 52f,
            UiFactory.Cream, FontFace.Display, TextAlign.Center, 4f, HudLayout.Deep);
    }

    private static void BuildCombo(SceneObject gameplay, GamePlayUIManage hud)
    {
        // The pivot is the centre, so the 170-high node reaches from -177 to -347, clear of the
        // wave panel, which ends at -146.
        var holder = HudLayout.Anchor(UiFactory.Node(gameplay, "Combo", new Vector2(0f, -262f), new Vector2(520f, 170f)), new Vector2(0.5f, 1f), new Vector2(0.5f, 0.5f));
        var text = UiFactory.Text(holder.SceneObject, "TextCombo", "2Hit!", new Vector2(0f, 18f), new Vector2(520f, 110f), 70f,
            Color.White, FontFace.Display, TextAlign.Center, 7f, ComboCounter.ComboOutline1);
        hud.Combos.TextCombo = text;
        // The animator scales and rotates its own object, so on the text it carries the clock
        // below along, while the holder keeps its place.
        hud.Combos.AnimHitCombo = text.SceneObject.AddComponent<ComboTextAnimator>();
        // Hidden until the second hit: ComboCounter turns the text on from combo 2, and a break or
        // a run-out clock turns it off.
        text.SceneObject.SetActive(false);

        // The clock under the number: full for the first half second, then running out. It hangs
        // from the number, so an empty bar never shows while there is no combo to time.
        var clock = HudLayout.Bar(text.SceneObject, "ComboClock", new Vector2(0f, -74f), new Vector2(240f, 24f), "ui/white", ComboCounter.ComboClock1);
        clock.FillAmount = 0f;
        hud.Combos.TimeHit = clock;
    }

    private static void BuildWarning(SceneObject gameplay, GamePlayUIManage hud)
    {
        var warning = UiFactory.Fill(gameplay, "Warring").SceneObject;

        // A red glow along the edges of the screen, like an alarm light through the mask; only the
        // glow throbs, so the words stay steady and readable.
        var alarm = UiFactory.Fill(warning, "Alarm").SceneObject;
        var group = alarm.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        var pulse = warning.AddComponent<WarningPulse>();
        pulse.group = group;
        var glow = new Color(1f, 0.1f, 0.08f, 0.45f);
        Edge(alarm, "Top", new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, -40f), glow);
        Edge(alarm, "Bottom", new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0f, 40f), glow);
        Edge(alarm, "Left", new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(40f, 0f), glow);
        Edge(alarm, "Right", new Vector2(1f, 0f), new Vector2(1f, 1f), new Vector2(-40f, 0f), glow);

        // Bright words with a dark outline on a deep plate, framed in alarm red.
        var frame = UiFactory.Panel(warning, "Frame", "ui/panel", new Vector2(0f, 120f), new Vector2(780f, 150f), 40f);
        frame.RaycastTarget = false;
        frame.Color = new Color(1f, 0.32f, 0.28f);
        var banner = UiFactory.Panel(frame.SceneObject, "Banner", "ui/panel_dark", Vector2.Zero, new Vector2(750f, 122f), 34f);
        banner.RaycastTarget = false;
        UiFactory.Image(banner.SceneObject, "Tank", "places/oxytank_1", new Vector2(-310f, 0f), new Vector2(44f, 96f)).PreserveAspect = true;
        UiFactory.Localized(banner.SceneObject, "Text", "dive.low_oxygen", new Vector2(24f, 4f), new Vector2(620f, 100f), 66f,
            HudLayout.Gold, FontFace.Display, 7f).BestFit = true;
        // DiveGauges shows this for two seconds when the oxygen fill first reaches 0.25 or less;
        // its warring flag keeps later updates from starting it again.
        warning.SetActive(false);
        hud.Gauges.Warring = warning;
    }

    /// <summary>
    /// Makes one glow strip. The axis on which both anchors agree is its thickness: the pivot moves
    /// to that side, so the strip grows into the screen, while the other axis stretches with the
    /// parent. For Top, anchors (0, 1) and (1, 1) give pivot (0.5, 1), and inward (0, -40) gives
    /// size (0, 80): full width, 80 units thick. The sign of inward has no effect, since its
    /// absolute value is doubled.
    /// </summary>
    private static void Edge(SceneObject parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 inward, Color color)
    {
        var rect = UiFactory.Node(parent, name, Vector2.Zero, Vector2.Zero);
        rect.SetAnchors(anchorMin, anchorMax);
        rect.Pivot = new Vector2(anchorMin.X == anchorMax.X ? anchorMin.X : 0.5f, anchorMin.Y == anchorMax.Y ? anchorMin.Y : 0.5f);
        rect.SizeDelta = new Vector2(MathF.Abs(inward.X) * 2f, MathF.Abs(inward.Y) * 2f);
        var image = rect.SceneObject.AddComponent<Image>();
        image.Sprite = UiFactory.Sprite("ui/white");
        image.Color = color;
        image.RaycastTarget = false;
    }
}
