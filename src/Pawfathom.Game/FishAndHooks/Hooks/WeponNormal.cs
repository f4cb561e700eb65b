using System.Runtime.InteropServices;
using Pawfathom.Game.FishAndHooks.Rope;
using Pawfathom.Platform.Timing;

namespace Pawfathom.Game.FishAndHooks.Hooks;

/// <summary>The ordinary hook every gun but the Predator fires: it eases out to its target and is reeled in.</summary>
public class WeponNormal : WeaponBase
{
    private bool _freshShot;

    protected override void OnEnable()
    {
        base.OnEnable();
        _freshShot = true;
    }

    protected override void Start()
    {
        // The first time out the rope hangs straight down from the hook; later shots reuse it.
        RopeStep.Layout(ropeSegments, SceneObject.Position, segmentLength, ropeSegLen);
    }

    protected override void Update()
    {
        if (_freshShot)
        {
            FirstFrame();
            return;
        }

        Simulate();
        switch (_state)
        {
            case State.Fire:
            case State.Accelerate:
                Forward();
                break;
            case State.Back:
                MoveBack();
                break;
        }

        // Drawn once the hook has moved this frame, so the rope always reaches it.
        DrawRope();
    }

    /// <summary>
    /// The shot's first frame: the hook leaves the muzzle and the rope is laid straight behind it,
    /// so it never shows the slack of the last shot hanging from the gun.
    /// </summary>
    private void FirstFrame()
    {
        _freshShot = false;
        if (_state is State.Fire or State.Accelerate)
        {
            Forward();
        }

        var tie = linePoint is not null ? linePoint.Position : SceneObject.Position;
        RopeStep.LayStraight(CollectionsMarshal.AsSpan(ropeSegments), transformNets, tie);
        DrawRope();
    }

    /// <summary>One frame of flight: the hook covers a share of the remaining way, slowing as it nears the target.</summary>
    private void Forward()
    {
        float dt = Time.DeltaTime;
        var target = TransformTarget;
        SceneObject.Position = HookRules.LerpToward(SceneObject.Position, target, speed, dt);
        speedback = 1f;
        FollowOrigin(dt);
        if (System.Numerics.Vector2.Distance(SceneObject.Position, target) < HookRules.ArriveDistance)
        {
            _state = State.Back;
            ChangeToBack();
        }
    }
}
