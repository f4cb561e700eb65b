namespace Pawfathom.ArtGallery;

/// <summary>One animation of a gallery cycle; a step that does not loop holds its last pose.</summary>
public readonly record struct GalleryStep(string Animation, bool Loop = true);
