/*
 * Each frame Update redraws the line, then moves the harpoon by its state: out to TransformTarget
 * in Fire or Accelerate, home through HaulIn in Back. Coming within ArriveDistance of the target
 * switches it to Back. OnBack ends the trip, at the muzzle or, without one, at the head.
 */
using System.Numerics;
using Pawfathom.Game.FishAndHooks.Hooks;
using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Timing;

namespace Pawfathom.Game.FishAndHooks.Special;

/// <summary>
/// One small harpoon of a Predator burst. It flies out to its own point, then follows the big
/// harpoon home one step ahead of it and lands its catch at the gun.
/// </summary>
public sealed class PredatorItems : WeaponBase
{
    protected override void Update()
    {
        float dt = Time.DeltaTime;
        var origin = originTf is not null ? originTf.Position : SceneObject.Position;
        PredatorLine.Draw(lineRenderer, origin, SceneObject.Position);
        switch (_state)
        {
            case State.Fire:
            case State.Accelerate:
                speed += 10f * dt;
                SceneObject.Position = HookRules.LerpToward(SceneObject.Position, TransformTarget, speed, dt);
                speedback = 1f;
                if (Vector2.Distance(SceneObject.Position, TransformTarget) < HookRules.ArriveDistance)
                {
                    _state = State.Back;
                    ChangeToBack();
                }

                break;
            case State.Back:
                HaulIn(dt);
                break;
        }
    }

    private void HaulIn(float dt)
    {
        // The limit is tested before the increase, so the last one can pass it: with frames of
        // 0.02 s the speed runs 1, 5, 9, 13 and stays there.
        if (speedback <= 10f)
        {
            speedback += 200f * dt;
        }

        var head = originTf is not null ? originTf.Position : SceneObject.Position;
        SceneObject.Position = Mathf.MoveTowards(SceneObject.Position, head, speedback * dt);
        // MoveTowards returns the head's exact position once it is within one step, so plain
        // equality works. With no originTf the head is this harpoon's own position, and it makes
        // straight for the muzzle.
        if (SceneObject.Position != head)
        {
            return;
        }

        var muzzle = Shooter?.WeaponsCat;
        if (muzzle is null)
        {
            OnBack();
            return;
        }

        SceneObject.Position = Mathf.MoveTowards(SceneObject.Position, muzzle.Position, speedback * dt);
        if (SceneObject.Position == muzzle.Position)
        {
            OnBack();
        }
    }
}
