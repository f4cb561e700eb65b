/*
 * Cycles a jellyfish between sinking and rising until it leaves at the surface. Update runs
 * m_TimeEuler down: above zero the body sinks, otherwise it rises while PulseSequence times the
 * rise and then refills the timer. A dead one only follows its carrier.
 */
using System.Collections;
using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Mathematics;

namespace Pawfathom.Game.FishAndHooks.Fish;

/// <summary>A jellyfish sinks slowly and pulses upwards until it leaves at the surface.</summary>
public sealed class MoveJellyFish : MoveBase
{
    public const float SurfaceY = 6f;

    public float randomx { get; set; }

    public bool euler { get; set; } = true;

    protected override void Start()
    {
        base.Start();
        m_TimeEuler = 2f;
        lockMove = false;
    }

    protected override void Update()
    {
        if (isDead)
        {
            FollowCarrier();
            return;
        }

        float dt = Dt;
        // Counted before the hold check, so a rest runs out even under ice or shock.
        m_TimeEuler -= dt;
        if (!HoldForIceAndShock(dt))
        {
            MoveJellysFish();
        }
    }

    public override void EventDead() => ShockDeath();

    protected override void OnLeaveWater() => Round?.LeftWater(SceneObject);

    /// <summary>Sink while resting, otherwise pulse upwards along its own up axis.</summary>
    public void MoveJellysFish()
    {
        if (ReachedSurface(SurfaceY))
        {
            LeaveWater();
            return;
        }

        float dt = Dt;
        var p = BodyPosition;
        if (m_TimeEuler > 0f)
        {
            MoveBody(p + Up * (-0.1f * dt));
            return;
        }

        MoveBody(p + Up * (0.1f * speedFish * dt));
        // Without this lock each rising frame would restart the wait, and the rise would never
        // end.
        if (!lockMove)
        {
            lockMove = true;
            RestartSequence(PulseSequence());
        }
    }

    private IEnumerator PulseSequence()
    {
        SetPlayback(1f);
        yield return Yield.GetTime(Rng.Range(4, 8));
        // A draw of 5 sinks the body 0.5 units before the next rise.
        m_TimeEuler = Rng.Range(4, 8);
        if (lockMove)
        {
            SetPlayback(0.5f);
            lockMove = false;
        }

        ClearSequence();
    }
}
