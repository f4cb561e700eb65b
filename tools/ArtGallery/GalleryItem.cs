using Pawfathom.Platform.Animation;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.ArtGallery;

/// <summary>One exhibit: its object, the box it covers around its origin, its name, and its rig if it has one.</summary>
public sealed class GalleryItem
{
    public GalleryItem(SceneObject target, GalleryBox box, string label, SkeletonAnimation? rig = null)
    {
        Object = target;
        Box = box;
        Label = label;
        Rig = rig;
    }

    public SceneObject Object { get; }

    public GalleryBox Box { get; set; }

    public string Label { get; }

    public SkeletonAnimation? Rig { get; }
}
