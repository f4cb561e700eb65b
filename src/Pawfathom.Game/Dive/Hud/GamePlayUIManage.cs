using Pawfathom.Game.Data;
using Pawfathom.Game.Dive.Results;
using Pawfathom.Game.Dive.Shooter;
using Pawfathom.Game.FishAndHooks.Hooks;
using Pawfathom.Game.Flow;
using Pawfathom.Game.Home;
using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Animation;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Timing;

namespace Pawfathom.Game.Dive.Hud;

/// <summary>
/// The dive scene's display, as the dive and its projectiles see it. It dresses the scene when
/// loading ends and hands each job to the part that owns it: the gauges (oxygen, waves, fish
/// brought back, the low-oxygen warning), the combo counter, the camera's flight down, the pause,
/// and at the end the results flow. What the dive earns is paid by its <see cref="DiveEarnings"/>.
/// </summary>
public sealed class GamePlayUIManage : SceneSingleton<GamePlayUIManage>, IDiveHud, IComboCounter
{
    // Authored
    public SceneObject? gameplay;
    public IDiveRound? aiSpawners;
    public SceneObject? throwHook;
    public SceneObject? Pause;
    public SceneObject? BGLevelInGame;
    public SkeletonAnimation? anim;
    public Camera? Camera;
    public SceneObject? canvas;

    public GamePlayUIManage()
    {
        Gauges = new DiveGauges(this, () => Context);
        Earnings = new DiveEarnings();
        Combos = new ComboCounter(Earnings, () => Setup.Cat, () => Context);
        Results = new ResultsFlow(this);
        Flight = new CameraFlight(() => Camera, () => canvas, () => Context);
        PauseMenu = new DivePause(this);
    }

    /// <summary>Oxygen, wave and fish counter bars, and the low-oxygen warning.</summary>
    public DiveGauges Gauges { get; }

    /// <summary>What this dive pays into the purse.</summary>
    public DiveEarnings Earnings { get; }

    public ComboCounter Combos { get; }

    /// <summary>The continue offer, the result board and the pay-out on screen.</summary>
    public ResultsFlow Results { get; }

    public CameraFlight Flight { get; }

    public DivePause PauseMenu { get; }

    /// <summary>Fish brought back in this dive; shown in the counter.</summary>
    public int NumberFish
    {
        get => Gauges.NumberFish;
        set => Gauges.NumberFish = value;
    }

    protected override void Awake()
    {
        base.Awake();
        if (!ReferenceEquals(Instance, this))
        {
            return;
        }

        if (LoadingManager.HasInstance)
        {
            LoadingManager.Instance.AddCallBackLoadData(DressScene);
            LoadingManager.Instance.AddCallBackEndLoading(Flight.Start);
        }

        Gauges.warring = false;
        HudTexts.Prepare();
        Camera ??= Camera.Main;
        AttachToDive();
    }

    /// <summary>The round this display shows; its own parts (the catch's show, the lesson) watch it through the display.</summary>
    public AISpawners? Round { get; private set; }

    /// <summary>The game's services, as the round was handed them (a display built without a round takes the world's).</summary>
    public GameContext Context => Round?.Context ?? (_context ??= GameContext.FromWorld());

    private GameContext? _context;

    /// <summary>The island, cat and gun of the dive shown: its round's (the stored choice while it has none).</summary>
    public DiveSetup Setup => Round?.Setup ?? DiveSetup.FromChoice(Context.Control);

    DiveSetup? IDiveHud.Setup => Setup;

    /// <summary>The cat of the round, when the dive has one.</summary>
    public ThrowHook? Shooter { get; private set; }

    private bool _handed;

    /// <summary>
    /// The dive scene's builder hands the display its round and cat. The display becomes the
    /// round's display when it wakes, as it always has.
    /// </summary>
    public void JoinDive(AISpawners round, ThrowHook? shooter)
    {
        _handed = true;
        Round = round;
        Shooter = shooter;
    }

    /// <summary>
    /// Becomes the display of its dive controller, unless that already has one. A display built
    /// without a round (a test bench) joins the round and the cat already in the scene.
    /// </summary>
    public void AttachToDive()
    {
        if (!_handed)
        {
            Round ??= AISpawners.Instance;
            Shooter ??= ThrowHook.Instance;
        }

        if (Round is not { } spawners)
        {
            return;
        }

        spawners.uiManage ??= this;
        aiSpawners ??= new SpawnersRound(spawners);
        if (Shooter is { } shooter)
        {
            throwHook ??= shooter.SceneObject;
            Gauges.cameraShake ??= shooter.cameraShake;
            anim ??= shooter.anim;
        }

        if (spawners.animControl is null && Results.result?.SceneObject.GetComponentInChildren<AnimControl>(true) is { } boat)
        {
            spawners.animControl = boat;
        }
    }

    protected override void OnEnable()
    {
        ShowIfHidden(aiSpawners?.SceneObject);
        ShowIfHidden(throwHook);
        ShowIfHidden(Pause);
        ShowIfHidden(gameplay);
    }

    protected override void Update()
    {
        Combos.Tick(Time.DeltaTime);
        PauseMenu.Tick(World.Input);
        if (Flight.Tick(World.Input))
        {
            // The cat's drop into the water is part of the same flourish.
            Shooter?.FinishDrop();
        }

        Results.Tick(World.Input);
    }

    /// <summary>Dresses the scene once its data is loaded: the cat, the counter bar, the island's sea; hides the HUD for the flight.</summary>
    public void DressScene()
    {
        AttachToDive();
        Camera ??= Camera.Main;
        Gauges.cameraShake ??= Camera?.SceneObject.GetComponent<CameraShake>();
        ShowMainCharacter();
        if (Context.Popups is { } popup)
        {
            popup.ShowInfo(true, false);
            popup.FindCamera();
        }

        int island = Setup.IslandIndex;
        if (island is >= 0 and <= 2 && DiveBackdrop.ShownOrTake(PoolId.Bg1 + island) is { } background)
        {
            BGLevelInGame = background;
        }

        BGLevelInGame?.SetActive(true);
        canvas?.SetActive(false);
    }

    /// <summary>Gives the boat's cat its rig and the chosen gun's skin.</summary>
    public void ShowMainCharacter()
    {
        if (anim is null || Context.Control is not { } control)
        {
            return;
        }

        var setup = Setup;
        anim.SkeletonDataName = control.GetCharacters(setup.Cat);
        anim.InitialSkinName = control.GetWeaponSkin(setup.Gun);
        if (anim.IsValid)
        {
            anim.Skeleton.SetBonesToSetupPose();
        }

        anim.Initialize(true);
    }

    public void UpdatefillAmountOxi(float t) => Gauges.UpdatefillAmountOxi(t);

    public void UpdateTextTimeOxi(string text) => Gauges.UpdateTextTimeOxi(text);

    public void UpdateFillAmountDay(float value) => Gauges.UpdateFillAmountDay(value);

    public void UpdateTextDay(int day) => Gauges.UpdateTextDay(day);

    /// <summary>A projectile hit a fish that counts towards the combo.</summary>
    public void Combo() => Combos.Hit();

    /// <summary>A projectile touched a ray or a jellyfish: the combo breaks.</summary>
    public void ResetCombo() => Combos.Break();

    /// <summary>The pause button: the game stops and the pause form opens.</summary>
    public void PauseBtn() => PauseMenu.Open();

    /// <summary>The first time the oxygen runs out: one chance to go on.</summary>
    public void ShowContinue(Callback oncomple) => Results.ShowContinue(oncomple);

    /// <summary>Play is over: the beat before the board ("Time's up!" on the quick pace); returns its seconds.</summary>
    public float TimeUp() => Results.TimeUp();

    /// <summary>The dive is over: the result screen comes up.</summary>
    public void Result(Callback onComplete) => Results.Result(onComplete);

    /// <summary>Records the catch, makes the result rows and pays the fish price.</summary>
    public void OnGameOver() => Results.OnGameOver();

    /// <summary>After the boat is in: the pay-out.</summary>
    public void ResultFishCoin() => Results.ResultFishCoin();

    /// <summary>The catch's coins fly into the counter.</summary>
    public void EffectCoin() => Results.EffectCoin();

    private static void ShowIfHidden(SceneObject? target)
    {
        if (target is { ActiveSelf: false })
        {
            target.SetActive(true);
        }
    }
}
