using System.Numerics;
using Pawfathom.Game.Data;
using Pawfathom.Game.FishAndHooks.Fish;
using Pawfathom.Game.FishAndHooks.Hooks;
using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Physics;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Timing;

namespace Pawfathom.Game.FishAndHooks.Special;

/// <summary>
/// A shell that flies to the touch and bursts there, freezing, electrocuting or slowing every fish
/// in a strip along its own x axis. It deals no damage. Its flight and its effect's lifetime are
/// counted in physics steps, so they take the same game time at any frame rate.
/// </summary>
public sealed class SpecialAmmo : Behaviour, IProjectile
{
    private readonly List<RaycastHit2D> _hits = new(16);
    private float _timeDestroy;

    // The cat that fired the shell; its view shakes at the impact.
    private IHookShooter? _shooter;

    public SpecialBullet Id { get; set; }

    public Vector2 TransformTarget { get; set; }

    /// <summary>Flight rate: the share of the remaining way covered per second.</summary>
    public int speed { get; set; } = 10;

    /// <summary>Still flying.</summary>
    public bool File { get; private set; }

    public List<SceneObject> listca { get; } = new();

    /// <summary>Radius of the blast's sweep.</summary>
    public float radius { get; set; } = 1.2f;

    /// <summary>Length of the blast's sweep.</summary>
    public float dis { get; set; } = 1f;

    /// <summary>The blast's picture.</summary>
    public SceneObject? FX { get; set; }

    /// <summary>The flying shell's picture.</summary>
    public SceneObject? snow { get; set; }

    public LayerMask layerMask { get; set; } = LayerMask.All;

    public void Arm(IHookShooter? shooter, IFishingRound? round) => _shooter = shooter;

    protected override void OnEnable()
    {
        _timeDestroy = 1f;
        File = true;
        FX?.SetActive(false);
        snow?.SetActive(true);
    }

    protected override void Update()
    {
        float h = Time.FixedDeltaTime;
        if (!File)
        {
            _timeDestroy -= h;
            if (_timeDestroy <= 0f)
            {
                SceneObject.SetActive(false);
                _timeDestroy = 3f;
            }

            return;
        }

        SceneObject.Position = HookRules.LerpToward(SceneObject.Position, TransformTarget, speed, h);
        if (Vector2.Distance(SceneObject.Position, TransformTarget) < HookRules.ArriveDistance)
        {
            Impact();
        }
    }

    private void Impact()
    {
        AudioManager.Instance?.PlayCache(Id == SpecialBullet.Light ? SoundType.Raily : SoundType.BoosterIceAction);
        var shake = _shooter?.ShakeCamera(0.15f, 0.4f);
        if (shake is not null)
        {
            RunSequence(shake);
        }

        FX?.SetActive(true);
        snow?.SetActive(false);
        File = false;
        Blast();
    }

    private void Blast()
    {
        World.Physics.CircleCastAll(SceneObject.Position, radius, SceneObject.Right, dis, layerMask, _hits);
        foreach (var hit in _hits)
        {
            var fish = hit.Collider?.SceneObject.GetComponentInParent<MoveBase>();
            if (fish is null || !ShellEffect.Affects(Id, fish.id))
            {
                continue;
            }

            switch (Id)
            {
                case SpecialBullet.Lightning:
                    fish.OnEventLightning();
                    break;
                case SpecialBullet.Snow:
                    fish.OnEventSnow();
                    break;
                default:
                    fish.OnEventLightBullet();
                    break;
            }
        }

        _hits.Clear();
    }
}
