using Pawfathom.Game.Data;
using Pawfathom.Game.Dive;
using Pawfathom.Game.Flow;
using Pawfathom.Game.Toolkit;
using Pawfathom.Tests.Flow;

namespace Pawfathom.Tests.Dive;

/// <summary>What the player sees on the very first frames of a dive.</summary>
public sealed class DiveOpeningTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_islands_sea_is_behind_the_dive_from_its_first_frame_and_only_once(int island)
    {
        var game = new GameFixture(seed: 5);
        game.BootToHome();
        GameControl.Instance!.CurrentIsland = island;
        RootManager.Instance!.PlayGame(true);
        Assert.True(game.Host.StepUntil(() => game.Host.World.Scenes.ActiveScene.Name == LoadingManager.SCENE_GAME, 60 * 30));

        var pool = DiveBackdrop.PoolOf(island)!.Value;
        Assert.Equal(1, ShownBackdrops(pool));
        // The display's dressing and the end of the loading keep the one already shown.
        Assert.True(game.Host.StepUntil(() => AISpawners.Instance is { State: GameState.Playing }, 60 * 30));
        Assert.Equal(1, ShownBackdrops(pool));
    }

    private static int ShownBackdrops(PoolId pool) =>
        ObjectPoolManager.Instance!.GetPool(pool)!.PooledObjects.Count(o => o.ActiveSelf);
}
