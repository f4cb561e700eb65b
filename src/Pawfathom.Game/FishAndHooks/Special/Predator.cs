using System.Numerics;
using Pawfathom.Game.FishAndHooks.Hooks;
using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Timing;

namespace Pawfathom.Game.FishAndHooks.Special;

/// <summary>
/// The Predator gun's harpoon: it speeds up toward the touch and, if it gets there without a fish
/// in the way, bursts into ten small harpoons that fan out around it.
/// </summary>
public sealed class Predator : WeaponBase
{
    /// <summary>Seconds the harpoon holds still after a burst before it is reeled in.</summary>
    public const float BurstPause = 0.25f;

    private float _timeAccelerate;

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        var origin = originTf is not null ? originTf.Position : SceneObject.Position;
        PredatorLine.Draw(lineRenderer, origin + new Vector2(0f, -0.3f), SceneObject.Position);
        switch (_state)
        {
            case State.Fire:
                speed += 10f * dt;
                SceneObject.Position = HookRules.LerpToward(SceneObject.Position, TransformTarget, speed, dt);
                speedback = 1f;
                if (Vector2.Distance(SceneObject.Position, TransformTarget) < HookRules.ArriveDistance)
                {
                    _state = State.Accelerate;
                    _timeAccelerate = BurstPause;
                    Burst();
                    SetHeadAlpha(0.2f);
                }

                break;
            case State.Accelerate:
                _timeAccelerate -= dt;
                if (_timeAccelerate <= 0f)
                {
                    _state = State.Back;
                }

                break;
            case State.Back:
                MoveBack();
                ChangeToBack();
                break;
        }
    }

    private void Burst()
    {
        var pools = Round?.Pools;
        if (pools is null)
        {
            return;
        }

        var p = SceneObject.Position;
        var u = PredatorBurst.FirstDirection;
        for (int i = 0; i < PredatorBurst.Count; i++)
        {
            var child = pools.GetPooledObject(PoolId.ChildPredator);
            if (child is not null)
            {
                child.Position = p;
                child.Rotation = Platform.Mathematics.Mathf.Angle(u) - 90f;
                // The children fire for the same cat and round as the harpoon.
                var item = child.GetComponent<WeaponBase>();
                item?.Arm(Shooter, Round);
                child.SetActive(true);
                if (item is not null)
                {
                    item.TransformTarget = p + u * MoneoLength / 3f;
                    item.SetData(attack, 5f, MoneoLength / 3f, SceneObject, moneoColor?.Sprite, material);
                    if (VFXStroke is { ActiveSelf: true })
                    {
                        item.SpecialBullet();
                    }

                    if (VFXSven is { ActiveSelf: true })
                    {
                        item.SkillSeven();
                    }
                }
            }

            u = PredatorBurst.Next(u);
        }
    }
}
