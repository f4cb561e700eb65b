using System.Numerics;
using Pawfathom.Game.Data;
using Pawfathom.Game.FishAndHooks;
using Pawfathom.Game.FishAndHooks.Fish;
using Pawfathom.Game.FishAndHooks.Hooks;
using Pawfathom.Game.Flow;
using Pawfathom.Game.Home;
using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Diagnostics;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Timing;

namespace Pawfathom.Game.Dive;

/// <summary>
/// One dive: its state, the oxygen reserve and its drain, the eight timed waves, the spawning of
/// fish at the authored points, the fish caught and brought back, three cats' passive effects and
/// the end of the dive. The clocks run only while the dive is <see cref="GameState.Playing"/>.
/// It is the round its fish and projectiles are handed and report to.
/// </summary>
public sealed partial class AISpawners : SceneSingleton<AISpawners>, IFishingRound
{
    /// <summary>The last wave with a clock; after it the dive stays in the next one until the oxygen ends.</summary>
    public const int LastTimedWave = 7;

    private GameState gameState;
    private DiveSetup? _setup;

    /// <summary>
    /// The island, cat and gun of this dive, as the dive's builder handed them. A round built
    /// without one (a test bench) takes the player's stored choice the first time it is asked.
    /// </summary>
    /// <summary>The game's services for this dive, handed by the dive's builder; a round built without them (a bench) takes the world's when first asked.</summary>
    public GameContext Context
    {
        get => _context ??= GameContext.FromWorld();
        set => _context = value;
    }

    private GameContext? _context;

    public DiveSetup Setup
    {
        get => _setup ??= DiveSetup.FromChoice(Context.Control);
        set => _setup = value;
    }

    public GameState State
    {
        get => gameState;
        set => gameState = value;
    }

    // ---- Authored ----
    public List<SceneObject> WaypointsSpawn { get; } = new();

    public List<SceneObject> WaypointsjellyFishSpawn { get; } = new();

    public SceneObject? WaypointsFinSpawn { get; set; }

    public List<SceneObject> WaypointsSharkSpawn { get; } = new();

    public List<SceneObject> WaypointsBG { get; } = new();

    /// <summary>The dive's display; the HUD attaches itself here.</summary>
    public IDiveHud? uiManage { get; set; }

    /// <summary>The boat that picks the cat up at the end.</summary>
    public IBoatArrival? animControl { get; set; }

    /// <summary>The cat in the boat; the shooter attaches itself here and then starts the clocks itself.</summary>
    public IDiveShooter? shooter { get; set; }

    /// <summary>The dive's pools; the dive's builder hands them in, and the round's fish, shots and effects come from them.</summary>
    public ObjectPoolManager? Pools { get; set; }

    /// <summary>The species' swimming table; the dive's builder hands it in, and fish let into the water read it here.</summary>
    public AIMoveFish? Movements { get; set; }

    public SceneObject? FxSvens { get; set; }

    public SceneObject? FxKnight { get; set; }

    /// <summary>Hidden while the result screen comes in, shown again when the boat has arrived.</summary>
    public SceneObject? Scroll { get; set; }

    /// <summary>The cat's body that the Tiny cat's skill grows.</summary>
    public SceneObject? ScaleTiny { get; set; }

    // ---- Dive state ----

    /// <summary>The wave, from 0; the display shows "WAVE " + (Day + 1).</summary>
    public int Day { get; private set; }

    /// <summary>Oxygen left; only <see cref="SpendOxygen"/> and <see cref="RefillOxygen"/> change it once the dive is set up.</summary>
    public float _curTimeOxi { get; private set; }

    /// <summary>Seconds left in the current wave.</summary>
    public float m_TimeDay { get; private set; }

    /// <summary>Length of the current wave.</summary>
    public float _waveTime { get; private set; }

    /// <summary>Seconds to the next spawn; 0 while spawning is paused.</summary>
    public float _timeSpawn { get; private set; }

    /// <summary>The full reserve the dive started with.</summary>
    public float _oxi { get; private set; }

    /// <summary>Oxygen drained per second.</summary>
    public float _durationOxi { get; private set; }

    /// <summary>The continue offer has been made in this dive.</summary>
    public bool showASD { get; private set; }

    /// <summary>Spawning waits for a fish to be brought back: the live maximum was reached.</summary>
    public bool _instanceFish { get; private set; }

    public bool _tinypower { get; private set; }

    public bool FxSkill { get; private set; }

    /// <summary>Raised when a hook kills a fish; butterflies start their chase.</summary>
    public CallbackList ButterflyAttack { get; } = new();

    /// <summary>Raised when the last killed fish has been landed.</summary>
    public CallbackList ButterflyCancel { get; } = new();

    /// <summary>Share of the reserve used: 0 at the start, 1 when empty.</summary>
    public float RatioCostOxygen() => _oxi > 0f ? (_oxi - _curTimeOxi) / _oxi : 1f;

    /// <summary>Share of the reserve left.</summary>
    public float OxiLate() => _oxi > 0f ? _curTimeOxi / _oxi : 0f;

    /// <summary>
    /// This dive runs at the gentler pace: everything that takes oxygen takes two thirds as much,
    /// so the reserve lasts half as long again. Chosen when the dive starts and kept to its end.
    /// </summary>
    public bool Relaxed { get; private set; }

    /// <summary>How much longer the oxygen lasts in a relaxed dive.</summary>
    public const float RelaxedOxygen = 1.5f;

    /// <summary>Takes oxygen from the reserve: the drain, a shot, a shock.</summary>
    public void SpendOxygen(float litres) => _curTimeOxi -= Relaxed ? litres / RelaxedOxygen : litres;

    /// <summary>Puts oxygen back into the reserve: a continue.</summary>
    public void RefillOxygen(float litres) => _curTimeOxi += litres;

    IBoatCat? IFishingRound.Cat => shooter;

    string? IFishingRound.IslandName => Setup.Island.Name;

    float IFishingRound.OxygenLeft => _curTimeOxi;

    IComboCounter? IFishingRound.Combos => uiManage as IComboCounter;

    MoveData? IFishingRound.Movement(FishId id) => Movements?.GetMoveFishData(id);

    /// <summary>The oxygen read-out for a percentage.</summary>
    public static string IntToTime(float t) => OxygenText.Format(t);

    protected override void Awake()
    {
        base.Awake();
        if (Instance != this)
        {
            return;
        }

        gameState = GameState.Began;
        if (FxSvens is { ActiveSelf: true })
        {
            FxSvens.SetActive(false);
        }

        if (FxKnight is { ActiveSelf: true })
        {
            FxKnight.SetActive(false);
        }

        if (LoadingManager.HasInstance)
        {
            LoadingManager.Instance.AddCallBackEndLoading(OnLoadingEnded);
        }
    }

    protected override void OnEnable()
    {
        float ratio = GameConfig.CurrentRatio;
        if (ratio < 1f && WaypointsFinSpawn is not null)
        {
            var p = WaypointsFinSpawn.Position;
            WaypointsFinSpawn.Position = new Vector2(p.X, p.Y * ratio);
        }
    }

    // Until a shooter is attached, nothing drops the cat into the water, so the clocks start as
    // soon as the loading ends. An attached shooter calls StartPlaying at the end of its drop.
    private void OnLoadingEnded()
    {
        StartDive();
        if (shooter is null && gameState == GameState.Began)
        {
            StartPlaying();
        }
    }

    /// <summary>
    /// Sets the dive up from its island (<see cref="Setup"/>), the tank and the wave table, and puts in the
    /// first wave's fish. The clocks wait for <see cref="StartPlaying"/>.
    /// </summary>
    public void StartDive()
    {
        var control = Context.Control;
        if (control is null)
        {
            Log.Error("The dive cannot start: the catalog is not loaded.");
            return;
        }

        Day = 0;
        Relaxed = Comfort.Of(World).RelaxedDives;
        var setup = Setup;
        _waveTime = m_TimeDay = setup.WaveTime(0);
        _oxi = _curTimeOxi = control.GetValueOxygen;
        _durationOxi = setup.Island.OxyRate;
        _timeSpawn = setup.SpawnInterval(Day);
        uiManage?.UpdateTextDay(Day);
        PrepareIslandPools(setup);
        InstanceStartWave();
        FxSkill = false;
        showASD = false;
    }

    /// <summary>The cat is in the water: the spawn, oxygen and wave clocks start.</summary>
    public void StartPlaying() => gameState = GameState.Playing;

    protected override void Update()
    {
        if (gameState != GameState.Playing)
        {
            return;
        }

        var control = Context.Control;
        if (control is null)
        {
            return;
        }

        float dt = Time.DeltaTime;
        TransformationCats();
        StepSpawnClock(Setup, dt);
        if (!StepOxygen(dt))
        {
            return;
        }

        StepWaveClock(Setup, dt);
    }

    private void StepSpawnClock(DiveSetup setup, float dt)
    {
        if (_timeSpawn <= 0f)
        {
            return;
        }

        _timeSpawn -= dt;
        if (_timeSpawn <= 0f)
        {
            _timeSpawn = setup.SpawnInterval(Day);
            InstanceFish();
        }
    }

    // False when the oxygen ran out and the dive left play this frame.
    private bool StepOxygen(float dt)
    {
        if (_curTimeOxi > 0f)
        {
            SpendOxygen(_durationOxi * dt);
            uiManage?.UpdateTextTimeOxi(IntToTime(_curTimeOxi / _oxi * 100f));
            uiManage?.UpdatefillAmountOxi(_curTimeOxi / _oxi);
        }

        if (_curTimeOxi > 0f)
        {
            return true;
        }

        uiManage?.UpdateTextTimeOxi(IntToTime(0f));
        uiManage?.UpdatefillAmountOxi(0f);
        if (showASD || uiManage is null)
        {
            // Without a display there is no offer to make: the dive ends at the first exhaustion.
            showASD = true;
            RunSequence(EndGame());
            return false;
        }

        showASD = true;
        gameState = GameState.Continue;
        uiManage.ShowContinue(() => RunSequence(EndGame()));
        return false;
    }

    private void StepWaveClock(DiveSetup setup, float dt)
    {
        if (Day > LastTimedWave || m_TimeDay <= 0f)
        {
            return;
        }

        m_TimeDay -= dt;
        uiManage?.UpdateFillAmountDay(m_TimeDay / _waveTime);
        if (m_TimeDay > 0f)
        {
            return;
        }

        Day += 1;
        _waveTime = setup.WaveTime(Day);
        uiManage?.UpdateTextDay(Day);
        InstanceStartWave();
        if (Day <= LastTimedWave)
        {
            m_TimeDay = _waveTime;
        }
    }
}
