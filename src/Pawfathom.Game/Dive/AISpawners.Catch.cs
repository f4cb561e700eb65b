using System.Numerics;
using Pawfathom.Game.Data;
using Pawfathom.Game.FishAndHooks;
using Pawfathom.Game.FishAndHooks.Fish;
using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Diagnostics;
using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Dive;

/// <summary>Spawning and the three stages of a caught fish: killed, landed, counted.</summary>
public sealed partial class AISpawners
{
    // Room for every species from the start, so a dive's first catch of a species grows nothing.
    private static readonly int FishCount = Enum.GetValues<FishId>().Length;

    /// <summary>The fish alive in the water; they count against the wave's maximum.</summary>
    public List<SceneObject> Fishes { get; } = new();

    /// <summary>Fish killed and still being reeled in.</summary>
    public List<MoveBase> FishDie { get; } = new();

    IReadOnlyList<MoveBase> IFishingRound.FishDie => FishDie;

    /// <summary>Fish brought back to the boat in this dive, by species, in the order each species first came in.</summary>
    public OrderedDictionary<FishId, int> caughtFished { get; } = new(FishCount);

    /// <summary>
    /// Builds the fish of every species this island's waves can draw while the dive loads, so a
    /// species that first turns up late in the dive is taken from a ready pool instead of being
    /// made mid-play.
    /// </summary>
    private void PrepareIslandPools(DiveSetup setup)
    {
        var pools = Pools;
        if (pools is null)
        {
            return;
        }

        foreach (var fish in setup.Island.Fishes)
        {
            pools.Prepare((PoolId)(int)fish);
        }
    }

    /// <summary>Tops the water up to the wave's start count (never past its maximum).</summary>
    public void InstanceStartWave()
    {
        var control = Context.Control;
        if (control is null)
        {
            return;
        }

        int missing = Setup.StartCount(Day) - Fishes.Count;
        for (int i = 0; i < missing; i++)
        {
            InstanceFish();
        }
    }

    /// <summary>Spawns the wave's next fish, or pauses spawning at the wave's live maximum.</summary>
    public void InstanceFish()
    {
        var control = Context.Control;
        if (control is null)
        {
            return;
        }

        var setup = Setup;
        if (Fishes.Count < setup.MaxCount(Day))
        {
            SpawnFishs(setup.FishInWave(Day));
            return;
        }

        _instanceFish = true;
        _timeSpawn = 0f;
    }

    /// <summary>Takes a fish of the species from its pool and lets it into the water at its entry point.</summary>
    public void SpawnFishs(FishId id)
    {
        var area = SpawnAreas.Of(id);
        if (!HasEntry(area))
        {
            Log.Error($"No spawn point for {id} ({area}); the fish stays in its pool.");
            return;
        }

        var fish = Pools?.GetPooledObject((PoolId)(int)id);
        if (fish is null)
        {
            return;
        }

        fish.Position = area switch
        {
            SpawnArea.Side => RandomPosHorizontal(),
            SpawnArea.Below => RandomPosVertical(),
            SpawnArea.Fin => WaypointsFinSpawn!.Position,
            _ => RandomPostion(),
        };
        LetIntoWater(fish);
    }

    /// <summary>Lets a fish taken from its pool into this dive's water: it is handed the round, woken and counted live.</summary>
    public void LetIntoWater(SceneObject fish)
    {
        var move = fish.GetComponent<MoveBase>();
        if (move is not null)
        {
            move.Round = this;
        }

        fish.SetActive(true);
        Fishes.Add(fish);
    }

    /// <summary>A fish is out of the water without being killed; it no longer counts as live.</summary>
    public void LeftWater(SceneObject fish) => Fishes.Remove(fish);

    public Vector2 RandomPostion() => Pick(WaypointsSpawn);

    public Vector2 RandomPosHorizontal() => Pick(WaypointsSharkSpawn);

    public Vector2 RandomPosVertical() => Pick(WaypointsjellyFishSpawn);

    public Vector2 RandomPosBG() => Pick(WaypointsBG);

    /// <summary>A point of the list other than its last (a one-point list gives its point).</summary>
    public static Vector2 Pick(List<SceneObject> points)
    {
        if (points.Count == 0)
        {
            Log.Error("A spawn point list is empty.");
            return Vector2.Zero;
        }

        return points[Rng.Range(0, points.Count - 1)].Position;
    }

    /// <summary>
    /// A hook killed the fish: it no longer counts as live, it is owed to this round until it leaves
    /// the water, and butterflies go for it.
    /// </summary>
    public void CaughtFish(MoveBase fish)
    {
        Fishes.Remove(fish.SceneObject);
        FishDie.Add(fish);
        fish.OweCatchTo(this);
        ButterflyAttack.Invoke();
    }

    /// <summary>
    /// A killed fish has left the water (landed, eaten or put away). The fish reports this itself,
    /// once per kill, as it leaves; a fish that was never listed as killed changes nothing.
    /// </summary>
    public void CollectFish(MoveBase fish)
    {
        if (!FishDie.Remove(fish))
        {
            return;
        }

        if (FishDie.Count == 0)
        {
            ButterflyCancel.Invoke();
        }
    }

    /// <summary>A fish has been brought back to the boat and counted; the display celebrates it.</summary>
    public event Action<MoveBase>? FishLanded;

    /// <summary>A fish is in the boat: it is counted, and a paused spawner lets the next one in at once.</summary>
    public void RemoveFish(MoveBase fish)
    {
        caughtFished[fish.id] = caughtFished.TryGetValue(fish.id, out int n) ? n + 1 : 1;
        if (uiManage is not null)
        {
            uiManage.NumberFish += 1;
        }

        FishLanded?.Invoke(fish);

        if (!_instanceFish)
        {
            return;
        }

        _instanceFish = false;
        _timeSpawn = Context.Control is null ? 0f : Setup.SpawnInterval(Day);
        InstanceFish();
    }

    private bool HasEntry(SpawnArea area) => area switch
    {
        SpawnArea.Side => WaypointsSharkSpawn.Count > 0,
        SpawnArea.Below => WaypointsjellyFishSpawn.Count > 0,
        SpawnArea.Fin => WaypointsFinSpawn is not null,
        _ => WaypointsSpawn.Count > 0,
    };
}
