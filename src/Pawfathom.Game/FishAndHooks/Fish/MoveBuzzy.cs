using System.Numerics;
using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.FishAndHooks.Fish;

/// <summary>
/// A fish whose picture stays upright while its body turns: it mirrors left to right instead of
/// top to bottom, and it pays no heed to the Chens skill.
/// </summary>
public sealed class MoveBuzzy : MoveBase
{
    /// <summary>The parent's rotation, read each frame.</summary>
    public float z { get; private set; }

    /// <summary>The parent's height, read each frame.</summary>
    public float t { get; private set; }

    protected override void Update()
    {
        if (StatusStep())
        {
            return;
        }

        SkillMove();
        var parent = SceneObject.Parent;
        z = MathF.Sin((parent?.Rotation ?? 0f) * Mathf.Deg2Rad * 0.5f);
        t = parent?.Position.Y ?? 0f;
        if (FishRig is not null)
        {
            SetWorldAngle(FishRig.SceneObject, -z);
        }

        if (NewFish is not null)
        {
            SetWorldAngle(NewFish, -z);
        }
    }

    // A child of the (possibly mirrored) body: a mirrored parent turns its children the other way.
    private void SetWorldAngle(SceneObject child, float degrees)
    {
        var s = SceneObject.LossyScale;
        float body = SceneObject.Rotation;
        child.LocalRotation = s.X * s.Y < 0f ? body - degrees : degrees - body;
    }

    public override void SkillMove()
    {
        FlipBuzzy();
        MoveBait();
        MoveFishSmall();
    }

    /// <summary>As <see cref="MoveBase.Flip"/>, mirroring the body left to right.</summary>
    public void FlipBuzzy()
    {
        if (!FishSteering.NeedsFlip(Angle, left))
        {
            return;
        }

        left = !left;
        var s = SceneObject.LocalScale;
        SceneObject.LocalScale = new Vector2(-s.X, s.Y);
        MirrorBadge();
    }

    public override void EventDead() => CommonDeath();
}
