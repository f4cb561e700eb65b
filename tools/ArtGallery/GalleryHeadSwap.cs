using Pawfathom.Platform.Animation;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.ArtGallery;

/// <summary>Shows a cat's second face ("head2"), as the game does while Tiny is powered up.</summary>
public sealed class GalleryHeadSwap : Behaviour
{
    protected override void Start() =>
        SceneObject.GetComponent<SkeletonAnimation>()?.Skeleton.SetAttachment("head", "head2");
}
