/*
 * Joins a hidden placeholder card to the HeroPanel that its closing buttons call.
 */
using Pawfathom.Game.Home;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Scenes.Home;

/// <summary>Builds the cat roster (hidden) under <paramref name="parent"/>.</summary>
public static class HeroPanelBuilder
{
    public static HeroPanel Build(SceneObject parent)
    {
        HeroPanel? panel = null;
        var root = ComingSoonCard.Build(parent, "Cats", "home.cats", "ui/icon_cat", () => panel?.ButtonClose());
        // Until this assignment the captured variable is null and a press on either button does
        // nothing.
        panel = root.AddComponent<HeroPanel>();
        return panel;
    }
}
