/*
 * Makes the album from a hidden placeholder card plus a FishCollectionPanel that handles its
 * closing.
 */
using Pawfathom.Game.Home;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Scenes.Home;

/// <summary>Builds the fish album (hidden) under <paramref name="parent"/>.</summary>
public static class FishCollectionPanelBuilder
{
    public static FishCollectionPanel Build(SceneObject parent)
    {
        // Declared before the card because the close action captures this variable, which is
        // filled in afterwards.
        FishCollectionPanel? panel = null;
        var root = ComingSoonCard.Build(parent, "Album", "home.album", "ui/icon_album", () => panel?.ButtonClose());
        panel = root.AddComponent<FishCollectionPanel>();
        return panel;
    }
}
