using System.Collections;
using System.Numerics;
using Pawfathom.Game.Data;
using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Animation;
using Pawfathom.Platform.Diagnostics;
using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Physics;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Timing;

namespace Pawfathom.Game.FishAndHooks.Fish;

/// <summary>
/// What every fish in the dive shares: health and the hook that killed it, the speed cycle, the
/// status effects (frozen, shocked, slowed by light bullets) and the steering that keeps it in
/// its box of the sea and away from the cat's boat. Species decide each frame which steps to run.
/// A fish swims along its own −x axis; its body moves through its physics body.
/// </summary>
public abstract partial class MoveBase : Behaviour
{
    public const string AnimSwim = "swim";
    public const string AnimIdle = "idle";
    public const string AnimAttack = "attack";
    public const string AnimDie = "die";
    public const string AnimShock = "giatdien";
    public const string AnimFreeze = "freeze";

    private Vector2 _moveTarget;
    private bool _movePending;

    protected Sequence? _corouti;

    // Each fish keeps its own first-swim and death-shock routines and restarts them; they are made
    // with the fish, so a pooled fish's first dive makes nothing.
    private readonly StepPool<NumberedSteps> _swimStart;
    private readonly StepPool<NumberedSteps> _deathShock;

    // The Chens skill's closings this fish has asked for; room for a skill's length at 60 frames a second.
    private readonly ChensClosings _chensClosings;

    protected MoveBase()
    {
        _swimStart = new StepPool<NumberedSteps>(() => new NumberedSteps(SwimStartStep), ready: 1);
        _deathShock = new StepPool<NumberedSteps>(() => new NumberedSteps(ShockDeathStep), ready: 1);
        _chensClosings = new ChensClosings(() => Shooter?.CloseSkillChens(), expected: (int)(ChensClosings.Delay * 60) + 8);
    }

    /// <summary>The round this fish swims in, handed over when the fish is let into the water.</summary>
    public IFishingRound? Round { get; set; }

    // The round that listed this fish as killed and is still owed its collection. It is handed
    // over once, as the fish leaves the water, so a catch is collected exactly once however the
    // fish goes (landed, eaten, put away with its pool).
    private IFishingRound? _catchOwedTo;

    /// <summary>The species of this template.</summary>
    public FishId id { get; set; }

    /// <summary>The projectile that killed the fish; the dead fish rides on its point.</summary>
    public IFishCarrier? _moneo { get; set; }

    public Rigidbody2D? m_rb { get; set; }

    public Collider2D? _col { get; set; }

    /// <summary>Current speed; the fish covers a tenth of it in world units per second.</summary>
    public float speedFish { get; set; }

    /// <summary>Current wander turn rate, degrees per second.</summary>
    public float eulerFish { get; set; }

    /// <summary>Distance from the cat point within which the fish steers away.</summary>
    public float radius { get; set; }

    /// <summary>Seconds until the wander direction changes (species also use it as a rest timer).</summary>
    public float m_TimeEuler { get; set; }

    /// <summary>Seconds of calm before the next slow phase may start.</summary>
    public float m_Spawn { get; set; }

    public float m_TimeSnow { get; set; }

    public float m_TimeLightning { get; set; }

    public float m_TimeLightbullets { get; set; }

    public SkeletonAnimation? FishRig { get; set; }

    /// <summary>A move sequence of the species is running.</summary>
    public bool lockMove { get; set; }

    public SceneObject? FXLightBullets { get; set; }

    /// <summary>The badge over a species never seen on this island.</summary>
    public SceneObject? NewFish { get; set; }

    public float health { get; set; }

    public bool isDead { get; set; }

    /// <summary>Wander direction: true turns counterclockwise.</summary>
    public bool isEuler { get; set; } = true;

    /// <summary>The picture faces left.</summary>
    public bool left { get; set; } = true;

    public bool slow { get; set; }

    public bool _snow { get; set; }

    public bool _lightning { get; set; }

    public bool _lightbullets { get; set; }

    /// <summary>Centre of the roaming box.</summary>
    public Vector2 TranformCenter { get; } = new(-3f, 0f);

    /// <summary>
    /// The highest the fish's middle may swim, so the whole fish stays under the waterline; the
    /// dive's templates set it from the size of the drawing. Without one the sea has no top.
    /// </summary>
    public float waterTop { get; set; } = float.PositiveInfinity;

    /// <summary>
    /// The oxygen a hook's touch costs the dive (negative), from the species file; 0 for a
    /// harmless fish, whose touch counts into the combo instead.
    /// </summary>
    public float shockPenalty { get; set; }

    /// <summary>Depth over which a fish that rises out of the sea fades before it is gone.</summary>
    public const float SurfaceFade = 0.8f;

    /// <summary>Where the cat's boat is; fish steer around it.</summary>
    public Vector2 CatPlayer { get; } = new(-7.2f, -1.6f);

    /// <summary>The species' cruising values, once the first activation has read them.</summary>
    public MoveData? Data { get; private set; }

    /// <summary>The running animation sequence of the species, if any.</summary>
    public Sequence? AnimationSequence => _corouti;

    public bool IsDead => isDead;

    /// <summary>The fish's angle in [0, 360).</summary>
    public float Angle
    {
        get => FishAngles.Normalize(SceneObject.LocalRotation);
        set => SceneObject.LocalRotation = FishAngles.Normalize(value);
    }

    /// <summary>Where the fish is, counting a body move asked for this frame and not yet stepped.</summary>
    public Vector2 BodyPosition => _movePending ? _moveTarget : SceneObject.Position;

    protected static float Dt => Time.DeltaTime;

    /// <summary>The cat in the boat, as this fish's round sees it.</summary>
    protected IBoatCat? Shooter => Round?.Cat;

    protected override void OnEnable()
    {
        _movePending = false;
        left = true;
        lockMove = false;
        slow = _snow = _lightning = _lightbullets = false;
        isDead = false;
        isEuler = true;
        if (_col is { Enabled: false })
        {
            _col.Enabled = true;
        }

        // Nobody keeps this one, so the engine may reuse its sequence object.
        RunSequence(RsAnim());
        health = SpeciesHealth() ?? health;
        SceneObject.LocalScale = Vector2.One;
        // A spawn row near the top still puts the whole of a big fish under the waterline.
        if (SceneObject.Position.Y > waterTop)
        {
            SceneObject.Position = SceneObject.Position with { Y = waterTop };
        }

        if (FishRig is not null)
        {
            FishRig.Alpha = 1f;
        }

        if (NewFish is not null && NewFish.LocalScale.X < 0f)
        {
            NewFish.LocalScale = new Vector2(-NewFish.LocalScale.X, NewFish.LocalScale.Y);
        }

        MarkAlbum();
    }

    protected override void Start()
    {
        m_rb = SceneObject.GetComponent<Rigidbody2D>();
        Data = Round?.Movement(id);
        if (Data is null)
        {
            Log.Warning($"Fish {id} has no movement record; it keeps its template's speed.");
        }
        else
        {
            speedFish = Data.SpeedFish;
            eulerFish = Data.EulerAnglesFish;
            radius = Data.RadiusAIMove;
        }

        health = SpeciesHealth() ?? health;
        m_TimeEuler = Rng.Range(3, 7);
        m_TimeLightning = 1.5f;
        m_TimeLightbullets = 3f;
        m_Spawn = Rng.Range(10f, 40f);
        m_TimeSnow = 3f;
    }

    protected override void FixedUpdate() => _movePending = false;

    /// <summary>The fish leaves the water: a kill still owed is collected, then the species lets go of what it holds.</summary>
    protected sealed override void OnDisable()
    {
        var owed = _catchOwedTo;
        _catchOwedTo = null;
        owed?.CollectFish(this);
        OnLeaveWater();
    }

    /// <summary>What a species lets go of as it leaves the water.</summary>
    protected virtual void OnLeaveWater()
    {
    }

    /// <summary>A round listed this fish as killed; the fish reports its collection to it when it leaves the water.</summary>
    public void OweCatchTo(IFishingRound round) => _catchOwedTo = round;

    /// <summary>A hook's damage; returns what is left of it (negative when the fish survived).</summary>
    public float OnHealth(int damage, IFishCarrier hook)
    {
        float h = health;
        health = h - damage;
        if (h - damage <= 0f)
        {
            _moneo = hook;
            EventDead();
        }

        return damage - h;
    }

    /// <summary>The large net's touch: a fish it can hold stops touching anything. It never kills.</summary>
    public void OnHealthNet(int damage)
    {
        if (health > damage)
        {
            return;
        }

        if (_col is not null)
        {
            _col.Enabled = false;
        }
    }

    /// <summary>The fish dies; species add their death animation.</summary>
    public virtual void EventDead() => MarkDead();

    private void MarkDead()
    {
        isDead = true;
        if (_col is not null)
        {
            _col.Enabled = false;
        }
    }

    /// <summary>The death of most fish: the light-bullet glow goes out and the fish rolls belly-up.</summary>
    protected void CommonDeath()
    {
        if (FXLightBullets is { ActiveSelf: true })
        {
            FXLightBullets.SetActive(false);
        }

        MarkDead();
        Play(AnimDie, false);
    }

    /// <summary>The death of rays and jellyfish: a last shock, then the roll.</summary>
    protected void ShockDeath()
    {
        MarkDead();
        RestartSequence(ShockDeathSequence());
    }

    private IEnumerator ShockDeathSequence() => _deathShock.Take().Restart();

    // A shock played once, 0.333 s, then the roll; the fish's animation sequence is over after it.
    private object? ShockDeathStep(int step)
    {
        if (step == 0)
        {
            Play(AnimShock, false);
            return Yield.GetTime(0.333f);
        }

        Play(AnimDie, false);
        ClearSequence();
        return StepRoutine.End;
    }

    /// <summary>Plays "swim" looping once the frame that activated the fish has ended.</summary>
    public IEnumerator RsAnim() => _swimStart.Take().Restart();

    private object? SwimStartStep(int step)
    {
        if (step == 0)
        {
            return Yield.EndFrame;
        }

        Play(AnimSwim, true);
        return StepRoutine.End;
    }

    /// <summary>Plays a rig animation on track 0 (with a reused track entry: no caller keeps it).</summary>
    public bool Play(string name, bool loop) => FishRig?.AnimationState.Play(0, name, loop) ?? false;

    /// <summary>Sets the rig's playback speed.</summary>
    public void SetPlayback(float speed)
    {
        if (FishRig is not null)
        {
            FishRig.TimeScale = speed;
        }
    }

    /// <summary>Stops the species' animation sequence and runs <paramref name="routine"/> in its place.</summary>
    protected void RestartSequence(IEnumerator routine)
    {
        StopSequence(_corouti);
        _corouti = null;
        _corouti = StartSequence(routine);
        if (!_corouti.IsRunning)
        {
            _corouti = null;
        }
    }

    /// <summary>Ends the species' animation sequence from inside it.</summary>
    protected void ClearSequence() => _corouti = null;

    /// <summary>Asks the body to move to <paramref name="target"/> at the next physics step.</summary>
    protected void MoveBody(Vector2 target)
    {
        if (!SceneObject.ActiveInHierarchy)
        {
            return;
        }

        // A living fish never breaks the surface; a dead one goes where its hook takes it.
        if (!isDead && target.Y > waterTop)
        {
            target = new Vector2(target.X, waterTop);
        }

        if (m_rb is null || !m_rb.IsLive)
        {
            SceneObject.Position = target;
            return;
        }

        m_rb.MovePosition(target);
        _moveTarget = target;
        _movePending = true;
    }

    /// <summary>Puts the fish at <paramref name="position"/> now, dropping any pending body move.</summary>
    protected void PlaceAt(Vector2 position)
    {
        _movePending = false;
        if (m_rb is not null)
        {
            m_rb.Position = position;
        }
        else
        {
            SceneObject.Position = position;
        }
    }

    /// <summary>A dead fish hangs on the point of the projectile that killed it.</summary>
    protected void FollowCarrier()
    {
        var point = _moneo?.pointFish;
        if (point is not null)
        {
            PlaceAt(point.Position);
        }
    }

    /// <summary>
    /// For fish that rise until they leave: true once the fish has reached <paramref name="exitY"/> or
    /// its top of the water, whichever is lower; on the way it fades over the last stretch.
    /// </summary>
    protected bool ReachedSurface(float exitY)
    {
        float top = MathF.Min(exitY, waterTop);
        float y = SceneObject.Position.Y;
        if (FishRig is not null && float.IsFinite(waterTop))
        {
            FishRig.Alpha = Math.Clamp((top - y) / SurfaceFade, 0f, 1f);
        }

        return y >= top;
    }

    /// <summary>Sends the fish back to its pool and tells its round it is out of the water.</summary>
    protected void LeaveWater()
    {
        SceneObject.SetActive(false);
        Round?.LeftWater(SceneObject);
    }

    private float? SpeciesHealth()
    {
        var control = GameControl.Instance;
        if (control is null || (int)id >= control.inputFish.Fishes.Count)
        {
            return null;
        }

        return control.GetInfoFish(id).Health;
    }

    // Every fish entering the water counts this island's clownfish as caught (a big catch stays
    // big), and the badge shows over a species the island has never shown.
    private void MarkAlbum()
    {
        var control = GameControl.Instance;
        string? island = Round?.IslandName ?? control?.IslandName;
        if (control is null || string.IsNullOrEmpty(island))
        {
            NewFish?.SetActive(false);
            return;
        }

        var nemo = GameData.GetStateFishCollection(island, FishId.Nemo);
        if (nemo != CollectionState.BigCaught && nemo != CollectionState.Caught)
        {
            GameData.SetStateFishCollection(island, FishId.Nemo, CollectionState.Caught);
        }

        NewFish?.SetActive(GameData.GetStateFishCollection(island, id) == CollectionState.Hide);
    }
}
