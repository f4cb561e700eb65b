using Pawfathom.Platform.Animation;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Desktop.Scenes;

/// <summary>Starts one looping animation on the rig beside it.</summary>
public sealed class TestRigLoop : Behaviour
{
    public string Animation = "idle";

    protected override void Start() => SceneObject.GetComponent<SkeletonAnimation>()?.AnimationState.SetAnimation(0, Animation, true);
}
