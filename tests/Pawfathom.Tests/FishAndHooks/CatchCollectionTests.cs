using System.Numerics;
using Pawfathom.Game.Data;
using Pawfathom.Game.FishAndHooks;
using Pawfathom.Game.FishAndHooks.Fish;
using Pawfathom.Game.Scenes.Dive;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Tests.FishAndHooks;

/// <summary>
/// A killed fish is collected by the round that listed it exactly once, as it leaves the water,
/// whichever way it leaves and whatever its species; leaving again from its pool collects nothing.
/// </summary>
public sealed class CatchCollectionTests
{
    private sealed class Hook : IFishCarrier
    {
        public SceneObject? pointFish { get; set; }
    }

    private static T LetIn<T>(IFishingRound round, FishId id, Vector2 at) where T : MoveBase
    {
        var fish = FishTemplates.For(ShippedSpecies.Of(id)).Instantiate();
        fish.SetActive(false);
        var move = fish.GetComponent<T>()!;
        move.Round = round;
        fish.Position = at;
        fish.SetActive(true);
        move.health = 10f;
        return move;
    }

    [Theory]
    [InlineData(FishId.Nemo)]
    [InlineData(FishId.Butterfly)]
    [InlineData(FishId.Buzzy)]
    [InlineData(FishId.Tunadum)]
    [InlineData(FishId.Fin)]
    [InlineData(FishId.Jellyfish)]
    [InlineData(FishId.LargeRay)]
    [InlineData(FishId.TattoToona)]
    public void A_killed_fish_is_collected_once_as_it_leaves_and_never_again_from_its_pool(FishId id)
    {
        _ = new FishWorld();
        var round = new RecordingRound();
        var fish = LetIn<MoveBase>(round, id, Vector2.Zero);
        FishWorld.Settle(fish);
        fish.OnHealth(100, new Hook());
        round.CaughtFish(fish);
        Assert.Empty(round.Collected);

        fish.SceneObject.SetActive(false);
        Assert.Equal(new[] { fish }, round.Collected);

        // Taken from its pool again and put back without a kill: nothing more is owed.
        fish.SceneObject.SetActive(true);
        fish.SceneObject.SetActive(false);
        Assert.Equal(new[] { fish }, round.Collected);
    }

    [Fact]
    public void A_fish_that_leaves_alive_is_never_collected()
    {
        _ = new FishWorld();
        var round = new RecordingRound();
        var fish = LetIn<MoveNormal>(round, FishId.Nemo, Vector2.Zero);
        FishWorld.Settle(fish);
        fish.SceneObject.SetActive(false);
        Assert.Empty(round.Collected);
    }

    [Fact]
    public void A_killed_fish_eaten_by_a_butterfly_and_then_landed_by_its_hook_is_collected_once()
    {
        var world = new FishWorld();
        var round = new RecordingRound();
        var butterfly = LetIn<MoveButterfly>(round, FishId.Butterfly, Vector2.Zero);
        var prey = LetIn<MoveNormal>(round, FishId.Nemo, new Vector2(-0.3f, 0f));
        FishWorld.Settle(butterfly);
        world.Host.Step();
        prey.OnHealth(100, new Hook());
        round.CaughtFish(prey);

        butterfly.Angle = 0f;
        butterfly.FishDieEat();
        Assert.False(prey.SceneObject.ActiveSelf);
        Assert.Equal(new MoveBase[] { prey }, round.Collected);

        // The hook reaches the boat with the eaten fish still on its list and puts it away again.
        prey.SceneObject.SetActive(false);
        Assert.Equal(new MoveBase[] { prey }, round.Collected);
        Assert.Empty(round.FishDie);
    }
}
