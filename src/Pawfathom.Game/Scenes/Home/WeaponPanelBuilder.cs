/*
 * Attaches a WeaponPanel to a hidden placeholder card and routes the card's closing buttons to it.
 */
using Pawfathom.Game.Home;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Scenes.Home;

/// <summary>Builds the weapon rack (hidden) under <paramref name="parent"/>.</summary>
public static class WeaponPanelBuilder
{
    public static WeaponPanel Build(SceneObject parent)
    {
        WeaponPanel? panel = null;
        var root = ComingSoonCard.Build(parent, "Guns", "home.guns", "ui/icon_gun", () => panel?.ButtonClose());
        panel = root.AddComponent<WeaponPanel>();
        // The object is still inactive here, as the card hid its root before returning it.
        return panel;
    }
}
