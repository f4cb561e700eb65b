using Pawfathom.Game.Data;
using Pawfathom.Game.Dive;
using Pawfathom.Game.Dive.Boosters;
using Pawfathom.Game.Dive.Hud;
using Pawfathom.Game.Dive.Results;
using Pawfathom.Game.Dive.Shooter;
using Pawfathom.Game.FishAndHooks;
using Pawfathom.Game.FishAndHooks.Fish;
using Pawfathom.Game.Flow;
using Pawfathom.Game.Toolkit;
using Pawfathom.Tests.Flow;

namespace Pawfathom.Tests.Dive;

/// <summary>
/// The dive scene hands its round down: the cat, the display and the display's parts all work on
/// the one round the builder made, with its pools and species table, rather than looking it up.
/// A part left without its hand-down would quietly lose its show (no hit flash, no catch label).
/// </summary>
public sealed class DiveContextTests
{
    [Fact]
    public void Every_part_of_a_dive_works_on_the_round_its_builder_made()
    {
        var game = new GameFixture(seed: 5);
        game.BootToHome();
        RootManager.Instance!.PlayGame(true);
        Assert.True(game.Host.StepUntil(() => AISpawners.Instance is { State: GameState.Playing }, 60 * 30));

        var round = AISpawners.Instance!;
        var shooter = ThrowHook.Instance!;
        var hud = GamePlayUIManage.Instance!;
        Assert.Same(round, shooter.Round);
        Assert.Same(shooter, round.shooter);
        Assert.Same(round, hud.Round);
        Assert.Same(shooter, hud.Shooter);
        Assert.Same(hud, round.uiManage);
        Assert.Same(ObjectPoolManager.Instance, round.Pools);
        Assert.Same(AIMoveFish.Instance, round.Movements);

        var scene = game.Host.World.Scenes;
        Assert.Same(hud, scene.FindComponent<CatchFeel>(true)!.hud);
        Assert.Same(hud, scene.FindComponent<FirstDiveLesson>(true)!.hud);
        Assert.Same(hud, hud.Results.result!.SceneObject.GetComponentInChildren<AnimControl>(true)!.hud);
        Assert.Same(shooter.boosterPanel, scene.FindComponent<BoosterPanel>(true));

        // Every fish in the water swims for this round and found its record there.
        Assert.NotEmpty(round.Fishes);
        foreach (var fish in round.Fishes)
        {
            var move = fish.GetComponent<MoveBase>()!;
            Assert.Same(round, move.Round);
            Assert.NotNull(((IFishingRound)round).Movement(move.id));
        }
    }
}
