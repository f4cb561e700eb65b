using System.Numerics;
using Pawfathom.Game.Home;
using Pawfathom.Game.Toolkit.Controls;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Home;

/// <summary>The popup layer's counter bar of coins and fish bones, at the top right beside the corner button.</summary>
public static class CounterBarBuilder
{
    public static InfoGroup Build(Canvas canvas, PopupManager popup)
    {
        var bar = UiFactory.Node(canvas.SceneObject, "InfoGroup", new Vector2(-180f, -78f), new Vector2(700f, 96f));
        HudLayout.Anchor(bar, new Vector2(1f, 1f), new Vector2(1f, 0.5f));
        var info = bar.SceneObject.AddComponent<InfoGroup>();
        popup.info = info;

        // Coins sit next to the corner button: in a dive they show alone there, clear of the wave panel.
        var (boneGroup, boneIcon, boneText) = Counter(bar.SceneObject, "FishBone", "ui/fishbone", new Vector2(-180f, 0f), 0f);
        var (coinGroup, coinIcon, coinText) = Counter(bar.SceneObject, "Coin", "ui/coin", new Vector2(170f, 0f), PlusClearance);
        info.coinGroup = coinGroup;
        info.coinRect = coinIcon;
        info.coinText = coinText;
        info.fishBoneGroup = boneGroup;
        info.fishBoneRect = boneIcon;
        info.fishBoneText = boneText;

        // A little "+" at the coin counter's end opens the shop from home.
        var shop = UiFactory.Button(coinGroup, "Shop", "ui/button_green_small", new Vector2(176f, 0f), new Vector2(64f, 64f), info.OpenShop, click: false);
        UiFactory.Image(shop.SceneObject, "Plus", "ui/plus", Vector2.Zero, new Vector2(40f, 40f));
        info.shopButton = shop.SceneObject;

        bar.SceneObject.SetActive(false);
        return info;
    }

    /// <summary>How far the coin figure stops short of the plate's end, so its last digit stays clear of the "+".</summary>
    public const float PlusClearance = 22f;

    private static (SceneObject Group, RectTransform Icon, Text Value) Counter(SceneObject parent, string name, string icon, Vector2 position,
        float endInset)
    {
        var plate = UiFactory.Panel(parent, name, "ui/panel_dark", position, new Vector2(320f, 86f), 36f);
        plate.RaycastTarget = false;
        var picture = UiFactory.Image(plate.SceneObject, "Icon", icon, new Vector2(-128f, 0f), new Vector2(78f, 78f));
        var value = UiFactory.Text(plate.SceneObject, "Value", "0", new Vector2(30f - endInset, 2f), new Vector2(230f, 70f), 46f,
            UiFactory.Cream, FontFace.Display, TextAlign.Right, 3f);
        return (plate.SceneObject, picture.RectTransform, value);
    }
}
