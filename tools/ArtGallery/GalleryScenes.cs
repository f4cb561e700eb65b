using Pawfathom.Desktop.Scenes;

namespace Pawfathom.ArtGallery;

/// <summary>
/// The art gallery: pages that show every rig and picture at its in-game size in the real
/// renderer, for judging the art as a player sees it. "gallery" is the fish page.
/// </summary>
public static class GalleryScenes
{
    public static readonly IReadOnlyList<ScenePage> Pages = new ScenePage[]
    {
        new("gallery", GalleryFishPage.BuildSwim),
        new("gallery-moves", GalleryFishPage.BuildMoves),
        new("gallery-cats", GalleryCatPage.BuildCats),
        new("gallery-skins", GalleryCatPage.BuildSkins),
        new("gallery-guns", GalleryGunPage.Builder(0)),
        new("gallery-guns2", GalleryGunPage.Builder(1)),
        new("gallery-guns3", GalleryGunPage.Builder(2)),
        new("gallery-held", GalleryGunPage.BuildHeld),
        new("gallery-places", GalleryPlacesPage.BuildPlaces),
        new("gallery-islands", GalleryPlacesPage.BuildIslands),
        new("gallery-dive", GalleryPlacesPage.BuildDive),
        new("gallery-fx", GalleryPlacesPage.BuildEffects),
        new("gallery-ui", GalleryUiPage.BuildKit),
        new("gallery-loading", GalleryUiPage.BuildLoading),
    };

    /// <summary>The command line as given, with <c>--scene gallery</c> added when it names no scene.</summary>
    public static string[] WithFirstPage(string[] args) =>
        Array.IndexOf(args, "--scene") >= 0 ? args : args.Append("--scene").Append(Pages[0].Name).ToArray();
}
