/*
 * Tests the bot that, between dives, buys harpoon levels and guns in the rack and claims rewards
 * in the fish albums. The test stores a known set of catches and coins, lets the bot visit once,
 * and then balances the books: starting coins plus rewards minus the worth of what is now owned
 * must equal the coins left. A second visit shows that a reward is not claimed twice.
 */
using Pawfathom.Game.Bots;
using Pawfathom.Game.Data;
using Pawfathom.Tests.Flow;

namespace Pawfathom.Tests.Bots;

public sealed class RackAndAlbumBotTests
{
    [Fact]
    public void Between_dives_the_bot_spends_on_the_cheapest_step_in_the_rack_and_claims_every_big_catch_in_the_albums()
    {
        var game = new GameFixture();
        game.BootToHome();
        var control = GameControl.Instance!;
        var kelp = control.Islands[1];
        var stormy = control.Islands[2];
        GameData.SetStateFishCollection(control.Islands[0].Name, control.Islands[0].Fishes[2], CollectionState.BigCaught);
        GameData.SetStateFishCollection(kelp.Name, kelp.Fishes[7], CollectionState.BigCaught);
        GameData.SetStateFishCollection(stormy.Name, stormy.Fishes[4], CollectionState.BigCaught);
        // The one ordinary catch: it earns no reward, but it does count in the album total, hence
        // 3 rewards beside 4 entries in the summary.
        GameData.SetStateFishCollection(stormy.Name, stormy.Fishes[5], CollectionState.Caught);
        // Added up before the visit from the game's own reward table, for the three big catches
        // only.
        int rewards = control.GetCoinRewardFish(control.Islands[0].Fishes[2]) + control.GetCoinRewardFish(kelp.Fishes[7])
            + control.GetCoinRewardFish(stormy.Fishes[4]);
        GameData.Coin = 3000;
        var bot = new RackAndAlbumBot();

        bot.Visit(game.Host);

        Assert.Equal(3, bot.Rewards);
        Assert.True(GameData.GetStateFishCollectionReward(kelp.Name, kelp.Fishes[7]));
        Assert.True(GameData.GetStateFishCollectionReward(stormy.Name, stormy.Fishes[4]));
        Assert.True(HomeRoute.HomeIsIdle());

        // The harpoon's 900-coin level is the cheapest step, so it went first; every coin spent
        // went on a level or a gun of the rack.
        Assert.True(GameData.GetPropertySkinGun(GunSkinId.Default) >= 1);
        Assert.True(bot.Purchases >= 1);
        int spent = 0;
        foreach (var gun in control.GunInfos)
        {
            // A gun at level n has cost the first n entries of its price list; at level 2 that is
            // the first two prices added together.
            spent += gun.Prices.Take(GameData.GetPropertySkinGun(gun.Id)).Sum();
            // The default gun is left out because it is not a purchase, and guns priced in
            // something other than coins do not touch this balance.
            if (gun.Id != GunSkinId.Default && GameData.GetStateSkinGun(gun.Id) == State.Unlocked && gun.Price.State == BuyState.Coin)
            {
                spent += gun.Price.Value;
            }
        }

        Assert.Equal(3000 + rewards - spent, GameData.Coin);

        // Nothing left to claim the second time round.
        bot.Visit(game.Host);
        // The reward count runs on across visits, so a repeated claim would push it above 3.
        Assert.Equal(3, bot.Rewards);
        // Read after the second visit, because which gun is in use depends on what the bot bought.
        var inUse = GameData.SkinGun;
        Assert.Equal($"gun={inUse}:{GameData.GetPropertySkinGun(inUse)} album=4/23 rewards=3", bot.Summary());
    }
}
