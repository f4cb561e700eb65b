using Pawfathom.ArtGallery;
using Pawfathom.Desktop;

// The desktop program with the gallery pages beside the game's scenes; without --scene it opens
// the first page.
return new DesktopHost(GalleryScenes.Pages).Run(GalleryScenes.WithFirstPage(args));
