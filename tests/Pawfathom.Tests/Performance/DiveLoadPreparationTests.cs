using Pawfathom.Game.Data;
using Pawfathom.Game.Dive;
using Pawfathom.Game.Dive.Shooter;
using Pawfathom.Game.Flow;
using Pawfathom.Game.Toolkit;
using Pawfathom.Tests.Flow;

namespace Pawfathom.Tests.Performance;

/// <summary>
/// Everything a dive can put in the water is built while the dive loads: a species that first
/// turns up in the last wave, or the first booster thrown, would otherwise build its objects in
/// the middle of play (a pause and a burst of garbage the player feels).
/// </summary>
public sealed class DiveLoadPreparationTests
{
    [Theory]
    [InlineData(0, GunSkinId.Default)]
    [InlineData(1, GunSkinId.TripleHook)]
    [InlineData(2, GunSkinId.Predator)]
    public void The_islands_fish_the_gun_and_the_boosters_are_ready_when_the_dive_starts(int island, GunSkinId gun)
    {
        var game = new GameFixture(seed: 7);
        game.BootToHome();
        Equip.Gun(gun);
        GameControl.Instance!.CurrentIsland = island;
        RootManager.Instance!.PlayGame(true);
        Assert.True(game.Host.StepUntil(() => AISpawners.Instance is { State: GameState.Playing }, 60 * 30), "the dive never started");

        var pools = ObjectPoolManager.Instance!;
        var expected = GameControl.Instance.Islands[island].Fishes.Select(fish => (PoolId)(int)fish).ToList();
        expected.Add(GunTable.Of(gun).Pool);
        expected.AddRange(new[] { PoolId.Snow, PoolId.Bait, PoolId.LargeFishnet, PoolId.Lightning, PoolId.Lightbullets });
        if (gun == GunSkinId.Predator)
        {
            expected.Add(PoolId.ChildPredator);
        }

        var unready = expected.Where(id => pools.GetPool(id) is not { } pool || pool.PooledObjects.Count < Math.Max(1, pool.Source!.lenght)).ToList();
        Assert.Empty(unready);
    }
}
