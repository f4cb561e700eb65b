namespace Pawfathom.Game.FishAndHooks.Fish;

/// <summary>The status effects of the special shells and their count-down each frame.</summary>
public abstract partial class MoveBase
{
    /// <summary>Frozen for 3 seconds.</summary>
    public void OnEventSnow()
    {
        _snow = true;
        m_TimeSnow = 3f;
        Play(AnimFreeze, true);
    }

    /// <summary>Shocked for 1.5 seconds; a frozen fish keeps its ice.</summary>
    public void OnEventLightning()
    {
        _lightning = true;
        m_TimeLightning = 1.5f;
        if (!_snow)
        {
            Play(AnimShock, true);
        }
    }

    /// <summary>Slowed for 1.5 seconds: it creeps straight ahead.</summary>
    public void OnEventLightBullet()
    {
        _lightbullets = true;
        m_TimeLightbullets = 1.5f;
        FXLightBullets?.SetActive(true);
        if (!_snow && !_lightning)
        {
            SetPlayback(0.2f);
        }
    }

    /// <summary>
    /// The head of a species' frame update. A dead fish rides its hook. Otherwise the timers run
    /// down, and a frozen or shocked fish holds still for the frame (also the frame its effect
    /// ends in); a fish under light bullets creeps at 0.2 units per second whatever else holds
    /// it. Returns true when the fish must not swim this frame.
    /// </summary>
    protected bool StatusStep()
    {
        if (isDead)
        {
            FollowCarrier();
            return true;
        }

        float dt = Dt;
        m_Spawn -= dt;
        m_TimeEuler -= dt;
        bool held = HoldForIceAndShock(dt);

        if (_lightbullets)
        {
            m_TimeLightbullets -= dt;
            if (m_TimeLightbullets > 0f)
            {
                MoveBody(BodyPosition + Forward * (0.2f * dt));
                return true;
            }

            FXLightBullets?.SetActive(false);
            _lightbullets = false;
            if (!_snow && !_lightning)
            {
                SetPlayback(1f);
            }

            m_Spawn = 0f;
        }

        return held;
    }

    /// <summary>Counts down freeze and shock; true while either held the fish this frame.</summary>
    protected bool HoldForIceAndShock(float dt)
    {
        bool held = false;
        if (_snow)
        {
            m_TimeSnow -= dt;
            if (m_TimeSnow <= 0f)
            {
                _snow = false;
                Play(_lightning ? AnimShock : AnimSwim, true);
                m_Spawn = 0f;
            }

            held = true;
        }

        if (_lightning)
        {
            m_TimeLightning -= dt;
            if (m_TimeLightning <= 0f)
            {
                _lightning = false;
                if (!_snow)
                {
                    Play(AnimSwim, true);
                }

                m_Spawn = 0f;
            }

            held = true;
        }

        return held;
    }
}
