/*
 * Runs DiveBot against a booted game whose dive scene has no shooter, so nothing is caught and the
 * printed totals can be known in advance. Each run test builds a GameFixture, registers
 * DiveWithoutShooter as the game scene before the bot starts, and passes a StringWriter to
 * DiveBot.Run. It then checks the exit code, the printed lines and what the run left in GameData,
 * MyPref or the clock. The closing theory calls BotPlayer.Worth alone and needs no game.
 */
using Pawfathom.Game;
using Pawfathom.Game.Bots;
using Pawfathom.Game.Data;
using Pawfathom.Game.Dive.Hud;
using Pawfathom.Game.Flow;
using Pawfathom.Game.Home;
using Pawfathom.Game.Home.Screen;
using Pawfathom.Game.Scenes.Dive;
using Pawfathom.Platform.Scenes;
using Pawfathom.Tests.Flow;

namespace Pawfathom.Tests.Hud;

public sealed class DiveBotTests
{
    [Fact]
    public void The_bot_sits_out_the_offer_comes_home_from_the_result_screen_and_a_return_is_counted()
    {
        var game = new GameFixture(seed: 7);
        game.World.Scenes.Register(LoadingManager.SCENE_GAME, DiveWithoutShooter);
        game.BootToHome();
        int days = GameData.DayStart;
        int coins = GameData.Coin;
        var output = new StringWriter();

        int code = DiveBot.Run(game.Host, 2, output);

        var lines = output.ToString().Trim().Split('\n');
        // The bot's own output is the failure message, so a failed run shows how far it got.
        Assert.True(code == 0, output.ToString());
        // Two dive lines and one line of totals; the Trim above drops the last newline, which
        // would otherwise give a fourth, empty entry.
        Assert.Equal(3, lines.Length);
        Assert.StartsWith("dive 1: island=0 fish=0 coins=+0 bones=+0", lines[0]);
        // Every dive marks the island's clownfish as caught, even one that caught nothing; both
        // returns are on the first gift's day, so it is claimed once.
        Assert.Equal("bot: dives=2 fish=0 coins=0 bones=0 gun=Default:0 album=1/23 rewards=0 boat=0 home=0 tank=0:0 cat=Default gifts=1/14 packs=0 videos=0", lines[2].Trim());
        Assert.Equal(LoadingManager.SCENE_HOME, game.ActiveScene);
        // Each return from a dive adds one to DayStart, so two dives add two.
        Assert.Equal(days + 2, GameData.DayStart);
        // Nothing caught: the coins are the start's and the first daily gift's, less what the bot spent.
        Assert.Equal(1, MyPref.GetInt(PrefKeys.DailyCurrentCollected, 0));
        Assert.True(GameData.Coin <= coins + GameControl.Instance!.dailyGifts[0].Value);
    }

    [Fact]
    public void With_days_between_dives_the_bot_claims_a_gift_after_each_and_counts_them()
    {
        var game = new GameFixture(seed: 7);
        game.World.Scenes.Register(LoadingManager.SCENE_GAME, DiveWithoutShooter);
        game.BootToHome();
        var start = game.World.LocalClock.LocalNow;
        // A static setting, so it has to be in place before Run. With 2 days per dive, three dives
        // move the clock 6 days, and each return falls on a new day with a gift to claim.
        ComingBackBot.DaysPerDive = 2;
        var output = new StringWriter();

        int code = DiveBot.Run(game.Host, 3, output);

        Assert.True(code == 0, output.ToString());
        Assert.Contains("gifts=3/14", output.ToString().Trim());
        Assert.Equal(6, (game.World.LocalClock.LocalNow.Date - start.Date).Days);
        Assert.Equal(3, MyPref.GetInt(PrefKeys.DailyCurrentCollected, 0));
    }

    [Fact]
    public void The_bot_sails_to_a_locked_island_finds_it_locked_and_stops_with_one_line()
    {
        // BootToHome is not called here, yet the run still has to end in the home scene.
        var game = new GameFixture(seed: 7);
        game.World.Scenes.Register(LoadingManager.SCENE_GAME, DiveWithoutShooter);
        var output = new StringWriter();

        int code = DiveBot.Run(game.Host, 1, output, island: 1);

        Assert.Equal(1, code);
        Assert.StartsWith("bot: island 1 (Kelp Forest) is locked", output.ToString());
        // The refusal is the whole output: no dive line and no totals. DayStart still at 0 shows
        // that no dive was returned from.
        Assert.Single(output.ToString().Trim().Split('\n'));
        Assert.Equal(LoadingManager.SCENE_HOME, game.ActiveScene);
        Assert.Equal(0, GameData.DayStart);
    }

    [Fact]
    public void An_island_the_boat_reaches_is_picked_on_the_map_and_dived_at()
    {
        var game = new GameFixture(seed: 7);
        game.World.Scenes.Register(LoadingManager.SCENE_GAME, DiveWithoutShooter);
        game.BootToHome();
        GameData.SetStateIsland("Kelp Forest", true);
        // The open flags are read when the home loads.
        var before = HomeManager.Instance;
        LoadingManager.Instance.LoadScene(LoadingManager.SCENE_HOME);
        Assert.True(game.Host.StepUntil(() => HomeManager.Instance is { IsLoaded: true } home && home != before, 60 * 30));
        var output = new StringWriter();

        int code = DiveBot.Run(game.Host, 1, output, island: 1);

        Assert.True(code == 0, output.ToString());
        // The space after the 1 keeps an island number such as 10 from matching.
        Assert.StartsWith("dive 1: island=1 ", output.ToString());
        Assert.Equal(1, GameControl.Instance!.CurrentIsland);
    }

    [Theory]
    [InlineData(FishId.Nemo, true)]
    [InlineData(FishId.Fin, true)]
    [InlineData(FishId.SmallRay, false)]
    [InlineData(FishId.LargeRay, false)]
    [InlineData(FishId.Jellyfish, false)]
    public void The_bot_never_aims_at_rays_or_jellyfish(FishId id, bool worth)
    {
        Assert.Equal(worth, BotPlayer.Worth(id));
    }

    // The dive scene as it stands before the shooter joins it, with the display added beside it.
    private static void DiveWithoutShooter(Scene scene)
    {
        DiveScene.Build(scene);
        DiveHudBuilder.Build();
    }
}
