using Pawfathom.Game.Bots;
using Pawfathom.Game.Data;
using Pawfathom.Game.Flow;
using Pawfathom.Game.Home;
using Pawfathom.Game.Scenes.Dive;
using Pawfathom.Game.Scenes.Dive.Hud;
using Pawfathom.Game.Services;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Services;
using Pawfathom.Tests.Flow;

namespace Pawfathom.Tests.Bots;

public sealed class BotShopTests
{
    [Fact]
    public void The_bot_takes_the_free_pack_once_a_day_buys_boosters_it_can_afford_and_watches_a_card_when_short_of_the_coin_continue()
    {
        var services = new ServiceRegistry();
        services.Register<IAdProvider>(new HouseAdProvider());
        var game = new GameFixture(seed: 7, services: services);
        game.World.Scenes.Register(LoadingManager.SCENE_GAME, DiveWithoutShooter);
        game.BootToHome();
        int coins = GameData.Coin;
        int bait = GameData.BoosterBait;
        var output = new StringWriter();

        int code = DiveBot.Run(game.Host, 2, output);

        var lines = output.ToString().Trim().Split('\n');
        Assert.True(code == 0, output.ToString());
        // The free pack once (the day does not change) and a 500-coin sampler whenever the purse
        // covers one; both dives end short of the coin continue, so each watches a card and dives on.
        string summary = lines[^1].Trim();
        Assert.StartsWith("bot: dives=2 fish=0 coins=0 bones=0 ", summary);
        Assert.EndsWith(" videos=3", summary);
        int packs = int.Parse(summary.Split(" packs=")[1].Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(packs, 2, 3);
        Assert.Equal(bait + packs, GameData.BoosterBait);
        Assert.True(GameData.Coin < 500 + coins, "the bot kept coins a sampler would have cost");
        Assert.False(PopupManager.Instance!.shop!.IsShown(ShopCatalog.FreeWatchSlot));
    }

    private static void DiveWithoutShooter(Scene scene)
    {
        DiveScene.Build(scene);
        DiveHudBuilder.Build();
    }
}
