using System.Numerics;
using Pawfathom.Game.Data;
using Pawfathom.Game.FishAndHooks;
using Pawfathom.Game.FishAndHooks.Fish;
using Pawfathom.Game.FishAndHooks.Hooks;
using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Tests.FishAndHooks;

/// <summary>A round standing in for the dive: it keeps the kills as the dive does and writes down everything reported to it.</summary>
internal sealed class RecordingRound : IFishingRound
{
    private readonly List<MoveBase> _dying = new();

    public List<MoveBase> Caught { get; } = new();

    public List<MoveBase> Collected { get; } = new();

    public List<MoveBase> Landed { get; } = new();

    public float Spent { get; private set; }

    public IBoatCat? Cat => null;

    public float OxygenLeft { get; set; } = 1000f;

    public IComboCounter? Combos => null;

    public IReadOnlyList<MoveBase> FishDie => _dying;

    public CallbackList ButterflyAttack { get; } = new();

    public CallbackList ButterflyCancel { get; } = new();

    public void SpendOxygen(float litres) => Spent += litres;

    public void CaughtFish(MoveBase fish)
    {
        Caught.Add(fish);
        _dying.Add(fish);
        fish.OweCatchTo(this);
    }

    public void CollectFish(MoveBase fish)
    {
        Collected.Add(fish);
        _dying.Remove(fish);
    }

    public void RemoveFish(MoveBase fish) => Landed.Add(fish);

    public void LeftWater(SceneObject fish)
    {
    }

    /// <summary>The scene's pools, as the dive hands them out.</summary>
    public ObjectPoolManager? Pools => ObjectPoolManager.Instance;

    /// <summary>The records of the scene's movement table, as the dive hands them out.</summary>
    public MoveData? Movement(FishId id) => AIMoveFish.Instance?.GetMoveFishData(id);

    public Vector2 RandomPosBG() => Vector2.Zero;

    public Vector2 RandomPosVertical() => Vector2.Zero;
}
