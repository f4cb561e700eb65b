/*
 * Puts a ShopPanel on a ComingSoonCard; the close lambda captures the variable before the
 * component exists, hence its null check.
 */
using Pawfathom.Game.Home;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Scenes.Home;

/// <summary>Builds the shop (hidden) under <paramref name="parent"/>.</summary>
public static class ShopPanelBuilder
{
    public static ShopPanel Build(SceneObject parent)
    {
        ShopPanel? panel = null;
        var root = ComingSoonCard.Build(parent, "Shop", "home.shop", "ui/icon_shop", () => panel?.ButtonClose());
        panel = root.AddComponent<ShopPanel>();
        return panel;
    }
}
