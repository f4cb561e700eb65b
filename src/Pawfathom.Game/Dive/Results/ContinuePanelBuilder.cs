/*
 * Builds the continue offer, hidden, and wires its buttons and changing parts to a ContinuePanel.
 * The buttons call the panel's methods, which run the callbacks stored by the latest Enable.
 * Enable also shows the root, tints the two offer buttons and starts the countdown.
 */
using System.Numerics;
using Pawfathom.Game.Dive.Hud;
using Pawfathom.Game.Dive.Results;
using Pawfathom.Game.Toolkit.Controls;
using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Dive.Results;

/// <summary>The continue offer: the countdown in a big ring, coins on one side, a video on the other.</summary>
public static class ContinuePanelBuilder
{
    public static ContinuePanel Build(SceneObject canvas, GamePlayUIManage hud)
    {
        _ = hud;
        var root = UiFactory.Fill(canvas, "Continue").SceneObject;
        var panel = root.AddComponent<ContinuePanel>();
        panel.hud = hud;
        UiFactory.Veil(root);

        var frame = UiFactory.Panel(root, "Frame", "ui/panel", new Vector2(0f, -50f), new Vector2(940f, 840f), 64f);
        // Enable scales this frame when GameConfig.CurrentRatio is below 1: at 0.8 the 940 by 840
        // panel shows as 752 by 672, its children with it, while the root keeps its size.
        panel.bgRect = frame.RectTransform;
        var body = frame.SceneObject;
        UiFactory.Localized(body, "Title", "continue.title", new Vector2(0f, 280f), new Vector2(860f, 80f), 66f, HudLayout.Gold, FontFace.Display, 6f);
        UiFactory.Localized(body, "Message", "continue.message", new Vector2(0f, 198f), new Vector2(820f, 84f), 34f, UiFactory.Ink, FontFace.Body).BestFit = true;

        var ring = UiFactory.Image(body, "Ring", "ui/button_round", new Vector2(0f, 50f), new Vector2(210f, 210f), new Color(0.2f, 0.55f, 0.95f));
        UiFactory.Image(ring.SceneObject, "Tank", "places/oxytank_1", new Vector2(-150f, 0f), new Vector2(50f, 110f)).PreserveAspect = true;
        // The 5 is overwritten by the countdown, which starts from 10 in a relaxed dive.
        panel.CountDown = UiFactory.Text(ring.SceneObject, "CountDown", "5", new Vector2(0f, 6f), new Vector2(180f, 150f), 120f,
            Color.White, FontFace.Display, TextAlign.Center, 7f, HudLayout.Deep);

        var coin = UiFactory.Button(body, "Coin", "ui/button_orange", new Vector2(-220f, -170f), new Vector2(400f, 130f), panel.Button_Coin);
        // The button's own picture, which Enable greys when coins are short; that is only a tint,
        // and a press still runs the coin callback.
        panel.coinButton = coin.SceneObject.GetComponent<Pawfathom.Platform.UI.Image>();
        UiFactory.Image(coin.SceneObject, "Icon", "ui/coin", new Vector2(-140f, 4f), new Vector2(72f, 72f));
        OneLine(UiFactory.Localized(coin.SceneObject, "Caption", "continue.coins", new Vector2(44f, 4f), new Vector2(280f, 90f), 40f, Color.White, FontFace.Display, 4f));

        var video = UiFactory.Button(body, "Video", "ui/button_blue", new Vector2(220f, -170f), new Vector2(400f, 130f), panel.Button_Watch_Video);
        panel.videoButton = video.SceneObject.GetComponent<Pawfathom.Platform.UI.Image>();
        // Placed just under the coin button; Enable hides it and SayShortOfCoins shows it for 1.6
        // seconds.
        panel.shortOfCoins = UiFactory.Localized(body, "ShortOfCoins", "continue.short_coins", new Vector2(-220f, -252f), new Vector2(420f, 50f), 32f, HudLayout.Gold, FontFace.Display, 4f).SceneObject;
        UiFactory.Image(video.SceneObject, "Icon", "ui/video", new Vector2(-140f, 4f), new Vector2(72f, 72f));
        OneLine(UiFactory.Localized(video.SceneObject, "Caption", "continue.video", new Vector2(44f, 4f), new Vector2(280f, 90f), 38f, Color.White, FontFace.Display, 4f));

        var decline = UiFactory.Button(body, "NoThanks", "ui/button_grey", new Vector2(0f, -332f), new Vector2(300f, 72f), panel.Button_No_Thanks);
        UiFactory.Localized(decline.SceneObject, "Caption", "continue.no_thanks", new Vector2(0f, 2f), new Vector2(270f, 60f), 32f, Color.White, FontFace.Display, 3f);

        // Must end up inactive, since IsOpen reads the root's active flag and would otherwise
        // report an offer before Enable made one.
        root.SetActive(false);
        return panel;
    }

    /// <summary>A button's caption stays on one line beside its icon, a little smaller where it is long.</summary>
    private static void OneLine(Pawfathom.Platform.UI.Text caption)
    {
        // With wrapping off, a long caption can only shrink, down to 26, inside its 280-wide box,
        // whose left edge at -96 clears the icon's right edge at -104.
        caption.Wrap = false;
        caption.BestFit = true;
        caption.BestFitMinSize = 26f;
    }
}
