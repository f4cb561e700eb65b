/*
 * Pairs a veiled, hidden placeholder card with the HomeUpgradePanel that closes it.
 */
using Pawfathom.Game.Home;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Scenes.Home;

/// <summary>Builds the home upgrade panel (hidden) under <paramref name="parent"/>.</summary>
public static class HomeUpgradePanelBuilder
{
    public static HomeUpgradePanel Build(SceneObject parent)
    {
        HomeUpgradePanel? panel = null;
        // This panel sits on the home canvas, outside the popup layer, so it brings its own veil.
        var root = ComingSoonCard.Build(parent, "Upgrades", "home.upgrade", "ui/icon_upgrade", () => panel?.ButtonClose(), veil: true);
        panel = root.AddComponent<HomeUpgradePanel>();
        return panel;
    }
}
