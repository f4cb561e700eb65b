using System.Collections;
using System.Numerics;
using Pawfathom.Game.Data;
using Pawfathom.Game.Dive.Boosters;
using Pawfathom.Game.FishAndHooks;
using Pawfathom.Game.FishAndHooks.Hooks;
using Pawfathom.Game.Flow;
using Pawfathom.Game.Home;
using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Animation;
using Pawfathom.Platform.Physics;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Timing;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Dive.Shooter;

/// <summary>
/// The player's side of a dive: the cat in the boat with its gun. It turns the pointer into an aim,
/// keeps the reload, fires the gun or the selected booster, applies the cats' skills and plays
/// the cat's animations from the drop into the sea to the climb out at the end.
/// </summary>
public sealed class ThrowHook : Singleton<ThrowHook>, IDiveShooter, IHookShooter
{
    /// <summary>Seconds of the drop into the sea that opens a dive.</summary>
    public const float DropTime = 3f;

    /// <summary>Seconds between two appearances of Chens's skill.</summary>
    public const float ChensInterval = ChensSkill.Interval;

    // The booster and cat-special projectiles, whatever the gun.
    private static readonly PoolId[] SpecialPools = { PoolId.Snow, PoolId.Bait, PoolId.LargeFishnet, PoolId.Lightning, PoolId.Lightbullets };

    private SequenceHandle _routine;
    private int _playingSince = -1;
    private readonly ShotFirer _firer;
    private readonly BoosterControl _boosters;
    private readonly ShooterAim _aim;
    private readonly CatSequences _sequences;
    private readonly ChensSkill _chens = new();

    public ThrowHook()
    {
        Rig = new CatRig(() => anim, () => SkinGun, () => Context);
        _firer = new ShotFirer(this);
        _boosters = new BoosterControl(this);
        _aim = new ShooterAim(this);
        _sequences = new CatSequences(this);
    }

    /// <summary>Aim markers by booster: the gun's, bait, net, snow.</summary>
    public List<SpriteRenderer> Target { get; } = new();

    /// <summary>The gun's marker as it looks over open water, and over a fish (another shape, not only another colour).</summary>
    public Sprite? TargetOpen { get; set; }

    public Sprite? TargetOnFish { get; set; }

    /// <summary>Whether the scene holds hook templates; only then does the gun start loaded after the drop.</summary>
    public bool HasHookTemplate { get; set; } = true;

    /// <summary>The gun's muzzle: every projectile starts there.</summary>
    public SceneObject? WeaponsCat { get; set; }

    public Template? SkillChens { get; set; }
    public SceneObject? IconLinghtning { get; set; }
    public SceneObject? IconLightBullet { get; set; }
    public SceneObject? IconFire { get; set; }
    public SceneObject? _skillChens => _chens.SkillObject;

    /// <summary>The gun is loaded.</summary>
    public bool allowShoot { get; set; } = true;

    /// <summary>The cat is stunned, as its sequences keep it.</summary>
    public bool Shockwave => _sequences.Stunned;

    public SkeletonAnimation? anim { get; set; }

    public Image? fillbait { get => _boosters.fillbait; set => _boosters.fillbait = value; }
    public Image? fillnet { get => _boosters.fillnet; set => _boosters.fillnet = value; }
    public Image? fillsnow { get => _boosters.fillsnow; set => _boosters.fillsnow = value; }

    // Each booster button's rest after a shot, kept by the booster control.
    public float _timebait { get => _boosters.Cooldown(BoosterId.Bait); set => _boosters.SetCooldown(BoosterId.Bait, value); }
    public float _timenet { get => _boosters.Cooldown(BoosterId.FishNet); set => _boosters.SetCooldown(BoosterId.FishNet, value); }
    public float _timesnow { get => _boosters.Cooldown(BoosterId.Snow); set => _boosters.SetCooldown(BoosterId.Snow, value); }

    public float m_timeShot { get; set; }
    public float TimeShot { get; set; }
    public LayerMask layerFish { get; set; } = LayerMask.All;

    /// <summary>Seconds until Chens's skill appears, kept by the skill.</summary>
    public float m_TimeChens
    {
        get => _chens.Clock;
        set => _chens.Clock = value;
    }

    /// <summary>The last aim the gun took, kept by the aim.</summary>
    public Vector2 LastMousePos => _aim.LastAim;

    /// <summary>Shots counted towards the cat's charged skill shot, kept by the firer.</summary>
    public int numberShot
    {
        get => _firer.numberShot;
        set => _firer.numberShot = value;
    }

    /// <summary>The booster the next shot fires (none for the gun), kept by the booster control.</summary>
    public BoosterId boosterId
    {
        get => _boosters.Selected;
        set => _boosters.Selected = value;
    }

    public SceneObject? FxSnow { get; set; }
    public SceneObject? IconEndGame { get; set; }
    public CameraShake? cameraShake { get; set; }
    public IDiveHud? uiManage { get; set; }

    public CatSkinId SkinCat { get; private set; }
    public GunSkinId SkinGun { get; private set; }

    /// <summary>A booster button is toggled on.</summary>
    public bool isEnable
    {
        get => _boosters.IsEnabled;
        set => _boosters.IsEnabled = value;
    }

    /// <summary>The boosters' selection, buttons and clocks.</summary>
    public BoosterControl Boosters => _boosters;

    /// <summary>Baits in the water; fish look here for something to chase.</summary>
    public List<SceneObject> Bait { get; } = new(4);

    public GameStateCat gameState { get; set; }

    /// <summary>The point the cat's arm aims the gun at.</summary>
    public SceneObject? bonePos { get; set; }

    public bool _isInput { get; private set; }

    public float damage { get; set; }
    public float speedB { get; set; }
    public float lengthB { get; set; }

    /// <summary>The length the next large net is thrown to, kept by the firer.</summary>
    public float lengthFishNet
    {
        get => _firer.lengthFishNet;
        set => _firer.lengthFishNet = value;
    }

    /// <summary>Hook head picture and rope texture of the gun at its level.</summary>
    public Sprite? icon { get; set; }
    public Sprite? _material { get; set; }

    /// <summary>The projectile fired last.</summary>
    public WeaponBase? _wp => _firer.LastShot;

    public BoosterPanel? boosterPanel { get; set; }

    /// <summary>Skins of the cat holding a booster: bait, net, snow.</summary>
    public List<string> skinSung { get; } = new() { "Bait", "FishNet", "Snow" };

    public bool soundChens => _chens.IsUp;

    public CatRig Rig { get; }

    public Vector2 BulletHeadPosition => WeaponsCat?.Position ?? SceneObject.Position;

    /// <summary>True once the dive set-up ran.</summary>
    public bool IsSetUp { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        gameState = GameStateCat.Began;
        isEnable = false;
        if (LoadingManager.HasInstance)
        {
            LoadingManager.Instance.AddCallBackEndLoading(SetUpDive);
        }
    }

    protected override void OnEnable()
    {
        allowShoot = false;
        _sequences.ClearStun();
        numberShot = 0;
    }

    protected override void Start()
    {
        AttachToDive();
        cameraShake ??= MainCameraShake();
        // A dive scene run without the loading flow (a test bench) starts at once.
        if (!LoadingManager.HasInstance && !IsSetUp)
        {
            SetUpDive();
        }
    }

    /// <summary>Takes the cat, gun and their values for this dive and drops the cat into the sea.</summary>
    public void SetUpDive()
    {
        IsSetUp = true;
        AttachToDive();
        var control = Context.Control;
        // The round's setup; a cat without a round (a bench) dives with the stored choice.
        var setup = Round?.Setup ?? DiveSetup.FromChoice(control);
        SkinCat = setup.Cat;
        SkinGun = setup.Gun;
        if (control is not null)
        {
            damage = control.GetDamagePropertyGun;
            speedB = control.GetRopeSpeedPropertyGun;
            lengthB = control.GetLengthPropertyGun * 8f;
            TimeShot = control.GetSpeedPropertyHero;
            _material = World.Assets.GetSprite(control.GetMaterial(SkinGun));
            icon = World.Assets.GetSprite(control.GetIconWeaponLevel(SkinGun));
        }

        if (anim is not null)
        {
            anim.SkeletonDataName = "cat_" + SkinCat;
        }

        PrepareShotPools();
        lengthFishNet = ShotRules.StartNetLength;
        _chens.SetUp(SkillChens);

        RunRoutine(_sequences.Drop());
        if (HasHookTemplate)
        {
            m_timeShot = TimeShot;
        }

        Rig.PutGun(SkinGun);
        Rig.PutBullet(SkinGun);
    }

    /// <summary>
    /// Builds the projectiles this dive can fire while it loads: the gun's hooks (and the Predator's
    /// children) and every booster and cat special, so the first shot of each makes nothing mid-play.
    /// </summary>
    private void PrepareShotPools()
    {
        var pools = Round?.Pools;
        if (pools is null)
        {
            return;
        }

        var gun = GunTable.Of(SkinGun).Pool;
        pools.Prepare(gun);
        if (gun == PoolId.Predator)
        {
            pools.Prepare(PoolId.ChildPredator);
        }

        foreach (var special in SpecialPools)
        {
            pools.Prepare(special);
        }
    }

    /// <summary>The round this cat fishes for: its projectiles are armed with it.</summary>
    public AISpawners? Round { get; private set; }

    /// <summary>The game's services, as the round was handed them (a cat built without a round takes the world's).</summary>
    public GameContext Context => Round?.Context ?? (_context ??= GameContext.FromWorld());

    private GameContext? _context;

    /// <summary>
    /// The dive scene's builder hands the cat the round it fishes for. The cat makes itself known
    /// to the round when it starts, as before, so the round's clocks wait for its drop.
    /// </summary>
    public void JoinDive(AISpawners round) => Round = round;

    /// <summary>
    /// The dive and its fish see the cat through its controller; the cat arms its shots with the
    /// dive. A cat built on its own (a test bench) joins the round already in the scene.
    /// </summary>
    private void AttachToDive()
    {
        var spawners = Round ?? AISpawners.Instance;
        if (spawners is not null)
        {
            spawners.shooter = this;
            Round = spawners;
        }
    }

    /// <summary>The shake a shock or a shell's impact runs on its own projectile.</summary>
    public IEnumerator? ShakeCamera(float duration, float magnitude) => cameraShake?.Shake(duration, magnitude);

    /// <summary>A bait has left the water: fish stop looking at it.</summary>
    public void BaitGone(SceneObject bait) => Bait.Remove(bait);

    /// <summary>True while a bait is still on its way; fish only go for landed ones.</summary>
    public bool IsBaitFlying(SceneObject bait) => bait.GetComponent<FishAndHooks.Special.Bait>()?.Fire ?? false;

    protected override void Update()
    {
        if (gameState != GameStateCat.Playing)
        {
            return;
        }

        float dt = Time.DeltaTime;
        _boosters.Tick(dt);
        Rig.ShowLandingNet((uiManage ?? Round?.uiManage)?.NumberFish ?? 0);
        if (SkinCat == CatSkinId.Chens)
        {
            _chens.Tick(dt, Context.Audio);
        }

        if (_isInput)
        {
            _aim.Follow(allowShoot);
        }

        if (!allowShoot)
        {
            m_timeShot -= dt;
            if (m_timeShot <= 0f)
            {
                allowShoot = true;
                if (boosterId != BoosterId.None)
                {
                    _boosters.DressForBooster();
                }
            }
        }
    }

    /// <summary>The finger (mouse button) went down on the water.</summary>
    public void InputDown()
    {
        if (gameState != GameStateCat.Playing)
        {
            return;
        }

        _isInput = true;
        var marker = CurrentMarker();
        if (allowShoot && marker is not null)
        {
            marker.SceneObject.Position = _aim.PointerWorld();
        }
    }

    /// <summary>The aim is let go without a shot (something came over the dive while it was held).</summary>
    public void CancelAim()
    {
        _isInput = false;
        CurrentMarker()?.SceneObject.SetActive(false);
    }

    /// <summary>The finger was lifted: fire, unless the gun is still reloading.</summary>
    public void PointerUp()
    {
        if (gameState != GameStateCat.Playing)
        {
            return;
        }

        if (_isInput && allowShoot)
        {
            // A press and a release in one frame: the aim has not followed the pointer yet.
            _aim.Follow(true);
        }

        _isInput = false;
        CurrentMarker()?.SceneObject.SetActive(false);
        if (!allowShoot)
        {
            return;
        }

        allowShoot = false;
        bool sven = false;
        var spawners = Round;
        float used = spawners?.RatioCostOxygen() ?? 0f;
        m_timeShot = ShotRules.ReloadTime(SkinCat, TimeShot, used);
        if (SkinCat == CatSkinId.Sven)
        {
            sven = (spawners?.OxiLate() ?? 1f) <= 0.5f;
        }

        var aim = LastMousePos;
        var muzzle = BulletHeadPosition;
        _boosters.PutAwayIfSpent();
        AnimAttack();
        if (boosterId != BoosterId.None)
        {
            _firer.BoosterShot(boosterId, muzzle, aim);
            return;
        }

        _firer.NormalShot(muzzle, aim, sven);
    }

    public void ButtonBait() => _boosters.Press(BoosterId.Bait);

    public void ButtonNet() => _boosters.Press(BoosterId.FishNet);

    public void ButtonSnow() => _boosters.Press(BoosterId.Snow);

    internal void PutTinyHead()
    {
        if (SkinCat == CatSkinId.Tiny && (Round?.OxiLate() ?? 1f) <= 0.5f)
        {
            Rig.PutBigHead();
        }
    }

    /// <summary>The cat holds the gun of this dive again.</summary>
    public void ResetAnim()
    {
        var control = Context.Control;
        if (control is not null)
        {
            Rig.ApplySkin(control.GetWeaponSkin(SkinGun));
        }

        Rig.PutGun(SkinGun);
        PutTinyHead();
        Rig.Play(CatRig.IdleWater, true);
        Rig.PutBullet(SkinGun);
    }

    /// <summary>The gun loads again in <paramref name="seconds"/>.</summary>
    internal void ReloadIn(float seconds) => m_timeShot = seconds;

    /// <summary>The cat is in the water: the player may shoot.</summary>
    internal void BeginPlaying()
    {
        gameState = GameStateCat.Playing;
        _playingSince = World.Time.FrameCount;
    }

    /// <summary>
    /// A press now may start an aim: the cat plays, and not only since this frame (the press that
    /// skipped the flight, or one held through the drop, is no aim).
    /// </summary>
    public bool TakesAim => gameState == GameStateCat.Playing && World.Time.FrameCount != _playingSince;

    /// <summary>The flight was skipped: the cat is in the water at once, where the drop's end leaves it.</summary>
    public void FinishDrop()
    {
        if (gameState != GameStateCat.Began || !IsSetUp)
        {
            return;
        }

        StopRoutine();
        _sequences.Land();
    }

    /// <summary>The running cat sequence has ended by itself.</summary>
    internal void ClearRoutine() => _routine = default;

    /// <summary>Runs one cat animation sequence, stopping the one running.</summary>
    private void RunRoutine(IEnumerator routine)
    {
        StopRoutine();
        var started = RunSequence(routine);
        if (started.IsRunning)
        {
            _routine = started;
        }
    }

    private void StopRoutine()
    {
        StopSequence(_routine);
        _routine = default;
    }

    /// <summary>The swing of the last shot is stopped before the next one is asked for, so its swing can be reused.</summary>
    private void AnimAttack()
    {
        StopRoutine();
        RunRoutine(_sequences.Attack());
    }

    /// <summary>A ray or jellyfish shocked the cat.</summary>
    public void Sock() => RunRoutine(_sequences.Stun());

    /// <summary>Closes Chens's skill five seconds after it is started (fish under the skill keep their own closings, see <see cref="CloseSkillChens"/>).</summary>
    public IEnumerator TimeSkillChens()
    {
        yield return Yield.GetTime(5f);
        CloseSkillChens();
    }

    /// <summary>The skill object goes and the 15 s count starts again.</summary>
    public void CloseSkillChens() => _chens.Close();

    /// <summary>The dive is over: the gun is put away and the cat climbs out.</summary>
    public void EndGame()
    {
        allowShoot = false;
        CurrentMarker()?.SceneObject.SetActive(false);
        gameState = GameStateCat.Over;
        if (cameraShake is not null)
        {
            RunSequence(cameraShake.Shake(0.1f, 0.1f));
        }

        IconEndGame?.SetActive(true);
        EventNames.LogEndGame(Round?.Setup ?? DiveSetup.FromChoice(Context.Control), Round?.Relaxed ?? false);
        MyTween.After(2f, () =>
        {
            StopRoutine();
            IconEndGame?.SetActive(false);
            IconFire?.SetActive(false);
            IconLinghtning?.SetActive(false);
            IconLightBullet?.SetActive(false);
            Rig.Play(CatRig.Up, false);
        });
    }

    /// <summary>The shake on the main camera, put there the first time a shooter needs it.</summary>
    private static CameraShake? MainCameraShake()
    {
        var camera = Camera.Main;
        if (camera is null)
        {
            return null;
        }

        return camera.SceneObject.GetComponent<CameraShake>() ?? camera.SceneObject.AddComponent<CameraShake>();
    }

    internal SpriteRenderer? CurrentMarker()
    {
        int index = (int)boosterId;
        return (uint)index < (uint)Target.Count ? Target[index] : null;
    }
}
