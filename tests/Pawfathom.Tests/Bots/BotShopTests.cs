/*
 * Runs the bot against a booted game that has a house ad provider registered, so free packs and ad
 * cards are on offer. One test calls BotShopper.Visit directly and follows the coin balance from
 * visit to visit; the others let DiveBot.Run play two dives and read its exit code and printed
 * text. Those dives use a scene without the shooter, so they catch nothing and earn no coins,
 * which leaves the bot short when a continue costs coins.
 */
using Pawfathom.Game.Bots;
using Pawfathom.Game.Data;
using Pawfathom.Game.Dive.Hud;
using Pawfathom.Game.Flow;
using Pawfathom.Game.Home;
using Pawfathom.Game.Scenes.Dive;
using Pawfathom.Game.Services;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Services;
using Pawfathom.Tests.Flow;

namespace Pawfathom.Tests.Bots;

public sealed class BotShopTests
{
    [Fact]
    public void The_bot_takes_the_free_pack_and_buys_a_booster_pack_with_coins_spare_beyond_the_first_boat()
    {
        var game = new GameFixture(seed: 7, services: Sponsored());
        game.BootToHome();
        int boat = GameControl.Instance!.GetPriceUpgradeBoat;
        // The 600 spare coins lead through three cases: 600 + 250 from the free pack is 850, less
        // 500 for the sampler is 350, and 350 no longer covers another 500. Each balance below
        // depends on the visit before it.
        GameData.Coin = boat + 600;

        // The free pack (250 coins and one of each booster); nothing has run out, so nothing is bought.
        Assert.Equal(1, BotShopper.Visit(game.Host));
        Assert.Equal(boat + 850, GameData.Coin);
        Assert.False(PopupManager.Instance!.shop!.IsShown(ShopCatalog.FreeWatchSlot));

        // The bait runs out: the 500-coin sampler, paid from the coins spare beyond the first boat.
        GameData.BoosterBait = 0;
        Assert.Equal(1, BotShopper.Visit(game.Host));
        Assert.Equal(boat + 350, GameData.Coin);
        Assert.Equal(1, GameData.BoosterBait);

        // Out again, but the spare 350 buys nothing: the boat's coins stay.
        GameData.BoosterBait = 0;
        Assert.Equal(0, BotShopper.Visit(game.Host));
        Assert.Equal(boat + 350, GameData.Coin);
    }

    [Fact]
    public void The_bot_watches_a_card_when_short_of_the_coin_continue()
    {
        var game = new GameFixture(seed: 7, services: Sponsored());
        // The shooterless scene is registered under the dive's scene name before the game boots,
        // so the bot's dives load it.
        game.World.Scenes.Register(LoadingManager.SCENE_GAME, DiveWithoutShooter);
        game.BootToHome();
        var output = new StringWriter();

        int code = DiveBot.Run(game.Host, 2, output);

        var lines = output.ToString().Trim().Split('\n');
        Assert.True(code == 0, output.ToString());
        // The summary is the last line printed. Trimming also removes the carriage return that a
        // Windows line end leaves after splitting on '\n'.
        string summary = lines[^1].Trim();
        Assert.StartsWith("bot: dives=2 fish=0 coins=0 bones=0 ", summary);
        Assert.Contains(" packs=1 ", summary);
        // Everything after " videos=" is parsed as one number, so this holds only while videos is
        // the summary's last field.
        int videos = int.Parse(summary.Split(" videos=")[1], System.Globalization.CultureInfo.InvariantCulture);
        Assert.True(videos >= 2, summary);
    }

    [Fact]
    public void With_interstitial_cards_on_the_bot_closes_each_once_it_may_and_finishes_its_dives()
    {
        // The remote value switches the interstitial cards on, so the run has to get past them to
        // reach its two dives.
        var game = new GameFixture(seed: 7, services: Sponsored(new Dictionary<string, string> { ["HouseInterstitial"] = "1" }));
        game.World.Scenes.Register(LoadingManager.SCENE_GAME, DiveWithoutShooter);
        game.BootToHome();
        var output = new StringWriter();

        int code = DiveBot.Run(game.Host, 2, output);

        Assert.True(code == 0, output.ToString());
        Assert.DoesNotContain("did not come back", output.ToString(), StringComparison.Ordinal);
        Assert.StartsWith("bot: dives=2 ", output.ToString().Trim().Split('\n')[^1].Trim());
    }

    /// <summary>
    /// Without remote values no config source is registered here at all, which differs from
    /// registering an empty one.
    /// </summary>
    private static ServiceRegistry Sponsored(IDictionary<string, string>? remote = null)
    {
        var services = new ServiceRegistry();
        services.Register<IAdProvider>(new HouseAdProvider());
        if (remote is not null)
        {
            services.Register<IRemoteConfigSource>(new MemoryRemoteConfig(remote));
        }

        return services;
    }

    private static void DiveWithoutShooter(Scene scene)
    {
        DiveScene.Build(scene);
        DiveHudBuilder.Build();
    }
}
