using System.Collections;
using System.Numerics;
using System.Runtime.InteropServices;
using Pawfathom.Game.Data;
using Pawfathom.Game.FishAndHooks.Fish;
using Pawfathom.Game.FishAndHooks.Rope;
using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Physics;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Timing;

namespace Pawfathom.Game.FishAndHooks.Hooks;

/// <summary>
/// A hook on a rope: it flies from the gun to its target, spends its damage budget on every living
/// fish it touches, keeps the ones it kills and is pulled back to the gun, where the catch is
/// landed. The Predator harpoons build on it. The gun arms it with the cat that fires it and the
/// round it fishes for; kills, landings and shocks are reported to those two.
/// </summary>
public class WeaponBase : Behaviour, IFishCarrier, IProjectile
{
    private static readonly Vector2 GatlingStartOffset = new(0.3f, -0.6f);
    private static readonly Vector2 GatlingRestOffset = new(0.3f, -0.2f);

    private SequenceHandle _routine;
    private readonly StepPool<HitFlash> _flashes;

    /// <summary>Authored booster kind of the template; nothing reads it.</summary>
    public BoosterId Id { get; set; }

    /// <summary>Flames shown while the hook carries StrokeTitan's charged shot.</summary>
    public SceneObject? VFXStroke { get; set; }

    /// <summary>Glow shown while the hook carries Sven's skill.</summary>
    public SceneObject? VFXSven { get; set; }

    public LineRenderer? lineRenderer { get; set; }

    /// <summary>The rope's texture, as the gun hands it over.</summary>
    public Sprite? material { get; protected set; }

    public List<RopeSegment> ropeSegments { get; } = new();

    public float ropeSegLen { get; set; } = 0.12f;

    public int segmentLength { get; set; } = 30;

    public float lineWidth { get; set; } = 0.06f;

    public Vector2 TransformTarget { get; set; }

    public float speed { get; set; }

    /// <summary>Damage budget left for this shot.</summary>
    public float attack { get; set; }

    public float MoneoLength { get; set; }

    public Collider2D? col { get; set; }

    public float speedback { get; set; }

    /// <summary>The gun's muzzle the hook comes back to.</summary>
    public SceneObject? originTf { get; set; }

    /// <summary>Where killed fish hang on the hook.</summary>
    public SceneObject? pointFish { get; set; }

    /// <summary>Where the rope is tied to the hook.</summary>
    public SceneObject? linePoint { get; set; }

    /// <summary>The rope's end near the gun.</summary>
    public Vector2 transformNets { get; set; }

    /// <summary>The hook head's picture.</summary>
    public SpriteRenderer? moneoColor { get; set; }

    protected Vector2 _pos;

    /// <summary>The fish this hook killed on this shot (room for a piercing run from the start, so a first catch makes no list).</summary>
    public List<MoveBase> listCa { get; } = new(8);

    protected State _state;

    public State FlightState => _state;

    /// <summary>The cat that fired this hook, handed over when the hook was armed.</summary>
    protected IHookShooter? Shooter { get; private set; }

    /// <summary>The round this hook fishes for, handed over when the hook was armed.</summary>
    protected IFishingRound? Round { get; private set; }

    /// <summary>The dive display's combo, when it keeps one.</summary>
    private IComboCounter? Combos => Round?.Combos;

    /// <summary>The pools of the round this projectile was armed with: its hit effect comes from them.</summary>
    internal ObjectPoolManager? RoundPools => Round?.Pools;

    public WeaponBase() => _flashes = new StepPool<HitFlash>(() => new HitFlash(this), ready: 1);

    /// <summary>Hands the hook the cat that fires it and the round it fishes for; the gun does this before it wakes the hook.</summary>
    public void Arm(IHookShooter? shooter, IFishingRound? round)
    {
        Shooter = shooter;
        Round = round;
    }

    // The gun of the cat that armed this projectile; one armed by no cat (a bench) takes the stored gun.
    private GunSkinId Gun => Shooter?.SkinGun ?? GameData.SkinGun;

    protected override void OnEnable()
    {
        var shooter = Shooter;
        var p = shooter is not null ? shooter.BulletHeadPosition : SceneObject.Position;
        transformNets = Gun == GunSkinId.Gatling ? p + GatlingStartOffset : p;
        if (col is not null)
        {
            col.Enabled = true;
        }

        listCa.Clear();
        SetRopeAlpha(1f);
        SetHeadAlpha(1f);
        _state = State.Fire;
        VFXStroke?.SetActive(false);
        VFXSven?.SetActive(false);
    }

    /// <summary>Arms the hook for a shot: budget, rope speed, length, the muzzle, the head picture and the rope texture.</summary>
    public void SetData(float damage, float speeds, float lenght, SceneObject? origin, Sprite? icon, Sprite? mate)
    {
        speed = speeds;
        attack = damage;
        MoneoLength = lenght;
        originTf = origin;
        if (moneoColor is not null)
        {
            moneoColor.Sprite = icon;
        }

        material = mate;
        if (lineRenderer is not null)
        {
            lineRenderer.Sprite = mate;
        }
    }

    /// <summary>This shot is StrokeTitan's charged one.</summary>
    public void SpecialBullet() => VFXStroke?.SetActive(true);

    /// <summary>This shot carries Sven's skill.</summary>
    public void SkillSeven() => VFXSven?.SetActive(true);

    /// <summary>One time step of the rope: free points move, then the relaxation passes with the ends pinned to the gun end and the hook.</summary>
    public virtual void Simulate()
    {
        // Nothing in play reads the rope, only its line does: a world no one looks at skips the solve.
        if (World.NeverDrawn)
        {
            return;
        }

        var end = linePoint is not null ? linePoint.Position : SceneObject.Position;
        RopeStep.Solve(CollectionsMarshal.AsSpan(ropeSegments), Time.DeltaTime, transformNets, end, ropeSegLen);
    }

    /// <summary>Hands the rope's points to its line, its ends tied to the gun end and the hook as they stand now.</summary>
    public virtual void DrawRope()
    {
        var line = lineRenderer;
        if (line is null)
        {
            return;
        }

        line.StartWidth = lineWidth;
        line.EndWidth = lineWidth;
        int count = Math.Min(segmentLength, ropeSegments.Count);
        line.SetPositionCount(count);
        for (int i = 0; i < count; i++)
        {
            line.SetPosition(i, ropeSegments[i].posNow);
        }

        if (count > 1)
        {
            line.SetPosition(0, transformNets);
            line.SetPosition(count - 1, linePoint is not null ? linePoint.Position : SceneObject.Position);
        }
    }

    protected override void OnTriggerEnter(Collider2D other)
    {
        // Contacts found in the same physics step can still arrive after the hook turned back.
        if (col is { Enabled: false } || _state == State.Back)
        {
            return;
        }

        var fish = other.SceneObject.GetComponentInParent<MoveBase>();
        if (fish is null || fish.isDead)
        {
            return;
        }

        if (GameControl.Instance is { } control)
        {
            control.SeeFish(Round?.IslandName ?? control.IslandName, fish.id);
        }

        attack = fish.OnHealth((int)attack, this);
        AnimVFX();

        var round = Round;
        switch (HookRules.Outcome(attack))
        {
            case HookOutcome.Survived:
                _state = State.Back;
                ChangeToBack();
                break;
            case HookOutcome.CaughtSpent:
                round?.CaughtFish(fish);
                listCa.Add(fish);
                _state = State.Back;
                ChangeToBack();
                break;
            default:
                round?.CaughtFish(fish);
                _state = State.Accelerate;
                listCa.Add(fish);
                if (Gun != GunSkinId.Predator)
                {
                    TransformTarget = HookRules.OnwardTarget(SceneObject.Position, TransformTarget);
                }

                break;
        }

        if (round is not null && round.OxygenLeft > HookRules.ShockOxygenFloor)
        {
            if (Shooter?.SkinCat == CatSkinId.Axe)
            {
                Combos?.Combo();
            }
            else
            {
                ColliderRay(fish);
            }
        }
    }

    /// <summary>A ray or jellyfish shocks the cat and costs oxygen; any other fish counts into the combo.</summary>
    protected void ColliderRay(MoveBase fish)
    {
        float penalty = fish.shockPenalty;
        if (penalty == 0f)
        {
            Combos?.Combo();
            return;
        }

        // The penalty is negative: the shock takes that much oxygen.
        Round?.SpendOxygen(-penalty);
        Combos?.ResetCombo();
        var shooter = Shooter;
        if (shooter is not null)
        {
            shooter.Sock();
            var shake = shooter.ShakeCamera(HookRules.ShockShakeDuration, HookRules.ShockShakeMagnitude);
            if (shake is not null)
            {
                RunSequence(shake);
            }
        }
    }

    /// <summary>Shows the hit effect at the hook for a moment; a new hit cuts the last one's flash short.</summary>
    protected void AnimVFX()
    {
        StopSequence(_routine);
        _routine = RunSequence(_flashes.Take().Restart());
    }

    /// <summary>The flash ran to its end.</summary>
    internal void HitFlashEnded() => _routine = default;

    /// <summary>The hook turns for home: it fades, stops touching anything and drops Sven's glow.</summary>
    public void ChangeToBack()
    {
        SetRopeAlpha(0.2f);
        SetHeadAlpha(0.2f);
        if (col is not null)
        {
            col.Enabled = false;
        }

        if (VFXSven is { ActiveSelf: true })
        {
            VFXSven.SetActive(false);
        }
    }

    /// <summary>One frame of the pull-back toward the muzzle, landing the catch on arrival.</summary>
    public virtual void MoveBack()
    {
        float dt = Time.DeltaTime;
        speedback = HookRules.PullBackSpeed(speedback, dt);
        var home = originTf is not null ? originTf.Position : SceneObject.Position;
        SceneObject.Position = Mathf.MoveTowards(SceneObject.Position, home, speedback * dt);
        if (SceneObject.Position == home)
        {
            OnBack();
        }
    }

    /// <summary>
    /// The hook is home: its fish leave the water (each reports its own collection as it goes) and
    /// are counted as brought back, and the hook returns to its pool.
    /// </summary>
    public virtual void OnBack()
    {
        var round = Round;
        if (round is not null && round.FishDie.Count > 0)
        {
            foreach (var fish in listCa)
            {
                fish.SceneObject.SetActive(false);
                round.RemoveFish(fish);
            }
        }

        SceneObject.SetActive(false);
    }

    /// <summary>The rope end near the gun drifts to its resting place beside the muzzle.</summary>
    protected void FollowOrigin(float dt)
    {
        if (originTf is null)
        {
            return;
        }

        var rest = originTf.Position;
        if (Shooter?.SkinGun == GunSkinId.Gatling)
        {
            rest += GatlingRestOffset;
        }

        transformNets = Mathf.MoveTowards(transformNets, rest, 2f * dt);
    }

    protected void SetRopeAlpha(float alpha)
    {
        if (lineRenderer is not null)
        {
            lineRenderer.Color = Color.White.WithAlpha(alpha);
        }
    }

    protected void SetHeadAlpha(float alpha)
    {
        if (moneoColor is not null)
        {
            moneoColor.Color = moneoColor.Color.WithAlpha(alpha);
        }
    }
}
