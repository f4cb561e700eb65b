using System.Numerics;
using Pawfathom.Game.Dive.Boosters;
using Pawfathom.Game.Dive.Shooter;
using Pawfathom.Game.Toolkit;
using Pawfathom.Game.Toolkit.Controls;
using Pawfathom.Platform.Input;
using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Dive.Shooter;

/// <summary>
/// The three booster buttons at the bottom of the dive screen, each with its stock, its cooldown
/// shade, and the glow and ring round the selected one.
/// </summary>
public static class BoosterBar
{
    public const float ButtonSize = 140f;
    public const float Spacing = 170f;
    public const float Height = 110f;

    /// <summary>The round face of a booster button, as a share of the button's picture.</summary>
    public const float FaceShare = 0.9f;

    private static readonly Color Shade = new(0.02f, 0.06f, 0.12f, 0.6f);
    private static readonly Color Glow = new(1f, 0.85f, 0.25f, 0.5f);

    /// <summary>
    /// The bar, under <paramref name="parent"/> (the dive display's play layer, so it hides with
    /// the display) or on a canvas of its own.
    /// </summary>
    public static BoosterPanel Build(ThrowHook shooter, SceneObject? parent = null)
    {
        var host = parent ?? UiFactory.Canvas("BoosterCanvas", 20).SceneObject;
        var bar = UiFactory.Node(host, "BoosterPanel", new Vector2(0f, Height), new Vector2(3 * Spacing, ButtonSize), new Vector2(0.5f, 0f));
        var panel = bar.SceneObject.AddComponent<BoosterPanel>();

        var bait = Button(bar.SceneObject, "Bait", -Spacing, shooter.ButtonBait, out var baitText, out var baitFill);
        var net = Button(bar.SceneObject, "FishNet", 0f, shooter.ButtonNet, out var netText, out var netFill);
        var snow = Button(bar.SceneObject, "Snow", Spacing, shooter.ButtonSnow, out var snowText, out var snowFill);
        Hint(bar.SceneObject, bait, "booster.bait", -Spacing, InputAction.Booster1);
        Hint(bar.SceneObject, net, "booster.fishnet", 0f, InputAction.Booster2);
        Hint(bar.SceneObject, snow, "booster.snow", Spacing, InputAction.Booster3);
        panel.listBtn.Add(bait);
        panel.listBtn.Add(net);
        panel.listBtn.Add(snow);
        panel.boosterBaitText = baitText;
        panel.boosterFishNetText = netText;
        panel.boosterSnowText = snowText;
        panel.select = UiFactory.Image(bar.SceneObject, "Select", "ui/button_round", Vector2.Zero, new Vector2(ButtonSize + 24f, ButtonSize + 24f), Glow).SceneObject;
        foreach (var button in panel.listBtn)
        {
            panel.rings.Add(button.FindChild("Ring")!);
        }

        shooter.fillbait = baitFill;
        shooter.fillnet = netFill;
        shooter.fillsnow = snowFill;
        shooter.boosterPanel = panel;
        return panel;
    }

    private static readonly Vector2 BubbleSize = new(470f, 190f);

    /// <summary>The bubble above the bar that names the booster under the pointer and says what it does.</summary>
    private static void Hint(SceneObject bar, SceneObject button, string key, float x, InputAction booster)
    {
        var position = new Vector2(x, ButtonSize / 2f + 30f + BubbleSize.Y / 2f);
        var panel = UiFactory.Panel(bar, "Hint" + button.Name, "ui/panel_dark", position, BubbleSize, 36f);
        panel.RaycastTarget = false;
        UiFactory.BoundKeys(panel.SceneObject, "Name", key + ".name", new[] { booster }, new Vector2(0f, 52f), new Vector2(420f, 54f), 38f,
            UiFactory.Cream, FontFace.Display, 3f).BestFit = true;
        // Three lines in English and Vietnamese; a larger text size shrinks back to stay inside the bubble.
        var about = UiFactory.Localized(panel.SceneObject, "About", key + ".about", new Vector2(0f, -30f), new Vector2(430f, 106f), 27f,
            UiFactory.Cream, FontFace.Body);
        about.BestFit = true;
        about.BestFitMinSize = 18f;
        var group = panel.SceneObject.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        button.AddComponent<HoverHint>().bubble = group;
    }

    private static SceneObject Button(SceneObject bar, string booster, float x, Action press, out Text count, out Image fill)
    {
        var button = UiFactory.IconButton(bar, "Button" + booster, "ui/booster_" + booster, new Vector2(x, 0f), ButtonSize, press, click: false);
        button.SceneObject.AddComponent<BoosterItem>();
        // The cooldown is a shade over the button's round face that sweeps away like a clock hand.
        float face = ButtonSize * FaceShare;
        fill = UiFactory.Image(button.SceneObject, "Cooldown", "ui/disc", new Vector2(0f, -ButtonSize * 0.01f), new Vector2(face, face), Shade);
        fill.FillMethod = FillMethod.Radial360;
        fill.FillAmount = 0f;
        // The ring round a chosen booster, so the choice reads by its shape as well as its glow; under the stock badge.
        var ring = UiFactory.Image(button.SceneObject, "Ring", "ui/select_ring", Vector2.Zero, new Vector2(ButtonSize + 24f, ButtonSize + 24f));
        ring.SceneObject.SetActive(false);
        var badge = UiFactory.Image(button.SceneObject, "Badge", "ui/badge", new Vector2(ButtonSize * 0.36f, -ButtonSize * 0.36f), new Vector2(56f, 56f));
        count = UiFactory.Text(badge.SceneObject, "Count", "0", Vector2.Zero, new Vector2(56f, 56f), 30f, UiFactory.Cream, FontFace.Display, TextAlign.Center, 2f);
        return button.SceneObject;
    }
}
