using Pawfathom.Game.Data;
using Pawfathom.Game.Dive.Boosters;
using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Timing;

namespace Pawfathom.Game.Dive.Shooter;

/// <summary>
/// The cat's swing after a shot, in two steps: the swing starts, and after its wait the cat goes
/// back to idling in the water. A shot is fired every second or so, so <see cref="CatSequences"/>
/// keeps its swings in a pool and restarts a free one rather than making a new one each time.
/// A stopped swing never reaches its last step.
/// </summary>
public sealed class CatAttackSwing : StepRoutine
{
    private readonly ThrowHook _shooter;
    private BoosterId _booster;

    public CatAttackSwing(ThrowHook shooter) => _shooter = shooter;

    /// <summary>This swing armed from its first step.</summary>
    public CatAttackSwing Restart()
    {
        Begin();
        _booster = BoosterId.None;
        return this;
    }

    protected override object? Step(int index)
    {
        if (index == 0)
        {
            return Swing();
        }

        BackToIdle();
        return End;
    }

    private object? Swing()
    {
        var shooter = _shooter;
        if (shooter.gameState != GameStateCat.Playing || shooter.Shockwave)
        {
            return End;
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

        return Yield.GetTime(booster == BoosterId.None ? 0.667f : BoosterRules.AttackWait(booster));
    }

    private void BackToIdle()
    {
        var shooter = _shooter;
        var booster = _booster;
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
