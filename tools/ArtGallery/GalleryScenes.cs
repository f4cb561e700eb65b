using Pawfathom.Platform.Scenes;

namespace Pawfathom.Desktop.Scenes;

/// <summary>
/// The art gallery: pages that show every rig and picture at its in-game size in the real
/// renderer, for judging the art as a player sees it. "gallery" is the fish page.
/// </summary>
public static class GalleryScenes
{
    private static readonly (string Name, Action<Scene> Build)[] Pages =
    {
        ("gallery", GalleryFishPage.BuildSwim),
        ("gallery-moves", GalleryFishPage.BuildMoves),
        ("gallery-cats", GalleryCatPage.BuildCats),
        ("gallery-skins", GalleryCatPage.BuildSkins),
        ("gallery-guns", GalleryGunPage.Builder(0)),
        ("gallery-guns2", GalleryGunPage.Builder(1)),
        ("gallery-guns3", GalleryGunPage.Builder(2)),
        ("gallery-held", GalleryGunPage.BuildHeld),
        ("gallery-places", GalleryPlacesPage.BuildPlaces),
        ("gallery-islands", GalleryPlacesPage.BuildIslands),
        ("gallery-dive", GalleryPlacesPage.BuildDive),
        ("gallery-fx", GalleryPlacesPage.BuildEffects),
        ("gallery-ui", GalleryUiPage.BuildKit),
        ("gallery-loading", GalleryUiPage.BuildLoading),
    };

    public static IEnumerable<string> Names => Pages.Select(page => page.Name);

    public static bool IsGallery(string scene) => Array.Exists(Pages, page => page.Name == scene);

    public static void Register(World world)
    {
        foreach (var (name, build) in Pages)
        {
            world.Scenes.Register(name, build);
        }
    }
}
