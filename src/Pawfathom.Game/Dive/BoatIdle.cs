using Pawfathom.Platform.Animation;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Dive;

/// <summary>The boat rocks on the surface while the cat fishes below.</summary>
public sealed class BoatIdle : Behaviour
{
    protected override void Start() => SceneObject.GetComponent<SkeletonAnimation>()?.AnimationState.Play(0, "idle", true);
}
