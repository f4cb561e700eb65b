using System.Collections;
using Pawfathom.Game.Data;
using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Timing;

namespace Pawfathom.Game.Dive.Shooter;

/// <summary>
/// The cat's animation sequences in the boat: the drop into the sea that starts the dive, the
/// attack swing after a shot and the stun of a shock. They share the shooter's one sequence slot,
/// so starting one stops the one running and a stopped one never reaches its last step. The
/// stun is kept here; the shooter asks whether the cat is stunned.
/// </summary>
public sealed class CatSequences
{
    private readonly ThrowHook _shooter;
    private readonly StepPool<CatAttackSwing> _swings;

    public CatSequences(ThrowHook shooter)
    {
        _shooter = shooter;
        _swings = new StepPool<CatAttackSwing>(() => new CatAttackSwing(shooter), ready: 1);
    }

    /// <summary>The cat is stunned by a shock and cannot swing.</summary>
    public bool Stunned { get; private set; }

    /// <summary>A shooter coming back into the scene starts unstunned.</summary>
    public void ClearStun() => Stunned = false;

    /// <summary>The cat drops into the sea; when it is in the water the dive begins.</summary>
    public IEnumerator Drop()
    {
        _shooter.ResetAnim();
        _shooter.Rig.Play(CatRig.Drop, false);
        _shooter.Context.Audio?.Play(SoundType.CatDive);
        yield return Yield.GetTime(ThrowHook.DropTime);
        _shooter.ClearRoutine();
        Land();
    }

    /// <summary>The drop's end: the cat floats in the water and the dive begins.</summary>
    public void Land()
    {
        _shooter.Rig.Play(CatRig.IdleWater, true);
        _shooter.BeginPlaying();
        var spawners = _shooter.Round;
        if (spawners is not null)
        {
            spawners.State = GameState.Playing;
        }
    }

    /// <summary>
    /// The swing after a shot; a booster swing reloads in its own time and puts the booster away.
    /// A swing is reused once its last run is over.
    /// </summary>
    public IEnumerator Attack() => _swings.Take().Restart();

    /// <summary>Half a second of shock after a ray or jellyfish.</summary>
    public IEnumerator Stun()
    {
        Stunned = true;
        _shooter.Context.Audio?.Play(SoundType.FishRayThunder);
        _shooter.Rig.Play(CatRig.Stunned, true);
        yield return Yield.GetTime(0.5f);
        _shooter.Rig.Play(CatRig.IdleWater, true);
        Stunned = false;
        _shooter.ClearRoutine();
    }
}
