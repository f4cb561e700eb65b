using System.Numerics;
using Pawfathom.Game.Data;
using Pawfathom.Game.Dive;
using Pawfathom.Game.FishAndHooks.Fish;
using Pawfathom.Game.Scenes.Dive;
using Pawfathom.Platform.Hosting;
using Pawfathom.Platform.Scenes;
using Pawfathom.Tests.Dive;

namespace Pawfathom.Tests.FishAndHooks;

/// <summary>Fish built from the real templates in a bare world, with a dive controller and a test cat.</summary>
internal sealed class FishWorld
{
    public const float Frame = 1f / 64f;

    public FishWorld(ulong seed = 5)
    {
        Host = new HeadlessHost(new WorldOptions { Seed = seed }, Frame);
        var moves = new InputMove { Move = Enum.GetValues<FishId>().Select(f => new MoveData { id = f, SpeedFish = 10, EulerAnglesFish = 20, RadiusAIMove = 4 }).ToList() };
        var table = new SceneObject("AIMoveFish").AddComponent<AIMoveFish>();
        table.Movel = moves;
        Dive = new SceneObject("AISpawners").AddComponent<AISpawners>();
        Dive.Movements = table;
        Dive.shooter = Shooter;
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public AISpawners Dive { get; }

    public TestShooter Shooter { get; } = new();

    /// <summary>A fish of the species at a place and angle, alive, let into the dive's water.</summary>
    public T Add<T>(FishId id, Vector2 position, float angle = 0f) where T : MoveBase
    {
        var fish = FishTemplates.For(ShippedSpecies.Of(id)).Instantiate();
        // Asleep like a fish in its pool, then let in by the dive, which hands it the round.
        fish.SetActive(false);
        Dive.LetIntoWater(fish);
        fish.Position = position;
        fish.LocalRotation = angle;
        var move = fish.GetComponent<T>() ?? throw new InvalidOperationException($"{id} does not swim as {typeof(T).Name}");
        move.health = 10f;
        return move;
    }

    /// <summary>Runs the fish's first activation without a frame update.</summary>
    public static void Settle<T>(T fish) where T : MoveBase
    {
        fish.SceneObject.World.Step(0f);
    }
}
