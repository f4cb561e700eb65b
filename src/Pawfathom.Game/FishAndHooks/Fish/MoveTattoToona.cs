/*
 * Steers a large fish and lets it swallow small ones. While it lives, Update steers first and then
 * calls Swallow, which sweeps a circle along the body, takes MoveNormal prey out of the water and
 * starts EatSequence. Once dead it only follows its carrier.
 */
using System.Collections;
using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Physics;

namespace Pawfathom.Game.FishAndHooks.Fish;

/// <summary>A large fish that swallows the ordinary small fish in front of it. Shells spare it.</summary>
public sealed class MoveTattoToona : MoveBase
{
    private readonly List<RaycastHit2D> _hits = new(8);

    /// <summary>Radius of the swallowing sweep.</summary>
    public float eatRadius { get; set; } = 0.5f;

    /// <summary>Length of the sweep.</summary>
    public float dis { get; set; } = 1f;

    public LayerMask layerMask { get; set; } = LayerMask.All;

    public bool eat { get; set; }

    protected override void Update()
    {
        if (isDead)
        {
            FollowCarrier();
            return;
        }

        float dt = Dt;
        m_Spawn -= dt;
        m_TimeEuler -= dt;
        Flip();
        SlowDownSpeed();
        MoveFishLarge();
        Swallow();
    }

    public override void EventDead()
    {
        base.EventDead();
        Play(AnimDie, false);
    }


    private void Swallow()
    {
        var p = SceneObject.Position;
        var r = SceneObject.Right;
        // The sweep starts one unit behind the body, so with the defaults the circle ends centred
        // on it, reaching 0.5 ahead.
        World.Physics.CircleCastAll(p - r, eatRadius, r, dis, layerMask, _hits);
        for (int i = 0; i < _hits.Count; i++)
        {
            var prey = _hits[i].Collider?.SceneObject.GetComponent<MoveNormal>();
            // Prey met again through a second collider is already inactive, so it is reported only
            // once.
            if (prey is null || !prey.SceneObject.ActiveInHierarchy)
            {
                continue;
            }

            prey.SceneObject.SetActive(false);
            Round?.LeftWater(prey.SceneObject);
            AudioManager.Instance?.Play(SoundType.FishButterflyEat);
            // A further catch restarts the bite, so swimming resumes 1.333 s after the last one.
            RestartSequence(EatSequence());
        }

        _hits.Clear();
    }

    private IEnumerator EatSequence()
    {
        Play(AnimAttack, false);
        yield return Yield.GetTime(1.333f);
        Play(AnimSwim, true);
        ClearSequence();
    }
}
