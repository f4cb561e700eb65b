using System.Collections;
using System.Numerics;
using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Physics;
using Pawfathom.Platform.Tweening;

namespace Pawfathom.Game.FishAndHooks.Fish;

/// <summary>
/// The shark swims in bursts and rests in between: either straight bursts to the left, or a path
/// of three long eased legs (up, left, then right and away or down-left into bursts).
/// </summary>
public sealed class MoveFin : MoveBase
{
    public const float RestMin = 2.667f;
    public const float RestMax = 10.668f;
    public const float LeaveX = -10f;

    /// <summary>Speed of the current burst.</summary>
    public float SpeedFin { get; private set; }

    /// <summary>Path family: 1 or 3 straight bursts, 2 the eased legs.</summary>
    public int MoveState { get; set; }

    /// <summary>How the third leg ends: 2 down and left, otherwise right and away.</summary>
    public int Move2State { get; set; }

    /// <summary>Current leg of the path, 1 to 4.</summary>
    public int move { get; set; } = 1;

    public float randomx { get; set; }

    public bool euler { get; set; } = true;

    public bool attack { get; set; }

    private Tween? _leg;
    private int _life;

    protected override void OnEnable()
    {
        base.OnEnable();
        _life++;
        MoveState = Rng.Range(1, 4);
        Move2State = Rng.Range(1, 4);
    }

    protected override void Update()
    {
        if (StatusStep())
        {
            return;
        }

        if (MoveState == 1 || MoveState == 3)
        {
            MoveFins();
        }
        else if (move is >= 1 and <= 3)
        {
            MoveFins2();
        }
        else if (move == 4)
        {
            MoveFins();
        }
    }

    // A leg's tween would drag a caught shark off its hook, and a pooled one across the sea.
    public override void EventDead()
    {
        StopLeg();
        CommonDeath();
    }

    protected override void OnLeaveWater() => StopLeg();

    /// <summary>Anything that touches a living shark makes it snap, and rest afterwards.</summary>
    protected override void OnTriggerEnter(Collider2D other)
    {
        if (health > 0f)
        {
            RestartSequence(AttackSequence());
        }
    }

    /// <summary>Straight bursts: rest while the timer runs, then swim left for 8 or 9 seconds.</summary>
    public void MoveFins()
    {
        if (LeftPlayArea())
        {
            return;
        }

        if (m_TimeEuler > 0f)
        {
            return;
        }

        SpeedFin = speedFish;
        MoveBody(BodyPosition + Forward * (0.1f * SpeedFin * Dt));
        if (!lockMove)
        {
            lockMove = true;
            RestartSequence(BurstSequence());
        }
    }

    /// <summary>The eased path: one leg at a time, each followed by a rest.</summary>
    public void MoveFins2()
    {
        if (LeftPlayArea() || m_TimeEuler > 0f)
        {
            return;
        }

        SpeedFin = speedFish;
        if (lockMove)
        {
            return;
        }

        lockMove = true;
        Play(AnimSwim, true);
        int d = Rng.Range(10, 15);
        StartLeg(d);
        EndLegAfter(d);
    }

    // In a method of its own, so the closure is made only when a leg starts, not on every frame
    // of the eased path (a captured local makes its closure where the local's scope begins).
    private void EndLegAfter(float seconds)
    {
        int life = _life;
        MyTween.After(seconds, () => EndLeg(life));
    }

    private void StartLeg(float d)
    {
        var p = SceneObject.Position;
        var so = SceneObject;
        _leg = move switch
        {
            1 => Tweens.MoveY(so, p.Y + 3f, d),
            2 => Tweens.MoveX(so, p.X - 4.5f, d),
            _ when Move2State == 2 => Tweens.Move(so, new Vector2(p.X - 3f, p.Y - 3f), d),
            _ => Tweens.MoveX(so, p.X + 4.5f, d).OnComplete(LeaveWater),
        };
        _leg.SetEase(Ease.OutSine).SetLink(so);
    }

    private void StopLeg()
    {
        if (_leg is { IsActive: true })
        {
            _leg.Kill();
        }

        _leg = null;
    }

    // The rest after a leg. A shark caught or pooled since the leg began has moved on.
    private void EndLeg(int life)
    {
        if (life != _life || isDead)
        {
            return;
        }

        m_TimeEuler = Rng.Range(RestMin, RestMax);
        if (!lockMove)
        {
            return;
        }

        Play(AnimIdle, true);
        lockMove = false;
        if (move <= 3)
        {
            move += 1;
        }
    }

    private bool LeftPlayArea()
    {
        if (SceneObject.Position.X > LeaveX)
        {
            return false;
        }

        LeaveWater();
        return true;
    }

    private IEnumerator BurstSequence()
    {
        Play(AnimSwim, true);
        yield return Yield.GetTime(Rng.Range(8, 10));
        m_TimeEuler = Rng.Range(RestMin, RestMax);
        if (lockMove)
        {
            Play(AnimIdle, true);
            lockMove = false;
        }

        ClearSequence();
    }

    private IEnumerator AttackSequence()
    {
        Play(AnimAttack, false);
        m_TimeEuler = Rng.Range(RestMin, RestMax);
        yield return Yield.GetTime(1f);
        Play(AnimIdle, true);
        ClearSequence();
    }
}
