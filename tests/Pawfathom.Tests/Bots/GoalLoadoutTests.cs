using Pawfathom.Game.Bots;
using Pawfathom.Game.Data;
using Pawfathom.Tests.Flow;
using Pawfathom.Tests.Support;

namespace Pawfathom.Tests.Bots;

/// <summary>The goal-spending bot takes the gun and cat that earned most on the island, and goes back to finish a page.</summary>
public sealed class GoalLoadoutTests
{
    [Fact]
    public void A_gun_just_bought_is_tried_once_and_the_one_that_earned_more_on_that_island_comes_back()
    {
        var game = new GameFixture(seed: 1);
        game.BootToHome();
        Equip.Gun(GunSkinId.TripleHook);
        GoalLoadout.Earned(2, GunSkinId.TripleHook, CatSkinId.Default, 1200);

        // Bought, so in use: dived with once before it is judged.
        Equip.Gun(GunSkinId.Gatling);
        Assert.Equal(GunSkinId.Gatling, GoalLoadout.BestGun(2));

        GoalLoadout.Earned(2, GunSkinId.Gatling, CatSkinId.Default, 300);
        Assert.Equal(GunSkinId.TripleHook, GoalLoadout.BestGun(2));
        // Each island keeps its own record: on one not yet dived with it, the gun in use is tried.
        Assert.Equal(GunSkinId.Gatling, GoalLoadout.BestGun(1));
    }

    [Theory]
    [InlineData(2, 0, 0)]
    [InlineData(3, 0, 1)]
    [InlineData(3, 3, 0)]
    [InlineData(0, 3, 1)]
    public void An_earlier_page_nearly_full_or_every_fourth_dive_takes_the_bot_back_there(int missing, int divesBefore, int island)
    {
        var game = new GameFixture(seed: 1);
        game.BootToHome();
        var islands = GameControl.Instance!.Islands;
        GameData.SetStateIsland(islands[1].Name, true);
        var coral = islands[0];
        for (int i = 0; i < coral.Fishes.Count; i++)
        {
            GameData.SetStateFishCollection(coral.Name, coral.Fishes[i], i < coral.Fishes.Count - missing ? CollectionState.Caught : CollectionState.Hide);
        }

        for (int i = 0; i < divesBefore; i++)
        {
            GoalLoadout.Earned(1, GunSkinId.Default, CatSkinId.Default, 100);
        }

        Assert.Equal(island, GoalLoadout.Island());
    }
}
