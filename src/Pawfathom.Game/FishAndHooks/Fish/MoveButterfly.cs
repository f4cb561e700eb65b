using System.Numerics;
using Pawfathom.Game.Toolkit;

namespace Pawfathom.Game.FishAndHooks.Fish;

/// <summary>
/// A small fish that dashes at fish being reeled in and swallows them, then rests its chase for
/// 3 seconds of chase time (faster the more killed fish there are).
/// </summary>
public sealed class MoveButterfly : MoveBase
{
    /// <summary>Has just eaten; the chase pauses.</summary>
    public bool _eat { get; set; }

    /// <summary>Chase time left in the pause.</summary>
    public float timeeat { get; set; } = 3f;

    // The handlers are made with the fish and signed up again at each entry into the water.
    private readonly Callback _onAttack;
    private readonly Callback _onCancel;

    // The round whose kills this butterfly listens to while it is in the water.
    private IFishingRound? _listeningTo;

    public MoveButterfly()
    {
        _onAttack = ButterflyAttack;
        _onCancel = CancelAttack;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _listeningTo = Round;
        if (_listeningTo is not null)
        {
            _listeningTo.ButterflyAttack.Add(_onAttack);
            _listeningTo.ButterflyCancel.Add(_onCancel);
        }
    }

    protected override void OnLeaveWater()
    {
        if (_listeningTo is not null)
        {
            _listeningTo.ButterflyAttack.Remove(_onAttack);
            _listeningTo.ButterflyCancel.Remove(_onCancel);
            _listeningTo = null;
        }
    }

    protected override void Update()
    {
        if (!StatusStep())
        {
            Move();
        }
    }

    public override void SkillMove()
    {
        Flip();
        FishDieEat();
        MoveBait();
        MoveFishSmall();
    }

    public override void EventDead() => CommonDeath();

    /// <summary>A fish was killed: show teeth, unless this one cannot move.</summary>
    public void ButterflyAttack()
    {
        if (isDead || _snow || _lightning || _lightbullets)
        {
            return;
        }

        Play(AnimAttack, true);
    }

    /// <summary>The last killed fish is landed: swim on, slowing back from the dash.</summary>
    public void CancelAttack()
    {
        speedFish = 30f;
        Play(AnimSwim, true);
    }

    /// <summary>
    /// The chase: turn at each killed fish in turn and swallow the one within reach. Swallowing
    /// takes the fish off the list being walked, so the walk re-reads its length every step.
    /// </summary>
    public void FishDieEat()
    {
        var round = Round;
        if (isDead || _snow || _lightning || _lightbullets || round is null || round.FishDie.Count == 0)
        {
            return;
        }

        float dt = Dt;
        var dying = round.FishDie;
        for (int i = 0; i < dying.Count; i++)
        {
            var killed = dying[i];
            if (_eat)
            {
                timeeat -= dt;
                if (timeeat <= 0f)
                {
                    _eat = false;
                }

                continue;
            }

            var p = BodyPosition;
            var k = killed.SceneObject.Position;
            Angle = FishAngles.TurnTowards(Angle, FishAngles.HeadingTo(p, k), 10f * dt);
            speedFish = 50f;
            if (Vector2.Distance(p, k) <= 0.5f)
            {
                AudioManager.Instance?.Play(SoundType.FishButterflyEat);
                killed.SceneObject.SetActive(false);
                _eat = true;
                timeeat = 3f;
            }
        }

        m_Spawn = 0f;
    }
}
