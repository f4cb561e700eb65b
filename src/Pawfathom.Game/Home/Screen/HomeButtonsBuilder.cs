using System.Numerics;
using Pawfathom.Game.Home;
using Pawfathom.Game.Toolkit.Controls;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Home.Screen;

/// <summary>
/// The home screen's buttons: the four panels down the left edge, the shop and the big sail
/// button on the right, settings in the corner, each with its badge where one applies.
/// </summary>
public static class HomeButtonsBuilder
{
    public const float RoundSize = 150f;
    public static readonly Vector2 PlaySize = new(470f, 156f);

    /// <summary>Builds the buttons under a full-screen "HomeButtons" object and wires them to <paramref name="manager"/>.</summary>
    public static SceneObject Build(SceneObject canvas, HomeManager manager)
    {
        var home = UiFactory.Fill(canvas, "HomeButtons").SceneObject;
        var left = new Vector2(0f, 0.5f);
        var right = new Vector2(1f, 0.5f);

        var upgrade = Round(home, "Upgrade", "ui/icon_upgrade", "home.upgrade", left, new Vector2(130f, 300f), manager.ButtonUpgrade);
        manager.NotiUp = Badge(upgrade);
        var cats = Round(home, "Cats", "ui/icon_cat", "home.cats", left, new Vector2(130f, 100f), manager.PlayerBtn);
        manager.NotiCat = Badge(cats);
        var guns = Round(home, "Guns", "ui/icon_gun", "home.guns", left, new Vector2(130f, -100f), manager.WeaponBtn);
        manager.NotiGun = Badge(guns);
        var album = Round(home, "Album", "ui/icon_album", "home.album", left, new Vector2(130f, -300f), manager.FishCollectionBtn);
        manager.NotiAlbum = Badge(album);

        // The daily calendar opens again from here; its badge says a gift is due.
        var daily = Round(home, "Daily", "ui/icon_gift", "home.daily", right, new Vector2(-130f, 330f), manager.DailyBtn);
        manager.NotiDaily = Badge(daily);
        Round(home, "Shop", "ui/icon_shop", "home.shop", right, new Vector2(-130f, 120f), manager.ShopBtn);

        var settings = UiFactory.IconButton(home, "Settings", "ui/icon_settings", new Vector2(-80f, -80f), 120f, manager.SettingsBtn);
        Anchor(settings.RectTransform, new Vector2(1f, 1f));

        var play = UiFactory.Button(home, "Play", "ui/button_green", new Vector2(-300f, 130f), PlaySize, manager.ButtonPlay);
        Anchor(play.RectTransform, new Vector2(1f, 0f));
        UiFactory.Image(play.SceneObject, "Icon", "ui/icon_map", new Vector2(-150f, 6f), new Vector2(96f, 96f));
        var caption = UiFactory.Localized(play.SceneObject, "Caption", "home.play", new Vector2(50f, 6f), new Vector2(300f, 110f), 64f,
            UiFactory.Cream, FontFace.Display, 4f);
        caption.BestFit = true;
        caption.BestFitMinSize = 40f;

        // Room for two lines, so a larger text size wraps the note instead of running off it.
        var note = UiFactory.Localized(home, "Welcome", "home.welcome", new Vector2(-170f, 64f), new Vector2(1180f, 96f), 34f,
            UiFactory.Cream, FontFace.Body, 3f);
        note.BestFit = true;
        note.BestFitMinSize = 24f;
        Anchor(note.RectTransform, new Vector2(0.5f, 0f));
        return home;
    }

    private static SceneObject Round(SceneObject parent, string name, string icon, string captionKey, Vector2 anchor, Vector2 position, Action onClick)
    {
        var button = UiFactory.IconButton(parent, name, icon, position, RoundSize, onClick);
        Anchor(button.RectTransform, anchor);
        UiFactory.Localized(button.SceneObject, "Caption", captionKey, new Vector2(0f, -RoundSize / 2f - 8f), new Vector2(260f, 50f), 34f,
            UiFactory.Cream, FontFace.Display, 4f);
        return button.SceneObject;
    }

    private static SceneObject Badge(SceneObject button)
    {
        var badge = UiFactory.Image(button, "Badge", "ui/badge", new Vector2(RoundSize * 0.36f, RoundSize * 0.36f), new Vector2(58f, 58f));
        badge.SceneObject.AddComponent<BadgePulse>();
        badge.SceneObject.SetActive(false);
        return badge.SceneObject;
    }

    private static void Anchor(RectTransform rect, Vector2 anchor)
    {
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
    }
}
