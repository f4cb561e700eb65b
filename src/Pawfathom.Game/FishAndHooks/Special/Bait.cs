using System.Numerics;
using Pawfathom.Game.Data;
using Pawfathom.Game.FishAndHooks.Hooks;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Timing;

namespace Pawfathom.Game.FishAndHooks.Special;

/// <summary>
/// A lure thrown to the touch. Once it lands it drifts sideways for three seconds, drawing fish
/// that come near, then vanishes.
/// </summary>
public sealed class Bait : Behaviour, IProjectile
{
    /// <summary>Seconds a landed bait stays.</summary>
    public const float LifeAfterLanding = 3f;

    /// <summary>World units per second of the landed bait's drift.</summary>
    public const float DriftSpeed = 1f;

    private float _timeDestroy;
    private StateBooster _stateBooster;

    // The cat that threw the bait; it is told when the bait leaves the water.
    private IHookShooter? _shooter;

    public BoosterId Id { get; set; } = BoosterId.Bait;

    public Vector2 TransformTarget { get; set; }

    /// <summary>Flight rate: the share of the remaining way covered per second.</summary>
    public int speed { get; set; } = 6;

    /// <summary>Still flying; fish only go for a bait that has landed.</summary>
    public bool Fire { get; private set; }

    public void Arm(IHookShooter? shooter, IFishingRound? round) => _shooter = shooter;

    protected override void OnEnable()
    {
        _stateBooster = StateBooster.Fire;
        _timeDestroy = LifeAfterLanding;
        Fire = true;
    }

    protected override void Update()
    {
        if (_stateBooster == StateBooster.Disappear)
        {
            Vanish();
            return;
        }

        float dt = Time.DeltaTime;
        if (Fire)
        {
            SceneObject.Position = HookRules.LerpToward(SceneObject.Position, TransformTarget, speed, dt);
            if (Vector2.Distance(SceneObject.Position, TransformTarget) < HookRules.ArriveDistance)
            {
                Fire = false;
            }

            return;
        }

        _timeDestroy -= dt;
        SceneObject.Position += SceneObject.Right * (DriftSpeed * dt);
        if (_timeDestroy <= 0f)
        {
            Vanish();
        }
    }

    protected override void OnDisable() => _shooter?.BaitGone(SceneObject);

    private void Vanish()
    {
        SceneObject.SetActive(false);
        _timeDestroy = LifeAfterLanding;
    }
}
