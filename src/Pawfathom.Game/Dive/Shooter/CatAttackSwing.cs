using System.Collections;
using Pawfathom.Game.Data;
using Pawfathom.Game.Dive.Boosters;
using Pawfathom.Game.Toolkit;

namespace Pawfathom.Game.Dive.Shooter;

/// <summary>
/// The cat's swing after a shot, written out as the two steps a sequence runs: the swing starts,
/// and after its wait the cat goes back to idling in the water. A shot is fired every second or
/// so, so the shooter keeps one swing and restarts it rather than making a new one each time.
/// A swing still owned by a running sequence is never restarted; <see cref="CatSequences"/>
/// makes a fresh one then.
/// </summary>
public sealed class CatAttackSwing : IEnumerator, IDisposable
{
    private const int Done = -1;
    private const int Starting = 0;
    private const int Waiting = 1;

    private readonly ThrowHook _shooter;
    private int _step = Done;
    private BoosterId _booster;
    private object? _current;

    public CatAttackSwing(ThrowHook shooter) => _shooter = shooter;

    /// <summary>True once the swing ran to its end or its sequence was stopped, so it may be restarted.</summary>
    public bool IsFree => _step == Done;

    public object? Current => _current;

    /// <summary>Makes the swing ready to run again from its first step.</summary>
    public CatAttackSwing Restart()
    {
        _step = Starting;
        _current = null;
        _booster = BoosterId.None;
        return this;
    }

    public bool MoveNext()
    {
        int step = _step;
        // Like a compiler-made sequence, the swing counts as ended while a step runs.
        _step = Done;
        switch (step)
        {
            case Starting:
                return Begin();
            case Waiting:
                End();
                return false;
            default:
                return false;
        }
    }

    /// <summary>A stopped swing forgets where it was; it never reaches its last step.</summary>
    public void Dispose()
    {
        _step = Done;
        _current = null;
    }

    void IEnumerator.Reset() => throw new NotSupportedException("Restart the swing instead.");

    private bool Begin()
    {
        var shooter = _shooter;
        if (shooter.gameState != GameStateCat.Playing || shooter.Shockwave)
        {
            return false;
        }

        var booster = shooter.boosterId;
        _booster = booster;
        if (booster == BoosterId.None)
        {
            shooter.Rig.Play(CatRig.Attack, false);
        }
        else
        {
            shooter.Rig.PlayPlain(booster == BoosterId.FishNet ? CatRig.AttackNet : CatRig.Attack, false);
            if (booster == BoosterId.Snow)
            {
                shooter.FxSnow?.SetActive(true);
            }

            shooter.ReloadIn(BoosterRules.ReloadTime(booster));
        }

        _current = Yield.GetTime(booster == BoosterId.None ? 0.667f : BoosterRules.AttackWait(booster));
        _step = Waiting;
        return true;
    }

    private void End()
    {
        var shooter = _shooter;
        var booster = _booster;
        _current = null;
        shooter.FxSnow?.SetActive(false);
        // Only the booster this swing fired is put away; one picked during the swing stays selected.
        if (booster != BoosterId.None)
        {
            shooter.Boosters.PutAway(booster);
        }

        shooter.Rig.Play(CatRig.IdleWater, true);
        shooter.ClearRoutine();
    }
}
