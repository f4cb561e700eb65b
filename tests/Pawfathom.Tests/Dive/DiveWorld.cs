using System.Collections;
using System.Numerics;
using Pawfathom.Game.Data;
using Pawfathom.Game.Dive;
using Pawfathom.Game.FishAndHooks.Fish;
using Pawfathom.Game.Home;
using Pawfathom.Game.Scenes.Dive;
using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Animation;
using Pawfathom.Platform.Hosting;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Tests.Dive;

/// <summary>
/// A small dive without the boot: a two-fish island with a wave table given by the test (or an
/// island of the test's own), handed to the round as its setup, the pools of the island's
/// species, a dive controller with a few spawn points and a recording display.
/// Frames are 1/64 s so oxygen sums come out exact.
/// </summary>
internal sealed class DiveWorld
{
    public const float Frame = 1f / 64f;

    public DiveWorld(IslandWave[] waves, float oxygen = 1000f, float drain = 10f, ulong seed = 3, Island? island = null)
    {
        Host = new HeadlessHost(new WorldOptions { Seed = seed }, Frame);
        var controlHolder = new SceneObject("GameControl");
        Control = controlHolder.AddComponent<GameControl>();
        Control.inputFish = new InputFish { Fishes = Enum.GetValues<FishId>().Select(f => new Fish { Name = f.ToString(), Health = 10, Size = 10 }).ToList() };
        Control.inputOxygen = new InputOxygen { OxyTanks = { new OxyTank { Name = "Test Tank", Values = { oxygen }, Prices = { } } } };
        Control.inputIsland = new InputIsland
        {
            Islands = { new Island { Name = "Test Reef", OxyRate = drain, Fishes = { FishId.Nemo, FishId.Tang }, Waves = waves.ToList() } },
        };
        Control.inputMove = new InputMove { Move = Enum.GetValues<FishId>().Select(f => new MoveData { id = f, SpeedFish = 10, EulerAnglesFish = 20, RadiusAIMove = 4 }).ToList() };

        Control.inputSpecies = ShippedSpecies.All;
        DiveTemplates.Register(Control.inputSpecies);
        var setup = new DiveSetup(0, island ?? Control.inputIsland.Islands[0], CatSkinId.Default, GunSkinId.Default);
        // A pool for each of the island's species, numbered as the species, as the dive takes them.
        var pools = Host.World.Build(() =>
        {
            var m = new SceneObject("Pools").AddComponent<ObjectPoolManager>();
            m.objectSources = setup.Island.Fishes
                .Select(id => new ObjectSource { id = (PoolId)(int)id, template = FishTemplates.For(Control.inputSpecies.Of(id)), lenght = 4 })
                .ToList();
            return m;
        });
        var table = new SceneObject("AIMoveFish").AddComponent<AIMoveFish>();
        table.Movel = Control.inputMove;

        var holder = new SceneObject("AISpawners");
        Dive = holder.AddComponent<AISpawners>();
        Dive.Setup = setup;
        Dive.Movements = table;
        Dive.Pools = pools;
        for (int i = 0; i < 4; i++)
        {
            var point = new SceneObject("Point " + i) { LocalPosition = new Vector2(-3f + i, 0.5f * i) };
            Dive.WaypointsSpawn.Add(point);
        }

        Dive.uiManage = Hud;
    }

    public HeadlessHost Host { get; }

    public GameControl Control { get; }

    public AISpawners Dive { get; }

    public RecordingHud Hud { get; } = new();

    /// <summary>Starts the dive and its clocks, as the end of the loading and the cat's drop do.</summary>
    public void Start()
    {
        // Whatever a test wants to change, such as the shooter, it sets between the constructor
        // and this call.
        Dive.StartDive();
        Dive.StartPlaying();
    }

    /// <summary>
    /// Nine entries for waves 0 to 8. Each is an object of its own, so a test may change one
    /// without touching the others. Start may be above max; the controller has to cap it.
    /// </summary>
    public static IslandWave[] Waves(int start, int max, float duration = 2f, float time = 10f) =>
        Enumerable.Range(0, 9).Select(_ => new IslandWave { Number = 2, StartCount = start, MaxCount = max, Duration = duration, Time = time }).ToArray();
}

internal sealed class RecordingHud : IDiveHud
{
    public GameContext Context { get; } = GameContext.FromWorld();

    public int NumberFish { get; set; }

    public List<int> Days { get; } = new();

    /// <summary>
    /// Keeps the whole run of fills and not just the newest, so a test can tell that the updates
    /// have stopped.
    /// </summary>
    public List<float> WaveFills { get; } = new();

    public string OxygenText { get; private set; } = string.Empty;

    /// <summary>
    /// Starts full, so a reading of 0 proves that the controller wrote it.
    /// </summary>
    public float OxygenFill { get; private set; } = 1f;

    public int ContinueOffers { get; private set; }

    public Callback? Closed { get; private set; }

    public int Results { get; private set; }

    public void UpdateTextTimeOxi(string text) => OxygenText = text;

    public void UpdatefillAmountOxi(float fill) => OxygenFill = fill;

    public void UpdateFillAmountDay(float fill) => WaveFills.Add(fill);

    public void UpdateTextDay(int day) => Days.Add(day);

    /// <summary>
    /// Only stores the callback. The offer stays open until a test calls Closed, which allows
    /// checks in between.
    /// </summary>
    public void ShowContinue(Callback closed)
    {
        ContinueOffers++;
        Closed = closed;
    }

    public void Result(Callback complete)
    {
        Results++;
        // Reports completion at once, so the controller's end sequence is not held up by a result
        // screen.
        complete();
    }

    public void ResultFishCoin()
    {
    }
}

/// <summary>A cat in the boat for fish tests: the Chens clock and the baits are the test's.</summary>
internal sealed class TestShooter : IDiveShooter
{
    public CatSkinId SkinCat { get; set; }

    /// <summary>
    /// At 15 the skill is over for the fish; a test sets 0 to put them under it.
    /// </summary>
    public float m_TimeChens { get; set; } = 15f;

    public List<SceneObject> Bait { get; } = new();

    /// <summary>
    /// A test lists here the baits that are to count as in flight.
    /// </summary>
    public HashSet<SceneObject> Flying { get; } = new();

    /// <summary>
    /// There is no skeleton here, so code that uses the cat's animation has to cope with null.
    /// </summary>
    public SkeletonAnimation? anim => null;

    public int ChensClosings { get; private set; }

    public bool Ended { get; private set; }

    public bool IsBaitFlying(SceneObject bait) => Flying.Contains(bait);

    public void CloseSkillChens() => ChensClosings++;

    public void EndGame() => Ended = true;
}
